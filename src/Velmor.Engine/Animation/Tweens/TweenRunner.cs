namespace Velmor.Engine;

/// <summary>Advances the run's tweens, oldest first, before the components update.</summary>
sealed class TweenRunner : EngineModule
{
    readonly List<Tween> tweens = [];

    public static TweenRunner Current => FrameLoop.Current.Module<TweenRunner>();

    public int Count => tweens.Count;

    public void Add(Tween tween) => tweens.Add(tween);

    public Tween[] Of(SceneObject target) => [.. tweens.Where(tween => IsRunning(tween) && tween.Target == target)];

    protected internal override void BeforeUpdate()
    {
        // A tween that a callback makes has its first step in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (IsRunning(tweens[i]))
                Advance(tweens[i]);
        }

        tweens.RemoveAll(static tween => !IsRunning(tween));
    }

    static bool IsRunning(Tween tween) => tween is { IsActive: true, IsNested: false };

    static void Advance(Tween tween)
    {
        try
        {
            tween.Seek(tween.Elapsed + (tween.UsesRealTime ? Clock.RealDelta : Clock.Delta));
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            tween.Kill();
        }
    }
}
