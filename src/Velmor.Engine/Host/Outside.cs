using System.Net.Sockets;

namespace Velmor.Engine;

/// <summary>The one door between the frame thread and the network or the disk.</summary>
public static class Outside
{
    /// <summary>
    /// Runs work on the thread pool and completes on the frame loop, never inside this call. The work must end by
    /// itself within seconds and must not touch the game. Its token is cancelled when the run is disposed.
    /// </summary>
    public static Task<T> Run<T>(Func<CancellationToken, Task<T>> work) => FrameLoop.Current.Inbox.Run(work);

    /// <inheritdoc cref="Run{T}"/>
    public static Task Run(Func<CancellationToken, Task> work) =>
        Run(async cancel =>
        {
            await work(cancel).ConfigureAwait(false);
            return true;
        });

    /// <summary>
    /// Whether a failure is the network's: a connection refused, dropped or cut short, a name that did not resolve.
    /// The HTTP client wraps most of these, but a connection that the peer drops just as it is made (a server killed
    /// in that moment) comes out as the socket's own exception.
    /// </summary>
    public static bool IsNetworkFailure(Exception failure) =>
        failure is HttpRequestException or IOException or SocketException;

    /// <summary>Has the next frame run an action. It may be called on any thread.</summary>
    public static void Post(Action action) => FrameLoop.CurrentOrNull?.Inbox.Post(action);
}
