/*
 * Passes each operation as a delegate to one of two helpers, so that the same call can run on
 * either backend. LoadAsync turns to the device only when the server call throws, while SaveAsync
 * goes through both in turn.
 */
namespace Quorinhold.Meta.Profiles;

/// <summary>
/// Profiles on the server first, with the device as the fallback of a load and the mirror of a save. A save reports
/// on the device copy only.
/// </summary>
sealed class ProfileBackendManager : IProfileBackend
{
    static readonly LocalProfileService localProfile = new();
    static readonly NakamaProfileService nakamaProfileBackend = new();

    ProfileBackendManager() { }

    public static ProfileBackendManager Instance { get; } = new();

    public Task<VelmorProfileData> LoadProfileAsync(string userId) => LoadAsync(from => from.LoadProfileAsync(userId));

    public Task<VelmorProfileData> LoadMyProfileAsync() => LoadAsync(from => from.LoadMyProfileAsync());

    public Task<bool> SaveProfileAsync(VelmorProfileData? profile) => SaveAsync(to => to.SaveProfileAsync(profile));

    public Task<bool> SaveProfileDisplayName(string displayName) =>
        SaveAsync(to => to.SaveProfileDisplayName(displayName));

    static async Task<VelmorProfileData> LoadAsync(Func<IProfileBackend, Task<VelmorProfileData>> load)
    {
        try
        {
            return await load(nakamaProfileBackend);
        }
        catch (Exception error)
        {
            // Control falls through to the device. For another player's id that means the guest
            // profile: an unknown id throws on the server side, and the caller receives
            // "GuestPlayer" with "avatar0".
            Log.Warning($"Nakama Load Failed: {error.Message}");
        }

        try
        {
            return await load(localProfile);
        }
        catch (Exception error)
        {
            Log.Error($"Local Load Failed: {error.Message}");
            throw;
        }
    }

    static async Task<bool> SaveAsync(Func<IProfileBackend, Task<bool>> save)
    {
        try
        {
            // The result is dropped, so a refusal that returns false does not stop the device
            // save. The server goes first because it may fill in a missing id on the same profile
            // object, which the device copy then includes.
            await save(nakamaProfileBackend);
        }
        catch (Exception error)
        {
            Log.Warning($"Nakama Save Failed: {error.Message}");
        }

        try
        {
            return await save(localProfile);
        }
        catch (Exception error)
        {
            // A null profile ends here: the server backend returns false, the local one throws,
            // and the caller gets false.
            Log.Error($"Local Save Failed: {error.Message}");
            return false;
        }
    }
}
