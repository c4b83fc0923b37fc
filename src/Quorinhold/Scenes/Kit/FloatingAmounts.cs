using Quorinhold.App.Ui.Widgets;

namespace Quorinhold.Scenes.Kit;

/// <summary>The templates of gains and losses that float up. Place an instance by its world position.</summary>
static class FloatingAmounts
{
    /// <summary>
    /// A <see cref="FloatingText"/>, for the board's <see cref="ObjectPool"/>. It belongs to the board, beneath the
    /// popups that come over it.
    /// </summary>
    public static readonly Template Number = new("Number", root => Build<FloatingText>(root, Layers.Hud));

    /// <summary>A <see cref="FloatingUiText"/>, for rewards in the menus.</summary>
    public static readonly Template Reward = new("FloatingReward", root => Build<FloatingUiText>(root, Layers.Effects));

    static void Build<T>(SceneObject root, int layer) where T : FloatingAmount, new()
    {
        var text = root.OnLayer(layer).Value("", TextStyle.Display with { Size = 72 });
        root.With(new AnimatorRepairColorTextMesh { allchild = [text] }).Add<T>();
    }
}
