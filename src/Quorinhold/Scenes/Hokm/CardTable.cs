using System.Numerics;
using Quorinhold.Hokm.Bots;
using Quorinhold.Hokm.Input;
using Quorinhold.Hokm.Views;
using Quorinhold.Hokm.Views.Cards;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Hokm;

/// <summary>Where one seat's things lie, from the middle of the canvas.</summary>
sealed record SeatPlace(string Name, Vector2 Avatar, Vector2 Ground, Vector2 Tricks, bool IsOwnTeam)
{
    /// <summary>In playing order, which runs anticlockwise from the local player.</summary>
    public static readonly IReadOnlyList<SeatPlace> All =
    [
        new("Own", new(-385, 372), new(0, 140), new(385, 420), IsOwnTeam: true),
        new("Next", new(384, -240), new(196, -10), new(410, 20), IsOwnTeam: false),
        new("Partner", new(0, -520), new(0, -160), new(250, -500), IsOwnTeam: true),
        new("Previous", new(-384, -240), new(-196, -10), new(-410, 20), IsOwnTeam: false),
    ];

    /// <summary>Whether the seat is at a side of the table, where its fan stands on the avatar's inner side.</summary>
    public bool IsSide => Avatar.X != 0 && Avatar.Y < 0;

    /// <summary>
    /// Where another player's cards show from behind the avatar. At a side of the table the fan leans in and up, so
    /// that a card on its way to the middle passes beside the avatar and its name, not across them.
    /// </summary>
    public Vector2 Fan => IsSide
        ? new(Avatar.X - MathF.Sign(Avatar.X) * 110, Avatar.Y - 100)
        : Avatar with { Y = Avatar.Y - 62 };
}

/// <summary>The thirteen piles, the cards that travel between them, and the services that know them.</summary>
static class CardTable
{
    public const float TableScale = 0.8f;
    const float OtherHandScale = 0.34f;

    public static readonly Vector2 CardSize = new(250, 350);

    /// <summary>Builds the canvas of the cards, which is invisible until the table's screen shows it.</summary>
    public static SceneObject Build()
    {
        var table = Containers.Canvas("Cards", Layers.Cards).LeftToRight();
        table.Visible = false;

        // Later piles lie on top, as do the cards on their way to them.
        var deck = Pile("Deck", new(0, -170), TableScale, Stack(thickness: 0.5f));
        deck.Owner.Add<DeckShuffle>();
        var spots = SeatPlace.All.Select(Spot).ToList();
        var grounds = spots.Select(seat => seat.groundPile).OrderBy(pile => pile.Owner.Position.Y);
        foreach (var pile in grounds.Append(spots[0].handPile))
            pile.Owner.SiblingIndex = int.MaxValue;

        Service.Add(new HokmCardConfigService { cardSelectedOffset = -520, PickUpYOffset = 56 });
        Service.Add(new DeckAndHandService { piles = [.. table.GetAllBelow<CardsPile>()] });
        Service.Add(new HokmViewService
        {
            Spots = spots,
            Deck = deck,
            botBehaviorTree = BotTree.Create(),
            cardPrefab = new Template("Card", BuildCard),
            CardsPng = new CardFaces(),
            _AnyView = [table.Add(new MoveToHandView { delayToSort = 0.4f })],
            Avatar = [Sprite.Load("art/avatars/avatar_1")],
            Frame = [Sprite.Load("art/frames/frame_1")],
            CardBacks = [Sprite.Load("art/cardbacks/backCard_1")],
        });
        return table;

        spot Spot(SeatPlace place, int index) => new()
        {
            OutPile = Pile($"{place.Name}Tricks", place.Tricks, 0.3f, Arc(width: 260, height: 30, angle: 2.2f)),
            handPile = index == 0
                ? Pile("Hand", new(0, 752), 0.94f, Arc(width: 800, height: 40, angle: 3.4f, seconds: 0.32f))
                : Pile($"{place.Name}Hand", place.Fan, OtherHandScale, Arc(width: 370, height: 75, angle: 9)),
            groundPile = Pile($"{place.Name}Ground", place.Ground, TableScale, Stack(thickness: 0)),
        };

        CardsPile Pile(string name, Vector2 position, float scale, CardsPile pile)
        {
            var place = table.Box(name).At(position.X, position.Y);
            place.Scale = new Vector2(scale);
            return place.Add(pile);
        }
    }

    /// <summary>Prepares the card faces behind the screens, at the two sizes at which the table draws them.</summary>
    public static void BuildPreloader()
    {
        var backstage = Containers.Canvas("CardPreloader", Layers.Screen - 1);
        backstage.Add(new CardPreloader { Easels = [Easel(TableScale), Easel(OtherHandScale)] });

        Image Easel(float scale)
        {
            var easel = backstage.Picture(null, CardSize.X, CardSize.Y);
            easel.Owner.Scale = new Vector2(scale);
            easel.OnlyPrepares = true;
            return easel;
        }
    }

    static CardsPile Arc(float width, float height, float angle, float seconds = 0.4f) =>
        new() { width = width, height = height, maxCardAngle = angle, yPerCard = 0, moveDuration = seconds };

    static CardsPile Stack(float thickness) =>
        new() { height = 0, maxCardAngle = 0, yPerCard = thickness, moveDuration = 0.28f };

    static void BuildCard(SceneObject card)
    {
        var body = card.Sized(CardSize.X, CardSize.Y).Box("Body").Stretched();
        var shadow = body.Box("Shadow").Sized(CardSize.X - 6, CardSize.Y - 6).Inactive()
            .On(new PanelStyle(Color.Black.WithAlpha(0.2f), 22));
        var face = body.Picture(null, CardSize.X, CardSize.Y).Named("Face");
        face.Enabled = false;
        card.Add(new CardViewScript
        {
            Body = body,
            Shadow = shadow,
            CardSprite = face,
            CardBack = body.Picture("art/cardbacks/backCard_1", CardSize.X, CardSize.Y).Named("CardBack"),
            highlight = body.Picture("art/cards/highlight", CardSize.X, CardSize.Y).Inactive().Owner,
            Collider = card.Add(new HitArea { Enabled = false }),
            CardDragHndler = card.Add(new CardDragHndlerScript
            {
                Enabled = false, shadow = shadow, Body = body, DragOrder = Layers.Hud + 1,
            }),
            cardPileView = card.Add<CardPileView>(),
        });
    }
}
