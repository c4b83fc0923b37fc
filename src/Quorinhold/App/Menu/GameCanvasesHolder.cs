namespace Quorinhold.App.Menu;

/// <summary>The canvases of the crossword menu, which give way while the card game is open.</summary>
sealed class GameCanvasesHolder : SceneSingleton<GameCanvasesHolder>
{
    public required IReadOnlyList<SceneObject> objectList { get; init; }

    public void enable() => SetActive(true);

    public void disable() => SetActive(false);

    void SetActive(bool active)
    {
        foreach (var canvas in objectList)
            canvas.Active = active;
    }
}
