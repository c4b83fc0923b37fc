using System.Globalization;
using System.Numerics;

namespace Quorinhold.App.Ui.Widgets;

/// <summary>A gain or a loss that rises from its object and fades, and then returns to the pool.</summary>
abstract class FloatingAmount : Component
{
    const float Seconds = 1.2f;
    const float Rise = 170;

    static readonly Color Gain = Color.Hex("#FFE513");

    float age;

    Label text => field ??= Owner.GetBelow<Label>(includeInactive: true)
                            ?? throw new InvalidOperationException($"'{Owner}' has no text.");

    AnimatorRepairColorTextMesh arct => Owner.Require<AnimatorRepairColorTextMesh>();

    public void Init(bool minus, int number)
    {
        text.Color = minus ? Color.Red : Gain;
        text.Text = (minus ? "-" : "+") + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The end of the animation.</summary>
    public void _Disable()
    {
        if (ObjectPool.Instance is { } pool)
        {
            arct.Repair();
            if (pool.PoolObject(Owner))
                return;
        }

        // Also when the pool does not know it: repaired, it would otherwise stand on the screen for good.
        Owner.Destroy();
    }

    protected override void OnEnable()
    {
        age = 0;
        text.Owner.Position = Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        age += Clock.Delta;
        var progress = Math.Min(age / Seconds, 1);
        text.Owner.Position = new Vector2(0, -Rise * Ease.OutCubic.Evaluate(progress));
        text.Color = text.Color.WithAlpha(1 - Ease.InCubic.Evaluate(progress));
        if (progress == 1)
            _Disable();
    }
}

/// <summary>The floating amount of the game board.</summary>
sealed class FloatingText : FloatingAmount;

/// <summary>The floating amount of the menus.</summary>
sealed class FloatingUiText : FloatingAmount;
