/*
 * Builds the parts of the table that deal with the trump, with the Suits table supplying the
 * pictures, captions and types for the choice, the announcement and the badge. Build adds three
 * panels to the HUD, which AsNotice shows and hides on signals: the choice, whose buttons report
 * to the input service, the waiting notice and the announcement. BuildBadge is called separately
 * and puts a medal in the top bar, which keeps the trump in view.
 */
using Quorinhold.Hokm;
using Quorinhold.Hokm.Input;
using Quorinhold.Hokm.Views.Match;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Hokm;

/// <summary>Choosing, awaiting, announcing and remembering the trump. None of them covers the hand.</summary>
static class TrumpPanels
{
    /// <summary>Between the deck in the middle of the table and the top of the player's own avatar.</summary>
    const float PanelY = 124;

    /// <summary>In the order of a sorted hand, read in the direction of the language.</summary>
    static readonly Suit[] Suits =
    [
        new(HokmType.heart, "Hearts"), new(HokmType.spades, "Spades"),
        new(HokmType.diamonds, "Diamonds"), new(HokmType.clubs, "Clubs"),
    ];

    /// <returns>The announcement of the chosen trump.</returns>
    public static View Build(SceneObject hud, HokmInputService input)
    {
        AddChoice(hud, input);
        AddWaiting(hud);
        // The table screen passes this view to the turn prompt, which checks whether the
        // announcement is visible.
        return AddAnnouncement(hud);
    }

    /// <summary>
    /// The table screen keeps the returned view, to clear it when the page shows and to forget the
    /// last round when a new choice begins.
    /// </summary>
    public static HokmView BuildBadge(SceneObject bar)
    {
        var badge = bar.Box("Trump").Sized(150, 170);
        var medal = badge.Box("Medal").At(0, -16).Sized(128).On(Surface.Pill);
        // This icon stays active; the suit pictures are added after it and, at 140, are larger
        // than the medal, so the active one lies over it.
        medal.Icon("help", 60).Tinted(Palette.Mist.WithAlpha(0.6f));
        var icons = Suits.ToDictionary(suit => suit.Type, suit => medal.Picture(suit.Badge, 140).Inactive().Owner);
        badge.Text("Hokm/trump", TextStyle.Overlay with { Size = 34 }).OneLine().At(0, 68);
        // The icons are looked up by type, so the order of Suits can change without mixing them
        // up.
        return badge.Add(new HokmView
        {
            del = icons[HokmType.heart], gish = icons[HokmType.clubs],
            khest = icons[HokmType.diamonds], pik = icons[HokmType.spades],
            Feedback = badge.Add<FeedbackPlayer>().Add(new ScaleFeedback(medal, 1.8f, 1, 0.5f) { Ease = Ease.OutBack }),
        });
    }

    static void AddChoice(SceneObject hud, HokmInputService input)
    {
        var panel = hud.Column(14).Named("SelectHokm").Wide(960).At(0, PanelY).On(Surface.Window with { Radius = 44 })
            .Padded(new Insets(28, 14, 28, 26)).With(new SelectHokmView());
        // No time is given, so the panel stays until the hide signal or one of the signals that
        // AsNotice adds to it.
        panel.AsNotice("ShowSelectHokmView", "HideSelectHokmView");
        panel.Text("Hokm/chooseTrump", TextStyle.Heading with { Size = 46 }).OneLine();
        var row = panel.Row(14).Wide(0);
        foreach (var suit in Suits)
        {
            // The handler sends the number of the enum value, not the position in the row. Each
            // pass of the loop has its own suit, so each button keeps the right one.
            var button = row.Tappable($"Trump{suit.Name}", () => input.SelectHokm((int)suit.Type), Surface.Paper)
                .Tall(176).Growing().AsColumn(0).Padded(new Insets(8, 6, 8, 10));
            button.Swell = 0.07f;
            button.Picture(suit.Picture, 96);
            button.Text(suit.Caption, TextStyle.Ink).OneLine().Sized(0, 62);
            button.With(new SelectHokmBtnView { button = button });
        }
    }

    static void AddWaiting(SceneObject hud)
    {
        var notice = hud.Row(22).Named("WaitForHokm").At(0, PanelY).On(Surface.Bubble).Padded(36, 24)
            .With(new WaitForSelectHokmView());
        notice.AsNotice("ShowWaitForSelectHokmView", "HideWaitForSelectHokmView");
        notice.Spinner(56);
        notice.Text("Hokm/hakemChoosing", TextStyle.Body with { Size = 40 }).OneLine();
    }

    static View AddAnnouncement(SceneObject hud)
    {
        var notice = hud.Box("ShowHokm").At(0, PanelY - 30);
        // With no hide signal of its own, it goes after 1.4 seconds.
        notice.AsNotice("ShowHokmView", seconds: 1.4f);
        notice.Picture("art/ui/rays", 620).With(new Spin { Speed = 40 });
        // All four announcements are built here, inactive, and paired with their types for the
        // view to pick from.
        notice.Add(new ShowHokmView { hokms = [.. Suits.Select(Announce)] });

        showHokm Announce(Suit suit)
        {
            var icon = notice.Box(suit.Name).Inactive();
            icon.Picture(suit.Badge, 230);
            icon.Text(suit.Caption, TextStyle.Display with { Size = 72 }).OneLine().At(0, 160);
            return new showHokm(icon, suit.Type);
        }

        // AsNotice returns nothing, so the view it put on this object is fetched here; it must
        // have run before.
        return notice.Require<View>();
    }

    /// <summary>
    /// The name also forms asset paths and text keys: "Hearts" gives art/suits/hearts,
    /// art/suits/hearts_badge and Hokm/hearts. Renaming a suit means renaming those as well.
    /// </summary>
    sealed record Suit(HokmType Type, string Name)
    {
        public string Picture => $"art/suits/{Name.ToLowerInvariant()}";

        public string Badge => $"{Picture}_badge";

        public string Caption => $"Hokm/{Name.ToLowerInvariant()}";
    }
}
