namespace Quorinhold.Meta.Profiles;

/// <summary>A place that keeps profiles. Loads fail with an exception; saves tell whether they succeeded.</summary>
interface IProfileBackend
{
    Task<VelmorProfileData> LoadProfileAsync(string userId);

    Task<VelmorProfileData> LoadMyProfileAsync();

    Task<bool> SaveProfileAsync(VelmorProfileData? profile);

    Task<bool> SaveProfileDisplayName(string displayName);
}

/// <summary>A view that can show a profile.</summary>
interface IVelmorProfileView
{
    void ApplyProfileData(VelmorProfileData profileData);
}

/// <summary>A backend that changes the shown name by loading the whole profile and saving it again.</summary>
abstract class ProfileStore : IProfileBackend
{
    public abstract Task<VelmorProfileData> LoadProfileAsync(string userId);

    public abstract Task<VelmorProfileData> LoadMyProfileAsync();

    public abstract Task<bool> SaveProfileAsync(VelmorProfileData? profile);

    public async Task<bool> SaveProfileDisplayName(string displayName)
    {
        var profile = await LoadMyProfileAsync();
        profile.DisplayName = displayName;
        return await SaveProfileAsync(profile);
    }
}
