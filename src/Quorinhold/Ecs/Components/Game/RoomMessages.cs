namespace Quorinhold.Ecs;

/// <summary>Marks the entity that carries the round's turn message.</summary>
[Game, Unique]
sealed class PhotonMessageComponent : IComponent;

/// <summary>This card is being played: its seat's hand and ground place are published.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent)]
sealed class PhotonMessageSelectedCardComponent : IComponent;

/// <summary>A card has landed and the trick goes on: the next turn is published.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent)]
sealed class PhotonMessageTurnComponent : IComponent;

/// <summary>The trick is complete: its winner, the scores and the piles are published.</summary>
[Game, Unique, Cleanup(CleanupMode.RemoveComponent)]
sealed class PhotonMessagePlayerDeckComponent : IComponent;

/// <summary>The user id of the local player, who is leaving the match.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent)]
sealed class PhotonMessagePlayerLeaveGameComponent : IComponent { public required string value; }

/// <summary>Asks for a deal to be published.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent)]
sealed class PhotonMessageDealCardComponent : IComponent { public int value; }

/// <summary>Asks for an empty ground to be published.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent)]
sealed class PhotonMessageCleanGroundComponent : IComponent;

/// <summary>Asks for the seat that took the last trick to be published.</summary>
[Game, Cleanup(CleanupMode.RemoveComponent)]
sealed class PhotonMesageLastCollectorComponent : IComponent { public int value; }
