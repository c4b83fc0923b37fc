using Orvane;

namespace Quorinhold.Ecs;

/// <summary>A store of the catalog; <c>value</c> is its key.</summary>
[Foundation]
sealed class ZYVStoreComponent : IComponent
{
    [PrimaryIndex] public required string value;
    public required Store store;
}

/// <summary>The transactions that the entity's store offers.</summary>
[Foundation]
sealed class ZYVStoreItemsComponent : IComponent { public required List<BaseTransaction> values; }

/// <summary>The key of the store that offers the entity's transaction.</summary>
[Foundation]
sealed class StoreIdComponent : IComponent { [MultiIndex] public required string value; }

/// <summary>A transaction on offer; one entity for each store that offers it.</summary>
[Foundation]
sealed class TransactionComponent : IComponent { public required BaseTransaction values; }

/// <summary>The key of the entity's transaction.</summary>
[Foundation]
sealed class TransactionKeyComponent : IComponent { [MultiIndex] public required string value; }

/// <summary>The same transaction, where it is paid in currencies or items.</summary>
[Foundation]
sealed class VirtualTransactionComponent : IComponent { public required VirtualTransaction values; }

/// <summary>The same transaction, where it is an in-app purchase.</summary>
[Foundation]
sealed class IAPTransactionComponent : IComponent { public required IAPTransaction values; }
