namespace Quorinhold.Journeys;

/// <summary>The game's process ends for real, in the middle of a crossword, and another opens its folder.</summary>
public sealed class KilledProcessJourney : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("quorinhold-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public async Task WhatWasBoughtAndEarnedOnTheBoardIsThereAtTheNextStart()
    {
        using (var first = new PilotProcess("--data", data.FullName, "--locale", "en"))
        {
            await first.Do("until-tappable Games/Crossword", "tap Games/Crossword", "until Board");
            await first.Do("tap CoinsPlus", "tap irvelmorcrossword_coin1", "tap Pay", "tap Claim", "tap PackShop/Close");
            await first.Do("solve 3", "wait 0.1", "balance coin 1003");
            await first.Kill();
        }

        // Without a server, so that no cloud copy can stand in for the file.
        using var second = new PilotProcess("--data", data.FullName, "--server", "none");
        await second.Do("until-tappable Games/Crossword", "wait 2", "balance coin 1003");
        await second.Finish();
    }
}
