using Quorinhold.App.Audio;
using Quorinhold.App.Menu;
using Quorinhold.App.Root;
using Quorinhold.Hokm.Bots;
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Rules;
using Quorinhold.Meta.Leaderboards;
using Quorinhold.Meta.Levels;
using Quorinhold.Meta.Profiles;
using Quorinhold.Scenes.Ads;
using Quorinhold.Scenes.Crossword;
using Quorinhold.Scenes.Daily;
using Quorinhold.Scenes.Economy;
using Quorinhold.Scenes.Hokm;
using Quorinhold.Scenes.Leaderboards;
using Quorinhold.Scenes.Shell;
using Quorinhold.Scenes.Shop;
using Quorinhold.Scenes.Stores;

namespace Quorinhold.Scenes;

/// <summary>
/// The menu, the card game and everything around them. It is built anew on each return from a crossword.
/// </summary>
static class MainMenuScene
{
    public static void Build()
    {
        PlaceServices();

        var input = Service.Add<InputService>();
        var menu = new MainMenuScreen(SettingsPopup.Open);

        menu.Balances.CoinCounter(PackShop.OpenCoins);
        menu.Balances.GemCounter(PackShop.OpenGems);
        CoinFlight.Build();

        HokmScreens.Build(menu);

        CrosswordCards.Build(menu);

        ShopScreens.Build(menu, input);

        LeaderboardScreen.Build(menu);

        // Free coins, gifts and invitations
        PlayerServicesScene.Build(menu);

        SettingsPopup.Build(input);
        ConnectionNotice.Build();
        AdServices.BuildHouseAds();
    }

    static void PlaceServices()
    {
        // First to start and to update: everything that starts after it is heard by the tree.
        Service.Add(new HokmGameController { Order = -1 });
        Service.Add<AudioService>().Owner.Add<MenuMusic>();
        Service.Add(new ProfileService { configs = ProfileScriptableObject.Load() });
        Service.Add(new LeaderboardService { LeaderboardConfig = LeaderboardConfig.Load() });
        Service.Add<QuorinholdLeaderboardAvatarService>();
        Service.Add<HokmGameConfigService>();
        Service.Add<LevelUpService>();
        Service.Add<HokmFakeOnlineService>();
        Service.Add<HokmBotBehaviorTreeService>();
        Service.Add<HokmPhotonCallbackService>();
    }
}
