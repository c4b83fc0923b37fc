using Quorinhold.App.Ui;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Profiles;

/// <summary>The editable half of the profile screen.</summary>
sealed class ProfileForm : CoreView
{
    public required TextField Nickname { get; init; }

    /// <summary>
    /// Starts again from the present name and equipment. An earlier pick would otherwise be submitted unseen, over
    /// what the player has since equipped in the shop.
    /// </summary>
    public void Reset()
    {
        Core.suggestedAvatarEntity?.Destroy();
        Core.suggestedFrameEntity?.Destroy();
        Nickname.Text = Core.hasNickName ? PlayerNames.Shown(Core.nickName.value) : "";
        Nickname.Label?.Color = Color.Black;
        foreach (var entry in Owner.GetAllBelow<InventoryItemView>())
        {
            if (entry.Owner.GetLinkedEntity<CoreEntity>() is { } item)
                entry.SetItemFirstState(item);
        }
    }
}
