/*
 * Builds the popup where a player enters a gift code, and passes the code to a PlayFabGift_Module
 * by button or keyboard. The module shows a spinner over the picture while busy and a second popup
 * on failure, and the popup's view is handed to the menu handler.
 */
using Quorinhold.App.Menu;
using Quorinhold.Meta.Invites;
using Quorinhold.Scenes.Kit;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Scenes.Daily;

static class GiftScreen
{
    public static void Build(MenuHandler menu)
    {
        var popup = new Popup("", "Gift", "Invites/giftTitle") { Back = menu.CloseGift };
        var picture = popup.Body.Picture("art/ui/gift", 340);
        popup.Body.Text("Invites/giftHint");
        var code = popup.Body.Field("GiftCode", "Invites/giftCode");
        var submit = popup.Body.Button("TakeGift", "Invites/takeGift", icon: "gift");

        // Must exist before the module, which takes its view; its dismissal is wired afterwards,
        // since that calls the module.
        var problem = new ProblemPopup("GiftError", popup);
        problem.Message.Localize("Invites/giftError");
        var module = popup.Body.Add(new PlayFabGift_Module
        {
            giftShopName = PlayerServiceSettings.Instance.giftShopName,
            currencyAbbreveation = PlayerServiceSettings.GoldCode,
            loginAnonymousIfCliendDosentLogin = true,
            errorShow = problem.View,
            loadingObject = picture.Spinner().Named("Busy").Inactive().Owner,
            submitButton = submit,
        });
        submit.OnClick(() => module.TakeGift(code));
        code.Submitted += _ => module.TakeGift(code);
        // The answer can come after the field is gone, in which case the assignment is skipped.
        module.giftSuccess += (_, _) => code.OrAbsent()?.Text = "";
        problem.OnDismiss(module.DisableError);
        menu.SetGiftDelegate(popup.View);
    }
}
