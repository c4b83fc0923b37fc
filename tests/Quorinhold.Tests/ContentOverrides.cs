namespace Quorinhold.Tests;

/// <summary>A temporary folder whose files take the place of shipped ones.</summary>
sealed class ContentOverrides : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("quorinhold-content-").FullName;

    /// <summary>A run finds only the addresses that exist when it starts.</summary>
    public ContentOverrides With(string address, string json)
    {
        var file = new FileInfo(Path.Combine(Folder, $"{address}.json"));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, json);
        return this;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
