using System.Text.Json;

namespace Quorinhold.Backend.TitleData;

/// <summary>
/// Applies one key of the remote configuration whenever that arrives. A value that is missing, empty or malformed
/// leaves the setting as it was.
/// </summary>
abstract class NakamaTitleDataSystem(Contexts contexts, string key)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.NakamaTitleData.Added())
{
    protected CoreContext Core { get; } = contexts.core;

    protected abstract void Apply(string value);

    protected sealed override bool Filter(CoreEntity entity) => entity.hasNakamaTitleData;

    protected sealed override void Execute(CoreEntity entity)
    {
        if (entity.nakamaTitleData.values.GetValueOrDefault(key) is not { Length: > 0 } value)
            return;

        try
        {
            Apply(value);
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            Log.Warning($"[Nakama] The remote setting '{key}' is malformed and was ignored: {error.Message}");
        }
    }
}
