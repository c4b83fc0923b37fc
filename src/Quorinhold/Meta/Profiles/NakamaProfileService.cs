using System.Text.Json;
using Nakama;
using Quorinhold.Backend;
using Quorinhold.Economy;
using Quorinhold.Protocol.Game;

namespace Quorinhold.Meta.Profiles;

/// <summary>
/// Profiles in the players' accounts on the game server, where the avatar URL holds the profile's text.
/// </summary>
sealed class NakamaProfileService : ProfileStore
{
    /// <summary>The save's mark of a profile that the server has yet to take.</summary>
    public const string PendingKey = "VelmorProfilePending";

    /// <summary>Whether the server may hold an older profile than the last one saved.</summary>
    public static bool IsPublishPending => ZYVService.PlayerPrefs?.HasKey(PendingKey) == true;

    public override async Task<VelmorProfileData> LoadProfileAsync(string userId)
    {
        IApiUser? account = null;
        await VelmorNakamaService.Required.GetApiUserAsync(userId, found => account = found);
        if (account is null)
            throw new KeyNotFoundException($"The server knows no user '{userId}'.");

        var profile = VelmorProfileData.ParseVelmorProfileData(account.AvatarUrl);
        profile.DisplayName = account.DisplayName;
        profile.MetaData = ParseMetadata(account.Metadata);
        profile.id = account.Id;
        return profile;
    }

    public override Task<VelmorProfileData> LoadMyProfileAsync() =>
        LoadProfileAsync(VelmorNakamaService.Required.UserId);

    /// <summary>Gives a profile without an id that of the current user.</summary>
    public override async Task<bool> SaveProfileAsync(VelmorProfileData? profile)
    {
        if (profile is null)
            return Refuse("Invalid profile or missing user id");
        if (VelmorNakamaService.Instance is not { } service)
            return Refuse("missing user id");
        if (string.IsNullOrEmpty(profile.id))
            profile.id = service.UserId;

        try
        {
            await service.RpcAsync(Procedures.UpdateUserAccount, new()
            {
                ["user_id"] = profile.id,
                ["display_name"] = profile.DisplayName,
                ["avatar_url"] = profile.ToString(),
                ["metadata"] = profile.MetaData,
            });
            if (IsPublishPending)
                ZYVService.PlayerPrefs.DeleteKey(PendingKey);
            return true;
        }
        catch (NakamaCallException error) when (error.Status == NakamaStorageStatus.Offline)
        {
            // Being offline is no fault: the profile goes to the server once the game is signed in again.
            Log.Info($"The profile waits for the server: {error.Message}");
            ZYVService.PlayerPrefs.SetInt(PendingKey, 1);
            return false;
        }
        catch (NakamaCallException error)
        {
            return Refuse($"SaveProfileAsync failed: {error}");
        }
    }

    public static Dictionary<string, string> ParseMetadata(string? metadataJson)
    {
        if (string.IsNullOrEmpty(metadataJson))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(metadataJson) ?? [];
        }
        catch (JsonException error)
        {
            Log.Error($"Failed to parse metadata: {error}");
            return [];
        }
    }

    static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }
}
