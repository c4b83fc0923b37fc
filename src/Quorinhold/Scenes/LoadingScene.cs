using Quorinhold.App;
using Quorinhold.App.Connectivity;
using Quorinhold.App.LifeCycle;
using Quorinhold.Scenes.Services;

namespace Quorinhold.Scenes;

/// <summary>The first scene, loaded once: it brings up the services that live as long as the game.</summary>
static class LoadingScene
{
    public static void Build()
    {
        Service.Add<GlobalValue>();
        Service.Add<VelmorLifeCycleService>();
        Service.Add<MotrixLifeCycleService>();
        Service.Add<InternetChecker>();
        Service.Add<GlobalInternetCheck>();
        RemoteServices.BuildAnalytics();
    }
}
