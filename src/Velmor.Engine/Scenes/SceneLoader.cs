namespace Velmor.Engine;

/// <summary>Loads one scene on request and reports the steps, for whoever hands over to it.</summary>
public sealed class SceneLoader(string sceneName, LoadMode mode) : Component
{
    /// <summary>Raised when the scene's objects exist.</summary>
    public event Action? Loaded;

    /// <summary>Raised after <see cref="Loaded"/>, when the scene is the active one.</summary>
    public event Action? Activated;

    public string SceneName => sceneName;

    /// <summary>0 until the scene is loaded, then 1.</summary>
    public float Progress { get; private set; }

    public async Task Load()
    {
        await Stage.Load(sceneName, mode);
        Progress = 1;
        Log.GuardEach(Loaded);
        Log.GuardEach(Activated);
    }
}
