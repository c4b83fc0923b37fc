namespace Velmor.Engine;

/// <summary>Starts its players one after another, at a fixed interval.</summary>
public sealed class FeedbackSequencer : Component
{
    Tween? timeline;

    public List<FeedbackPlayer> Players { get; } = [];

    public float Interval { get; set; } = 0.06f;

    /// <summary>True until the last player has been started; that one may still be playing afterwards.</summary>
    public bool IsPlaying => timeline is { IsActive: true };

    public void Play()
    {
        Stop();
        var sequence = Tweens.Sequence(Owner);
        foreach (var (index, player) in Players.Index())
            sequence.Insert(index * Interval, Tweens.After(0, player.Play).SetTarget(player.Owner));
        timeline = sequence;
    }

    public void Stop() => timeline?.Kill();
}
