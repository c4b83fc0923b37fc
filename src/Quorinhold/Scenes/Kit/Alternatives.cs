namespace Quorinhold.Scenes.Kit;

static class Alternatives
{
    /// <summary>Keeps <paramref name="standIn"/> switched on exactly while <paramref name="original"/> is off.</summary>
    public static T InPlaceOf<T>(this T standIn, INode original) where T : INode
    {
        standIn.Node.Active = !original.Node.Active;
        original.Node.Add(new Relief(standIn.Node));
        return standIn;
    }

    sealed class Relief(SceneObject standIn) : Component
    {
        protected override void OnEnable() => standIn.Active = false;

        protected override void OnDisable()
        {
            if (!Owner.Active)
                standIn.Active = true;
        }
    }
}
