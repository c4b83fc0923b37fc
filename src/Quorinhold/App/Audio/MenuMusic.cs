namespace Quorinhold.App.Audio;

/// <summary>Restarts the music on a return to the menu. The first time, a system starts it with the app.</summary>
sealed class MenuMusic : Component
{
    protected override void OnStart()
    {
        if (Contexts.sharedInstance.core.isAppStart)
            AudioService.Play(sounds => sounds.mus_menu_Long);
    }
}
