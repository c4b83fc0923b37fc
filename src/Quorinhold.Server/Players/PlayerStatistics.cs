/*
 * Stores a player's named integers, one row per player and name, and ranks all players by one of
 * them. The title's SummedStatistics decides for each name whether an update adds to the stored
 * value or replaces it. The order used by Rank matches the player_rankings index, so a change to
 * one calls for a change to the other.
 */
using Quorinhold.Protocol.Players;

namespace Quorinhold.Server.Players;

/// <summary>A player's named counts, and the rankings that they make.</summary>
sealed class PlayerStatistics(Player player)
{
    const int MaxRankingRows = 100;

    public GetPlayerStatisticsResult Get(GetPlayerStatisticsRequest call)
    {
        var all = player.Sql.Query(
            $"SELECT name, value FROM player_statistics WHERE player = {player.Id} ORDER BY name",
            row => new StatisticValue(row.GetString(0), row.GetInt32(1)));
        // Without names, all are returned. Otherwise a name that has no row is left out rather
        // than given as zero, and a repeated name counts once.
        return new(call.StatisticNames is { } names ? [.. all.IntersectBy(names, value => value.StatisticName)] : all);
    }

    public EmptyResult Update(UpdatePlayerStatisticsRequest call)
    {
        foreach (var update in call.Statistics)
        {
            CallRefusedException.RequireName(update?.StatisticName, nameof(update.StatisticName));
            var (name, value) = update!;
            // A first update stores its value as it is. Later sums are held within the range of an
            // int, because Get and Rank read them as one: 2147483000 plus 1000 is stored as
            // 2147483647.
            player.Sql.Execute($"""
                INSERT INTO player_statistics VALUES ({player.Id}, {name}, {value})
                ON CONFLICT DO UPDATE SET value = iif(
                    {player.Title.SummedStatistics.Contains(name)},
                    max({int.MinValue}, min({int.MaxValue}, value + excluded.value)),
                    excluded.value)
                """);
        }

        player.RequireStorageRoom();
        return new();
    }

    public GetLeaderboardResult Rank(GetLeaderboardRequest call)
    {
        CallRefusedException.Require(call.StartPosition >= 0, nameof(call.StartPosition), "It cannot be negative.");
        CallRefusedException.Require(
            call.MaxResultsCount is > 0 and <= MaxRankingRows,
            nameof(call.MaxResultsCount),
            $"It must be from 1 to {MaxRankingRows}.");

        // Counted up as rows are read, so a page that starts at 20 numbers its rows 20, 21 and so
        // on. Equal values still get different positions, ordered by player id.
        var position = call.StartPosition;
        var shown = call.ProfileConstraints;
        return new(player.Sql.Query(
            $"""
            SELECT value, id, display_name, avatar_url FROM player_statistics JOIN player_accounts ON id = player
            WHERE name = {call.StatisticName} ORDER BY value DESC, player
            LIMIT {call.MaxResultsCount} OFFSET {call.StartPosition}
            """,
            row => new RankedPlayer(position++, row.GetInt32(0), new PlayerProfile(
                row.GetString(1),
                shown.ShowDisplayName ? row.GetTextOrNull(2) : null,
                shown.ShowAvatarUrl ? row.GetTextOrNull(3) : null))));
    }
}
