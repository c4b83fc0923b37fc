using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;
using Quorinhold.Services.Sharing;
using Velmor.Platform.Players;

namespace Quorinhold.Meta.Invites;

/// <summary>
/// The page on which a player shares their code and redeems a friend's. It stays locked until the inventory of a login
/// has arrived. The server decides everything about a code; the receivers of the events act on its answer.
/// </summary>
sealed class ReferralCodeDemo : PersistentSingleton<ReferralCodeDemo>
{
    public event Action? shareCode;

    public event Action<ExecuteCloudScriptResult>? onReedeemRefrall;

    /// <summary>Raised at every scan for every container in the game's copy of the inventory, opened or not.</summary>
    public event Action<ItemInstance>? onContainerUnlockAccept;

    /// <summary>Starts a login. Offered, but not used by the page: its openers log in.</summary>
    public Action? login { get; set; }

    /// <summary>
    /// Tells whether the inventory has arrived. Offered, but not used: the connection tells the page.
    /// </summary>
    public Func<bool>? callBackFromAthenticate { get; set; }

    public required View page { get; init; }

    public required Label myReferralCode { get; init; }

    public required TextField inputReferralCode { get; init; }

    public required Button redeem { get; init; }

    public required SceneObject loading { get; init; }

    public required View error { get; init; }

    public required Label errorText { get; init; }

    /// <summary>The tab of the player's own code.</summary>
    public required Toggle youInfoImage { get; init; }

    /// <summary>The tab for a friend's code. It goes for good once a code is redeemed.</summary>
    public required Toggle ImportCodeImage { get; init; }

    public string badgeName { get; init; } = "referralBadge";

    public string friendInviteItemName { get; init; } = "FriendInvite";

    public string playFabID { get; private set; } = "";

    public bool wasReferralBageFound { get; private set; }

    public bool inLoading => loading.Active;

    public bool show => page.IsVisible;

    static PlayFabConnection Connection => PlayFabConnection.Required;

    public void SetPlayFabID(string playfabID) => myReferralCode.Text = playFabID = playfabID;

    public void Initilize()
    {
        UnlockUI();
        DisableRefrallLoading();
    }

    /// <summary>Scans the inventory for the badge and for containers, and lets the player redeem.</summary>
    public void UnlockUI()
    {
        wasReferralBageFound |= Connection.inventory.Exists(item => item.ItemId == badgeName);
        foreach (var container in Connection.inventory.FindAll(item => item.ItemId == friendInviteItemName))
            onContainerUnlockAccept?.Invoke(container);

        if (wasReferralBageFound)
            ShowYourInfo();
        ImportCodeImage.Owner.Active = !wasReferralBageFound;
        redeem.Interactable = true;
    }

    public void LockUI() => redeem.Interactable = false;

    public void EnableRefreallLoading() => loading.Active = true;

    public void DisableRefrallLoading() => loading.Active = false;

    public void EnableCanvasGroup() => page.Show();

    public void DisableCanvasGroup()
    {
        page.Hide();
        Connection.SetFirebaseUserProperty("MainMenue", "Motrix");
    }

    public void ShowError(ExecuteCloudScriptResult result)
    {
        errorText.Text = ErrorThrow.From(result).GetErrorMsg();
        error.Show();
    }

    public void DisableError() => error.Hide();

    public void OnRedeemClicked()
    {
        LockUI();
        EnableRefreallLoading();
        var call = new ExecuteCloudScriptRequest("RedeemReferral", new() { ["referralCode"] = inputReferralCode.Text });
        PlayerClient.Call(call, OnRedeemAnswered, OnRedeemFailed);
    }

    public void _ShareCode()
    {
        shareCode?.Invoke();
        Connection.SendFirebaseAnalyticsEvent("Share_RefreallCode");
    }

    public void CopyCode() => Input.Current.Clipboard.Text = playFabID;

    public void PasteClipBoard() => inputReferralCode.Text = Input.Current.Clipboard.Text;

    public void ShowYourInfo() => youInfoImage.IsOn = true;

    public void ShowImportCode() => ImportCodeImage.IsOn = true;

    protected override void OnStart()
    {
        LockUI();
        EnableRefreallLoading();
        Connection.RefreallCodeImHere();
        ShowYourInfo();
    }

    void OnRedeemAnswered(ExecuteCloudScriptResult result)
    {
        onReedeemRefrall?.Invoke(result);
        Connection.SendFirebaseAnalyticsEvent("AcceptRefrallCode");
    }

    void OnRedeemFailed(PlayFabError failure)
    {
        PlayFabConnection.OnApiCallError(failure);
        Initilize();
        ShareController.ShowNoInternet();
    }
}
