using Orvane;

namespace Quorinhold.Ecs;

/// <summary>A currency of the catalog; <c>name</c> is its key.</summary>
[Foundation]
sealed class ZYVCurrencyComponent : IComponent
{
    public required Currency value;
    [PrimaryIndex] public required string name;
}

/// <summary>The key of the entity's currency.</summary>
[Foundation]
sealed class CurrencyKeyComponent : IComponent { [PrimaryIndex] public required string value; }

/// <summary>The balance of the entity's currency.</summary>
[Foundation]
sealed class ZYVBalanceComponent : IComponent { public double value; }

/// <summary>One change of a balance, a frame after the wallet reported it.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class ZYVCurrencyBalanceChangedComponent : IComponent
{
    public required Currency currency;
    public long prevBalance;
    public long currentBalance;
}
