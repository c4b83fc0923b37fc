using Quorinhold.Pilot.Headless;
using Velmor.Engine;

// A process has one engine.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Quorinhold.Tests;

/// <summary>
/// The real frame loop, headless, on a virtual clock and a temporary data folder. An error in the log that the test
/// has not declared fails it. Tests are synchronous: they step the <see cref="Game"/>, and await through it.
/// </summary>
public abstract class GameTest : IDisposable
{
    /// <summary>A run with no server.</summary>
    protected GameTest() : this(Offline) { }

    protected GameTest(HeadlessOptions options) => Game = new HeadlessGame(options);

    protected static HeadlessOptions Offline { get; } = new() { EmbedServer = false, ShowsDaily = false };

    /// <summary>A run with an embedded server of its own.</summary>
    protected static HeadlessOptions Online { get; } = new() { ShowsDaily = false };

    /// <summary>Its engine is ready from the start. The whole game runs only after its Start.</summary>
    protected HeadlessGame Game
    {
        get
        {
            // The runner swaps in its own context before the test method, and waits for ever on tasks begun in that.
            field.Loop.Enter();
            return field;
        }
    }

    public virtual void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
        Game.CheckLog();
    }

    /// <summary>Starts a game of just this scene. A restart builds it again.</summary>
    protected void StartScene(Action build) => Game.Start(() => new OneSceneGame(build));

    sealed class OneSceneGame(Action build) : IGame
    {
        public IEnumerable<StartHook> StartHooks => [];

        public string FirstScene => "Test";

        public IReadOnlyDictionary<string, Action> Scenes => new Dictionary<string, Action> { [FirstScene] = build };
    }
}
