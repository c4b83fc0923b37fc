using System.Text;
using System.Text.Json;
using Quorinhold.App.Connectivity;
using Quorinhold.Meta.Invites;
using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;
using Quorinhold.Services.Sharing;
using Velmor.Platform.Players;

namespace Quorinhold.App.Menu;

// The referral page outlives every menu and also opens from a board's shop, so all of this is static.
sealed partial class MenuHandler
{
    /// <summary>Call it once, for the one page of the run.</summary>
    public static void SetRefrallDelegate(ReferralCodeDemo page)
    {
        page.login += () => PlayFabConnection.Required.Login();
        page.callBackFromAthenticate += () => PlayFabConnection.Required.inventoryCallback;
        page.shareCode += Script_shareCode;
        page.onReedeemRefrall += Script_onReedeemRefrall;
        page.onContainerUnlockAccept += UnlockContainer;
    }

    public static void OpenRefrallPage() =>
        OnlineErrand.BeginAfterFreshCheck(() => ReferralCodeDemo.Required.EnableCanvasGroup()).Forget();

    public static void CloseRefrallPage() => ReferralCodeDemo.Required.DisableCanvasGroup();

    public static void Script_shareCode()
    {
        PlayFabConnection.Required.SendFirebaseAnalyticsEvent("ShareRefrallCode");
        var text = new StringBuilder()
            .AppendLine(Locales.Text("Invites/invitation"))
            .AppendLine(Locales.Text("Invites/invitationCode"))
            .AppendLine(PlayFabConnection.Required.playfabID);
        StoreLink.AppendDownloadInvite(text);
        ShareController.ShareImage(text.ToString(), Sprite.Load("art/ui/share"));
    }

    /// <summary>Takes in what a redemption granted, or shows why it was refused. The page ends up unlocked.</summary>
    public static void Script_onReedeemRefrall(ExecuteCloudScriptResult result)
    {
        var page = ReferralCodeDemo.Required;
        if (result.Error is { } fault)
            Log.Error($"{fault.Error} -- {fault.Message}");

        var granted = GrantedBy(result);
        PlayFabConnection.Required.inventory.AddRange(granted);
        if (granted.Count == 0)
            page.ShowError(result);

        // The page's scan finds the new container and has it opened.
        page.Initilize();
        GlobalValue.Trace(string.Concat(granted.Select(item => $"\t {item.DisplayName} \n")));
    }

    /// <summary>
    /// Opens a container and has its coins paid. Its claim is on the disk before the call goes out, and an opened
    /// container leaves the inventory's copy, so that a later scan does not ask for it again.
    /// </summary>
    public static void UnlockContainer(ItemInstance container) => Unlock(container).Forget();

    static async Task Unlock(ItemInstance container)
    {
        var id = container.ItemInstanceId;
        if (RewardClaims.IsOut(FreindInvites.InviteClaim, id))
            return;

        var annotation = container.Annotation ?? "";
        await RewardClaims.RecordAsync(FreindInvites.InviteClaim, id, coins: null, annotation);
        var (contents, error) = await PlayerClient.CallAsync(new UnlockContainerInstanceRequest(id));
        if (contents is null)
        {
            if (PlayFabGift_Module.IsUndecided(error!))
                RewardClaims.Unanswered(FreindInvites.InviteClaim, id);
            else
                RewardClaims.Drop(FreindInvites.InviteClaim, id);
            return;
        }

        PlayFabConnection.Required.inventory.Remove(container);
        FreindInvites.Required.PayClaim(
            id, contents.VirtualCurrency.GetValueOrDefault(PlayerServiceSettings.GoldCode), annotation);
    }

    /// <summary>The items that a script's result lists. A refusal is a record, and so lists none.</summary>
    static List<ItemInstance> GrantedBy(ExecuteCloudScriptResult result)
    {
        try
        {
            return result.FunctionResult is { ValueKind: JsonValueKind.Array } list
                ? PlayFabConnection.Required.pluginPlayfab
                    .DeserializeObject<List<ItemInstance>>(list.GetRawText()) ?? []
                : [];
        }
        catch (JsonException fault)
        {
            Log.Error($"The result of the redemption is unreadable: {fault.Message}");
            return [];
        }
    }
}
