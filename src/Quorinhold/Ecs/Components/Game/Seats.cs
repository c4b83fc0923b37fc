using Quorinhold.Hokm.Views;

namespace Quorinhold.Ecs;

/// <summary>Makes the entity a player: the room seat, 1 to 4, and its occupant.</summary>
[Game]
sealed class PlayerComponent : IComponent
{
    [PrimaryIndex] public int id;
    [PrimaryIndex] public required string UserId;
}

/// <summary>Marks the local player.</summary>
[Game, Unique]
sealed class SelfComponent : IComponent;

/// <summary>A bot plays this seat.</summary>
[Game]
sealed class BotPlayerComponent : IComponent;

/// <summary>The seat view that shows the player.</summary>
[Game]
sealed class SpotComponent : IComponent { public required spot value; }

/// <summary>The player's team, 1 or 2.</summary>
[Game]
sealed class TeamComponent : IComponent { [MultiIndex] public int value; }

/// <summary>The player is in team 1.</summary>
[Game]
sealed class TeamOneComponent : IComponent;

/// <summary>The player is in team 2.</summary>
[Game]
sealed class TeamTowComponent : IComponent;

/// <summary>One entry per seat: 1 for a bot, 0 for a person.</summary>
[Game, Unique]
sealed class DicPlayersComponent : IComponent { public required List<int> value; }

/// <summary>The room seats as seen from the local one: itself, the partner, the next, the previous.</summary>
[Game, Unique]
sealed class MyNewSpotsOrderComponent : IComponent { public required List<int> value; }

/// <summary>Asks for an occupant of a room seat to be shown in the first seat view, the local player's.</summary>
[Game, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class RequestOfAddingSpot1Component : IComponent
{
    public int value_Id;
    public required string value_UserId;
}

/// <summary>Asks for an occupant of a room seat to be shown in the second seat view.</summary>
[Game, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class RequestOfAddingSpot2Component : IComponent
{
    public int value_Id;
    public required string value_UserId;
}

/// <summary>Asks for an occupant of a room seat to be shown in the third seat view.</summary>
[Game, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class RequestOfAddingSpot3Component : IComponent
{
    public int value_Id;
    public required string value_UserId;
}

/// <summary>Asks for an occupant of a room seat to be shown in the fourth seat view.</summary>
[Game, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class RequestOfAddingSpot4Component : IComponent
{
    public int value_Id;
    public required string value_UserId;
}

/// <summary>Asks for a seat to be emptied.</summary>
[Game, Cleanup(CleanupMode.DestroyEntity)]
sealed class RemoveSpotComponent : IComponent { public int value_spotId; }

/// <summary>A seat whose player has left.</summary>
[Game]
sealed class ClearSpotComponent : IComponent { public int value_spotId; }

/// <summary>A seat that a bot has just taken.</summary>
[Game, Cleanup(CleanupMode.DestroyEntity)]
sealed class SetBotSpotIdComponent : IComponent { public int value; }
