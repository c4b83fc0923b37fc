/*
 * Checks that VectorArt keeps what it has read from an SVG in a folder and draws the same from the
 * kept copy. KeepIn sets that folder for the whole process; xUnit makes a new instance for each
 * test, so each starts with an empty folder. A first call of Prepared fills the folder, and a
 * later one finds what the first left there.
 */
using System.Text;
using SkiaSharp;

namespace Velmor.Engine.Tests.Ui;

public sealed class KeptPictureTests : IDisposable
{
    static readonly byte[] Art = LayeredArt.Bytes;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kept-pictures-");

    public KeptPictureTests() => VectorArt.KeepIn(folder.FullName);

    public void Dispose()
    {
        // Keeping is turned off before the folder is deleted, so that later pictures are not kept
        // in a folder that is gone.
        VectorArt.KeepIn(null);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_picture_read_in_a_run_before_is_drawn_the_same_from_what_it_kept_with_little_garbage()
    {
        var (read, readGarbage) = Prepared();
        var (kept, keptGarbage) = Prepared();

        Assert.Equal(Pixels(read), Pixels(kept));
        // The kept copy must cost less than a tenth of what reading the SVG allocates.
        Assert.True(keptGarbage * 10 < readGarbage, $"Reading made {readGarbage} bytes, the kept copy {keptGarbage}.");
    }

    [Fact]
    public void A_damaged_kept_picture_is_read_again_and_kept_anew()
    {
        var (read, _) = Prepared();
        var kept = Assert.Single(folder.GetFiles("*.skp", SearchOption.AllDirectories));
        // The start of the SVG's text, which is no valid kept picture.
        File.WriteAllBytes(kept.FullName, Art[..64]);

        var (again, _) = Prepared();

        Assert.Equal(Pixels(read), Pixels(again));
        // Any other length shows that the damaged file was replaced.
        Assert.NotEqual(64, new FileInfo(kept.FullName).Length);
    }

    [Fact]
    public void What_older_libraries_kept_goes_and_what_these_keep_stays()
    {
        Prepared();
        var older = Directory.CreateDirectory(Path.Combine(folder.FullName, "older-libraries"));
        File.WriteAllBytes(Path.Combine(older.FullName, "picture.skp"), Art);

        VectorArt.KeepIn(folder.FullName);
        Prepared();

        Assert.False(Directory.Exists(older.FullName), "The readings of other libraries' versions stay.");
        Assert.Single(folder.GetFiles("*.skp", SearchOption.AllDirectories));
    }

    static (VectorArt Art, long Garbage) Prepared()
    {
        var art = VectorArt.Open("art", Art)!;
        // Counts only managed memory allocated on this thread, and only by Prepare, since Open
        // comes before it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        art.Prepare();
        return (art, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static byte[] Pixels(VectorArt art)
    {
        // The art's 100 by 160 view box at a scale of 2.
        using var bitmap = new SKBitmap(200, 320);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Scale(2);
            art.Draw(canvas);
        }

        return bitmap.Bytes;
    }
}
