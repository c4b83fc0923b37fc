/*
 * Puts the sprite of a background entity on the table, both on each change raised in the Core
 * context and at creation for backgrounds already equipped, since no change need follow for those.
 */
using Quorinhold.Economy;

namespace Quorinhold.Hokm.Views.Match;

/// <summary>Covers the table with the cloth that the player has equipped.</summary>
sealed class GameBorderView : HokmBaseView, IAnyChangeBackGroundListener
{
    public required Image Background { get; init; }

    public void OnAnyChangeBackGround(CoreEntity entity)
    {
        if (entity.hasSourceBackground)
            Show(entity.sourceBackground.value).Forget();
    }

    protected override void OnCreate()
    {
        Core.GetUniqueAnyEntity().AddAnyChangeBackGroundListener(this);
        var equipped = CoreMatcher.AllOf(CoreMatcher.GameEquippedItem, CoreMatcher.GameCatalogItem);
        foreach (var item in Core.GetEntities(equipped))
        {
            if (item.gameCatalogItem.Tag.Contains(ZYVConstant.Tag.Background))
                OnAnyChangeBackGround(item);
        }
    }

    /// <summary>
    /// The caller does not wait, so the former cloth stays until the sprite has loaded.
    /// </summary>
    async Task Show(Task<Sprite> cloth) => Background.Sprite = await cloth;
}
