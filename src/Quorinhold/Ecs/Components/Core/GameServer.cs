using Nakama;

namespace Quorinhold.Ecs;

/// <summary>Marks the game server's entity, which carries its remote configuration.</summary>
[Core, Unique]
sealed class NakamaComponent : IComponent;

/// <summary>The game server's remote configuration: text or JSON by key.</summary>
[Core]
sealed class NakamaTitleDataComponent : IComponent { public required Dictionary<string, string> values; }

/// <summary>An inbox notification from the game server's socket.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity)]
sealed class NakamaNotificationRecievedComponent : IComponent { public required IApiNotification value; }

/// <summary>A status-presence event from the game server's socket.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity)]
sealed class NakamaReceivedStatusPresenceComponent : IComponent { public required IStatusPresenceEvent value; }

/// <summary>A chat-channel message from the game server's socket.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity)]
sealed class NakamaRecievedChannelMessageComponent : IComponent { public required IApiChannelMessage value; }

/// <summary>The id of a chat channel of the game server.</summary>
[Core]
sealed class NakamaChannelIdComponent : IComponent { public required string value; }

/// <summary>A user account of the game server.</summary>
[Core, Event(EventTarget.Self)]
sealed class NakamaUserComponent : IComponent { public required IApiUser value; }

/// <summary>The name of a user of the game server.</summary>
[Core]
sealed class NakamaUsernameComponent : IComponent { public required string value; }

/// <summary>The avatar text of a user of the game server.</summary>
[Core, Event(EventTarget.Self)]
sealed class NakamaAvatarComponent : IComponent { public required string value; }
