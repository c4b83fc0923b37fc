/*
 * Builds the rows in which a board shows its players. The one generic Row makes empty widgets and
 * passes them to a factory for the view that will fill them; both list templates and the pinned
 * row go through it and differ in surface and view type. The avatar, name and tooltip helpers also
 * serve the podium, so a player looks and answers taps the same way there. A tooltip's bubble is
 * described by Actions, which extends the common template from Tooltips with a tip and buttons.
 */
using Quorinhold.Meta.Leaderboards.Rows;
using Quorinhold.Meta.Leaderboards.Tooltips;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Leaderboards;

/// <summary>The rows of a board, and the parts that they share with the podium.</summary>
static class BoardRows
{
    /// <summary>
    /// BoardPanel derives the list's bottom padding, the pinned row's dock and its visibility
    /// offset from this, so they follow a change here.
    /// </summary>
    public const float Height = 124;

    /// <summary>
    /// The template holds a delegate, so a row's widgets are made when it runs on a root and not
    /// when this field is set.
    /// </summary>
    public static readonly Template Other = Listed("Entry", Surface.Card);
    public static readonly Template Own = Listed("OwnEntry", Surface.Featured);

    /// <summary>
    /// Uses the same look as the own row in the list, plus a shadow that lifts it off the rows
    /// passing beneath.
    /// </summary>
    public static SelfLeaderboardEntryView Pinned(SceneObject pin)
    {
        var raised = Surface.Featured with { Shadow = Color.Black.WithAlpha(0.6f), ShadowBlur = 20 };
        var view = Row(pin.Box("Pinned"), raised, (player, rank) => new SelfLeaderboardEntryView(player, rank));
        return view.Stretched();
    }

    public static LeaderboardAvatarView PlayerAvatar(this INode parent, float size)
    {
        var picture = parent.Avatar(size, face: null, frame: null);
        return picture.Node.Add(
            new LeaderboardEntryAvatarView { avatarImage = picture.Face, borderImage = picture.Frame });
    }

    public static Label PlayerName(this INode parent, TextStyle style)
    {
        var name = parent.Value("", style).Named("Name").OneLine();
        // Labels made from a TextStyle have local digits on; a player's name must keep its digits
        // as they were typed.
        name.LocalDigits = false;
        return name;
    }

    /// <summary>Has a tap open the tooltip with the player's actions, and returns the button's object.</summary>
    public static SceneObject WithPlayerTooltip(this Button button)
    {
        var root = button.Owner.With(new LeaderboardTooltipPositionChecker { offset = 160 });
        // The initializer runs first, so both triggers are on the root before the view is.
        var view = root.Add(
            new LeaderboardEntryToolTipView { botTrigger = Trigger("PlayerBot"), topTrigger = Trigger("PlayerTop") });
        button.OnClick(view.ClickedOnLeaderboardEntry);
        return root;

        // The view does not exist yet when the trigger is made, so it is looked up only once a
        // template is asked for.
        TooltipTrigger Trigger(string style) => root.Add(new TooltipTrigger
        {
            TooltipName = style, Templates = _ => Actions(style, root.Require<LeaderboardEntryToolTipView>()),
        });
    }

    /// <summary>
    /// The style's name sets the pivot: "PlayerTop" gives (0.5, 1) and "PlayerBot" gives (0.5, 0).
    /// </summary>
    static TooltipTemplate Actions(string style, LeaderboardEntryToolTipView view)
    {
        var bubble = Tooltips.Template(style);
        // Turned finds the tip by the name that Build gives it, and First throws if there is none,
        // so the two names must stay the same.
        return bubble with
        {
            Gap = 4,
            Turned = (root, pivot) => root.Children.First(child => child.Name == "Tip").At(pivot),
            Build = (root, texts) =>
            {
                // This is the unmodified template, so the call lays out the common bubble and does
                // not come back here.
                bubble.Build(root, texts);
                // The outer box takes the position and the inner one the rotation, so Turned can
                // move the tip without touching its angle.
                root.Box("Tip").At(bubble.Pivot).Box().Sized(26).On(new PanelStyle(Palette.Saffron, 4)).Rotation = 45;
                var actions = root.With(new HitArea()).Padded(20).Row(16);
                Action("ViewProfile", "profile", view.ViewProfileClicked, Tone.Calm, "user")
                    .With(new LeaderboardToolTipProfileView());
                // Decided each time a bubble is built: one's own entry offers the profile but no
                // report.
                if (!view.IsOwn)
                    Action("Report", "report", view.ReportClicked, Tone.Danger, "flag");

                Button Action(string name, string key, Action onClick, Tone tone, string icon)
                {
                    var button = actions.Button(name, $"LeaderboardTable/{key}", onClick, tone, icon).Sized(300, 104);
                    button.Caption.FontSized(40);
                    return button;
                }
            },
        };
    }

    static Template Listed(string name, PanelStyle surface) =>
        new(name, root => Row(root, surface, (player, rank) => new LeaderboardEntryView(player, rank)));

    /// <summary>
    /// The type parameter lets Pinned get its SelfLeaderboardEntryView back without a cast. The
    /// factory runs last, when all the widgets exist.
    /// </summary>
    static T Row<T>(SceneObject root, PanelStyle surface, Func<PlayerWidgets, RankWidgets, T> view)
        where T : LeaderboardEntryView
    {
        // The bottom padding equals the surface's depth, 8 for both Card and Featured, which keeps
        // the content on the face and off the edge below it.
        var row = root.AsButton().AsStrip(Height, surface).Padded(new Insets(14, 0, 24, surface.Depth));
        row.Swell = 0.008f;
        var rank = row.Value("", TextStyle.Number with { Color = Palette.Saffron }).Named("Rank").OneLine().Wide(84);
        var avatar = row.PlayerAvatar(100);
        var name = row.PlayerName(TextStyle.Heading with { Size = 42 }).Aligned(Anchor.Left).Growing();
        var reward = row.Amount(null, "", TextStyle.Number with { Size = 32 }).Named("Reward");
        reward.Padded(16, 0).Tall(60).On(Surface.Well);
        var score = row.Amount(null, "", TextStyle.Number with { Size = 42 }).Named("Score");
        score.Label.Wide(120).Aligned(Anchor.Left);
        return row.WithPlayerTooltip()
            .Add(view(new(avatar, name, score.Label, score.Icon), new(rank, reward.Icon, reward.Label)));
    }
}
