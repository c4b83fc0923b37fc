using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Quorinhold.Tests;

/// <summary>A web site on a free loopback port, whose answers the test writes.</summary>
sealed class LoopbackSite : IDisposable
{
    readonly WebApplication site;

    public LoopbackSite(Action<IEndpointRouteBuilder> map)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        site = builder.Build();
        map(site);

        // Off this thread, whose continuations wait for the game's next frame.
        Task.Run(() => site.StartAsync()).Wait();
    }

    /// <summary>With no slash at its end.</summary>
    public string Address => site.Urls.Single();

    public void Dispose() => Task.Run(() => site.DisposeAsync().AsTask()).Wait();
}
