using Orvane;
using Quorinhold.App.Startup;

namespace Quorinhold.Economy;

/// <summary>Holds the loading screen until the economy is ready. A failed start is shown, and can be retried.</summary>
sealed class AsyncInitFoundation : BaseAsyncTask
{
    bool hasFailed;

    protected override async Task LoadAction()
    {
        var bootstrap = VelmorOrvaneInit.Required;
        if (hasFailed && !OrvaneSdk.IsInitialized)
            bootstrap.Initialize();

        await Wait.Until(() => OrvaneSdk.IsInitialized || bootstrap.Failure is not null);
        if (bootstrap.Failure is { } failure)
        {
            hasFailed = true;
            throw new OrvaneException(failure.Message, failure);
        }

        IncreaseValue(1);
    }
}
