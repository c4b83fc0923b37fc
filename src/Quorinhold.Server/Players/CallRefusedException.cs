using Quorinhold.Protocol.Players;

namespace Quorinhold.Server.Players;

/// <summary>Ends a call with an error for the client. Thrown inside a write, it also rolls the write back.</summary>
sealed class CallRefusedException(PlayerErrorCode code, string message, string? member = null) : Exception(message)
{
    const int MaxNameLength = 200;

    public PlayFabError ToError()
    {
        var status = code switch
        {
            PlayerErrorCode.NotLoggedIn => StatusCodes.Status401Unauthorized,
            PlayerErrorCode.OtherPlayer or PlayerErrorCode.ReadOnlyKey => StatusCodes.Status403Forbidden,
            PlayerErrorCode.StorageFull => StatusCodes.Status413PayloadTooLarge,
            _ => StatusCodes.Status400BadRequest,
        };
        return new(status, code, Message, member is null ? null : new() { [member] = [Message] });
    }

    /// <summary>Refuses the call unless <paramref name="text"/> is fit to be stored as a name or a key.</summary>
    public static void RequireName(string? text, string member) => Require(
        !string.IsNullOrWhiteSpace(text) && text.Length <= MaxNameLength,
        member,
        $"It must have 1 to {MaxNameLength} characters.");

    public static void Require(bool condition, string member, string rule)
    {
        if (!condition)
            throw new CallRefusedException(PlayerErrorCode.BadRequest, $"{member} is not valid. {rule}", member);
    }
}
