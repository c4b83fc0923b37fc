using Quorinhold.Hokm;
using Quorinhold.Hokm.Input;
using Quorinhold.Hokm.Views;
using Quorinhold.Hokm.Views.Cards;
using Quorinhold.Hokm.Views.Match;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Hokm;

/// <summary>The screen of a running match: the cloth below the cards, the seats and notices above them.</summary>
sealed class TableScreen
{
    const float TopBarHeight = 204, TopBarMargin = 16;

    const float AvatarSize = 156;

    /// <summary>Wide enough for a numbered guest's name at its full size, in either language.</summary>
    const float NamePlateWidth = 264, NarrowestPlate = 228;

    /// <param name="cards">The canvas of the cards, which shows and hides with this screen.</param>
    /// <param name="searchCards">The seats' cards on the match-making screen.</param>
    public TableScreen(
        HokmInputService input, SceneObject cards, IReadOnlyList<PlayersProfileView> searchCards, Action openMenu)
    {
        // Systems know a running match by this name.
        Page = new Page(HokmScreens.Category, "Gameborder", "art/tables/background_0").ShowOn("GoToGameBorder");
        Page.Back = openMenu;
        // Below the bar lie the partner's cards, and every other part of the table is in play. Offline, a notice of
        // the connection tells nothing; online, a lost connection has its own popup.
        Page.TakesNotices = false;
        Page.NoticesTop = TopBarMargin + TopBarHeight + TopBarMargin;
        Page.Root.Add(new GameBorderView { Background = Page.Backdrop });
        Page.View.Showing += () => cards.Visible = true;
        Page.View.Hiding += () => cards.Visible = false;
        AddTableArea(Page.Content);

        var hud = Page.Content.Box("Hud").Stretched().OnLayer(Layers.Hud);
        var seats = hud.Box("Seats").Stretched().LeftToRight();
        Seats = [.. SeatPlace.All.Zip(searchCards, (place, card) => AddSeat(seats, place, card))];

        var bar = hud.Box("TopBar").Docked(Anchor.Top, TopBarHeight, 16, TopBarMargin).AsRow(16).Padded(22, 0)
            .On(Surface.Bubble with { Fill = Palette.Night.WithAlpha(0.88f), Radius = 48, Shadow = Color.Clear });
        bar.IconButton("MatchMenu", "menu", openMenu, size: 100);
        Scoreboard.Build(bar);
        var trump = TrumpPanels.BuildBadge(bar);
        Page.View.Showing += () => trump.Show(null);
        foreach (var choosing in (string[])["ShowSelectHokmView", "ShowWaitForSelectHokmView"])
            Signals.Listen((HokmSignals.Category, choosing), _ => trump.ForgetLastRound(), Page.Root);

        var announcement = TrumpPanels.Build(hud, input);
        AddTurnPrompt(hud, announcement);
        AddRoundResult(hud);
    }

    public Page Page { get; }

    public IReadOnlyList<SpotWidgets> Seats { get; }

    static void AddTableArea(SceneObject cloth)
    {
        var area = cloth.Box("TableArea").At(0, -10).Sized(1080, 1000);
        var slot = SeatPlace.All[0].Ground - area.Position;
        var size = CardTable.CardSize * CardTable.TableScale;
        var hint = area.Picture("art/cards/highlight", size.X, size.Y).At(slot.X, slot.Y).Owner;
        hint.FadeTo(0.35f, 0.7f).SetLoops(Tween.Forever, yoyo: true);
        area.Add(new SelectableAreaView { collider = area.Add(new HitArea { Enabled = false }), Hint = hint });
    }

    static SpotWidgets AddSeat(SceneObject seats, SeatPlace place, PlayersProfileView searchCard)
    {
        var seat = seats.Box($"{place.Name}Seat").At(place.Avatar.X, place.Avatar.Y);
        var profile = seat.Box("Profile");

        var mark = profile.Box("Turn").Inactive();
        var glow = mark.Picture("art/ui/glow", AvatarSize * 2.1f).Tinted(Palette.Saffron).Owner;
        glow.FadeTo(0.55f, 0.6f).SetLoops(Tween.Forever, yoyo: true);
        mark.Box("Halo").Sized(AvatarSize + 14).On(new PanelStyle(Palette.Ivory, Surface.Round));

        var clock = profile.Box("Clock").Sized(AvatarSize + 40).Inactive()
            .On(new PanelStyle(Palette.Night.WithAlpha(0.85f), Surface.Round));
        var ring = clock.Picture("art/ui/timer_ring", AvatarSize + 36);
        ring.FillMethod = FillMethod.Radial;
        var avatar = profile.Avatar(AvatarSize);
        var crown = AddCrown(profile, place);

        // A plate beside the screen's edge grows inwards, and keeps its margin there.
        var inward = place.Avatar.X == 0 ? 0 : -MathF.Sign(place.Avatar.X) * (NamePlateWidth - NarrowestPlate) / 2;
        var name = seat.Box("NamePlate").At(inward, AvatarSize / 2 + 22).Sized(NamePlateWidth, 54)
            .On(Scoreboard.Look(place.IsOwnTeam, 27))
            .Value("", TextStyle.Heading with { Size = 32 }).Named("Name").OneLine().Stretched(new Insets(14, 0));
        name.LocalDigits = false;

        var timer = seat.Box("TurnTimer").Add(new TurnTimerView
        {
            Slider = clock.Add(new Slider { Fill = ring }), fillArea = clock, fillImage = ring,
            TurnSliderYellow = Sprite.Load("art/ui/timer_ring"), profile = profile, TurnMark = mark,
            CalmColor = Palette.Saffron, UrgentColor = Tone.Danger.Panel.Fill,
        });
        var hakem = seat.Box("Hakem").Add(new HakemView { Skin = crown });
        return new SpotWidgets(avatar.Face, avatar.Frame, name, searchCard, timer, hakem);
    }

    /// <summary>
    /// A medal at the avatar's side, where it stands out from the fan of cards: on the inner side, but at a side of
    /// the table, whose fan stands there, on the outer one.
    /// </summary>
    static SceneObject AddCrown(SceneObject profile, SeatPlace place)
    {
        var inward = place.Avatar.X > 0 ? -82 : 82;
        var crown = profile.Box("Crown").At(place.IsSide ? -inward : inward, 8).Sized(88).Inactive()
            .On(Surface.Bubble with { Radius = Surface.Round, BorderWidth = 4, Shadow = Color.Clear });
        crown.Picture("art/ui/hakem_crown", 62).At(0, -3);
        crown.Add(new FeedbackPlayer { PlayOnEnable = true })
            .Add(new ScaleFeedback(crown, 3, 1, 0.5f) { Ease = Ease.OutBack });
        return crown;
    }

    static void AddTurnPrompt(SceneObject hud, View announcement)
    {
        var prompt = hud.Row().Named("YourTurn").At(0, 385).On(Surface.Gold with { Depth = 6, Radius = Surface.Round })
            .Padded(new Insets(44, 6, 44, 12));
        prompt.Text("Hokm/yourTurn", TextStyle.Ink with { Color = Tone.Primary.Ink }).OneLine();
        hud.Add(new TurnPromptView { Prompt = prompt.AsView(), IsPlaceTaken = () => announcement.IsVisible });
    }

    static void AddRoundResult(SceneObject hud)
    {
        var result = hud.Box("RoundResult").At(0, 360);
        result.AsNotice("ShowSetResultView", seconds: 1.8f);
        result.Add(new RoundResultView
        {
            winnerText = Banners.Win(result, "Hokm/roundWon", 0.66f),
            loserText = Banners.Loss(result, "Hokm/roundLost", 0.66f),
        });
    }
}
