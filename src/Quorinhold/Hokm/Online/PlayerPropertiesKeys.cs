namespace Quorinhold.Hokm.Online;

/// <summary>The keys of the properties that each member of a room carries.</summary>
static class PlayerPropertiesKeys
{
    public const string PlayerAvatar = "1";
    public const string Nickname = "2";
    public const string PLayerFrame = "3";
    public const string PLayerBackCard = "4";
    public const string PLayerUserId = "5";
}
