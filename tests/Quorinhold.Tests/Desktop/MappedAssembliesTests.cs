using Quorinhold.Desktop;

namespace Quorinhold.Tests.Desktop;

public sealed class MappedAssembliesTests
{
    /// <summary>
    /// Unmapping a page that the process has written, or that the runtime may yet write as it relocates an assembly
    /// loaded later, would lose what was written: only copies of the file may go.
    /// </summary>
    [Fact]
    public void OnlyMappingsThatHoldNothingOfTheProcessesOwnAreReturned()
    {
        (string Access, string Path, int Own, bool Returned)[] mappings =
        [
            ("r--s", "/game/Quorinhold.dll", 0, true),
            ("r-xp", "/game/Quorinhold.Desktop.r2r.dll", 0, true),
            ("r-xp", "/game/Quorinhold.Desktop.r2r.dll", 8, false),
            ("rw-p", "/game/Quorinhold.Desktop.r2r.dll", 0, false),
            ("r--p", "/game/Quorinhold.Desktop.r2r.dll", 0, false),
            ("r-xp", "/dotnet/System.Private.CoreLib.dll", 0, false),
            ("r--s", "/usr/share/fonts/Vazirmatn.ttf", 0, false),
            ("r-xp", "/usr/lib/libc.so.6", 0, false),
            ("rw-p", "", 0, false),
        ];
        var smaps = mappings.SelectMany((mapping, index) => new[]
        {
            $"{index + 1:x}0000-{index + 1:x}8000 {mapping.Access} 00000000 fe:00 {index}       {mapping.Path}",
            "Size:                 32 kB",
            "Rss:                  16 kB",
            $"Anonymous:            {mapping.Own} kB",
            "VmFlags: rd ex mr mw me sd",
        });

        var returned = MappedAssemblies.Returnable(smaps).ToList();

        Assert.Equal(
            mappings.Select((mapping, index) => (mapping, index)).Where(pair => pair.mapping.Returned)
                .Select(pair => (ulong)(pair.index + 1) << 16),
            returned.Select(mapping => mapping.Start));
        Assert.All(returned, mapping => Assert.Equal((0x8000UL, 16 * 1024L), (mapping.End - mapping.Start, mapping.Resident)));
    }

    /// <summary>The assemblies' metadata, read from files shared and read-only, goes, and the process runs on.</summary>
    [Fact]
    public void TheAssembliesPagesReadFromTheirFilesAreGivenBack()
    {
        if (!OperatingSystem.IsLinux())
            return;

        Assert.True(MappedAssemblies.ReturnFilePages() > 0);
        Assert.Contains(
            nameof(MappedAssembliesTests), typeof(MappedAssembliesTests).Assembly.GetTypes().Select(type => type.Name));
    }
}
