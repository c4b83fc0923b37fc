using Quorinhold.App.Ui;
using Quorinhold.Backend;
using Quorinhold.Economy;
using Quorinhold.Hokm.Views;
using Quorinhold.Meta.Shop;

namespace Quorinhold.Meta.Profiles;

/// <summary>Remembers the avatar or the frame that the player picks. Nothing is equipped until the submit.</summary>
sealed class SelectAvatarAndFrameBtn : CoreView
{
    public required ItemDetails ItemDetail { get; init; }

    public void OnClickAvatar()
    {
        Core.ReplaceSuggestedAvatar(ItemDetail.Key);
        ShopSounds.Picked();
    }

    public void OnClickFrame()
    {
        Core.ReplaceSuggestedFrame(ItemDetail.Key);
        ShopSounds.Picked();
    }
}

/// <summary>Shows the pictures of equipped items.</summary>
abstract class EquippedItemView : CoreView, IAnyGameEquippedItemListener
{
    public void OnAnyGameEquippedItem(CoreEntity entity)
    {
        if (ImageFor(entity.gameCatalogItem.Tag) is { } image)
            ItemPictures.Show(image, entity.gameCatalogItem.Key);
    }

    /// <summary>Where an item with these tags is shown, if at all.</summary>
    protected abstract Image? ImageFor(List<string> tags);

    protected override void OnCreate()
    {
        Listeners.AddAnyGameEquippedItemListener(this);
        foreach (var item in Core.GetEntities(CoreMatcher.GameEquippedItem))
            OnAnyGameEquippedItem(item);
    }
}

sealed class UserProfileView : EquippedItemView
{
    public required Image Avatar { get; init; }

    public required Image Frame { get; init; }

    protected override Image? ImageFor(List<string> tags) =>
        tags.Contains(ZYVConstant.Tag.Avatar) ? Avatar : tags.Contains(ZYVConstant.Tag.Frame) ? Frame : null;
}

sealed class BackCardView : EquippedItemView
{
    public required Image Back { get; init; }

    protected override Image? ImageFor(List<string> tags) => tags.Contains(ZYVConstant.Tag.BackCard) ? Back : null;
}

sealed class UserNickNameView : CoreView, IAnyNickNameListener
{
    public required Label Text { get; init; }

    public void OnAnyNickName(CoreEntity entity, string value) => Text.ShowPlayerName(value);

    protected override void OnCreate()
    {
        Listeners.AddAnyNickNameListener(this);
        if (Core.nickNameEntity is { } name)
            OnAnyNickName(name, name.nickName.value);
    }
}

/// <summary>Shows the player's id on the game server, as soon as there is a session.</summary>
sealed class NakamaUserIdView : Component
{
    public required Label text { get; init; }

    /// <summary>Whether there is an id to show and to copy.</summary>
    public bool HasId => UserId is not ("" or VelmorNakamaService.NoUserId);

    static string UserId => VelmorNakamaService.Required.UserId;

    public void Copy()
    {
        if (HasId)
            Input.Current.Clipboard.Text = UserId;
    }

    protected override void OnStart() => ShowWhenKnown().Forget();

    async Task ShowWhenKnown()
    {
        await Wait.Until(() => HasId, Lifetime);
        text.Text = UserId;
    }
}
