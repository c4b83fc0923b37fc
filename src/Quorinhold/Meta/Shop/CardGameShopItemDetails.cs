using System.Globalization;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Shop;

/// <summary>What one entry of the card game's shop shows and sells.</summary>
sealed class CardGameShopItemDetails : Component
{
    public required Image ShopItemIcon { get; init; }

    public required Image CurrencyIcon { get; init; }

    public required Label PriceValue { get; init; }

    /// <summary>Only on an emote's entry, whose icon address names a skeleton.</summary>
    public SceneObject? emoteHolder { get; init; }

    /// <summary>Only on a chat phrase's entry.</summary>
    public Label? ChatText { get; init; }

    public Skeleton? emote { get; private set; }

    public string TransactionKey { get; private set; } = "";

    public string ItemKey { get; private set; } = "";

    public List<string> tag { get; private set; } = [];

    /// <summary>Takes the keys and the price at once, so the entry works whatever becomes of its pictures.</summary>
    public async Task Init(CoreEntity entity)
    {
        var item = entity.shopItem;
        (TransactionKey, ItemKey, tag) = (item.TransactionKey, item.ItemKey, item.Tags);
        PriceValue.Text = item.Price.ToString(CultureInfo.InvariantCulture);
        await Task.WhenAll(ShowGoods(item.ShopIcon), Load(CurrencyIcon, item.ShopCurrencyIcon));
    }

    static async Task Load(Image image, string address) => image.Sprite = await Assets.LoadAsync<Sprite>(address);

    async Task ShowGoods(string address)
    {
        if (emoteHolder is not null)
        {
            emote = emoteHolder.Child("Emote").Add(Skeleton.Load(address));
        }
        else if (ChatText is not null)
        {
            var phrase = Contexts.sharedInstance.foundation.GetEntityWithCatalogKey(ItemKey)!.inventoryItemDefinition;
            ChatText.Localize($"Chat/{phrase.value[ZYVConstant.StaticProperties.LocalizationKey].AsString()}");
        }
        else
        {
            await Load(ShopItemIcon, address);
        }
    }
}
