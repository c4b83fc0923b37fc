/*
 * Builds the popup that lists invitation rewards. FreindInvites receives the list's content as
 * parent and the row template as prefab, and its Disable serves both the button and the back key,
 * so the two ways out cannot differ.
 */
using Quorinhold.Meta.Invites;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Daily;

/// <summary>The list of what invitations have paid. Each row names the friend by their code.</summary>
static class InviteRewardsScreen
{
    static readonly Template Row = new("InviteReward", root =>
    {
        root.AsStrip(132).Icon("users", 60).Tinted(Palette.Saffron);
        var friend = root.Value("", TextStyle.Heading with { Size = 44 }).OneLine().Aligned(Anchor.Left).Growing();
        // The text is a code rather than a number to read, so its digits are not localized.
        friend.LocalDigits = false;
        root.Add(new InviteItemPrefab(root.Amount("art/currency/coin").Label, friend, root.Require<Panel>()));
    });

    public static void Build()
    {
        var popup = new Popup("", "InviteRewards", "Invites/rewardsTitle", layer: Layers.Reward);
        popup.Body.Text("Invites/rewardsHint");
        var list = popup.Body.Box().Sized(0, 400).On(Surface.Well).List("Rewards");
        var invites = popup.Root.Add(new FreindInvites { obj = popup.View, parent = list.Content, textPrefab = Row });
        popup.Body.Button("Ok", "Sharing/ok", invites.Disable);
        popup.Back = invites.Disable;
    }
}
