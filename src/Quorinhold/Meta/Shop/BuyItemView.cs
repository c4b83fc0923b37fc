/*
 * Fills the buy popup from the shop entry that was tapped and reacts to the outcome of the
 * purchase. A tap puts the entry into the core context, which calls OnAnyItemDetailforBuy; that
 * sets the caption, goods, price, quantity and hours, and sends the signal once all is filled in.
 * The entry is remembered, because the success callback brings only an entity. Success animates
 * the icon and decides whether the button stays, while failure raises the flag for the notice
 * about missing currency.
 */
using System.Globalization;
using Quorinhold.Economy;
using Quorinhold.Hokm;
using Tag = Quorinhold.Economy.ZYVConstant.Tag;

namespace Quorinhold.Meta.Shop;

/// <summary>The popup that offers the tapped shop entry for sale.</summary>
sealed class BuyItemView
    : CoreView, IAnyItemDetailforBuyListener, IAnyBuyItemIsSuccessFullyListener, IAnyBuyItemIsFailedListener
{
    public const string Signal = "ShowBuyItemView";

    const string EmoteClip = "animation";

    CardGameShopItemDetails? _cardGameShopItemDetails;

    public required Image Icon { get; init; }

    /// <summary>Drawn around avatars only.</summary>
    public required Image Frame { get; init; }

    public required Image PriceIcon { get; init; }

    public required Label PriceValue { get; init; }

    public required Button BuyButton { get; init; }

    public required SceneObject ItemQuantity { get; init; }

    public required Label QuantityValue { get; init; }

    /// <summary>Shows how long a timed booster lasts, which its picture tells only by a wedge of the dial.</summary>
    public required SceneObject Hours { get; init; }

    public required Label HoursValue { get; init; }

    public required SceneObject LableBackCard { get; init; }
    public required SceneObject LableAvatr { get; init; }
    public required SceneObject Lableframe { get; init; }
    public required SceneObject LableBackground { get; init; }
    public required SceneObject LableBooster { get; init; }
    public required SceneObject LableProtector { get; init; }
    public required SceneObject LableEmote { get; init; }
    public required SceneObject LableChat { get; init; }

    public required SceneObject EmoteHolder { get; init; }

    public required SceneObject chat { get; init; }

    public required Label chatText { get; init; }

    public void OnAnyItemDetailforBuy(CoreEntity entity, CardGameShopItemDetails value, bool wantToBuy)
    {
        _cardGameShopItemDetails = value;
        ShowCaption(value.tag);
        ShowGoods(value);
        (PriceIcon.Sprite, PriceValue.Text) = (value.CurrencyIcon.Sprite, value.PriceValue.Text);
        // A bought item other than a booster has hidden the button, so each new entry must bring
        // it back.
        BuyButton.Owner.Active = true;

        var item = Core.GetEntityWithShopItem(value.TransactionKey);
        // Must be set before ShowHours, which reads it to decide whether to look up an offer. An
        // entry with no matching item hides the quantity.
        ItemQuantity.Active = item is { hasShopItemQuantityForBuy: true };
        if (item is { hasShopItemQuantityForBuy: true })
            QuantityValue.Text = item.shopItemQuantityForBuy.value.ToString(CultureInfo.InvariantCulture);
        ShowHours(value);
        HokmSignals.Send(Signal);
    }

    public void OnAnyBuyItemIsSuccessFully(CoreEntity entity)
    {
        ShopSounds.Bought();
        BuyButton.Interactable = false;
        // Only a booster can be bought again from the same popup; for anything else the button
        // goes away.
        BuyButton.Owner.Active = _cardGameShopItemDetails?.tag.Contains(Tag.Booster) == true;
        // The button takes taps again only when both tweens are done: the icon grows to 1.2, then
        // shrinks back to 1.
        Icon.Owner.ScaleTo(1.2f, 1)
            .OnComplete(() => Icon.Owner.ScaleTo(1, 0.7f).OnComplete(() => BuyButton.Interactable = true));
    }

    public void OnAnyBuyItemIsFailed(CoreEntity entity) => Core.isShowNotEnoughCurrency = true;

    protected override void OnCreate()
    {
        Listeners.AddAnyItemDetailforBuyListener(this);
        Listeners.AddAnyBuyItemIsSuccessFullyListener(this);
        Listeners.AddAnyBuyItemIsFailedListener(this);
    }

    void ShowHours(CardGameShopItemDetails details)
    {
        // An entry sold by quantity never shows hours, so its offer is not looked up. With no
        // offer, or one without the hour property, the hours stay hidden.
        var offer = ItemQuantity.Active ? null : Contexts.sharedInstance.foundation.FindOffer(details.TransactionKey);
        Hours.Active = offer?.HasStaticProperty(ZYVConstant.StaticProperties.ActiveHour) == true;
        if (Hours.Active)
            HoursValue.Text = offer![ZYVConstant.StaticProperties.ActiveHour].AsString();
    }

    void ShowCaption(List<string> tags)
    {
        (string Tag, SceneObject Label)[] captions =
        [
            (Tag.BackCard, LableBackCard), (Tag.Avatar, LableAvatr), (Tag.Frame, Lableframe),
            (Tag.Background, LableBackground), (Tag.xp, LableBooster), (Tag.Trophy, LableProtector),
            (Tag.Emote, LableEmote), (Tag.Chat, LableChat),
        ];
        // The first match in the order above wins: tags with both Avatar and Frame light up only
        // LableAvatr. With no match the result is an empty pair that equals no caption, so all
        // labels are switched off.
        var shown = Array.Find(captions, caption => tags.Contains(caption.Tag));
        foreach (var caption in captions)
            caption.Label.Active = caption == shown;
    }

    void ShowGoods(CardGameShopItemDetails details)
    {
        var picture = details.ShopItemIcon;
        (Icon.Sprite, Icon.CornerRadius) = (picture.Sprite, picture.CornerRadius);
        // Takes the sprite's own size; while the entry has no sprite yet, the icon keeps its
        // present size.
        Icon.Owner.SizeDelta = picture.Sprite?.Size ?? Icon.Owner.SizeDelta;
        Frame.Enabled = details.tag.Contains(Tag.Avatar);

        // Removes the skeleton left by the previous entry, which would otherwise remain beside the
        // new one.
        EmoteHolder.DestroyChildren();
        (EmoteHolder.Active, chat.Active) = (details.emote is not null, details.ChatText is not null);
        // The plain picture gives way to an emote or a chat phrase, so it is drawn only when the
        // entry has neither.
        Icon.Enabled = !EmoteHolder.Active && !chat.Active;
        chatText.Text = details.ChatText?.Text ?? "";
        if (details.emote is { } emote)
            PlayEmote(EmoteHolder.Child("Emote").Add(new Skeleton(emote.Data)));
    }

    static void PlayEmote(Skeleton skeletonAnimation)
    {
        var clip = skeletonAnimation.Track.Set(EmoteClip).Clip;
        // Holds the last pose for a moment before resetting: a clip of 2 seconds is cleared after
        // 3.
        skeletonAnimation.After(clip.Duration + 1, () =>
        {
            skeletonAnimation.Track.Clear();
            skeletonAnimation.SetToSetupPose();
        });
    }
}
