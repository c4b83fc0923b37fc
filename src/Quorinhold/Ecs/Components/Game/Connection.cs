using Velmor.Platform.Rooms;

namespace Quorinhold.Ecs;

/// <summary>Marks the holder of the Game context's Any-listeners, which every reset destroys.</summary>
[Game, Unique]
sealed class AnyListenerComponent : IComponent;

/// <summary>Asks for the maps to be set up.</summary>
[Game, Cleanup(CleanupMode.DestroyEntity)]
sealed class RequestToInitialMapsComponent : IComponent;

/// <summary>The map for which the play-online button was pressed.</summary>
[Game, Unique, Cleanup(CleanupMode.DestroyEntity)]
sealed class ReqestToUseMapComponent : IComponent { public int value; }

/// <summary>Asks for a connection to the room service, online or offline.</summary>
[Game, Unique]
sealed class RequestConnectToFhotonComponent : IComponent;

/// <summary>The client is connected and can look for a room.</summary>
[Game, Unique]
sealed class ConnectedToMasterComponent : IComponent;

/// <summary>A room is being looked for or filled; the entity's timer bounds the wait.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class MatchMakingComponent : IComponent;

/// <summary>The room is full, or bots fill it, and the match can begin.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class MatchFoundComponent : IComponent;

/// <summary>Why the connection last ended.</summary>
[Game, Unique]
sealed class OnDisconnectedComponent : IComponent { public DisconnectCause Value; }

/// <summary>The connection was lost during match-making.</summary>
[Game, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class DisconnectInMatchMakingComponent : IComponent;

/// <summary>The connection was lost during an online match.</summary>
[Game, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class DisconnectInGameComponent : IComponent;

/// <summary>The last match was left so recently that it can be rejoined.</summary>
[Game, Unique, Event(EventTarget.Any)]
sealed class PlayerCanReconnectLastGameComponent : IComponent;

/// <summary>A rejoin is in progress; timers, start steps and room writers stand still.</summary>
[Game, Unique]
sealed class ReconnectGameComponent : IComponent;

/// <summary>The round was entered by a rejoin.</summary>
[Game, Unique]
sealed class MasterClientCantDoItInReconnectComponent : IComponent;

/// <summary>The local player has quit.</summary>
[Game, Unique]
sealed class QuitedComponent : IComponent;
