/*
 * Builds the podium on a stage of fixed height and returns the three player views in the order
 * first, second, third. Positions and stand heights are given in the unscaled units of the podium
 * picture and multiplied by Zoom where they are used. A numeral and its player therefore need the
 * same pair of values, and a new picture means changing both sets.
 */
using Quorinhold.Meta.Leaderboards.Rows;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Leaderboards;

/// <summary>The first three players on their stands. A place that nobody holds shows a silhouette.</summary>
static class Podium
{
    /// <summary>The size of the stands against their picture's own, 900 by 360.</summary>
    const float Zoom = 0.84f;

    /// <summary>
    /// With the score height this is added to the avatar's size to give a place's height: 190 + 52
    /// + 58 = 300 for the first.
    /// </summary>
    const float NameHeight = 52;
    const float ScoreHeight = 58;

    static readonly Color Silver = Color.Hex("#C9D3D8");
    static readonly Color Copper = Color.Hex("#D9884A");

    public static Top3PlayerView[] Build(SceneObject panel)
    {
        // The offsets below must match the picture, so the direction is fixed and does not follow
        // the language.
        var stage = panel.Box("Podium").Sized(0, 644).LeftToRight();
        stage.Picture("art/ui/glow", 620).At(0, -110).Tinted(Palette.Saffron.WithAlpha(0.3f));
        stage.Picture("art/ui/podium", 900 * Zoom, 360 * Zoom).At(Anchor.Bottom);
        Numeral(stage, "1", 0, 354, Palette.Saffron);
        Numeral(stage, "2", -293, 256, Silver);
        Numeral(stage, "3", 293, 186, Copper);
        return
        [
            Place(stage, "First", 0, 354, 190, widgets => new Top3FirstPlayerView(widgets)),
            Place(stage, "Second", -293, 256, 160, widgets => new Top3SecondPlayerView(widgets)),
            Place(stage, "Third", 293, 186, 160, widgets => new Top3ThirdPlayerView(widgets)),
        ];
    }

    /// <summary>
    /// Negative offsets go up from the bottom. For the first stand y is 156 - 354 * 0.84 = -141.36,
    /// so the numeral lies on the front of the stand, below its top.
    /// </summary>
    static void Numeral(SceneObject stage, string rank, float x, float standHeight, Color metal) => stage
        .Value(rank, TextStyle.Number with { Size = 100, Color = metal }).OneLine().Sized(120, 140)
        .At(Anchor.Bottom, x * Zoom, 156 - standHeight * Zoom);

    static Top3PlayerView Place(
        SceneObject stage, string name, float x, float standHeight, float avatarSize,
        Func<PlayerWidgets, Top3PlayerView> view)
    {
        // The box rests 6 above its stand and grows upwards: for the first, y is -354 * 0.84 - 6 =
        // -303.36, and its height of 300 ends at 603.36, within the stage's 644.
        var place = stage.Box("Place").At(Anchor.Bottom, x * Zoom, -standHeight * Zoom - 6)
            .Sized(280 * Zoom, avatarSize + NameHeight + ScoreHeight);
        // Kept outside the player's button, so that it does not depend on that object being
        // active. The offset centres it on the avatar: for 190 the disc is 159.6 and (190 - 159.6)
        // / 2 = 15.2, which is 0.08 * 190.
        place.Box("Vacant").At(Anchor.Top, 0, avatarSize * 0.08f).Sized(avatarSize * 0.84f).On(Surface.Pill)
            .Icon("user", avatarSize * 0.45f).Tinted(Palette.Mist.WithAlpha(0.4f));

        var player = place.Tappable(name).Stretched().AsColumn(0);
        var avatar = player.PlayerAvatar(avatarSize);
        var username = player.PlayerName(TextStyle.Overlay with { Size = 36 }).Sized(0, NameHeight);
        var score = player.Amount(null, "", TextStyle.Number with { Size = 36 });
        score.Padded(20, 0).Tall(ScoreHeight).On(Surface.Pill);
        return player.WithPlayerTooltip().Add(view(new(avatar, username, score.Label, score.Icon)));
    }
}
