namespace Quorinhold.Meta.Shop;

/// <summary>What one entry of the card game's shop shows and sells.</summary>
sealed class CardGameShopItemDetails : Component
{
    public string TransactionKey { get; set; } = "";
    public string ItemKey { get; set; } = "";
    public List<string> tag { get; set; } = [];
}
