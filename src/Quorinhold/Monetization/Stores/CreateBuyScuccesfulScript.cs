namespace Quorinhold.Monetization.Stores;

/// <summary>A way to buy without the transaction manager, on the object of the <see cref="PurchaseManager"/>.</summary>
sealed class CreateBuyScuccesfulScript : SceneSingleton<CreateBuyScuccesfulScript>
{
    public event Action<string>? onSuccsss;

    public void Buy(string p) => Owner.Require<PurchaseManager>().Buy(p);

    /// <summary>
    /// Has the transaction of this key run. Never bind it for a pack: that would start a second paid purchase.
    /// </summary>
    public void CreateEntity(string e)
    {
        Contexts.sharedInstance.core.CreateEntity().AddBuySuccessful(e);
        onSuccsss?.Invoke(e);
    }
}
