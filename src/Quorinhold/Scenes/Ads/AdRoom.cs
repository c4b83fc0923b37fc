using Velmor.Platform.Ads;
using Velmor.Platform.Ads.StandIns;

namespace Quorinhold.Scenes.Ads;

/// <summary>
/// The margins beside the canvas that the strips take, at each edge as tall as the tallest kept there: the strips that
/// are up, and those on their way, whose room is kept from the request on so that the canvas does not shrink again
/// when they come.
/// </summary>
sealed class AdRoom
{
    static readonly RunLocal<AdRoom> OfRun = new(static () => new());

    readonly List<Kept> kept = [];

    public static AdRoom Current => OfRun.Value;

    /// <summary>The canvas units that a strip this many density-independent pixels tall takes.</summary>
    public static float Height(int heightDp) => heightDp * Screen.CanvasSize.X / AdPlaceholders.CanvasWidthDp;

    /// <summary>Keeps the room until the result is disposed.</summary>
    public IDisposable Keep(float height, AdPosition position)
    {
        var room = new Kept(this, height, position);
        kept.Add(room);
        Apply();
        return room;
    }

    /// <summary>The margins that there would be with this room kept as well.</summary>
    public Insets With(float height, AdPosition position) =>
        Margins(kept.Select(room => (room.Height, room.Position)).Append((height, position)));

    void Apply() => Screen.Current.Margins = Margins(kept.Select(room => (room.Height, room.Position)));

    static Insets Margins(IEnumerable<(float Height, AdPosition Position)> rooms)
    {
        var (top, bottom) = (0f, 0f);
        foreach (var (height, position) in rooms)
        {
            if (position == AdPosition.Top)
                top = Math.Max(top, height);
            else
                bottom = Math.Max(bottom, height);
        }

        return new Insets(0, top, 0, bottom);
    }

    sealed class Kept(AdRoom owner, float height, AdPosition position) : IDisposable
    {
        public float Height => height;

        public AdPosition Position => position;

        public void Dispose()
        {
            if (owner.kept.Remove(this))
                owner.Apply();
        }
    }
}
