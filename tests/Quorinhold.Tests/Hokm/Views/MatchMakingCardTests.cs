/*
 * Checks how a seat's search card turns from searching to showing its player and back. The
 * constructor opens the card game and clears the third seat, so each test begins with the search
 * shown. Pictures arrive some time after they are asked for, which is why the tests wait before
 * looking.
 */
using Quorinhold.Hokm.Views;

namespace Quorinhold.Tests.Hokm.Views;

public sealed class MatchMakingCardTests : GameTest
{
    readonly spot seat;

    public MatchMakingCardTests()
    {
        Game.Start();
        Game.Until("Hokm");
        Game.Tap("Hokm");
        Game.Wait(0.5);
        seat = HokmViewService.instace.Spots[2];
        seat.ClearSpot();
    }

    PlayersProfileView Card => seat.MatchMakingPlayersProfileView;

    [Theory]
    [InlineData("avatar_4", "art/avatars/avatar_4")]
    [InlineData("no such avatar", "art/avatars/avatar_1")]
    [InlineData("gem", "art/avatars/avatar_1")]
    public void AnAvatarEndsTheSearchAndAnUnknownOneFallsBack(string key, string picture)
    {
        seat.SetAvatar(key);
        Game.Wait(0.5);

        Assert.Equal((picture, picture), (seat.InGameAvatar.Sprite?.Name, Card.avatar.Sprite?.Name));
        Assert.True(Card.avatar.Enabled);
        Assert.False(Card.GoldenAvatar.Enabled || Card.searchFrame.Owner.Active);
    }

    [Fact]
    public void APictureThatArrivesAfterTheSeatWasClearedIsDropped()
    {
        seat.SetAvatar("avatar_4");
        seat.SetFrame("frame_2");
        seat.SetBackCard("backCard_3");
        // The clearing comes 0.2 seconds after the requests, and the second that follows gives any
        // late picture time to show.
        Game.Wait(0.2);
        seat.ClearSpot();
        Game.Wait(1);

        Assert.False(Card.avatar.Enabled || Card.Frame.Enabled || Card.BackCard.Enabled);
        Assert.True(Card.GoldenAvatar.Enabled && Card.searchFrame.Owner.Active);
    }
}
