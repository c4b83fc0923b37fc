using Quorinhold.Hokm;

namespace Quorinhold.Ecs;

/// <summary>The room has started; the round begins when the entity's timer runs out.</summary>
[Game, Unique]
sealed class CreateStartComponent : IComponent;

/// <summary>The round is being played.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class StartComponent : IComponent;

/// <summary>Marks the player who chooses the trump.</summary>
[Game, Unique, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
sealed class HakemComponent : IComponent;

/// <summary>Asks for a seat to be made the hakem.</summary>
[Game, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class SetHakemComponent : IComponent { public int value_Id; }

/// <summary>On the hakem, while the trump has to be chosen.</summary>
[Game, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class MustSetHokmComponent : IComponent;

/// <summary>A trump chosen on this client and not yet published, as the number of its <c>HokmType</c>.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class RequestedHokmComponent : IComponent { public int value; }

/// <summary>The trump of the round; absent until it is chosen.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class HokmComponent : IComponent { public HokmType value; }

/// <summary>A team has seven tricks, which ends the play of the round.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class SetEndedComponent : IComponent;

/// <summary>The last round of the match is over.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class EndRoundComponent : IComponent;

/// <summary>Marks the players of the team that won the match.</summary>
[Game, Event(EventTarget.Any)]
sealed class WinnerComponent : IComponent;

/// <summary>A player's score in the match.</summary>
[Game]
sealed class PlayerScore : IComponent { public int value; }

/// <summary>A player's score in the round.</summary>
[Game]
sealed class PlayerRoundScoreComponent : IComponent { public int value; }
