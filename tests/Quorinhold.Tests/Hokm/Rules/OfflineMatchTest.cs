using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Hokm.Rules;

/// <summary>The whole game with no server, played by pointer from the card game's menu.</summary>
public abstract class OfflineMatchTest : GameTest
{
    protected OfflineMatchTest(int seed = 1) : base(Offline with { Seed = seed })
    {
        Player = new HokmPlayer(Game);
        Game.Start();
        OpenHokm();
    }

    protected HokmPlayer Player { get; }

    private protected static CoreContext Core => Contexts.sharedInstance.core;

    private protected static GameContext Table => Contexts.sharedInstance.game;

    protected void OpenHokm()
    {
        Game.Until("MainMenu");
        Game.UntilGone("Loading");
        Game.Tap("Hokm");
    }

    /// <summary>Starts a match under the eyes of a new referee.</summary>
    private protected Referee StartMatch(string map)
    {
        Stage.Find<Referee>()?.Owner.Destroy();
        Game.Tap("PlayOffline");
        Game.Tap(map);
        Game.Tap("StartOffline");
        return new SceneObject("Referee").Add<Referee>();
    }
}
