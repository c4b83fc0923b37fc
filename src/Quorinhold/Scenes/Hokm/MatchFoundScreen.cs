/*
 * Builds the waiting page of an online match: four player cards in two teams and a cancel button.
 * AddTeam makes two cards through AddCard, and the constructor puts the four into seat order in
 * Cards, which HokmScreens passes on to the table and the view service. The search sound starts as
 * the page begins to show and stops as it begins to hide. The cancel button is shared with
 * MatchFoundView, and Back depends on its state.
 */
using Quorinhold.Hokm;
using Quorinhold.Hokm.Input;
using Quorinhold.Hokm.Views;
using Quorinhold.Hokm.Views.Menu;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Hokm;

/// <summary>The search for an online match: two teams of two cards that fill as players are found.</summary>
sealed class MatchFoundScreen
{
    const float AvatarSize = 250;

    public MatchFoundScreen(HokmInputService input, Action leave)
    {
        // The notice of a lost connection tells a search from a match by this view's name.
        var page = new Page(HokmScreens.Category, "MatchFound", HokmScreens.Backdrop) { IsPassing = true }
            .ShowOn("GoToMatchFound");
        page.View.Showing += () => HokmAudioService.Play(sounds => sounds.MatchFounding);
        page.View.Hiding += () => HokmAudioService.Stop(sounds => sounds.MatchFounding);

        var body = page.Content.Box("Body").Stretched(new Insets(70, 200, 70, 60)).AsColumn(26);
        body.Text("Hokm/searching", TextStyle.Display with { Size = 76 }).OneLine().Sized(0, 130);
        var (own, partner) = AddTeam(body, "Hokm/yourTeam", isOwnTeam: true);
        body.Text("Hokm/versus", TextStyle.Display with { Size = 84 }).OneLine().Tall(120);
        var (next, previous) = AddTeam(body, "Hokm/opponents", isOwnTeam: false);
        // The page groups partners, but seats alternate between teams: own 0, next 1, partner 2,
        // previous 3, so partners are two apart. Readers of Cards rely on this order.
        Cards = [own, next, partner, previous];

        body.Box().Tall(20);
        // A press both cancels through the input service and calls leave, which HokmScreens gives
        // as the showing of the online maps.
        var cancel = body.Button("CancelSearch", "Kit/cancel", input.OnClickCancelMatchFound, Tone.Danger)
            .OnClick(leave);
        cancel.Interactable = false;
        // Going through the button's click gives Back both of its actions, and makes Back do
        // nothing while the button is disabled.
        page.Back = () =>
        {
            if (cancel.Interactable)
                cancel.Click();
        };

        page.Root.Add(new MatchFoundView { CancelBtn = cancel });
        // Player2 here is the next seat, index 1 of Cards, so all these fields must come from that
        // one card.
        page.Root.Add(new ResetMatchMackingPlayerDetailsView
        {
            Player2Avatr = next.avatar, Player2Frame = next.Frame, Player2backcard = next.BackCard,
            searchFrame = next.searchFrame, GoldenAvatar = next.GoldenAvatar, Playr2 = next.Name,
        });
    }

    /// <summary>In the order of the seat views: the own, the next, the partner, the previous.</summary>
    public IReadOnlyList<PlayersProfileView> Cards { get; }

    static (PlayersProfileView, PlayersProfileView) AddTeam(SceneObject body, string captionKey, bool isOwnTeam)
    {
        var team = body.Card(Scoreboard.Look(isOwnTeam, 44));
        team.Text(captionKey, TextStyle.Heading);
        var row = team.Row().Wide(0);
        // Tuple items are evaluated from left to right, so the first card returned is also the
        // first in the row.
        return (AddCard(row), AddCard(row));
    }

    static PlayersProfileView AddCard(SceneObject row)
    {
        var card = row.Column(8).Named("Player").Growing();
        var stage = card.Box("Portrait").Sized(AvatarSize);
        // The layers are added from back to front: card back, well, placeholder, ring, avatar.
        var back = stage.Picture(null, 120, 168).At(120, 20);
        back.Owner.Rotation = 14;
        stage.Box("Well").Sized(AvatarSize * 0.9f).On(new PanelStyle(Palette.Night.WithAlpha(0.6f), Surface.Round));
        var placeholder = stage.Icon("user", 120).Tinted(Palette.Saffron);
        // A fill of 0.7 leaves a gap of 0.3 × 360 = 108 degrees, without which the spin would
        // hardly show.
        var ring = stage.Picture("art/ui/timer_ring", AvatarSize).Tinted(Palette.Saffron);
        (ring.FillMethod, ring.FillAmount) = (FillMethod.Radial, 0.7f);
        ring.With(new Spin { Speed = 200 });
        var avatar = stage.Avatar(AvatarSize, null, null);
        var name = card.Value("", TextStyle.Heading with { Size = 42 }).OneLine().Sized(0, 64);
        name.LocalDigits = false;
        // The search effect fades the portrait from 1 to 0.3. The find effect shrinks it to 0.6 in
        // 0.3 seconds and, through AfterPrevious, grows it back from there in 0.35, so 0.65 in
        // all; without that flag both scalings would run together.
        return card.Add(new PlayersProfileView
        {
            avatar = avatar.Face, Frame = avatar.Frame, BackCard = back, Name = name,
            searchFrame = ring, GoldenAvatar = placeholder,
            searchFeel = stage.Add<FeedbackPlayer>().Add(new FadeFeedback(stage, 0.3f, 1, 0.3f)),
            findFeel = stage.Add<FeedbackPlayer>().Add(
                new ScaleFeedback(stage, 1, 0.6f, 0.3f),
                new ScaleFeedback(stage, 0.6f, 1, 0.35f) { Ease = Ease.OutBack, AfterPrevious = true }),
        });
    }
}
