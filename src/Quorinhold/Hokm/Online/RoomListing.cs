/*
 * Builds the options that describe an online room for the selected map. Options asks Properties
 * for the list once and uses it twice: whole as the room's properties, and by key alone as what
 * the lobby shows. Configuration and map are read afresh on each call, so a new selection reaches
 * only options built after it.
 */
using Quorinhold.Hokm.Rules;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Online;

/// <summary>How the selected map's rooms are listed. Only clients that agree on all of it meet.</summary>
static class RoomListing
{
    /// <summary>
    /// With isFullOnlinePossible off, a map for four yields 2, both as MaxPlayers and as the listed
    /// RoomNumberOfPlayers.
    /// </summary>
    const int TwoHumans = 2;

    static HokmConfig Config => HokmGameConfigService.Required.config;

    public static RoomLifetimes Lifetimes => new(Config.playerTTL, Config.emptyRoomTTL);

    /// <summary>The number of people in a full room; bots take the other seats.</summary>
    public static int Size(CoreContext core) =>
        Config.isFullOnlinePossible ? SelectedMap(core).playerAmount.value : TwoHumans;

    /// <summary>
    /// RoomTable.HasStarted accepts only "true", so "No" lists the room as not started.
    /// </summary>
    public static IReadOnlyList<RoomProperty> Properties(CoreContext core) =>
    [
        new("M", "1"),
        new(RoomPropertiesKeys.StartGame, "No"),
        new("RoomNumberOfPlayers", Size(core)),
        new("RoomMapReward", RoomText.Of(SelectedMap(core).mapReward.value)),
        new("RoomRounds", RoomText.Of(SelectedMap(core).mapRounds.value)),
        new("RoomVersion", "0.0.1"),
        new("DevRoom", HokmGameConfigService.Required.TestGame.ToString()),
        new("Game", "Hokm"),
    ];

    public static RoomOptions Options(CoreContext core)
    {
        var properties = Properties(core);
        return new RoomOptions
        {
            MaxPlayers = Size(core),
            Lifetimes = Lifetimes,
            Properties = properties,
            LobbyKeys = [.. properties.Select(property => property.Key)],
        };
    }

    /// <summary>
    /// A selection missing from the catalog throws here, before any options are returned.
    /// </summary>
    static CoreEntity SelectedMap(CoreContext core) =>
        core.GetEntityWithMap(core.selectedMap.Value)
        ?? throw new InvalidOperationException($"The selected map {core.selectedMap.Value} is not in the catalog.");
}
