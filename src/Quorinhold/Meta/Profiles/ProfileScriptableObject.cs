using Quorinhold.App.Registry;

namespace Quorinhold.Meta.Profiles;

/// <summary>The configuration asset "ProfileConfig".</summary>
sealed class ProfileScriptableObject : PackageConfigSO
{
    /// <summary>The profile shown for a player who has published none.</summary>
    public required VelmorProfileData defulatProfileData { get; init; }

    public static ProfileScriptableObject Load() => ConfigAssets.Load<ProfileScriptableObject>("ProfileConfig");
}
