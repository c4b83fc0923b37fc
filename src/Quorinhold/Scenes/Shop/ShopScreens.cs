/*
 * Wires the shop and the profile into the main menu. Build creates both screens once, registers
 * one ViewService that holds their entry prefabs, tabs and toggle groups, and then adds the two
 * menu entries that open them.
 */
using Quorinhold.App.Menu;
using Quorinhold.Scenes.Shell;

namespace Quorinhold.Scenes.Shop;

/// <summary>The shop and the profile, which both menus lead to.</summary>
static class ShopScreens
{
    public static void Build(MainMenuScreen menu, InputService input)
    {
        var shop = new ShopScreen(input);
        // ProfileScreen.Build runs inside this initializer, so both screens have been built before
        // the service is added and before the menu can lead to them.
        Service.Add(new ViewService
        {
            ProfileAvatarPrefab = ProfileScreen.AvatarEntry,
            ProfileFramePrefab = ProfileScreen.FrameEntry,
            ProfileToggleGroups = ProfileScreen.Build(input),
            ShopBackCardPrefab = ShopEntries.CardBack,
            ShopAvatarPrefab = ShopEntries.Avatar,
            ShopFramePrefab = ShopEntries.Frame,
            ShopBackgroundPrefab = ShopEntries.Table,
            ShopBoosterPrefab = ShopEntries.Booster,
            ShopBackCardTab = shop.CardBacks,
            ShopAvatarTab = shop.Avatars,
            ShopFrameTab = shop.Frames,
            ShopBackgroundTab = shop.Tables,
            ShopBoosterTab = shop.Boosters,
            ShopToggleGroups = shop.ToggleGroups,
        });

        menu.AddErrand("Shop", "shop", "Shop/title", ShopScreen.Open);
        menu.AddErrand("Profile", "user", "Profile/title", ProfileScreen.Open);
    }
}
