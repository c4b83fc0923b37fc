using Quorinhold.Protocol.Players;

namespace Quorinhold.Ecs;

/// <summary>Marks the holder of a context's Any-listeners in Foundation and Ui.</summary>
[Core, Foundation, Game, Input, Ui, Unique]
sealed class UniqueAny : IComponent;

/// <summary>Marks a PlayFab request or result as handled; its entity goes at the end of the frame.</summary>
[Core, Game, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Self)]
sealed class PlayfabDestroyedComponent : IComponent;

/// <summary>The answer to a PlayFab store-items request.</summary>
[Core, Game, Event(EventTarget.Any)]
sealed class PlayfabGetStoreItemsResult : IComponent { public required GetStoreItemsResult value; }

/// <summary>The id of the PlayFab store whose items the entity holds.</summary>
[Core, Game]
sealed class PlayfabStoreId : IComponent { [MultiIndex] public required string value; }
