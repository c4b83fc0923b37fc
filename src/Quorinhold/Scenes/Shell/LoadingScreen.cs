using Quorinhold.App.Startup;

namespace Quorinhold.Scenes.Shell;

static class LoadingScreen
{
    /// <summary>Builds the screen and returns the object of its controller, which takes the start tasks.</summary>
    public static SceneObject Build()
    {
        var view = new SceneObject("Loading").Add<View>();
        view.InstantShow();
        var loader = Service.Add(new SceneLoader(SceneNames.MainMenu, LoadMode.Additive));
        var controller = loader.Owner.Add(new SceneController { sceneLoader = loader, view = view, automaticLoading = true });
        view.Hidden += controller.HideComplete;
        return controller.Owner;
    }
}
