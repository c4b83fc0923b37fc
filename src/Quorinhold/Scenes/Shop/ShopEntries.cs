/*
 * Defines the templates for shop tiles and the small plates that show a count or a number of
 * hours. The five templates share Entry, which builds the button, the price, "Use" and "In use"
 * plates and the components, and differ in their click handler and in the function that draws the
 * picture. Entry runs that function first and passes the image it returns to the item details.
 * BoosterStage also adds a view of its own to the tile. CountPlate and HoursPlate serve other
 * popups as well.
 */
using Quorinhold.Meta.Shop;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shop;

/// <summary>The shop's tiles: a picture above its price, which gives way to "Use" and then to "In use".</summary>
static class ShopEntries
{
    /// <summary>
    /// The stage loses 12 + 84 + 30 = 126 of a tile's height. That leaves 284 here, enough for the
    /// 270 avatar, and 344 in a tall tile, enough for the 322 card back.
    /// </summary>
    public const float Height = 410;
    public const float TallHeight = 470;

    const float PictureSize = 256;
    const float PlateHeight = 84;

    /// <summary>
    /// The function returns the face inside the avatar, because that is the image to be replaced
    /// with the item's picture.
    /// </summary>
    public static readonly Template Avatar = Entry(
        inputs => inputs.SelectAvatar, stage => stage.Avatar(PictureSize + 14, null).Face);

    public static readonly Template Frame = Entry(inputs => inputs.SelectFrame, stage =>
    {
        // A figure on a disc of 256 * 0.8 = 204.8, added before the frame so that it lies beneath
        // it and shows what the frame surrounds.
        stage.Box("Hole").Sized(PictureSize * 0.8f).On(Surface.Pill).Icon("user", 130).Tinted(Palette.FeltLight);
        return stage.Picture(null, PictureSize);
    });

    public static readonly Template CardBack = Entry(inputs => inputs.SelectBacKCard, stage =>
    {
        // Entry looks this picture up by the name "CardBack" for the inventory view, so the two
        // names must stay the same.
        var back = stage.Picture(null, 230, 322).Named("CardBack");
        back.Owner.Scale = new(0.92f);
        return back;
    });

    public static readonly Template Table = Entry(inputs => inputs.SelectBackground, stage =>
    {
        var table = stage.Picture(null, PictureSize);
        table.CornerRadius = 26;
        return table;
    });

    public static readonly Template Booster = Entry(inputs => inputs.SelectBooster, BoosterStage);

    /// <summary>A small plate with a count on it, such as the size of a pack.</summary>
    public static (SceneObject Plate, Label Count) CountPlate(this INode parent, float size = 44)
    {
        // Fixed left to right, so that the "X" stays before the number in either language.
        var plate = parent.Row(2).Named("Quantity").On(Surface.Paper with { Radius = Surface.Round, Depth = 4 })
            .Padded(new Insets(26, 0, 26, 2)).LeftToRight();
        var style = TextStyle.Number with { Size = size, Color = Palette.Ink, Finish = null };
        // A count reads as the booster offers write theirs, whose "X5" is one Latin word in either language.
        plate.Value("X", style);
        var count = plate.Value("", style).Named("Count");
        count.LocalDigits = false;
        return (plate, count);
    }

    /// <summary>The hours that a timed booster lasts, read in the selected language's order.</summary>
    public static (SceneObject Plate, Label Count) HoursPlate(this INode parent, float size = 44)
    {
        var plate = parent.Row(10).Named("Hours").On(Surface.Paper with { Radius = Surface.Round, Depth = 4 })
            .Padded(new Insets(26, 0, 26, 2));
        var count = plate.Value("", TextStyle.Number with { Size = size, Color = Palette.Ink, Finish = null });
        // The word is set at 0.8 of the number's size: 48 beside a 60, or 35.2 beside the default
        // 44.
        plate.Text("Shop/hours", TextStyle.Heading with { Size = size * 0.8f, Color = Palette.Ink });
        return (plate, count.Named("Count"));
    }

    /// <summary>
    /// Builds a tile in an order that matters: the button first, then the picture inside its stage,
    /// then the plates, and last the components that need references to them.
    /// </summary>
    static Template Entry(Func<CardGameShopItemInputs, Action> handler, Func<SceneObject, Image> addPicture) =>
        new("Entry", root =>
        {
            var tile = root.Add(new Button { Face = Buttons.FaceOf(root, Surface.Card), Swell = 0.025f });
            var picture = addPicture(tile.Box("Stage").Stretched(new Insets(0, 12, 0, PlateHeight + 30)));

            var price = Plate(tile, "Price", Surface.Pill).AsRow();
            var amount = price.Amount(null, "", TextStyle.Number with { Size = 44 });
            // Stands at the same spot as the price and takes its place, so a tile shows a price or
            // "Use".
            Caption(Plate(tile, "Owned", Tone.Secondary.Panel).InPlaceOf(price), "Shop/use", Tone.Secondary);

            // Covers the whole tile and starts hidden. Its own plate docks where the price and
            // "Use" do, so showing this object covers them without hiding them.
            var equipped = tile.Box("Equipped").Stretched().Inactive();
            equipped.Box("Selection").Stretched(-4).On(Surface.Selection);
            Caption(Plate(equipped, "InUse", Surface.Gold), "Shop/inUse", Tone.Primary);

            var details = root.Add(new CardGameShopItemDetails
            {
                ShopItemIcon = picture, CurrencyIcon = amount.Icon, PriceValue = amount.Label,
            });
            root.Add(new CardGameShopInventoryItemView
            {
                Icon = equipped, Price = price, backCard = root.Find("CardBack"),
            });
            // The handler is taken from the component added in this same statement, so each tile
            // reports its own item details.
            tile.OnClick(handler(root.Add(new CardGameShopItemInputs { ItemDeatil = details })));
        });

    /// <summary>
    /// The shared docking makes the three plates coincide; a change to it moves them together.
    /// </summary>
    static SceneObject Plate(INode tile, string name, PanelStyle look) => tile.Box(name)
        .Docked(Anchor.Bottom, PlateHeight, 24, -28)
        .On(look with { Radius = Surface.Round, Depth = 0, Gloss = default });

    static void Caption(SceneObject plate, string key, Tone tone) => plate
        .Text(key, TextStyle.Heading with { Size = 38, Color = tone.Ink, Finish = tone.Finish })
        .OneLine().Stretched(new Insets(20, 0));

    /// <summary>
    /// Draws a booster with both a count and an hours line, and leaves the choice between them to
    /// CardGameBoostersShopView.
    /// </summary>
    static Image BoosterStage(SceneObject stage)
    {
        var picture = stage.Picture(null, 220).At(Anchor.Top, 0, 4);
        var (quantity, count) = stage.CountPlate(38);
        // The count sits at the same height as the hours line, so it starts hidden.
        quantity.At(Anchor.Bottom, 0, -58).Inactive();

        var label = stage.Box("Hours").Docked(Anchor.Bottom, 62, 16, -58).AsRow(10);
        var heading = TextStyle.Heading with { Size = 42 };
        var hours = label.Value("", heading);
        label.Text("Shop/hours", heading);
        // The view belongs on the tile's object, which is found by walking up to the button. This
        // works because Entry creates the button before it calls this method.
        stage.GetAbove<Button>()!.Owner.Add(new CardGameBoostersShopView
        {
            Quantity = quantity,
            QuantityValue = count,
            label = label,
            timeValue = hours,
            xpText = Kind("Boosters/xp"),
            trophyText = Kind("Boosters/trophy"),
        });
        return picture;

        // Both kind captions dock at the same place and start hidden, so the view can show the one
        // that fits the item.
        SceneObject Kind(string key) => stage.Text(key, TextStyle.Small with { Size = 34 }).OneLine()
            .Docked(Anchor.Bottom, 50, 16, -6).Inactive().Owner;
    }
}
