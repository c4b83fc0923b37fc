using System.Globalization;

namespace Quorinhold.Economy;

/// <summary>The profile screen's two lists.</summary>
sealed class ProfileToggleGroups : Component
{
    public required ToggleGroup AvatarTG { get; init; }

    public required ToggleGroup FrameTG { get; init; }
}

/// <summary>Which catalog item an entry of a list stands for.</summary>
sealed class ItemDetails : Component
{
    public required Image Icon { get; init; }

    public Label? PriceValue { get; init; }

    public string Key { get; set; } = "";

    public List<string> tag { get; private set; } = [];

    /// <summary>Takes the keys at once and the picture when it has loaded. A price of zero is not written.</summary>
    public async Task Init(FoundationEntity item, int Price = 0)
    {
        var definition = item.inventoryItemDefinition.value;
        (Key, tag) = (definition.key, item.tags.values);
        if (Price != 0)
            PriceValue?.Text = Price.ToString(CultureInfo.InvariantCulture);
        Icon.Sprite = await definition.GetAsyncStaticProperty<Sprite>(ZYVConstant.StaticProperties.Image);
    }
}

/// <summary>Shows whether an item is owned and whether it is worn.</summary>
sealed class InventoryItemView : Component, IGameEquippedItemListener, IGameInventoryItemListener
{
    public required Toggle Toggle { get; init; }

    /// <summary>Active only while the item is owned.</summary>
    public required SceneObject item { get; init; }

    public void iInitListener(CoreEntity entity)
    {
        Owner.Link(entity);
        entity.AddGameEquippedItemListener(this);
        entity.AddGameInventoryItemListener(this);
    }

    public void SetItemFirstState(CoreEntity entity)
    {
        item.Active = entity.isGameInventoryItem;
        if (entity.isGameEquippedItem)
            Toggle.IsOn = true;
    }

    public void OnGameEquippedItem(CoreEntity entity) => Toggle.IsOn = true;

    public void OnGameInventoryItem(CoreEntity entity) => item.Active = true;

    protected override void OnDestroy() => Owner.Unlink();
}
