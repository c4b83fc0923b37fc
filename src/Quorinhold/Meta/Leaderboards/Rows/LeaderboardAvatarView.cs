using Quorinhold.App.Registry;

namespace Quorinhold.Meta.Leaderboards.Rows;

/// <summary>Shows the avatar and the frame that a profile names by their catalog keys.</summary>
abstract class LeaderboardAvatarView : Component
{
    public required Image avatarImage { get; init; }

    public required Image borderImage { get; init; }

    public abstract void setAvatar(string? key);

    public abstract void setBorder(string? key);
}

/// <summary>Drops a picture that arrives when the view is gone or has been given another key.</summary>
sealed class LeaderboardEntryAvatarView : LeaderboardAvatarView
{
    string? avatarKey;
    string? borderKey;

    static ILeaderboardAvatarService Pictures => VelmorApp.Services.Require<ILeaderboardAvatarService>();

    public override void setAvatar(string? key)
    {
        avatarKey = key;
        Pictures.GetAvatar(key, sprite => Put(sprite, avatarImage, key == avatarKey)).Forget();
    }

    public override void setBorder(string? key)
    {
        borderKey = key;
        Pictures.GetFrame(key, sprite => Put(sprite, borderImage, key == borderKey)).Forget();
    }

    static void Put(Sprite sprite, Image image, bool isWanted)
    {
        if (isWanted && image.IsAlive())
            image.Sprite = sprite;
    }
}
