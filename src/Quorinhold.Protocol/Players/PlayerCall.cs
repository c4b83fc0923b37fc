namespace Quorinhold.Protocol.Players;

/// <summary>A call to the player service. It is posted as JSON to <see cref="PlayerApi.PathOf"/>.</summary>
/// <typeparam name="TResult">What the service answers when it accepts the call.</typeparam>
public interface IPlayerCall<TResult>
{
    /// <summary>The name of the operation, which is also the last segment of its path.</summary>
    static abstract string Operation { get; }
}

/// <summary>The answer of a call that has nothing to report but its success.</summary>
public sealed record EmptyResult;

/// <summary>Where the player service listens and how a call proves who makes it.</summary>
public static class PlayerApi
{
    /// <summary>The header that carries the session ticket of every call but the login.</summary>
    public const string SessionHeader = "X-Player-Session";

    public static string PathOf(string operation) => $"/players/{operation}";
}
