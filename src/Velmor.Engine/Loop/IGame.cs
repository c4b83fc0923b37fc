namespace Velmor.Engine;

/// <summary>The moments of start-up at which a game's hooks run, in order.</summary>
public enum StartPhase
{
    Registration,
    BeforeSplash,
    BeforeFirstScene,
    AfterFirstScene,
}

/// <summary>A piece of work to be done once at start-up. One that throws is logged and spares the others.</summary>
public sealed record StartHook(StartPhase Phase, Action Run);

/// <summary>What the engine runs: start hooks, and scenes that are built by code.</summary>
public interface IGame
{
    IEnumerable<StartHook> StartHooks { get; }

    string FirstScene { get; }

    /// <summary>
    /// The builder of each scene, by scene name. The root objects that it makes belong to that scene.
    /// </summary>
    IReadOnlyDictionary<string, Action> Scenes { get; }
}
