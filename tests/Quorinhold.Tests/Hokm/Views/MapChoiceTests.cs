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
}
