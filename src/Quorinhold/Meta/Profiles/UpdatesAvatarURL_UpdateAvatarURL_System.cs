using System.Globalization;
using Quorinhold.Backend;
using Quorinhold.Economy;
using Quorinhold.Meta.Shop;

namespace Quorinhold.Meta.Profiles;

/// <summary>Publishes the player's profile, unless a name, an avatar or a frame is missing.</summary>
sealed class UpdatesAvatarURL_UpdateAvatarURL_System(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.UpdateAvatarURL.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isUpdateAvatarURL && contexts.core.hasNickName;

    protected override void Execute(CoreEntity entity)
    {
        if (Equipment.Worn(ZYVConstant.Tag.Avatar) is not { } avatar
            || Equipment.Worn(ZYVConstant.Tag.Frame) is not { } frame)
            return;

        var (core, userId) = (contexts.core, VelmorNakamaService.Required.UserId);
        var level = core.hasLUM_Level ? core.lUM_Level.Value : 0;
        var profile = new VelmorProfileData(core.nickName.value, avatar)
        {
            id = userId,
            UserName = userId,
            borderItemKey = frame,
            MetaData = { ["level"] = level.ToString(CultureInfo.InvariantCulture) },
        };
        // Until the server has taken it, so that a profile that a crash or the network kept from it is sent again.
        ZYVService.PlayerPrefs.SetInt(NakamaProfileService.PendingKey, 1);
        ZYVService.ProfileService.SaveProfileAsync(profile).Forget();
    }
}
