/*
 * Builds the referral page: one tab shows the player's own code to copy or share, the other takes
 * a friend's code by typing or pasting. Both areas lie in one box, and the tabs choose between
 * them. A ReferralCodeDemo component holds the controls and handles the clicks, and reports a
 * refused code through a problem popup laid over the page. The finished component is then
 * registered with MenuHandler.
 */
using Quorinhold.App.Menu;
using Quorinhold.Meta.Invites;
using Quorinhold.Scenes.Kit;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Scenes.Daily;

/// <summary>The page with the player's own code on one tab, and the field for a friend's on the other.</summary>
static class ReferralScreen
{
    public static void Build()
    {
        var popup = new Popup("", "Referral", "Invites/referralTitle") { Back = MenuHandler.CloseRefrallPage };
        var tabs = popup.Body.Tabs();
        popup.Body.Picture("art/ui/invite", 300);
        // The fixed height keeps the popup the same size whichever tab is open.
        var pages = popup.Body.Box("Pages").Sized(0, 490);

        var own = pages.Area("OwnCode").AsColumn(28);
        own.Text("Invites/ownHint").Tall(150).Wide(0);
        var codeRow = own.Strip(140, Surface.Paper);
        var code = codeRow.Value("", TextStyle.Ink with { Size = 64 }).Named("MyCode").OneLine().Growing();
        (code.LocalDigits, code.CharacterSpacing) = (false, 4);
        var copy = codeRow.IconButton("CopyCode", "copy", tone: Tone.Secondary, size: 96);
        var share = own.Button("ShareCode", "Invites/share", icon: "share");

        var friend = pages.Area("FriendCode").AsColumn(28);
        friend.Text("Invites/friendHint").Tall(150).Wide(0);
        var inputRow = friend.Row().Sized(0, 140);
        var input = inputRow.Field("CodeField", "Invites/friendCode").Growing();
        var paste = inputRow.Button("Paste", "Invites/paste", tone: Tone.Secondary).Sized(250, 124);
        var redeem = friend.Button("Redeem", "Invites/redeem", icon: "check");

        // Comes before the component, which writes to its message and shows its view.
        var problem = new ProblemPopup("ReferralError", popup);
        // The tabs are created inside this initializer, so own and friend must already be built as
        // the areas they switch.
        var page = popup.Root.Add(new ReferralCodeDemo
        {
            page = popup.View,
            myReferralCode = code,
            inputReferralCode = input,
            redeem = redeem,
            loading = pages.Spinner().Named("Busy").Owner,
            error = problem.View,
            errorText = problem.Message,
            youInfoImage = tabs.Tab("OwnCodeTab", "Invites/ownTab", own),
            ImportCodeImage = tabs.Tab("FriendCodeTab", "Invites/friendTab", friend),
            badgeName = PlayerServiceSettings.Instance.badgeName,
            friendInviteItemName = PlayerServiceSettings.Instance.friendInviteItemName,
        });
        // Two handlers on one button: the copying is the component's, and the toast only confirms
        // it.
        copy.OnClick(page.CopyCode).OnClick(() => Toast.Show(Locales.Text("Invites/copied")));
        share.OnClick(page._ShareCode);
        paste.OnClick(page.PasteClipBoard);
        redeem.OnClick(page.OnRedeemClicked);
        // Goes through the button instead of calling OnRedeemClicked, so the keyboard and a tap
        // take the same path.
        input.Submitted += _ => redeem.Click();
        problem.OnDismiss(page.DisableError);
        // Comes last, so that MenuHandler receives a page whose controls are already wired.
        MenuHandler.SetRefrallDelegate(page);
    }
}
