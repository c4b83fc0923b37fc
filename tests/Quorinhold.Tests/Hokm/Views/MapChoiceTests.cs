/*
 * Checks the way from choosing a map to leaving a match, with the sounds and screens as evidence.
 */
using Quorinhold.Hokm.Input;

namespace Quorinhold.Tests.Hokm.Views;

public sealed class MapChoiceTests : GameTest
{
    [Fact]
    public void ChoosingAMapSoundsOnce()
    {
        Game.Start();
        Game.Tap("Hokm");
        Game.Tap("PlayOffline");
        Game.Sounds.Clear();

        Game.Tap("OfflineMap2");

        Assert.Equal(["checkbox"], Game.Sounds);
    }

    [Fact]
    public void AMatchThatStartsAfterThePlayerHasGoneHomeStillLeadsHomeWhenLeft()
    {
        Game.Start();
        Game.Tap("Hokm");
        Game.Tap("PlayOffline");
        Game.Tap("StartOffline");
        // Going home is called before the table shows. The match still comes up, and the usual way
        // out of it has to end at Home.
        HokmInputService.Required.BackToQuorinhld();

        Game.Until("Gameborder");
        Assert.False(Game.Sees("Home"));
        Game.Tap("MatchMenu");
        Game.Tap("Leave");
        Game.Tap("ConfirmLeave");
        Game.Tap("LeaveHokm");
        Game.Until("Home");
    }
}
