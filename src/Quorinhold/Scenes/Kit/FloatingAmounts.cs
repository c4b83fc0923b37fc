using Quorinhold.App.Ui.Widgets;

namespace Quorinhold.Scenes.Kit;

/// <summary>The templates of gains and losses that float up. Place an instance by its world position.</summary>
static class FloatingAmounts
{
    /// <summary>A <see cref="FloatingText"/>, for the board's <see cref="ObjectPool"/>.</summary>
    public static readonly Template Number = new("Number", Build<FloatingText>);

    /// <summary>A <see cref="FloatingUiText"/>, for rewards in the menus.</summary>
    public static readonly Template Reward = new("FloatingReward", Build<FloatingUiText>);

    static void Build<T>(SceneObject root) where T : FloatingAmount, new()
    {
        var text = root.OnLayer(Layers.Effects).Value("", TextStyle.Display with { Size = 72 });
        root.With(new AnimatorRepairColorTextMesh { allchild = [text] }).Add<T>();
    }
}
