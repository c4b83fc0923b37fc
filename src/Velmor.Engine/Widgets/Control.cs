using System.Numerics;

namespace Velmor.Engine;

/// <summary>
/// The base of widgets that answer to the pointer: they swell under it, sink when pressed and fade when off.
/// </summary>
public abstract class Control : Component, IHoverHandler, IPressHandler, ITapHandler, IMoving
{
    const float DisabledOpacity = 0.5f;

    float swell;

    /// <summary>What is scaled in answer to the pointer; best a child, so that the hit area keeps still.</summary>
    public SceneObject? Face { get; set; }

    /// <summary>How much the face grows under the pointer; it shrinks by as much when pressed.</summary>
    public float Swell { get; set; } = 0.04f;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>A control that is not interactable is dimmed and swallows taps.</summary>
    public bool Interactable
    {
        get => Owner.Interactable;
        set
        {
            Owner.Interactable = value;
            Face?.Opacity = value ? 1 : DisabledOpacity;
        }
    }

    void IHoverHandler.OnHover(bool isOver)
    {
        IsHovered = isOver;
        Motions.Start(this);
    }

    void IPressHandler.OnPress(bool isDown)
    {
        IsPressed = isDown;
        Motions.Start(this);
    }

    void ITapHandler.OnTap(PointerEvent pointer) => OnTap(pointer);

    bool IMoving.Advance(float seconds)
    {
        var target = IsPressed ? -1 : IsHovered ? 1 : 0;
        swell = Motions.Approach(swell, target, 26, seconds, 0.02f);
        Face?.Scale = new Vector2(1 + swell * Swell);
        return swell != target;
    }

    protected abstract void OnTap(PointerEvent pointer);

    protected override void OnCreate() => Owner.GetOrAdd<HitArea>();

    protected override void OnDisable()
    {
        (IsHovered, IsPressed, swell) = (false, false, 0);
        Face?.Scale = Vector2.One;
    }
}
