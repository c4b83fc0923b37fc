namespace Quorinhold.Server.Hosting;

/// <summary>Leaves Ctrl+C and process exit to the program that embeds the server.</summary>
sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
