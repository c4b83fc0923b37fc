namespace Quorinhold.Ecs;

/// <summary>The key of the store that offers the entity's transaction.</summary>
[Foundation]
sealed class StoreIdComponent : IComponent { [MultiIndex] public required string value; }

/// <summary>The key of the entity's transaction.</summary>
[Foundation]
sealed class TransactionKeyComponent : IComponent { [MultiIndex] public required string value; }
