using Quorinhold.Protocol.Players;

namespace Quorinhold.Server.Players;

/// <summary>The texts that a player keeps on the server, by key.</summary>
sealed class PlayerUserData(Player player)
{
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
            player.Sql.Execute($"INSERT OR REPLACE INTO player_data VALUES ({player.Id}, {key}, {value}, {now})");
        }

        return new();
    }
}
