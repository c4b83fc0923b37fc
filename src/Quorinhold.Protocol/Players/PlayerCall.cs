namespace Quorinhold.Protocol.Players;

/// <summary>A call to the player service. It is posted as JSON to <see cref="PlayerApi.PathOf"/>.</summary>
/// <typeparam name="TResult">What the service answers when it accepts the call.</typeparam>
public interface IPlayerCall<TResult>;

/// <summary>The answer of a call that has nothing to report but its success.</summary>
public sealed record EmptyResult;

/// <summary>Where the player service listens and how a call proves who makes it.</summary>
public static class PlayerApi
{
    /// <summary>The header that carries the session ticket of every call but the login.</summary>
    public const string SessionHeader = "X-Player-Session";

    /// <summary>The id of the title that a server serves and a client asks for, unless set otherwise.</summary>
    public const string DefaultTitleId = "quorinhold";

    /// <summary>A call's path ends in the name of its record without "Request": "/players/GetTime".</summary>
    public static string PathOf(Type call) => $"/players/{call.Name[..^"Request".Length]}";
}
