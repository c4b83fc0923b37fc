namespace Quorinhold.Ecs;

/// <summary>Seconds elapsed, advanced in every frame.</summary>
[Core, Event(EventTarget.Any), Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
sealed class CoreTimerComponent : IComponent { public float Value; }

/// <summary>The entity's timer has run out.</summary>
[Core, Unique, Cleanup(CleanupMode.RemoveComponent)]
sealed class CoreTimeOutComponent : IComponent;

/// <summary>The wait before a new round is running.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class ResetTimerComponent : IComponent;

/// <summary>The wait is over: the table is reset for the next round.</summary>
[Core, Unique]
sealed class CanResetComponent : IComponent;

/// <summary>The last round is decided, and ends when the entity's timer reaches two seconds.</summary>
[Core, Unique]
sealed class CreateEndRoundComponent : IComponent;

/// <summary>The match is over, with the team that won.</summary>
[Core, Unique]
sealed class EndMatchComponent : IComponent { public int value_winnerTeam; }

/// <summary>The winner, held back while a rejoin is being tested.</summary>
[Core, Unique]
sealed class EndMatchCashedComponent : IComponent { public int value_winnerid; }

/// <summary>Asks for the view of the final score and rewards.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class ShowFinalGameScoreAndResultComponent : IComponent;

/// <summary>Asks for the view of the match's result.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class ShowMatchRsultAtTheEndMatchComponent : IComponent;

/// <summary>Asks to leave the match for the main menu.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class BackToMainMenuComponent : IComponent;

/// <summary>The user id of a player who has left the match.</summary>
[Core, Unique]
sealed class PlayerLeaveTheGameComponent : IComponent { public required string value_UserId; }

/// <summary>A player has quit; room updates are not applied meanwhile.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class PlayerQuitGameComponent : IComponent { public int value; }

/// <summary>The game was paused during a match; timers and room writers stand still.</summary>
[Core, Unique]
sealed class PauseInGameComponent : IComponent;

/// <summary>Play goes on after a pause.</summary>
[Core, Unique]
sealed class PlayAfterPauseGameComponent : IComponent;

/// <summary>A paused offline match is to be saved.</summary>
[Core, Unique]
sealed class SaveOfflineGameAfterPauseComponent : IComponent;

/// <summary>The shared state of the match contradicts itself; the match is reset.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class ConflictComponent : IComponent;

/// <summary>There has been a conflict in this match.</summary>
[Core, Unique]
sealed class GameHadAConflictComponent : IComponent;

/// <summary>A room could not be made, or the connection was lost in play.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity)]
sealed class RequestToResetMatchComponent : IComponent;

/// <summary>Asks for the match to be reset.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity)]
sealed class ResetMatchComponent : IComponent;
