/*
 * Drives the profile form from the main menu of an online game. Tests pick looks, submit names,
 * and compare the result with the client's state, the worn items and the profile on the server.
 * Submit writes straight into the name field and presses the button, so the form must be open
 * before it is called.
 */
using Quorinhold.Backend;
using Quorinhold.Meta.Profiles;
using Quorinhold.Meta.Shop;
using Quorinhold.Tests.Backend;

namespace Quorinhold.Tests.Meta;

public class ProfileScreenTests() : MenuTest(Online)
{
    [Fact]
    public void ASubmitPublishesTheNameIfItFitsAndWhatWasPicked()
    {
        Purchase("buyFrame2");
        Tap("Profile", "UserDetails/avatar_4/Pick", "UserDetails/frame_2/Pick");
        // Picking alone changes nothing that is worn; the change waits for the submit.
        Assert.Equal("avatar_1", Equipment.Worn("Avatar"));

        // Twelve characters, counting the invisible joiner mark and the space, which is the
        // longest name accepted here.
        const string twelve = "شیرین‌بانو ۱";
        (string, string)[] names = [("abc", "abc"), ("ab", "abc"), (twelve, twelve), ("thirteen char", twelve)];
        // Names of 3 and 12 characters are kept. Those of 2 and 13 are refused and leave the
        // previous name: "ab" leaves "abc".
        foreach (var (typed, kept) in names)
        {
            Submit(typed);
            Assert.Equal(kept, Core.nickName.value);
        }

        var userId = VelmorNakamaService.Required.UserId;
        // Loaded through a new service by user id, so the check does not rest on what the form
        // holds.
        var published = Game.Await(new NakamaProfileService().LoadProfileAsync(userId));
        Assert.Equal(
            (twelve, "avatar_4", "frame_2", userId),
            (published.DisplayName, published.AvatarItemKey, published.borderItemKey, published.UserName));
        Assert.Equal("0", published.MetaData["level"]);
        Assert.Equal("art/frames/frame_2", Stage.Find<UserProfileView>()!.Frame.Sprite?.Name);

        Tap("CopyId");
        Assert.Equal(userId, Input.Current.Clipboard.Text);
    }

    [Fact]
    public void AnOldPickDoesNotUndoWhatWasEquippedInTheShop()
    {
        Purchase("buyAvatar2");
        // The pick is left by Back without a submit. The later submit must not bring avatar_4 back
        // over the avatar chosen in the shop.
        Tap("Profile", "UserDetails/avatar_4/Pick", "UserDetails/Back");
        Tap("Shop", "shop/avatar_2", "shop/Back", "Profile");

        Submit("Nima");

        Assert.Equal("avatar_2", Equipment.Worn("Avatar"));
    }

    [Fact]
    public void WithNoFrameEquippedNothingIsPublished()
    {
        // Taking off the starting frame leaves no frame worn. The submit must then leave the saved
        // profile at its default name.
        Core.GetEntityWithGameCatalogItem("frame_1")!.isGameEquippedItem = false;
        Tap("Profile");

        Submit("Nima");

        Assert.Equal("GuestPlayer", Game.Await(new LocalProfileService().LoadMyProfileAsync()).DisplayName);
    }

    [Fact]
    public void TheStartingNameIsOfferedInTheSelectedLanguageAndStaysTheStartingNameIfLeft()
    {
        // The form shows a translation of the starting name. If it is submitted untouched, the
        // stored name must stay the original text and not become the Persian one.
        Locales.Selected = Locale.Persian;
        Tap("Profile");
        Assert.Equal("بازیکن مهمان", Stage.Find<ProfileForm>()!.Nickname.Text);

        Tap("UserDetails/Submit");

        Assert.Equal("Guest PLayer", Core.nickName.value);
    }

    [Fact]
    public void ANameSubmittedWithTheServerDownReachesItOnceItIsBackAndAlsoAfterARestart()
    {
        string[] Published() => [.. Game.Query($"SELECT display_name FROM game_users")];
        Tap("Profile");
        Game.Server!.Stop();
        Submit("Nima");
        // The player sees the usual saved message although the server is down.
        Assert.Equal([Locales.Text("Profile/saved")], Game.TextsOf("ToastText"));

        Game.Server.Start();
        Game.Until(() => Published().Contains("Nima"), seconds: 90);

        // The second round also restarts the game before the server returns, so the waiting name
        // has to outlive the running game.
        Game.Server.Stop();
        Submit("Shirin");
        Game.Restart();
        Game.Server.Start();
        Game.Until(() => Published().Contains("Shirin"), seconds: 90);
        Assert.DoesNotContain("Nima", Published());
    }

    void Submit(string name)
    {
        Stage.Find<ProfileForm>()!.Nickname.Text = name;
        Tap("UserDetails/Submit");
    }
}
