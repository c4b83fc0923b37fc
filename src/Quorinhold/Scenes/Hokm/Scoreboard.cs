/*
 * Builds the two team plates of the top bar and hands their changing parts to the views that
 * update them. Build makes both plates through AddPlate, which returns the labels and stars as a
 * Plate. RoundAndSetScoreView receives them by first and second team, whereas OwnTeamView settles
 * which plate is the player's own, with its colours, caption and place.
 */
using System.Numerics;
using Quorinhold.Hokm.Views.Match;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Hokm;

/// <summary>A plate for each team: its tricks in this round above a star for each point of the match.</summary>
static class Scoreboard
{
    const int MostPoints = 7;
    const float StarSize = 34, StarGap = 6;

    /// <summary>The colours of a team, which its name plates share.</summary>
    public static PanelStyle Look(bool isOwnTeam, float radius) =>
        new((isOwnTeam ? Palette.Lapis : Palette.Pomegranate.Darker(0.25f)).Lighter(0.06f), radius)
        {
            FillBottom = (isOwnTeam ? Palette.Lapis : Palette.Pomegranate).Darker(0.42f),
            Border = Palette.Saffron.WithAlpha(0.85f), BorderWidth = 3,
        };

    public static void Build(SceneObject bar)
    {
        var board = bar.Box("Scoreboard").Sized(0, 160).Growing().AsRow(14);
        var (first, second) = (AddPlate(board, "FirstTeam"), AddPlate(board, "SecondTeam"));
        board.Add(new RoundAndSetScoreView
        {
            firstTeam = first.Tricks, firstTeamRounds = first.Won, firstTeamTotalRounds = first.Needed,
            secondTeam = second.Tricks, secondTeamRounds = second.Won, secondTeamTotalRounds = second.Needed,
        });
        board.Add(new OwnTeamView
        {
            Show = team =>
            {
                // For team 2 the second plate becomes the own one and moves to the front of the
                // row; any number but 1 is taken as team 2. With two plates, moving one is enough
                // to order both.
                var (own, other) = team == 1 ? (first, second) : (second, first);
                own.Root.On(Look(isOwnTeam: true, 32)).SiblingIndex = 0;
                other.Root.On(Look(isOwnTeam: false, 32));
                own.Caption.Localize("Hokm/us");
                other.Caption.Localize("Hokm/them");
            },
        });
    }

    /// <summary>The team's name above its points; the tricks, large, beside them with their caption below.</summary>
    static Plate AddPlate(SceneObject board, string name)
    {
        var plate = board.Box(name).Growing().AsRow(10).Padded(new Insets(24, 6, 20, 8));
        var team = plate.Column(2).Growing();
        var caption = team.Value("", TextStyle.Heading with { Size = 44 }).OneLine().Aligned(Anchor.Left).Wide(0);

        // Up to seven stars, in two even rows when there are more than four.
        var points = team.Box("Points").Wide(0).Tall(StarSize * 2 + StarGap);
        // Two rows of 34 with a gap of 6 fill the box's height of 74. Four columns hold eight
        // stars at most, so a larger MostPoints would need a taller box.
        points.Add(new GridLayout
        {
            Columns = 4, CellSize = new Vector2(StarSize), Spacing = StarGap, Evens = true, Alignment = Anchor.Left,
        });
        // ToList creates the slots once; a lazy sequence would add new icons on each pass.
        var needed = Enumerable.Range(0, MostPoints)
            .Select(_ => points.Icon("star_empty", StarSize).Tinted(Palette.Ivory.WithAlpha(0.5f)).Inactive().Owner)
            .ToList();
        // Each gold star is a child of the empty one at the same index, so it shows only while
        // that slot is active too.
        var won = needed.ConvertAll(slot => slot.Picture("art/ui/star_gold", StarSize + 6).Named("Point")
            .Inactive().Owner);

        var count = plate.Column(0).Wide(128);
        var tricks = count.Value("0", TextStyle.Number with { Size = 76 }).Named("Tricks").OneLine().Sized(0, 92);
        count.Text("Hokm/tricks", TextStyle.Body).OneLine().Sized(0, 50);
        return new Plate(plate, caption, tricks, won, needed);
    }

    sealed record Plate(SceneObject Root, Label Caption, Label Tricks, List<SceneObject> Won, List<SceneObject> Needed);
}
