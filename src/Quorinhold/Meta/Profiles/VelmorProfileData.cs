using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorinhold.Meta.Profiles;

/// <summary>A player's public profile. Its JSON text is what the device and the player's account store.</summary>
sealed class VelmorProfileData
{
    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    [JsonConstructor]
    public VelmorProfileData(string? displayName, string? avatarItemKey, Dictionary<string, string>? metaData = null)
    {
        DisplayName = displayName;
        AvatarItemKey = avatarItemKey;
        MetaData = metaData ?? [];
    }

    public VelmorProfileData(VelmorProfileData other)
        : this(other.DisplayName, other.AvatarItemKey, new(other.MetaData))
    {
        id = other.id;
        UserName = other.UserName;
        borderItemKey = other.borderItemKey;
    }

    /// <summary>The player's user id on the game server.</summary>
    public string? id { get; set; }

    public string? DisplayName { get; set; }
    public string? UserName { get; set; }
    public string? AvatarItemKey { get; set; }

    /// <summary>The catalog key of the avatar's frame.</summary>
    public string? borderItemKey { get; set; }

    /// <summary>Further values, such as the level. They travel apart from the JSON text.</summary>
    [JsonIgnore]
    public Dictionary<string, string> MetaData { get; set; }

    /// <summary>A new profile for a player who has not chosen one.</summary>
    public static VelmorProfileData Guest() => new("GuestPlayer", "avatar0");

    /// <summary>Reads a stored profile; no text gives a copy of the configured default.</summary>
    /// <exception cref="JsonException">The text is not a profile.</exception>
    public static VelmorProfileData ParseVelmorProfileData(string? text) => string.IsNullOrEmpty(text)
        ? new VelmorProfileData(ProfileService.DefaultProfile)
        : JsonSerializer.Deserialize<VelmorProfileData>(text, Json)
          ?? throw new JsonException("A profile is an object.");

    public void SetUserId(string? userId) => id = userId;

    public string? GetUserId() => id;

    public override string ToString() => JsonSerializer.Serialize(this, Json);
}
