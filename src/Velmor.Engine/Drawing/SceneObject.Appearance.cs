namespace Velmor.Engine;

// Each of these settings holds for the object and everything below it.
public sealed partial class SceneObject
{
    /// <summary>
    /// When false nothing here is drawn or hit, but the components stay enabled and the layout place is kept.
    /// </summary>
    public bool Visible { get; set; } = true;

    /// <summary>Multiplies the alpha of every graphic. Even at 0 the hit areas still take input.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>When false the hit areas still stop the pointer, but nothing reacts to it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through to whatever lies behind.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>
    /// Makes the object a canvas of its own: drawn above every lower order, and free of its ancestors' masks.
    /// Within one order, objects are drawn parent first and then in sibling order. Roots default to 0.
    /// </summary>
    public int? Order { get; set; }

    /// <summary>Whether the object and all its ancestors are active and visible.</summary>
    public bool IsShown => Active && Visible && !IsDestroyed && (Parent?.IsShown ?? true);

    public bool IsInteractable => Interactable && (Parent?.IsInteractable ?? true);

    // The display list visits every shown object in every drawn frame, so these components are kept at hand.
    internal Graphic[] Graphics { get; set; } = [];
    internal HitArea? HitArea { get; set; }
    internal Mask? Mask { get; set; }
}
