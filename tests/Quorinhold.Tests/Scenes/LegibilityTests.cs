/*
 * Opens the real game in a locale, finds labels and pictures below named scene objects, and
 * measures them as they are drawn. Open leads to the menu, AssertReads checks a label's size and
 * then its contrast, and ContrastUnder works that out from two snapshots by way of Ratio,
 * Luminance and Linear. The tests of the stars and prize bands also compare bounds and pictures,
 * so that things which must differ or stand apart do so. Most checks run over lists, whose counts
 * are asserted first, since an empty list would pass.
 */
using System.Numerics;
using Quorinhold.Hokm;
using Quorinhold.Scenes.Kit;
using SkiaSharp;

namespace Quorinhold.Tests.Scenes;

/// <summary>
/// Labels that a player must read, measured as drawn in the smallest window the game is made for: none is set smaller
/// than body text, none is cut short, and each keeps a contrast of 4.5:1 with the pixels that lie under it.
/// </summary>
public sealed class LegibilityTests : GameTest
{
    const double LeastContrast = 4.5;

    public LegibilityTests() : base(Offline with { Size = (405, 720) })
    {
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheTablesHeaderAndTheTrumpPickerRead(string locale)
    {
        Open(locale);
        Game.Tap("Hokm");
        Game.Tap("PlayOffline");
        Game.Tap("OfflineMap6");
        Game.Tap("StartOffline");
        Game.Until("Gameborder");
        // Sent by hand, the signal brings up the trump picker whoever would have to choose in this
        // deal.
        HokmSignals.Send("ShowSelectHokmView");
        Game.Wait(1);

        var tricks = LabelsBelow("Scoreboard").Where(label => label.Text == Locales.Text("Hokm/tricks")).ToList();
        // A button above the label marks it as one of the suits to choose, which leaves out the
        // picker's other text.
        var suits = LabelsBelow("SelectHokm").Where(label => label.Owner.GetAbove<Button>() is not null).ToList();
        Assert.Equal((2, 4), (tricks.Count, suits.Count));
        foreach (var label in tricks.Concat(suits))
            AssertReads(label);
    }

    [Fact]
    public void TheSevenStarsOfEachTeamStandApartInRowsOfFourAtMost()
    {
        Open("en");
        Game.Tap("Hokm");
        Game.Tap("PlayOffline");
        Game.Tap("OfflineMap6");
        Game.Tap("StartOffline");
        Game.Until("Gameborder");
        Game.Wait(1);

        foreach (var team in (string[])["FirstTeam", "SecondTeam"])
        {
            // The match has just begun, so all seven stars of a team still carry the empty picture
            // and can be found by it.
            var stars = Stage.FindAll<Image>().Where(star => star.Owner.IsShown && IsBelow(star.Owner, team)
                && star.Sprite?.Name.EndsWith("star_empty", StringComparison.Ordinal) == true)
                .Select(star => star.Owner.WorldBounds).ToList();
            Assert.Equal(7, stars.Count);
            // Stars with the same centre height form a row; seven with at most four to a row need
            // at least two rows, such as 4 and 3.
            Assert.All(stars.GroupBy(star => star.Center.Y), row => Assert.InRange(row.Count(), 1, 4));
            foreach (var star in stars)
            {
                foreach (var other in stars.Where(other => other != star))
                    Assert.False(star.Inflate(2).Overlaps(other), $"{star} touches {other}");
            }
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void EachPrizeBandReadsAndLooksItsOwn(string locale)
    {
        Open(locale);
        Game.Tap("Leaderboards");
        Game.Until("Leaderboard");
        Game.Tap("weeklyTab");
        Game.Wait(1);

        var prizes = Stage.FindAll<Button>().Select(button => button.Owner)
            .Where(prize => prize.Name.StartsWith("Prize", StringComparison.Ordinal) && prize.IsShown).ToList();
        Assert.Equal(4, prizes.Count);
        foreach (var ranks in prizes.SelectMany(prize => prize.GetAllBelow<Label>()))
            AssertReads(ranks);

        // A band's look is the list of its picture names and heights, without its text. Two bands
        // that differ in their words alone would give equal strings and fail.
        var looks = prizes.Select(prize => string.Join(' ', prize.GetAllBelow<Image>()
            .Select(picture => $"{picture.Sprite?.Name}@{picture.Owner.Size.Y}")));
        Assert.Equal(4, looks.Distinct().Count());
    }

    void Open(string locale)
    {
        Game.Start();
        Locales.Selected = Locales.Find(locale)!;
        Game.Until("MainMenu");
        Game.UntilGone("Loading");
        // The question about ads does not come up in every start, so it is answered only when it
        // is there.
        if (Game.Sees("AcceptAds")) Game.Tap("AcceptAds");
    }

    static IEnumerable<Label> LabelsBelow(string name) =>
        Stage.FindAll<Label>().Where(label => label.Owner.IsShown && IsBelow(label.Owner, name));

    static bool IsBelow(SceneObject item, string name) =>
        item.Parent is { } parent && (parent.Name == name || IsBelow(parent, name));

    static void AssertReads(Label label)
    {
        // A label shrinks before it is cut: at its full size it is whole.
        Assert.True(label.FittedFontSize >= TextStyle.Body.Size, $"'{label.Text}' is {label.FittedFontSize} units.");
        var contrast = ContrastUnder(label);
        Assert.True(contrast >= LeastContrast, $"'{label.Text}' has a contrast of {contrast:0.0}:1.");
    }

    /// <summary>
    /// Draws the screen with the label and without it. The pixels that it changes are its letters; the most of them
    /// show its colour, and the same pixels without it what lies under it.
    /// </summary>
    static double ContrastUnder(Label label)
    {
        var screen = Screen.Current;
        // Canvas coordinates need not start at the picture's corner. If that corner is at x = -200
        // and a unit is half a pixel, the origin is 100, and a label edge at -150 falls on pixel
        // -75 + 100 = 25.
        var origin = -screen.ToCanvas(Vector2.Zero) * screen.PixelsPerUnit;
        var bounds = label.Owner.WorldBounds;
        var (min, max) = (bounds.Min * screen.PixelsPerUnit + origin, bounds.Max * screen.PixelsPerUnit + origin);

        using var with = SKBitmap.Decode(screen.Snapshot());
        // No frame runs between the two snapshots, so animations stand still and the label is the
        // one difference. It is enabled again afterwards because the same screen serves the next
        // label.
        label.Enabled = false;
        using var without = SKBitmap.Decode(screen.Snapshot());
        label.Enabled = true;

        var contrasts = new List<double>();
        // The range is clamped to the picture, as a label's bounds may reach beyond it; the added
        // 1 takes in the last pixel that is partly covered.
        for (var y = Math.Max((int)min.Y, 0); y < Math.Min((int)max.Y + 1, with.Height); y++)
        {
            for (var x = Math.Max((int)min.X, 0); x < Math.Min((int)max.X + 1, with.Width); x++)
            {
                var (letter, under) = (with.GetPixel(x, y), without.GetPixel(x, y));
                // Differences summed over three channels must exceed 24, so a faint edge that is
                // off by 8 in each is not counted as a letter.
                if (Math.Abs(letter.Red - under.Red) + Math.Abs(letter.Green - under.Green)
                    + Math.Abs(letter.Blue - under.Blue) > 24)
                    contrasts.Add(Ratio(Luminance(letter), Luminance(under)));
            }
        }

        // A label that changes no pixel is invisible; this says so before the index below would
        // fail on an empty list.
        Assert.NotEmpty(contrasts);
        contrasts.Sort();
        // Pixels on a letter's edge are blended with the ground and have low ratios, so they sort
        // first. The value nine tenths of the way up, index 180 of 200, shows the full colour
        // without resting on one extreme pixel.
        return contrasts[(int)(contrasts.Count * 0.9)];
    }

    /// <summary>
    /// Lighter over darker whichever comes first, so it is at least 1; black against white gives
    /// 1.05 / 0.05 = 21.
    /// </summary>
    static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    /// <summary>
    /// The weights add up to 1, so white has a luminance of 1 and black of 0.
    /// </summary>
    static double Luminance(SKColor color) =>
        0.2126 * Linear(color.Red) + 0.7152 * Linear(color.Green) + 0.0722 * Linear(color.Blue);

    /// <summary>
    /// Undoes the sRGB curve, as luminance is a sum of linear light; dark channels lie on its
    /// straight part.
    /// </summary>
    static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
