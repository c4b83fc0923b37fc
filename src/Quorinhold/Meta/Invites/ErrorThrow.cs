using System.Text.Json;
using Quorinhold.Protocol.Players;

namespace Quorinhold.Meta.Invites;

/// <summary>Why the server refused a referral code.</summary>
sealed class ErrorThrow
{
    public string? errorDetails { get; init; }

    public string? errorMessage { get; private set; }

    /// <summary>The refusal in a script's result. A result of any other shape is a refusal without details.</summary>
    public static ErrorThrow From(ExecuteCloudScriptResult result) => new()
    {
        errorDetails = result.FunctionResult is { ValueKind: JsonValueKind.Object } refusal
            && refusal.TryGetProperty(nameof(errorDetails), out var details)
                ? details.ToString()
                : null,
    };

    /// <summary>The message for the player, in their language.</summary>
    public string GetErrorMsg() => errorMessage = Locales.Text(errorDetails switch
    {
        { } details when details.Contains("blank") => "Invites/codeBlank",
        { } details when details.Contains("yourself") => "Invites/codeOwn",
        _ => "Invites/codeInvalid",
    });
}
