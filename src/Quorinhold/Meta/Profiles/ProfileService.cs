using Quorinhold.App.Registry;

namespace Quorinhold.Meta.Profiles;

/// <summary>Holds the profile configuration of a scene.</summary>
sealed class ProfileService : SceneSingleton<ProfileService>
{
    public ProfileScriptableObject? configs { get; set; }

    /// <summary>The keys of a profile's metadata.</summary>
    public ConstStringList? ProfilemetaData { get; set; }

    /// <summary>
    /// The scene's default profile or, without one, that of "ProfileConfig". Copy it before changing it.
    /// </summary>
    public static VelmorProfileData DefaultProfile =>
        (Instance?.configs ?? ProfileScriptableObject.Load()).defulatProfileData;

    public bool isConfigNull() => configs is null;

    public void GenerateConfigData() => configs = ProfileScriptableObject.Load();

    public bool isProfileNull() => ProfilemetaData is null;

    public void GenerateProfileMetaData() =>
        ProfilemetaData = PackageConfigSO.LoadOrCreate<ConstStringList>("ProfileConstant");

    /// <summary>Saves a sample profile, to try the backends out.</summary>
    public Task<bool> SaveProfile() =>
        ProfileBackendManager.Instance.SaveProfileAsync(
            new VelmorProfileData(DefaultProfile) { DisplayName = "Sample" });
}
