namespace Quorinhold.Scenes;

static class SceneNames
{
    public const string Loading = "Loading";
    public const string MainMenu = "MainMenu";
}
