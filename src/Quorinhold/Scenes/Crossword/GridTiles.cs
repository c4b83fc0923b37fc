/*
 * Builds the two kinds of tile on the crossword grid from one set of shared plate styles. A letter
 * tile comes back as a CellView whose Dress callback restyles it whenever its state changes, so
 * the caller decides when and this code decides how. A clue tile is drawn once, with an arrow for
 * each direction, and returns nothing to update.
 */
using Quorinhold.Crossword.Board;
using Quorinhold.Crossword.Model;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Crossword;

/// <summary>The looks of the grid's letters and clue arrows.</summary>
static class GridTiles
{
    const float Gap = 2;

    static readonly PanelStyle Loose = new(Palette.Ivory, 12) { Edge = Color.Hex("#C9B381"), Depth = 6 };
    /// <summary>
    /// A copy of Loose, so a change to its corner or depth carries over here.
    /// </summary>
    static readonly PanelStyle LooseInWord = Loose with { Fill = Color.Hex("#FFDF8E"), Edge = Palette.SaffronDeep };
    /// <summary>Bright blue in an ivory ring: a choice, where red would say that the letter is wrong.</summary>
    static readonly PanelStyle Picked = Loose with
    {
        Fill = Palette.Lapis.Lighter(0.3f), Edge = Palette.Lapis.Darker(0.3f), Border = Palette.Ivory, BorderWidth = 6,
    };
    static readonly PanelStyle Locked = new(Palette.FeltLight, 12);
    static readonly PanelStyle LockedInWord = Locked with { Border = Palette.Saffron, BorderWidth = 4 };
    static readonly PanelStyle CluePlate = new(Palette.Lapis, 12);

    public static CellView Letter(SceneObject root)
    {
        var tile = root.AsButton();
        tile.Swell = 0.08f;
        var plate = tile.Box("Plate").Stretched(Gap).Add<Panel>();
        var letter = tile.Value("", TextStyle.Ink with { Size = 44 }).OneLine().Sized(66, 80).At(0, -1);
        // Plate and ink are set in one assignment so that they cannot disagree. A picked tile
        // looks the same in or out of the current word.
        return root.Add(new CellView
        {
            Letter = letter,
            Dress = (state, inWord) => (plate.Style, letter.Color) = state switch
            {
                TileState.Picked => (Picked, Palette.Ivory),
                TileState.Locked => (inWord ? LockedInWord : Locked, Palette.Ivory),
                _ => (inWord ? LooseInWord : Loose, Palette.Ink),
            },
        });
    }

    public static void Clue(SceneObject root, IReadOnlyList<Direction> directions)
    {
        var tile = root.AsButton();
        tile.Box("Plate").Stretched(Gap * 2).On(CluePlate);
        // A lone arrow is centred at size 40. Two shrink to 36 and part along the diagonal: across
        // goes to (12, -12), up and right, and down to (-12, 12).
        var (size, apart) = directions.Count == 1 ? (40, 0) : (36, 12);
        foreach (var direction in directions)
        {
            var across = direction == Direction.Across;
            var offset = across ? apart : -apart;
            var arrow = tile.Icon("play", size).Tinted(Palette.Mist).At(offset, -offset);
            (arrow.Owner.Rotation, arrow.Mirrors) = (across ? 0 : 90, across);
        }
    }
}
