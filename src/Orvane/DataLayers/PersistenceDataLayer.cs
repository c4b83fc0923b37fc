namespace Orvane;

/// <summary>A data layer that loads from a persistence, and writes to it only when asked to.</summary>
public sealed class PersistenceDataLayer(IDataPersistence persistence, CatalogAsset? catalogAsset = null)
    : BaseMemoryDataLayer(catalogAsset)
{
    public IDataPersistence persistence { get; } = Guard.NotNull(persistence);

    /// <summary>Starts a new player when nothing is stored; any other failure to load rejects.</summary>
    public override void Initialize(Completer completer)
    {
        try
        {
            persistence.Load(data => completer.SettleWith(() => Load(data)), OnLoadFailed);
        }
        catch (Exception error)
        {
            completer.Reject(error);
        }

        void OnLoadFailed(Exception error)
        {
            if (error is FileNotFoundException)
                completer.SettleWith(() => Load(m_CatalogAsset.CreateDefaultData()));
            else
                completer.Reject(error);
        }
    }

    public Deferred Save()
    {
        var completer = Completer.Create(out var deferred);
        persistence.Save(GetData(), completer.Resolve, completer.Reject);
        return deferred;
    }
}
