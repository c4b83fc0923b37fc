using Quorinhold.App.Registry;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Leaderboards;

/// <summary>
/// Loads the pictures that profiles name. A key that the catalog lacks gives the first avatar or frame.
/// </summary>
interface ILeaderboardAvatarService
{
    Task GetAvatar(string? avatarKey, Action<Sprite> result);

    Task GetFrame(string? frameKey, Action<Sprite> result);
}

sealed class QuorinholdLeaderboardAvatarService : Component, ILeaderboardAvatarService
{
    const string PictureProperty = "Image";

    public Task GetAvatar(string? avatarKey, Action<Sprite> result) => LoadAsync(avatarKey, "avatar_1", result);

    public Task GetFrame(string? frameKey, Action<Sprite> result) => LoadAsync(frameKey, "frame_1", result);

    protected override void OnCreate() => VelmorApp.Services.RegisterIfFree<ILeaderboardAvatarService>(this);

    static async Task LoadAsync(string? key, string fallbackKey, Action<Sprite> result)
    {
        var item = Pictured(key ?? "") ?? Pictured(fallbackKey)
            ?? throw new InvalidOperationException($"The catalog has no item '{fallbackKey}' with a picture.");
        result(await item.GetAsyncStaticProperty<Sprite>(PictureProperty));
    }

    // The key comes from another player, and may name anything in the catalog.
    static Orvane.InventoryItemDefinition? Pictured(string key) =>
        Contexts.sharedInstance.foundation.GetEntityWithCatalogKey(key) is { hasInventoryItemDefinition: true } entity
        && entity.inventoryItemDefinition.value.HasStaticProperty(PictureProperty)
            ? entity.inventoryItemDefinition.value
            : null;
}
