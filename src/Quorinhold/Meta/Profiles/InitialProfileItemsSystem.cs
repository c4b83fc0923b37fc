/*
 * Builds the avatar and frame toggles once the view named UserDetails becomes visible. Filter
 * passes only while the core context's isInstantiateProfileItems flag is unset; Execute sets that
 * flag and calls Fill once for each tag, so later showings add nothing while it stays set.
 */
using Quorinhold.App.Menu;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Profiles;

/// <summary>Fills the profile's two lists, when it is first shown in a menu scene.</summary>
sealed class InitialProfileItemsSystem(Contexts contexts)
    : ReactiveSystem<UiEntity>(contexts.ui, UiMatcher.UiVisibleView.Added())
{
    public const string ViewName = "UserDetails";

    protected override bool Filter(UiEntity entity) =>
        entity is { hasUiVisibleView: true, uiVisibleView.viewName: ViewName }
        && !contexts.core.isInstantiateProfileItems;

    protected override void Execute(IReadOnlyList<UiEntity> entities)
    {
        // Returning before the flag is set lets a later showing try again.
        if (ViewService.Instance is not { } views)
            return;

        contexts.core.isInstantiateProfileItems = true;
        Fill(views.ProfileToggleGroups.AvatarTG, views.ProfileAvatarPrefab, ZYVConstant.Tag.Avatar);
        Fill(views.ProfileToggleGroups.FrameTG, views.ProfileFramePrefab, ZYVConstant.Tag.Frame);
    }

    void Fill(ToggleGroup group, Template template, string tag)
    {
        foreach (var definition in contexts.foundation.GetEntities(FoundationMatcher.CatalogItem))
        {
            // An entry needs both the tag and a core entity under the same catalog key, because
            // the view below is bound to that entity; other definitions are skipped.
            if (!definition.tags.values.Contains(tag)
                || contexts.core.GetEntityWithGameCatalogItem(definition.catalogKey.value) is not { } item)
                continue;

            var entry = template.Instantiate(group.Owner);
            entry.Name = item.gameCatalogItem.Key;
            entry.Require<ItemDetails>().Init(definition).Forget();
            var view = entry.Require<InventoryItemView>();
            group.Add(view.Toggle);
            view.iInitListener(item);
            view.SetItemFirstState(item);
        }
    }
}
