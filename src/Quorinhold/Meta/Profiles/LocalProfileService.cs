using Quorinhold.Economy;

namespace Quorinhold.Meta.Profiles;

/// <summary>The player's own profile in the save file, without its metadata.</summary>
sealed class LocalProfileService : ProfileStore
{
    public const string SaveKey = "VelmorProfile";

    /// <summary>Always the guest profile: the device keeps no other player's.</summary>
    public override Task<VelmorProfileData> LoadProfileAsync(string userId) =>
        Task.FromResult(VelmorProfileData.Guest());

    public override async Task<VelmorProfileData> LoadMyProfileAsync() =>
        ZYVService.PlayerPrefs.GetString(SaveKey, "") is { Length: > 0 } text
            ? VelmorProfileData.ParseVelmorProfileData(text)
            : VelmorProfileData.Guest();

    public override async Task<bool> SaveProfileAsync(VelmorProfileData? profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        ZYVService.PlayerPrefs.SetString(SaveKey, profile.ToString());
        return true;
    }
}
