using Quorinhold.Scenes;

namespace Quorinhold.App;

/// <summary>The game as a host runs it: its start hooks and its scenes.</summary>
public sealed class QuorinholdGame : IGame
{
    public IEnumerable<StartHook> StartHooks =>
    [
    ];

    public string FirstScene => SceneNames.Loading;

    public IReadOnlyDictionary<string, Action> Scenes { get; } = new Dictionary<string, Action>
    {
        [SceneNames.Loading] = LoadingScene.Build,
    };
}
