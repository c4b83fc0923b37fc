/*
 * Copies the local player's profile and equipment into its player properties, through
 * PhotonService rather than the room's Write. Three equipment writers differ only in the tag they
 * look for and the key they fill; their base does the filtering and sending. The nickname follows
 * its own component, and the user id is sent on joining a room.
 */
namespace Quorinhold.Hokm.Online.Writers;

/// <summary>Publishes the key of each newly equipped item of one kind.</summary>
abstract class EquipmentWriter(Contexts contexts, string tag, string key)
    : CoreRoomSystem(contexts, CoreMatcher.GameEquippedItem)
{
    /// <summary>
    /// The catalogue item is checked first because its tag is read next, and Execute relies on it
    /// for the key.
    /// </summary>
    protected sealed override bool Applies(CoreEntity entity) =>
        entity.hasGameCatalogItem && entity.gameCatalogItem.Tag.Contains(tag);

    protected sealed override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        // If several items of one kind arrive in a run, each is sent to the same key, so the last
        // one stands.
        foreach (var item in entities) PhotonService.instance.setPlayerProperties(key, item.gameCatalogItem.Key);
    }
}

sealed class SetplayerAvatarSystem(Contexts contexts)
    : EquipmentWriter(contexts, "Avatar", PlayerPropertiesKeys.PlayerAvatar);

sealed class SetPlayerAvatarBorderSystem(Contexts contexts)
    : EquipmentWriter(contexts, "Frame", PlayerPropertiesKeys.PLayerFrame);

sealed class SetPlayerBackCardSystem(Contexts contexts)
    : EquipmentWriter(contexts, "BackCard", PlayerPropertiesKeys.PLayerBackCard);

sealed class SetPlayerNicknameSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.NickName)
{
    /// <summary>
    /// Reads the current name from the context, so a run with several changes still sends one
    /// value.
    /// </summary>
    protected override void Execute(IReadOnlyList<CoreEntity> entities) =>
        PhotonService.instance.setPlayerProperties(PlayerPropertiesKeys.Nickname, Core.nickName.value);
}

sealed class SetPlayerUserIdSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.JoinedRoom)
{
    protected override bool Applies(GameEntity entity) => !Core.isSetGameLoadingData;

    protected override void Execute(IReadOnlyList<GameEntity> entities) =>
        PhotonService.instance.setPlayerProperties(PlayerPropertiesKeys.PLayerUserId, Client.LocalPlayer.UserId);
}
