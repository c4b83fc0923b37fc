using Quorinhold.Protocol.Players;

namespace Quorinhold.Server.Players;

/// <summary>The texts that a player keeps on the server, by key.</summary>
sealed class PlayerUserData(Player player)
{
    /// <summary>
    /// The keys that the game writes. Every other key is written by support, such as "gold", which the game turns into
    /// the coin balance, or a tournament's progress, so a player's own call may not change it.
    /// </summary>
    public static readonly IReadOnlySet<string> PlayerKeys =
        new HashSet<string>(["lastDailyReward", "lastDoubleVideo"]);

    public GetUserDataResult Get(GetUserDataRequest call)
    {
        player.RequireOwnId(call.PlayFabId);
        var entries = player.Sql.Query(
            $"SELECT key, value, updated FROM player_data WHERE player = {player.Id}",
            row => KeyValuePair.Create(row.GetString(0), new UserDataRecord(row.GetString(1), row.GetUnixTime(2))));
        return new((call.Keys is null ? entries : entries.IntersectBy(call.Keys, entry => entry.Key)).ToDictionary());
    }

    public EmptyResult Update(UpdateUserDataRequest call)
    {
        var now = player.Now.ToUnixTimeSeconds();
        foreach (var (key, value) in call.Data)
        {
            CallRefusedException.RequireName(key, nameof(call.Data));
            CallRefusedException.Require(value is not null, nameof(call.Data), "Every key needs a value.");
            if (!PlayerKeys.Contains(key))
                throw new CallRefusedException(PlayerErrorCode.ReadOnlyKey, $"Only support writes '{key}'.", "Data");
            player.Sql.Execute($"""
                INSERT INTO player_data VALUES ({player.Id}, {key}, {value}, {now})
                ON CONFLICT DO UPDATE SET value = excluded.value, updated = excluded.updated
                """);
        }

        player.RequireStorageRoom();

        return new();
    }
}
