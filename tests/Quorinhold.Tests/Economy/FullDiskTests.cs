/*
 * Runs the save service and its notice in a scene of their own, over a disk that can be told to
 * refuse writes. A test first saves 500 on a working disk, then sets Failure and changes the value
 * to 540. What the notice says, and which value a new run reads, show how the refusal was handled.
 */
using Quorinhold.Economy;
using Quorinhold.Pilot.Headless;
using Quorinhold.Scenes;
using Quorinhold.Scenes.Shell;
using Velmor.Engine;

namespace Quorinhold.Tests.Economy;

/// <summary>The save's disk fills up while the game runs, and has room again later.</summary>
public sealed class FullDiskTests : GameTest
{
    readonly FullDisk disk = new();

    /// <summary>
    /// The service is given this very disk object, so a test can change Failure while the service
    /// is using it.
    /// </summary>
    public FullDiskTests() => StartScene(() => SaveNotice.Build(Service.Add(new ZYVSaveService
    {
        File = new SaveFile(Path.Combine(Device.DataFolder, ZYVSaveService.FileName), disk),
    })));

    static IZYVSaveService Save => ZYVService.PlayerPrefs;

    /// <summary>
    /// The first two cases name the full disk, in either language; any other write error gets the
    /// general message.
    /// </summary>
    [Theory]
    [InlineData("en", true, "The disk is full: your progress can't be saved until you free some space.")]
    [InlineData("fa", true, "حافظه پر است: تا کمی فضا آزاد نکنید، پیشرفت شما ذخیره نمی‌شود.")]
    [InlineData("en", false, "Your progress can't be saved on this device right now; the game keeps trying.")]
    public void ThePlayerIsToldAtOnceAndWhatIsHeldIsSavedOnceTheDiskTakesIt(string locale, bool isFull, string told)
    {
        Locales.Selected = Locales.Find(locale)!;
        Save.SetInt("coins", 500);
        Save.PerformSave();
        disk.Failure = isFull ? FullDisk.NoSpace() : new IOException("Input/output error");

        // PerformSave is not called this time: the game has to try the write, and notice its
        // failure, by itself.
        Save.SetInt("coins", 540);
        Game.Until("NotSaved", seconds: 6);
        Game.Wait(0.5);
        Assert.Equal([told], Game.TextsOf("NotSaved"));

        // Nothing else changes: the game writes again by itself, and the notice stays while the disk refuses.
        Game.Wait(20);
        Assert.True(Game.Sees("NotSaved"));
        disk.Failure = null;
        Game.UntilGone("NotSaved", seconds: 6);

        // The disk took the retried write before the notice went, so 540 must be found without any
        // saving at the close.
        Game.Crash(mode: CrashMode.Hard);
        Assert.Equal(540, Save.GetInt("coins"));
        Assert.False(Game.Sees("NotSaved"));
    }

    [Fact]
    public void AGameClosedOnAFullDiskKeepsWhatWasSavedBefore()
    {
        Save.SetInt("coins", 500);
        Save.PerformSave();
        disk.Failure = FullDisk.NoSpace();
        Save.SetInt("coins", 540);

        // The disk still refuses as the game closes, so 540 is lost and the file keeps 500.
        // Reading works throughout, because Failure affects just Write.
        Game.Restart();

        Assert.Equal(500, Save.GetInt("coins"));
        Assert.Null(Save.WriteFailure);
    }

    /// <summary>The device's disk, whose writes fail as one with no room left does while it has a failure.</summary>
    sealed class FullDisk : IFileStore
    {
        readonly IFileStore disk = DiskFileStore.Instance;

        public Exception? Failure { get; set; }

        /// <summary>As the runtime reports ENOSPC on Unix.</summary>
        public static IOException NoSpace() => new("No space left on device", 28);

        public bool Exists(string path) => disk.Exists(path);

        public byte[] Read(string path) => disk.Read(path);

        public void Write(string path, byte[] contents)
        {
            // Throws before the real disk is touched, so the earlier file stays whole. Failure is
            // looked at on each write, so setting it to null lets the next one through.
            if (Failure is { } failure)
                throw failure;
            disk.Write(path, contents);
        }

        public void Move(string from, string to) => disk.Move(from, to);

        public void Delete(string path) => disk.Delete(path);

        public IEnumerable<string> PathsStartingWith(string prefix) => disk.PathsStartingWith(prefix);
    }
}
