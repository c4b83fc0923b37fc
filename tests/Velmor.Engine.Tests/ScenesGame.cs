namespace Velmor.Engine.Tests;

/// <summary>A game of the scenes given, which begins with the first.</summary>
sealed class ScenesGame(params (string Name, Action Build)[] scenes) : IGame
{
    public IEnumerable<StartHook> StartHooks { get; init; } = [];
    public string FirstScene => scenes[0].Name;
    public IReadOnlyDictionary<string, Action> Scenes => scenes.ToDictionary();
}
