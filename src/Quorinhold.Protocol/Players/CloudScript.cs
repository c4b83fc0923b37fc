using System.Text.Json;

namespace Quorinhold.Protocol.Players;

/// <summary>Runs one of the service's named functions for the session's player.</summary>
public sealed record ExecuteCloudScriptRequest(
    string FunctionName,
    Dictionary<string, string>? FunctionParameter = null) : IPlayerCall<ExecuteCloudScriptResult>;

/// <summary>What a function returned, or the <paramref name="Error"/> that ended it.</summary>
public sealed record ExecuteCloudScriptResult(JsonElement? FunctionResult = null, ScriptError? Error = null);

public sealed record ScriptError(string Error, string Message);
