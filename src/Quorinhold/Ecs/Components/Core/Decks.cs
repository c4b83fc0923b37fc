namespace Quorinhold.Ecs;

/// <summary>The slot of a chat item in the chat deck; -1 when it is not in the deck.</summary>
[Core, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class ChatDeckIdComponent : IComponent { public int value; }

/// <summary>The key of a chat item to put into the deck.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class SelectChatInShopComponent : IComponent { public required string value; }

/// <summary>The key of a chat item to take out of the deck.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class RemoveChatInShopComponent : IComponent { public required string value; }

/// <summary>The slot that a chat item has left.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class RemoveChatFromDeckComponent : IComponent { public int value; }

/// <summary>The chat view of the match is open.</summary>
[Core, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class ChatViewShowComponent : IComponent;

/// <summary>The keys of the emotes in the emote deck.</summary>
[Core, Unique]
sealed class EmoteDeckComponent : IComponent { public required List<string> value; }

/// <summary>The slot of an emote item in the emote deck; -1 when it is not in the deck.</summary>
[Core, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class EmoteDeckIdComponent : IComponent { public int value; }

/// <summary>The key of an emote item to put into the deck.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class SelectEmoteInShopComponent : IComponent { public required string value; }

/// <summary>The key of an emote item to take out of the deck.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class RemoveEmoteInShopComponent : IComponent { public required string value; }

/// <summary>The slot that an emote item has left.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class RemoveEmoteFromDeckComponent : IComponent { public int value; }
