using Velmor.Platform.Rooms;

namespace Quorinhold.Ecs;

/// <summary>The room has been created.</summary>
[Game, Unique]
sealed class CreatedRoomComponent : IComponent;

/// <summary>The room could not be created.</summary>
[Game, Event(EventTarget.Any)]
sealed class CreateRoomFailedComponent : IComponent;

/// <summary>The client is in the room.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class JoinedRoomComponent : IComponent;

/// <summary>The room could not be joined.</summary>
[Game]
sealed class JoinedRoomFailedComponent : IComponent;

/// <summary>The client has left the room.</summary>
[Game, Unique]
sealed class LeftRoomComponent : IComponent;

/// <summary>A member has entered the room.</summary>
[Game, Event(EventTarget.Any)]
sealed class PlayerEnteredRoomComponent : IComponent { public required RoomPlayer Value; }

/// <summary>A member has left the room.</summary>
[Game]
sealed class PlayerLeftRoomComponent : IComponent { public required RoomPlayer Value; }

/// <summary>Another member has become the master client.</summary>
[Game]
sealed class MasterClientSwitchedComponent : IComponent;

/// <summary>The user id of the last master client.</summary>
[Game, Unique]
sealed class LastMasterClientUserIdComponent : IComponent { public required string value; }

/// <summary>One changed property of the room; the value is null when it is not text.</summary>
[Game, Cleanup(CleanupMode.DestroyEntity)]
sealed class RoomPropertiesThatChangedComponent : IComponent
{
    public required string Key;
    public string? Value;
}

/// <summary>One changed property of a member; the value is null when it is not text.</summary>
[Game]
sealed class PlayerPropertiesThatChangedComponent : IComponent
{
    public required RoomPlayer PlayerIdValue;
    public required string Key;
    public string? Value;
}
