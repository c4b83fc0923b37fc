namespace Velmor.Engine;

/// <summary>Confines the drawing and the hit areas of the children to the object's upright bounds.</summary>
public sealed class Mask : Component
{
    public float Radius { get; set; }

    protected override void OnCreate() => Owner.Mask = this;

    protected override void OnDestroy() => Owner.Mask = null;
}
