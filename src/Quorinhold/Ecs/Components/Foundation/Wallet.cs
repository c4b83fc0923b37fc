namespace Quorinhold.Ecs;

/// <summary>The key of the entity's currency.</summary>
[Foundation]
sealed class CurrencyKeyComponent : IComponent { [PrimaryIndex] public required string value; }

/// <summary>The balance of the entity's currency.</summary>
[Foundation]
sealed class ZYVBalanceComponent : IComponent { public double value; }
