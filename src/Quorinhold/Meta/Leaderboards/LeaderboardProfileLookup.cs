using System.Text.Json;
using Nakama;
using Quorinhold.Meta.Profiles;

namespace Quorinhold.Meta.Leaderboards;

static class LeaderboardProfileLookup
{
    /// <summary>
    /// The profile of a record's owner, or the default one when that is missing or unreadable. Null until the
    /// profiles of the board have been loaded.
    /// </summary>
    public static VelmorProfileData? ResolveProfile(string leaderboardName, IApiLeaderboardRecord? record)
    {
        if (record is null)
            return null;

        var board = Contexts.sharedInstance.core.GetEntityWithLeaderboard(leaderboardName);
        if (board is not { hasLeaderboardMembersAvatarURL: true })
        {
            Log.Warning(
                $"[Leaderboard] No loaded leaderboard '{leaderboardName}' to resolve the profile for owner "
                + $"'{record.OwnerId}'.");
            return null;
        }

        try
        {
            var text = board.leaderboardMembersAvatarURL.Value.GetValueOrDefault(record.OwnerId);
            return VelmorProfileData.ParseVelmorProfileData(text);
        }
        catch (JsonException error)
        {
            Log.Warning(
                $"[Leaderboard] Could not parse the profile for owner '{record.OwnerId}' on '{leaderboardName}': "
                + $"{error.Message}. Falling back to the default profile.");
            return new VelmorProfileData(ProfileService.DefaultProfile);
        }
    }
}
