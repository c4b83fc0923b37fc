/*
 * Fixes the exact text in which a profile is stored, and how missing or bad text is read.
 */
using System.Text.Json;
using Quorinhold.Meta.Profiles;

namespace Quorinhold.Tests.Meta;

public sealed class ProfileRecordTests : GameTest
{
    [Fact]
    public void The_stored_text_has_five_keys_in_order_and_no_metadata()
    {
        // The level is set to show that metadata is left out of the text. Persian letters must
        // stay unescaped, and empty fields must appear as null instead of being dropped.
        var profile = new VelmorProfileData("سارا", "avatar_4", new() { ["level"] = "3" }) { id = "u1" };

        var text = profile.ToString();

        Assert.Equal(
            """{"id":"u1","DisplayName":"سارا","UserName":null,"AvatarItemKey":"avatar_4","borderItemKey":null}""",
            text);
        var read = VelmorProfileData.ParseVelmorProfileData(text);
        Assert.Equal(text, read.ToString());
        Assert.Empty(read.MetaData);
    }

    [Fact]
    public void No_text_gives_a_copy_of_the_default_and_bad_text_an_error()
    {
        // The name is changed on one default profile before another is read. If both were the same
        // object, "changed" would turn up below.
        VelmorProfileData.ParseVelmorProfileData(null).DisplayName = "changed";

        var profile = VelmorProfileData.ParseVelmorProfileData("");

        Assert.Equal(("GuestPlayer", "frame_1"), (profile.DisplayName, profile.borderItemKey));
        Assert.ThrowsAny<JsonException>(() => VelmorProfileData.ParseVelmorProfileData("avatar_1"));
        // The text null is valid JSON, but it must raise an error like any bad text and not give
        // the default.
        Assert.ThrowsAny<JsonException>(() => VelmorProfileData.ParseVelmorProfileData("null"));
    }
}
