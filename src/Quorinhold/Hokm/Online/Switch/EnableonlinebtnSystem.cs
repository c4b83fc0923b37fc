/*
 * Applies the remote "OnlineGame" value to the online button when title data arrives. The result
 * goes into Core as well as to the scene object, because a button created later takes its state
 * from Core.
 */
using System.Text.Json;
using Quorinhold.Monetization.Markets;

namespace Quorinhold.Hokm.Online.Switch;

sealed class _HokmBackendFeature : Feature
{
    public _HokmBackendFeature(Contexts contexts) => Add(new EnableonlinebtnSystem(contexts));
}

/// <summary>The remote value "OnlineGame": whether the build of one version may play online.</summary>
sealed record OnlineGameValue(bool isEnable, string? version);

/// <summary>Shows the online button, unless remote configuration switches this very version off.</summary>
sealed class EnableonlinebtnSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.NakamaTitleData)
{
    const string RemoteKey = "OnlineGame";

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        // Uses the newest entity of the batch. A missing or unreadable value leaves the button as
        // it was.
        if (!entities[^1].nakamaTitleData.values.TryGetValue(RemoteKey, out var json) || Read(json) is not { } remote)
            return;

        // With isEnable false and version "1.2", build "1.2" hides the button and build "1.3"
        // shows it. With isEnable true the version does not matter.
        Core.isOnlineButtonState = remote.isEnable || remote.version != BuildInfoUtility.Instance?.Version;
        if (Core.isOnlineButtonState) DisableGameObjectService.Required.EnableGameobject(DisableNames.OnlineBtn);
        else DisableGameObjectService.Required.DisableGameobject(DisableNames.OnlineBtn);
    }

    static OnlineGameValue? Read(string json)
    {
        try
        {
            // The Web options ignore the case of property names. The JSON text null gives null,
            // which Execute treats as no value.
            return JsonSerializer.Deserialize<OnlineGameValue>(json, JsonSerializerOptions.Web);
        }
        catch (JsonException mistake)
        {
            Log.Warning($"The remote value \"{RemoteKey}\" is ignored: {mistake.Message}");
            return null;
        }
    }
}
