namespace Quorinhold.Scenes.Kit;

static class Alternatives
{
    /// <summary>Keeps <paramref name="standIn"/> switched on exactly while <paramref name="original"/> is off.</summary>
    public static T InPlaceOf<T>(this T standIn, INode original) where T : INode
    {
        Follow();
        original.Node.Add(new Watcher(Follow));

        // While its parent is off, the original is not told that it is switched.
        original.Node.Parent?.Add(new Watcher(Follow));
        return standIn;

        void Follow() => standIn.Node.Active = !original.Node.Active;
    }

    sealed class Watcher(Action switched) : Component
    {
        protected override void OnEnable() => switched();

        protected override void OnDisable() => switched();
    }
}
