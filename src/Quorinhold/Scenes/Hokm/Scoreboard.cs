using Quorinhold.Hokm.Views.Match;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Hokm;

/// <summary>A plate for each team: its tricks in this round above a star for each point of the match.</summary>
static class Scoreboard
{
    const int MostPoints = 7;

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
                var (own, other) = team == 1 ? (first, second) : (second, first);
                own.Root.On(Look(isOwnTeam: true, 32)).SiblingIndex = 0;
                other.Root.On(Look(isOwnTeam: false, 32));
                own.Caption.Localize("Hokm/us");
                other.Caption.Localize("Hokm/them");
            },
        });
    }

    static Plate AddPlate(SceneObject board, string name)
    {
        var plate = board.Box(name).Growing().AsColumn(2).Padded(new Insets(26, 4, 26, 10));
        var top = plate.Row(10).Sized(0, 92);
        var caption = top.Value("", TextStyle.Heading with { Size = 42 }).OneLine().Aligned(Anchor.Left).Growing();
        top.Text("Hokm/tricks", TextStyle.Small with { Size = 28, Color = Palette.Ivory.WithAlpha(0.75f) }).OneLine();
        var tricks = top.Value("0", TextStyle.Number with { Size = 76 }).Named("Tricks").OneLine().Sized(52, 120);

        var points = plate.Row(0).Named("Points").Tall(44);
        var needed = Enumerable.Range(0, MostPoints)
            .Select(_ => points.Icon("star_empty", 42).Tinted(Palette.Ivory.WithAlpha(0.5f)).Inactive().Owner)
            .ToList();
        var won = needed.ConvertAll(slot => slot.Picture("art/ui/star_gold", 48).Named("Point").Inactive().Owner);
        return new Plate(plate, caption, tricks, won, needed);
    }

    sealed record Plate(SceneObject Root, Label Caption, Label Tricks, List<SceneObject> Won, List<SceneObject> Needed);
}
