using Quorinhold.App.Registry;
using Quorinhold.App.Startup;

namespace Quorinhold.Services.Notifications;

/// <summary>Holds the loading screen until the notification service, if there is one, is ready.</summary>
sealed class AsyncInitNotification : BaseAsyncTask
{
    protected override async Task LoadAction()
    {
        await Wait.Until(() => VelmorApp.Services.Get<IVelmorNotificationService>() is null or { isInitialized: true });
        IncreaseValue(1);
    }
}
