using Quorinhold.Meta.Profiles;

namespace Quorinhold.Services.PlayFab.Systems;

/// <summary>Carries a hand-written profile from scene to scene, for trying out the views that show one.</summary>
sealed class TestProfile : Component
{
    public VelmorProfileData? profileData { get; init; }

    /// <summary>A target for a test control. The profile is fixed, so there is nothing to do.</summary>
    public void UpdateProfile() { }

    protected override void OnCreate() => Owner.Persist();
}
