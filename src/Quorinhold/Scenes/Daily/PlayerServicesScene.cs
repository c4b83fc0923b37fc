using System.Globalization;
using Quorinhold.App.Menu;
using Quorinhold.Crossword;
using Quorinhold.Meta.Daily;
using Quorinhold.Monetization.Markets;
using Quorinhold.Scenes.Kit;
using Quorinhold.Scenes.Shell;
using Quorinhold.Services.PlayFab;
using Velmor.Platform.Players;

namespace Quorinhold.Scenes.Daily;

/// <summary>The player service's share of the menu scene: the connection, the daily rewards and the codes.</summary>
static class PlayerServicesScene
{
    static readonly Template Notice = new("Notice", root => root.Value("", TextStyle.Overlay));

    public static void Build(MainMenuScreen menu)
    {
        if (PlayFabConnection.Instance is null)
            BuildForTheRun();
        GiftScreen.Build(menu.Handler);
        FreeCoinScreen.Build();
        menu.AddErrand("FreeCoins", "video", "Invites/freeCoins", menu.Handler._OpenFreeCoinManager);
        menu.AddErrand("Invite", "users", "Invites/inviteErrand", MenuHandler.OpenRefrallPage);
        menu.AddErrand("GiftButton", "gift", "Invites/giftTitle", menu.Handler.LoadGift);
    }

    /// <summary>What the first menu makes, and every later scene finds in place.</summary>
    static void BuildForTheRun()
    {
        var settings = PlayerServiceSettings.Instance;
        PlayerClient.TitleId = settings.titleId;
        Service.Add(new MyClock { canWorkWithLocalTime = true }).Owner.Add<CoolDownCalculator>();

        var root = Containers.Canvas("PlayFabConnection", Layers.Reward);
        var gains = root.Box("Gains").OnLayer(Layers.Effects);
        gains.Scale = new(2.2f);
        root.With(new CountAnswers()).Add(new PlayFabConnection
        {
            version = int.Parse(BuildInfoUtility.Instance?.BuildId ?? "0", CultureInfo.InvariantCulture),
            videoReward = settings.videoReward,
            EndReward = settings.EndReward,
            friendInviteItemName = settings.friendInviteItemName,
            dailyReward = WheelScreen.Build(root),
            internetWarning = OfflineWarning(),
            dailyCanvases = gains,
            UitextToInstanciate = FloatingAmounts.Reward,
            textToInstanciate = Notice,
            positionToinstanciate = root,
        });

        ReferralScreen.Build();
        InviteRewardsScreen.Build();
    }

    /// <summary>
    /// A notice rather than a popup, because the game is playable without the server. It lies in the strip of notices,
    /// which every page makes room for, since it may come back over any screen.
    /// </summary>
    static View OfflineWarning()
    {
        var notice = NoticeStrip.Notice("InternetWarning").AsStrip(Page.NoticeHeight, Surface.Bubble)
            .Sized(NoticeStrip.Width, Page.NoticeHeight).With(new HitArea());
        var view = notice.AsView();
        notice.Icon("wifi_off", 68).Tinted(Palette.Saffron);
        notice.Text("Daily/offline", TextStyle.Body with { Size = 38 }).Aligned(Anchor.Left).Tall(Page.NoticeHeight - 8)
            .Growing();
        notice.IconButton("CloseWarning", "close", view.Hide, Tone.Danger, 80);
        return view;
    }
}
