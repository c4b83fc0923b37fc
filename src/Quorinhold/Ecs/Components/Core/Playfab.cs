using Quorinhold.Protocol.Players;

namespace Quorinhold.Ecs;

/// <summary>Marks the PlayFab entity, which carries what the login returned.</summary>
[Core, Unique]
sealed class PlayfabComponent : IComponent;

/// <summary>The PlayFab login has succeeded.</summary>
[Core, Event(EventTarget.Any)]
sealed class PlayfabAuthenticate : IComponent;

/// <summary>The player's PlayFab id.</summary>
[Core]
sealed class PlayfabId : IComponent { [MultiIndex] public required string value; }

/// <summary>Whether the login created the player.</summary>
[Core]
sealed class PlayfabNewPlayer : IComponent { public bool value; }

/// <summary>The entity token of the login.</summary>
[Core]
sealed class PlayfabEntityToken : IComponent { public required EntityTokenResponse value; }

/// <summary>The JSON serializer of the PlayFab client.</summary>
[Core, Unique]
sealed class PlayfabSerializerPlugin : IComponent { public required ISerializerPlugin value; }

/// <summary>PlayFab's remote configuration: text or JSON by key.</summary>
[Core, Event(EventTarget.Any)]
sealed class PlayfabTitleData : IComponent { public required Dictionary<string, string> value; }

/// <summary>The player's account information.</summary>
[Core, Event(EventTarget.Any)]
sealed class PlayfabUserAccountInfoComponent : IComponent { public required UserAccountInfo value; }

/// <summary>The display name of the player's account.</summary>
[Core]
sealed class PlayfabUserDisplayNameComponent : IComponent { public required string value; }

/// <summary>The avatar text of the player's account.</summary>
[Core]
sealed class PlayfabProfileAvatarURLComponent : IComponent { public required string value; }

/// <summary>The player's data records by key.</summary>
[Core]
sealed class PlayfabUserDataComponent : IComponent { public required Dictionary<string, UserDataRecord> value; }

/// <summary>The id of the player who referred this one.</summary>
[Core]
sealed class ReferraledByPlayer : IComponent { public required string value; }
