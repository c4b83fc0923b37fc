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
        var partner = seats[2].InGameNickname.Text;
        seats[0].SetName("Guest PLayer");
        seats[1].SetName("GuestPlayer");
        seats[3].SetName("GuestPlayer");
        Game.Step();

        string[] shown = [first, second, partner, third];
        Assert.Equal(shown, seats.Select(seat => seat.InGameNickname.Text));
        Assert.Equal(shown, seats.Select(seat => seat.MatchMakingPlayersProfileView.Name.Text));
        Assert.Equal("GuestPlayer", seats[3].Name);

        player.PlayMatch();
        Game.Until("GameScore");
        var result = Stage.FindAll<Label>().Where(label => label.Owner.IsShown && IsOnResult(label.Owner));
        Assert.Equal(shown.Order(), result.Select(label => label.Text).Where(shown.Contains).Order());

        static bool IsOnResult(SceneObject item) =>
            item.Parent is { } parent && (parent.Name == "GameScore" || IsOnResult(parent));
    }
}
