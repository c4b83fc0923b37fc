/*
 * Checks loading and saving of profiles with the server up and with it stopped. The constructor
 * starts a scene that holds just the save service, so no menu is involved. With the server down,
 * the copy on the device takes over, which keeps less than the server does.
 */
using Quorinhold.Economy;
using Quorinhold.Meta.Profiles;
using Quorinhold.Tests.Backend;
using Velmor.Engine;

namespace Quorinhold.Tests.Meta.Profiles;

public sealed class ProfileBackendTests : GameTest
{
    public ProfileBackendTests() : base(Online) => StartScene(() => new SceneObject("Save").Add<ZYVSaveService>());

    static IProfileBackend Profiles => ProfileBackendManager.Instance;

    [Fact]
    public void TheServerCopyKeepsTheMetadataAndFollowsEveryChange()
    {
        var userId = Game.SignIn().UserId;
        Assert.Equal("avatar_1", Game.Await(Profiles.LoadMyProfileAsync()).AvatarItemKey);

        Assert.True(Game.Await(Profiles.SaveProfileAsync(new("Mina", "avatar_4", new() { ["level"] = "7" }))));
        // Saves the name alone. The avatar and the level from the save before must still be there
        // when the profile is loaded.
        Assert.True(Game.Await(Profiles.SaveProfileDisplayName("مینا")));

        var loaded = Game.Await(Profiles.LoadProfileAsync(userId));
        Assert.Equal(
            (userId, "مینا", "avatar_4", "7"),
            (loaded.id, loaded.DisplayName, loaded.AvatarItemKey, loaded.MetaData["level"]));
    }

    [Fact]
    public void WithoutTheServerTheDeviceCopyServes()
    {
        Game.Server!.Stop();
        Assert.Equal("GuestPlayer", Game.Await(Profiles.LoadMyProfileAsync()).DisplayName);

        // Succeeds without the server because the device copy is written, and the publishing is
        // marked as pending.
        Assert.True(Game.Await(Profiles.SaveProfileAsync(new("Mina", "avatar_4", new() { ["level"] = "7" }))));
        Assert.True(NakamaProfileService.IsPublishPending);

        var loaded = Game.Await(Profiles.LoadMyProfileAsync());
        // The device copy keeps the name but not the metadata, so the level is gone.
        Assert.Equal(("Mina", 0), (loaded.DisplayName, loaded.MetaData.Count));
        // The device holds no profile of another player, so the default one is returned.
        Assert.Equal("GuestPlayer", Game.Await(Profiles.LoadProfileAsync("somebody")).DisplayName);
    }

    [Fact]
    public void SavingNoProfileFailsOnBothSides()
    {
        // Two errors are expected for one call, because the server side and the device side both
        // refuse a null profile.
        Game.Log.ExpectError("Invalid profile or missing user id");
        Game.Log.ExpectError("Local Save Failed: ");

        Assert.False(Game.Await(Profiles.SaveProfileAsync(null)));
    }
}
