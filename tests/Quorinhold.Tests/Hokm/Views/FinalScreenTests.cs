/*
 * Plays whole offline matches until one ends as wanted, then reads the result screen and what is
 * kept of it. OpenHokm has to run first, as PlayUntilFinalScreenShows starts from the card game's
 * menu, and it has to run again after a restart.
 */
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Hokm.Views;

public sealed class FinalScreenTests : GameTest
{
    /// <summary>
    /// Bounds the search for a win or a loss, since no single match is sure to end in the wanted
    /// one.
    /// </summary>
    const int MostMatches = 20;

    static int Gems => Contexts.sharedInstance.core.gem.value;

    [Fact]
    public void AWinShowsWhatItPaysAndOutlastsARestart()
    {
        Game.Start();
        OpenHokm();
        var gemsBefore = Gems;

        PlayUntilFinalScreenShows("Won");
        Game.Wait(3);
        Assert.Equal(["+1", "+10", "+0"], Game.TextsOf("Rewards/Amount"));
        Assert.Equal(["10"], Game.TextsOf("GameScore/Xp"));
        Assert.Contains("FireWork3", Game.Sounds);

        Game.Restart();
        OpenHokm();
        Assert.Equal(gemsBefore + 1, Gems);
        Assert.Equal(["10"], Game.TextsOf("HokmMenu/Xp"));
        Assert.Equal(["1"], Game.TextsOf("HokmMenu/Wins"));
    }

    [Fact]
    public void ALossShowsNothingGainedAndIsNotCheered()
    {
        Game.Start();
        OpenHokm();

        PlayUntilFinalScreenShows("Lost");
        // Dropping the sounds of play leaves only what the result screen adds in the next three
        // seconds.
        Game.Sounds.Clear();
        Game.Wait(3);

        Assert.Equal(["0", "+0", "0"], Game.TextsOf("Rewards/Amount"));
        Assert.False(Game.Sees("GameScore/Won"));
        Assert.Empty(Game.Sounds);
    }

    [Fact]
    public void TheNewsOfANewLevelIsNotDrawnAsAButton()
    {
        Game.Start();
        OpenHokm();

        // The result screen is read without playing a match, so inactive objects have to be
        // included.
        var result = View.Find("Hokm", "GameScore")!.Owner;
        var (news, back) = (result.Find("LevelUp")!, result.Find("BackToMenu")!);
        var (ribbon, button) = (news.Require<Panel>().Style, back.GetBelow<Panel>(includeInactive: true)!.Style);
        Assert.Null(news.GetAbove<Button>());
        Assert.True(ribbon.Depth == 0 && ribbon.Fill != button.Fill, $"{ribbon} beside {button}");
    }

    void OpenHokm()
    {
        Game.Until("Hokm");
        Game.Tap("Hokm");
        Game.Wait(1);
    }

    /// <summary>
    /// Returns with the result still up; any other outcome is closed, its ad too, to reach the menu
    /// for the next match.
    /// </summary>
    void PlayUntilFinalScreenShows(string banner)
    {
        for (var match = 0; match < MostMatches; match++)
        {
            Game.Tap("PlayOffline");
            Game.Tap("StartOffline");
            new HokmPlayer(Game).PlayMatch();
            Game.Wait(0.5);
            if (Game.Sees($"GameScore/{banner}"))
                return;
            Game.Tap("BackToMenu");
            Game.Tap("CloseAd");
        }

        Assert.Fail($"None of {MostMatches} matches was {banner}.");
    }
}
