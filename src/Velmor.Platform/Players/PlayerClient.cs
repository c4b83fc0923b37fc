using Quorinhold.Protocol.Players;
using Velmor.Engine;

namespace Velmor.Platform.Players;

/// <summary>The outcome of a call: exactly one of the two is set.</summary>
public sealed record PlayerAnswer<TResult>(TResult? Result, PlayFabError? Error) where TResult : class;

/// <summary>
/// The game's door to the player service. Calls reach the server in the order in which they were made. Their answers
/// arrive on the frame loop, never inside the call, and every failure is an answer rather than an exception.
/// </summary>
public static class PlayerClient
{
    static readonly RunLocal<string> Title = new(static () => PlayerApi.DefaultTitleId);
    static readonly RunLocal<string?> Ticket = new();

    public static string TitleId
    {
        get => Title.Value;
        set => Title.Value = value;
    }

    /// <summary>Whether a login has succeeded in this run, and the server has not refused its session since.</summary>
    public static bool IsClientLoggedIn => Ticket.Value is not null;

    public static void Call<TResult>(
        IPlayerCall<TResult> call,
        Action<TResult>? onResult = null,
        Action<PlayFabError>? onError = null) where TResult : class
    {
        Deliver().Forget();

        async Task Deliver()
        {
            var (result, error) = await CallAsync(call);
            if (result is not null)
                onResult?.Invoke(result);
            else
                onError?.Invoke(error!);
        }
    }

    public static async Task<PlayerAnswer<TResult>> CallAsync<TResult>(IPlayerCall<TResult> call) where TResult : class
    {
        var ticket = Ticket.Value;
        var answer = await FrameLoop.Current.Module<PlayerTransport>().Send(call, ticket);
        if (answer.Result is LoginResult login)
            Ticket.Value = login.SessionTicket;
        else if (answer.Error?.Error == PlayerErrorCode.NotLoggedIn && Ticket.Value == ticket)
            Ticket.Value = null;
        return answer;
    }
}
