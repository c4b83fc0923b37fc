namespace Quorinhold.Backend.CloudSave;

/// <summary>A whole save at one moment.</summary>
/// <param name="Payload">The economy data as JSON.</param>
/// <param name="Generation">The save file's flush counter.</param>
sealed record SaveSnapshot(string Payload, int Generation, IReadOnlyList<NakamaZYVPrefsProjection.Entry> Prefs)
{
    public bool HasSameContent(SaveSnapshot? other) => Payload == other?.Payload && Prefs.SequenceEqual(other.Prefs);
}
