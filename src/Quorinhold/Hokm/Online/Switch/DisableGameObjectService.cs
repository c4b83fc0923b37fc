namespace Quorinhold.Hokm.Online.Switch;

/// <summary>The objects that remote configuration can withdraw.</summary>
enum DisableNames { OnlineBtn = 0, S, a }

sealed record GamobjectData(DisableNames name, SceneObject Target);

/// <summary>Shows and hides scene objects by name, for systems that have no reference to them.</summary>
sealed class DisableGameObjectService : PersistentSingleton<DisableGameObjectService>
{
    readonly List<GamobjectData> records = [];

    public void Add(GamobjectData record) => records.Add(record);

    public void EnableGameobject(DisableNames name) => Find(name)?.Active = true;

    public void DisableGameobject(DisableNames name) => Find(name)?.Active = false;

    // The service outlives the scenes of the objects that it switches.
    SceneObject? Find(DisableNames name)
    {
        records.RemoveAll(record => record.Target.IsDestroyed);
        return records.Find(record => record.name == name)?.Target;
    }
}

/// <summary>Marks the online button, which stays hidden until remote configuration allows online play.</summary>
sealed class DisableGameObjectInCafeBazaar : Component
{
    protected override void OnCreate()
    {
        DisableGameObjectService.Required.Add(new GamobjectData(DisableNames.OnlineBtn, Owner));
        Owner.Active = Contexts.sharedInstance.core.isOnlineButtonState;
    }
}
