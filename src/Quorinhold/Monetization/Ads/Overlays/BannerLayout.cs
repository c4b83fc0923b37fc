using System.Numerics;
using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads.Overlays;

/// <summary>Makes its object a border as tall as a banner that lies over the canvas is expected to be.</summary>
sealed class SetTopBorderSizeScript : Component
{
    const float BannerShareOfScreen = 0.12f;

    public event Action<float>? onSizeChanged;

    public int padding { get; init; }

    SceneObject rect => Owner;

    public static AdSize GetAdSize() => AdaptiveBannerSize.Portrait();

    /// <summary>Resizes an object around its pivot.</summary>
    public static void SetSize(SceneObject rect, Vector2 size) => rect.SizeDelta += size - rect.Size;

    public static void SetWidth(SceneObject rect, float width) => SetSize(rect, rect.Size with { X = width });

    public static void SetHeight(SceneObject rect, float height) => SetSize(rect, rect.Size with { Y = height });

    public void UpdateBannerSize()
    {
        var height = Screen.Current.Height * BannerShareOfScreen / rect.Scale.X;
        Log.Info($"height calculation {height}");
        Resize(height);
    }

    public void Resize(float height)
    {
        SetHeight(rect, padding + height);
        onSizeChanged?.Invoke(padding + (int)height);
    }

    protected override void OnStart() => After(1, UpdateBannerSize);
}

/// <summary>Moves its object down, out of a border's way.</summary>
sealed class SetYPositionScript : Component
{
    const float Seconds = 0.1f;

    /// <summary>Counts upwards, so a negative value leaves a gap below the border.</summary>
    public float padding { get; init; } = -16;

    public void UpdatePosition(float height) => Owner.MoveTo(Owner.Position with { Y = height - padding }, Seconds);
}
