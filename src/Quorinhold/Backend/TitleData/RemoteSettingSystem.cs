using System.Text.Json;

namespace Quorinhold.Backend.TitleData;

/// <summary>
/// Applies one key of a remote configuration whenever that arrives. A value that is missing, empty or malformed
/// leaves the setting as it was.
/// </summary>
abstract class RemoteSettingSystem(Contexts contexts, Matcher<CoreEntity> holder, string source, string key)
    : PerEntitySystem<CoreEntity>(contexts.core, holder.Added())
{
    protected CoreContext Core { get; } = contexts.core;

    protected abstract Dictionary<string, string> ValuesOf(CoreEntity entity);

    protected abstract void Apply(string value);

    protected sealed override bool Filter(CoreEntity entity) => holder.Matches(entity);

    protected sealed override void Execute(CoreEntity entity)
    {
        if (ValuesOf(entity).GetValueOrDefault(key) is not { Length: > 0 } value)
            return;

        try
        {
            Apply(value);
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            Log.Warning($"[{source}] The remote setting '{key}' is malformed and was ignored: {error.Message}");
        }
    }
}
