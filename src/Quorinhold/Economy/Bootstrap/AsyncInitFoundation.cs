using Orvane;
using Quorinhold.App.Startup;

namespace Quorinhold.Economy;

/// <summary>Holds the loading screen until the economy is ready. A failed start is shown, and can be retried.</summary>
public sealed class AsyncInitFoundation : BaseAsyncTask
{
    bool hasFailed;

    protected override async Task LoadAction()
    {
        var bootstrap = VelmorOrvaneInit.Required;
        if (hasFailed)
            bootstrap.Initialize();

        await Wait.Until(() => OrvaneSdk.IsInitialized || bootstrap.Failure is not null);
        hasFailed = bootstrap.Failure is not null;
        if (hasFailed)
            throw new OrvaneException(Locales.Text("Economy/startFailed"), bootstrap.Failure);

        IncreaseValue(1);
    }
}
