using System.Text.Json;
using Quorinhold.Hokm.Bots;
using Quorinhold.Hokm.Views;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Online.Seating;

/// <summary>Builds seat records, and shows them in the seat views.</summary>
static class RoomPlayerPropertyExtention
{
    static GameContext Game => Contexts.sharedInstance.game;

    /// <summary>The local player's record, as JSON.</summary>
    public static string GetPlayerPropertiesInRoomProperty(string userId) =>
        (LocalRecord() with { userid = userId }).ToJson();

    /// <summary>
    /// The record of a bot with a random identity. The name is spelled as in the database, so that every client at
    /// the table can show it in its own language. No two at a table share a name or a face, while the database has
    /// identities enough.
    /// </summary>
    public static RoomPlayerPropertyData GetNewBotPlayerPropertiesInRoomProperty(
        string userId, IReadOnlyCollection<string> seated)
    {
        var bots = HokmFakeOnlineService.Required.BotDatabase.bots;
        // A player may have taken a bot's name, as it reads in the selected language.
        var strangers = bots.Where(bot => !seated.Contains(bot.botName) && !seated.Contains(bot.avatarKey)
            && !seated.Contains(BotData.LocalNameOf(bot.botName))).ToList();
        var bot = Chance.Pick(strangers.Count > 0 ? strangers : bots);
        return new RoomPlayerPropertyData
        {
            avatar = bot.avatarKey,
            frame = bot.frameKay,
            bakCard = bot.backCardKey,
            name = bot.botName,
            userid = userId,
        };
    }

    /// <summary>A seat's record as the room holds it.</summary>
    public static string ToJson(this RoomPlayerPropertyData record) =>
        JsonSerializer.Serialize(record, RoomJson.Default.RoomPlayerPropertyData);

    /// <summary>The names and faces of those whom the room has seated, but at the given seat.</summary>
    public static IEnumerable<string> SeatedLooks(int except) => Seats.All
        .Where(seat => seat != except)
        .Where(seat => PhotonService.Client.CurrentRoom?[RoomPropertiesKeys.PlayerData(seat)] is not null)
        .Select(PublishedRecord)
        .SelectMany(record => new[] { record.name, record.avatar });

    /// <summary>
    /// The entity to seat a person on, or null when no view shows that person or the seat has its player.
    /// </summary>
    public static GameEntity? GetSpotEntity(string userid) =>
        ViewOf(userid) is { } view && Game.GetEntityWithPlayerId(view.SpotId) is null ? EntityOf(view) : null;

    /// <summary>Seats a person in the view that names it, unless the seat has its player already.</summary>
    public static void setSpotValues(string requestedUserId)
    {
        if (ViewOf(requestedUserId) is { } view && GetSpotEntity(requestedUserId) is { } entity) Seat(entity, view);
    }

    /// <summary>Seats a bot in the view that names it, in place of whoever sat there.</summary>
    public static void SeatBot(string userId)
    {
        if (ViewOf(userId) is { } view) Seat(EntityOf(view), view);
    }

    public static spot? ViewOf(string userId) =>
        HokmViewService.Required.Spots.FirstOrDefault(view => view.UserId == userId);

    public static RoomPlayerPropertyData LocalRecord()
    {
        var core = Contexts.sharedInstance.core;
        var record = core.hasNickName ? new() { name = core.nickName.value } : new RoomPlayerPropertyData();
        foreach (var entity in core.GetEntities(CoreMatcher.GameEquippedItem).Where(item => item.hasGameCatalogItem))
        {
            var (key, tags) = (entity.gameCatalogItem.Key, entity.gameCatalogItem.Tag);
            if (tags.Contains("Avatar")) record = record with { avatar = key };
            else if (tags.Contains("Frame")) record = record with { frame = key };
            else if (tags.Contains("BackCard")) record = record with { bakCard = key };
        }

        return record;
    }

    public static void Show(this spot view, RoomPlayerPropertyData record)
    {
        view.SetName(record.name, RoomText.IsBot(record.userid));
        view.SetAvatar(record.avatar);
        view.SetFrame(record.frame);
        view.SetBackCard(record.bakCard);
    }

    static GameEntity EntityOf(spot view) =>
        Game.GetEntities(GameMatcher.Spot).LastOrDefault(entity => entity.spot.value.SpotId == view.SpotId)
        ?? Game.CreateEntity();

    static void Seat(GameEntity entity, spot view)
    {
        entity.ReplaceSpot(view);
        view.Show(PublishedRecord(view.SpotId));
    }

    // Another client wrote the record. If it cannot be read the seat looks like a guest's, and the match goes on.
    static RoomPlayerPropertyData PublishedRecord(int seat)
    {
        try
        {
            var json = PhotonService.Client.CurrentRoom?[RoomPropertiesKeys.PlayerData(seat)] ?? "{}";
            return JsonSerializer.Deserialize(json, RoomJson.Default.RoomPlayerPropertyData) ?? new();
        }
        catch (JsonException)
        {
            return new();
        }
    }
}
