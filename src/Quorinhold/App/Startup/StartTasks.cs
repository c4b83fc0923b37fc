using Quorinhold.Monetization.Markets;

namespace Quorinhold.App.Startup;

/// <summary>
/// Keeps the loading screen up for a moment, so that it does not just flash by. The menu is built behind it meanwhile.
/// </summary>
sealed class FakeTimeAsync : BaseAsyncTask
{
    public required float time { get; init; }

    public override bool onlyHoldsTheView => true;

    protected override async Task LoadAction()
    {
        await Wait.Seconds(time);
        IncreaseValue(1);
    }
}

/// <summary>Starts the online services, which cannot be reached from Iran. The game goes on without them.</summary>
sealed class InitilizeMotrixGamingService : BaseAsyncTask
{
    public bool InitForIranToo { get; init; }

    public string environment { get; init; } = "production";

    /// <summary>Brings the services up for an environment.</summary>
    public required Func<string, Task> StartServices { get; init; }

    protected override async Task LoadAction()
    {
        try
        {
            var skipped = CountryUtility.GetCurrentCountry() == CountryUtility.Iran && !InitForIranToo;
            await (skipped ? Wait.NextFrame() : StartServices(environment));
        }
        catch (Exception exception)
        {
            GlobalValue.Trace($"The online services did not start: {exception.Message}");
        }

        IncreaseValue(1);
    }
}
