/*
 * Builds one purchase popup that serves every kind of shop item. Its stage and captions hold the
 * parts for the different kinds, many of them hidden at first, and BuyItemView receives them all
 * to fill and switch. The popup opens on the signal named by that view, and the buy button calls
 * the input service. OwnedBoostersView separately writes the owned line and reports through a
 * toast.
 */
using Quorinhold.App.Menu;
using Quorinhold.Hokm;
using Quorinhold.Meta.Shop;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shop;

/// <summary>One item in a pool of light, with what it is for and a button that buys it.</summary>
static class BuyPopup
{
    public static void Build(InputService input)
    {
        var popup = new Popup("Shop", "BuyItem", "Shop/buyTitle").ShowOn(HokmSignals.Category, BuyItemView.Signal);
        var stage = popup.Body.Box("Stage").Sized(0, 520);
        stage.Picture("art/ui/rays", 600).Tinted(Color.White.WithAlpha(0.6f)).With(new Spin { Speed = 14 });

        // Pictures are shown at their own size, which is small for a window.
        var lens = stage.Box("Lens");
        // Scales the icon and its frame together, as the frame is the icon's child: 256 becomes
        // 345.6 and 324 becomes 437.4.
        lens.Scale = new(1.35f);
        var icon = lens.Picture(null, 256);
        var frame = icon.Picture("art/frames/frame_1", 324).Named("Frame");
        var (quantity, count) = stage.CountPlate(60);
        quantity.At(Anchor.Bottom);
        var (hours, hourCount) = stage.HoursPlate(60);
        // The hours plate has the same anchor as the quantity plate, so it starts hidden to keep
        // them from overlapping.
        hours.At(Anchor.Bottom).Inactive();
        var chat = stage.Card(Surface.Paper).Named("Chat").Wide(640).Inactive();

        // The captions overlap in this box of fixed height, so changing from one to another does
        // not move the rows below.
        var captions = popup.Body.Box("Captions").Sized(0, 200);
        var owned = popup.Body.Value("", TextStyle.Heading with { Size = 42, Color = Palette.Mist }).Named("Owned")
            .OneLine().Sized(0, 60);
        popup.Root.Add(new OwnedBoostersView { Owned = owned, Confirm = text => Toast.Show(text) });
        var slot = popup.Body.Box("Action").Sized(0, 140);
        var buy = slot.Button("Buy", "Shop/buy", input.OnClickBuyItem).Sized(560, 140);
        var price = buy.Amount(null, "", TextStyle.Number with { Size = 56, Color = Tone.Primary.Ink, Finish = null });
        // Takes the buy button's place in the slot, which keeps its 140 height whichever of the
        // two is shown.
        slot.Text("Shop/bought", TextStyle.Heading with { Size = 44, Color = Palette.Saffron }).Named("Bought")
            .Stretched().InPlaceOf(buy);

        popup.Root.Add(new BuyItemView
        {
            Icon = icon,
            Frame = frame,
            PriceIcon = price.Icon,
            PriceValue = price.Label,
            BuyButton = buy,
            ItemQuantity = quantity,
            QuantityValue = count,
            Hours = hours,
            HoursValue = hourCount,
            LableBackCard = Caption("Shop/cardBack"),
            LableAvatr = Caption("Shop/avatar"),
            Lableframe = Caption("Shop/frame"),
            LableBackground = Caption("Shop/table"),
            LableBooster = Caption("Boosters/xp"),
            LableProtector = Caption("Boosters/trophy"),
            LableEmote = Caption("Shop/emote"),
            LableChat = Caption("Shop/phrase"),
            EmoteHolder = stage.Box("Emote").Inactive(),
            chat = chat,
            chatText = chat.Value("", TextStyle.Ink),
        });

        // Makes a hidden title with a hint below it. The hint's key is the title's key plus
        // "Hint", so "Shop/avatar" also needs "Shop/avatarHint".
        SceneObject Caption(string key)
        {
            var caption = captions.Box("Caption").Stretched().AsColumn(4).Inactive();
            caption.Text(key, TextStyle.Title).OneLine();
            caption.Text($"{key}Hint", TextStyle.Small with { Size = 38 });
            return caption;
        }
    }
}
