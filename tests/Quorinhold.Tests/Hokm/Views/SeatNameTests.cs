/*
 * Gives several seats one shown name in a running match and reads the numbers that tell them
 * apart. The numbering goes by SpotId and not by place in Spots, and it is read after a frame has
 * stepped. It touches only the labels, while a seat's Name keeps the text it was given.
 */
using Quorinhold.Hokm.Views;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Hokm.Views;

public sealed class SeatNameTests : GameTest
{
    [Theory]
    [InlineData("en", "Guest Player", "Guest Player 2", "Guest Player 3")]
    [InlineData("fa", "بازیکن مهمان", "بازیکن مهمان ۲", "بازیکن مهمان ۳")]
    public void SeatsOfOneShownNameAreNumberedOnTheSearchAtTheTableAndOnTheResult(
        string locale, string first, string second, string third)
    {
        Game.Start();
        Locales.Selected = Locales.Find(locale)!;
        Game.Until("Hokm");
        Game.Tap("Hokm");
        Game.Tap("PlayOffline");
        Game.Tap("StartOffline");
        var player = new HokmPlayer(Game);
        player.PlayTricks(1);

        // Guests spell the name that they start with in two ways, and both read alike.
        var seats = HokmViewService.Required.Spots;
        // The partner's own name is left alone and expected unchanged between the numbered ones.
        var partner = seats[2].InGameNickname.Text;
        seats[0].SetName("Guest PLayer");
        seats[1].SetName("GuestPlayer");
        seats[3].SetName("GuestPlayer");
        Game.Step();

        string[] shown = [first, second, partner, third];
        Assert.Equal(shown, seats.Select(seat => seat.InGameNickname.Text));

        // Each fits at its full size: a name that has to shrink is one step from being cut.
        Assert.All(seats, seat => Assert.Equal(seat.InGameNickname.FontSize, seat.InGameNickname.FittedFontSize));
        Assert.Equal(shown, seats.Select(seat => seat.MatchMakingPlayersProfileView.Name.Text));
        Assert.Equal("GuestPlayer", seats[3].Name);

        player.PlayMatch();
        Game.Until("GameScore");
        var result = Stage.FindAll<Label>().Where(label => label.Owner.IsShown && IsOnResult(label.Owner));
        // The result's labels come in no promised order, so both sides are sorted, and other
        // labels on the screen are dropped by Contains.
        Assert.Equal(shown.Order(), result.Select(label => label.Text).Where(shown.Contains).Order());

        // Climbs the parents until one is GameScore; an object without such a parent gives false.
        static bool IsOnResult(SceneObject item) =>
            item.Parent is { } parent && (parent.Name == "GameScore" || IsOnResult(parent));
    }

    [Fact]
    public void TheNumbersFollowTheRoomsSeatsSoThatEveryClientCallsAPlayerAlike()
    {
        Game.Start();
        Locales.Selected = Locales.Find("en")!;
        Game.Until("Hokm");
        Game.Tap("Hokm");
        Game.Tap("PlayOffline");
        Game.Tap("StartOffline");
        new HokmPlayer(Game).PlayTricks(1);

        // The table of the player in seat 3: seat 4 on the right, 1 opposite, 2 on the left.
        var seats = HokmViewService.Required.Spots;
        var kept = seats.Select(seat => seat.SpotId).ToList();
        foreach (var (seat, number) in seats.Zip([3, 4, 1, 2])) seat.SpotId = number;
        foreach (var index in (int[])[0, 1, 3]) seats[index].SetName("GuestPlayer");
        Game.Step();

        // The guests sit at ids 3, 4 and 2: id 2 comes first and goes without a number, 3 becomes
        // Guest Player 2 and 4 becomes Guest Player 3.
        string[] shown = ["Guest Player 2", "Guest Player 3", seats[2].InGameNickname.Text, "Guest Player"];
        Assert.Equal(shown, seats.Select(seat => seat.InGameNickname.Text));
        foreach (var (seat, number) in seats.Zip(kept)) seat.SpotId = number;
    }
}
