namespace Velmor.Engine.Tests;

public sealed class StoredDataTests : EngineTest
{
    [Fact]
    public void Preferences_keep_their_types_and_reach_the_disk_without_being_asked()
    {
        var device = Device.Id;
        Preferences.SetString("name", "سارا");
        Preferences.SetInt("level", 7);
        // A whole number on purpose: it must still come back as a float and not as an int.
        Preferences.SetFloat("volume", 2);
        Run(1.1);
        Loop.WaitForOutside(TimeSpan.FromSeconds(30));

        Restart();

        Assert.Equal(("سارا", 7, 2f), (Preferences.GetString("name"), Preferences.GetInt("level"), Preferences.GetFloat("volume")));
        // "volume" exists only as a float, so asking for an int of that name finds nothing and
        // gives the fallback.
        Assert.Equal(-1, Preferences.GetInt("volume", -1));
        Assert.Equal(device, Device.Id);
    }

    [Fact]
    public void Preferences_that_the_disk_refuses_are_written_again_once_it_takes_them()
    {
        // Its draft cannot be made while a folder has its name.
        var draft = Directory.CreateDirectory(Path.Combine(DataFolder, "preferences.json.new"));
        Preferences.SetInt("level", 7);
        Run(1.1);
        Loop.WaitForOutside(TimeSpan.FromSeconds(30));
        Assert.NotNull(Preferences.WriteFailure);
        Assert.Single(TakeErrors(), error => error.Contains("will be tried again"));

        draft.Delete();
        // No value is set and Save is not called after the folder goes, so the level of 7 can
        // reach the disk only by the retry, which must come within these six seconds.
        Run(6);
        Loop.WaitForOutside(TimeSpan.FromSeconds(30));
        Assert.Null(Preferences.WriteFailure);
        Restart();

        Assert.Equal(7, Preferences.GetInt("level"));
    }

    [Fact]
    public void Damaged_preferences_are_set_aside_rather_than_overwritten()
    {
        var path = Path.Combine(DataFolder, "preferences.json");
        // JSON cut off in the middle. It is written before the test first touches Preferences, and
        // without a Restart, so it is found when they are first used.
        File.WriteAllText(path, "{\"Strings\":{\"a\"");

        Preferences.SetInt("fresh", 1);
        Preferences.Save();

        Assert.Equal(["fresh"], Preferences.Keys);
        Assert.Equal("{\"Strings\":{\"a\"", File.ReadAllText(path + ".damaged"));
    }

    /// <summary>
    /// Three ways to fail: no file at all, a file that Note.FromFile refuses, and a readable file
    /// outside the content folder, which must fail for its address alone.
    /// </summary>
    [Theory]
    [InlineData("notes/missing")]
    [InlineData("notes/empty")]
    [InlineData("../preferences")]
    public void An_asset_that_fails_gives_null_to_callbacks_and_faults_awaiters(string address)
    {
        WriteContent("notes/empty.txt", "");
        WriteContent("../preferences.json", "{}");
        Note? delivered = new("untouched");
        Loop.Enter();

        Assets.Load<Note>(address, note => delivered = note);
        var awaited = Assets.LoadAsync<Note>(address);
        Step();

        // The callback must have run, since the variable began as a note. Both requests together
        // log a single error.
        Assert.Null(delivered);
        Assert.IsType<AssetException>(awaited.Exception?.InnerException);
        Assert.Contains(address, Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Texts_follow_the_selected_language_and_a_missing_one_is_an_error()
    {
        WriteContent("strings/Test.json", """{ "coins": { "en": "{0} coins", "fa": "{0} سکه" } }""");
        var seen = new List<string> { Locales.Text("Test/coins", 1.5) };
        Locales.Changed += _ => seen.Add(Locales.Text("Test/coins", 2));

        Locales.Selected = Locale.Persian;
        // Selecting the same language again must not raise Changed, or a third text would be seen.
        Locales.Selected = Locale.Persian;

        Assert.Equal(["1.5 coins", "2 سکه"], seen);
        // A text that is missing comes back as its own key.
        Assert.Equal("Test/gems", Locales.Text("Test/gems"));
        Assert.Single(TakeErrors());
    }

    sealed record Note(string Text) : IAsset<Note>
    {
        public static Note FromFile(string address, string path) =>
            File.ReadAllText(path) is { Length: > 0 } text ? new(text) : throw new InvalidDataException("It is empty.");
    }
}
