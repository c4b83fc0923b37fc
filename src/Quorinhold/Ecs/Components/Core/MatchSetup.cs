namespace Quorinhold.Ecs;

/// <summary>The card game has been opened and its views are built.</summary>
[Core, Unique]
sealed class HokmGameLunchedComponent : IComponent;

/// <summary>The match is played online.</summary>
[Core, Unique]
sealed class OnlineGameComponent : IComponent;

/// <summary>The match is played offline against bots.</summary>
[Core, Unique]
sealed class OfflineGameComponent : IComponent;

/// <summary>Match-making timed out, and bots stand in for online players.</summary>
[Core, Unique]
sealed class FakeOnlineComponent : IComponent;

/// <summary>The first bot difficulty is selected; exactly one of the three is.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class BotLevel1Component : IComponent;

/// <summary>The second bot difficulty is selected.</summary>
[Core, Unique]
sealed class BotLevel2Component : IComponent;

/// <summary>The third bot difficulty is selected.</summary>
[Core, Unique]
sealed class BotLevel3Component : IComponent;

/// <summary>One entry per seat, marking those that bots take before the match starts.</summary>
[Core, Unique]
sealed class BotPlayersBeforeStartComponent : IComponent { public required List<int> value; }

/// <summary>Asks for the ready-to-start view after a map is chosen.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class ShowReadyForSatrtViewComponent : IComponent;

/// <summary>Match-making may still be cancelled.</summary>
[Core, Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
sealed class CanCancelMatchMakingComponent : IComponent;

/// <summary>Asks for match-making to be cancelled.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class CancelMatchMakingComponent : IComponent;

/// <summary>The seconds that match-making took.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class MatchFoundTimeComponent : IComponent { public float value; }

/// <summary>The local player's seat and user id.</summary>
[Core, Unique]
sealed class SelfPlayerIdComponent : IComponent
{
    public int value_id;
    public required string value_UserId;
}

/// <summary>The local player's team, 1 or 2.</summary>
[Core, Unique]
sealed class SelfPlayerTeamComponent : IComponent { public int value; }

/// <summary>The player has asked to play an offline match again.</summary>
[Core, Unique]
sealed class RematchComponent : IComponent;
