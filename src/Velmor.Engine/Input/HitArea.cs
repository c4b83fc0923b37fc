namespace Velmor.Engine;

/// <summary>Makes the object's rectangle stop the pointer while enabled. Graphics alone never do.</summary>
public sealed class HitArea : Component
{
    /// <summary>How far the area reaches beyond the rectangle.</summary>
    public float Margin { get; set; }

    protected override void OnCreate() => Owner.HitArea = this;

    protected override void OnDestroy() => Owner.HitArea = null;
}
