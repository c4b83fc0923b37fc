namespace Quorinhold.Ecs;

/// <summary>The local player's avatar.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class Player1AvatarKeyPPComponent : IComponent { public required string value; }

/// <summary>The local player's frame.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class Player1FrameKeyPPComponent : IComponent { public required string value; }

/// <summary>The local player's card back.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class Player1BackCardKeyPPComponent : IComponent { public required string value; }

/// <summary>The opponent's name.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class Player2NamePPComponent : IComponent { public required string value; }

/// <summary>The opponent's avatar.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class Player2AvatarKeyPPComponent : IComponent { public required string value; }

/// <summary>The opponent's frame.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class Player2FrameKeyPPComponent : IComponent { public required string value; }

/// <summary>The opponent's card back.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class Player2BackCardKeyPPComponent : IComponent { public required string value; }

/// <summary>Asks for the opponent's looks to be shown.</summary>
[Game, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class SetOponentPPComponent : IComponent;
