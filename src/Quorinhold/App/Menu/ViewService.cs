/*
 * Gives other code one place to reach the scene's profile and shop templates and their parents; it
 * holds references and does no work itself.
 */
using Quorinhold.Economy;
using Quorinhold.Meta.Shop;

namespace Quorinhold.App.Menu;

/// <summary>The templates of the profile's and the shop's entries, and the objects that they are made under.</summary>
sealed class ViewService : SceneSingleton<ViewService>
{
    public required Template ProfileAvatarPrefab { get; init; }
    public required Template ProfileFramePrefab { get; init; }
    public required ProfileToggleGroups ProfileToggleGroups { get; init; }

    public required Template ShopBackCardPrefab { get; init; }
    public required Template ShopAvatarPrefab { get; init; }
    public required Template ShopFramePrefab { get; init; }
    public required Template ShopBackgroundPrefab { get; init; }
    public required Template ShopBoosterPrefab { get; init; }

    /// <summary>
    /// Each shop template above has a tab of the same kind here, so a new kind of entry needs both.
    /// </summary>
    public required SceneObject ShopBackCardTab { get; init; }
    public required SceneObject ShopAvatarTab { get; init; }
    public required SceneObject ShopFrameTab { get; init; }
    public required SceneObject ShopBackgroundTab { get; init; }
    public required SceneObject ShopBoosterTab { get; init; }
    public required ShopToggleGroups ShopToggleGroups { get; init; }

    /// <summary>
    /// Only the first instance claims the place; one created while Instance is set does not replace
    /// it.
    /// </summary>
    protected override bool Claims => Instance is null;
}
