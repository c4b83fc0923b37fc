using System.Runtime.InteropServices;

namespace Quorinhold.Desktop;

/// <summary>
/// The pages of assembly files that the process has read, which stay counted as its own however long ago they were
/// read. The system maps a file's pages 64 KB at a time around each one that is read, and the code compiled ahead for
/// the published game is one image of some 60 MB in which what runs lies scattered: tens of megabytes of it stay
/// mapped after a few matches, though a screen at rest needs little of it.
/// </summary>
static partial class MappedAssemblies
{
    const int DontNeed = 4;

    /// <summary>
    /// Unmaps the assemblies' pages that are only copies of the file: they stay in the system's cache, and the next
    /// read of one maps it again without going to the disk. Only mappings that cannot hold a page of the process's own
    /// are touched: those shared and read-only (assemblies' metadata), and the code of the image compiled ahead, which
    /// the runtime maps and relocates before the game's code begins and never writes. Returns the bytes unmapped.
    /// </summary>
    public static long ReturnFilePages()
    {
        if (!OperatingSystem.IsLinux())
            return 0;

        long returned = 0;
        foreach (var mapping in Readable())
        {
            if (Advise((nint)mapping.Start, (nuint)(mapping.End - mapping.Start), DontNeed) == 0)
                returned += mapping.Resident;
        }

        return returned;
    }

    internal readonly record struct Mapping(ulong Start, ulong End, string Access, string Path, long Resident, long Own);

    /// <summary>The mappings that <see cref="ReturnFilePages"/> unmaps, from a listing like /proc/self/smaps.</summary>
    internal static IEnumerable<Mapping> Returnable(IEnumerable<string> smaps) =>
        Parse(smaps).Where(mapping => mapping.Path.EndsWith(".dll", StringComparison.Ordinal) && mapping.Own == 0
            && (mapping.Access == "r--s" || (mapping.Access == "r-xp" && mapping.Path.EndsWith(".r2r.dll", StringComparison.Ordinal))));

    static IEnumerable<Mapping> Readable()
    {
        try
        {
            // Read as a stream: the listing has some 25 lines for each of a thousand or more mappings.
            return Returnable(File.ReadLines("/proc/self/smaps")).ToList();
        }
        catch (IOException)
        {
            return [];
        }
    }

    static IEnumerable<Mapping> Parse(IEnumerable<string> smaps)
    {
        Mapping? current = null;
        foreach (var line in smaps)
        {
            // A mapping's line begins with its address; the lines of its figures, with a capitalised name.
            if (line.Length > 0 && char.IsAsciiHexDigitLower(line[0]))
            {
                if (current is { } done)
                    yield return done;
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var dash = fields[0].IndexOf('-');
                current = new Mapping(
                    Convert.ToUInt64(fields[0][..dash], 16), Convert.ToUInt64(fields[0][(dash + 1)..], 16), fields[1],
                    fields.Length == 6 ? fields[5].Trim() : "", 0, 0);
            }
            else if (current is { } mapping && line.StartsWith("Rss:", StringComparison.Ordinal))
                current = mapping with { Resident = Kilobytes(line) };
            else if (current is { } owner && line.StartsWith("Anonymous:", StringComparison.Ordinal))
                current = owner with { Own = Kilobytes(line) };
        }

        if (current is { } last)
            yield return last;
    }

    static long Kilobytes(string line) =>
        long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim()) * 1024;

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);
}
