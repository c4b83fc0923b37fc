namespace Quorinhold.Ecs;

/// <summary>The raw text of the remote setting "BannerSetting".</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class BannerSettingComponent : IComponent { public required string value; }

/// <summary>Rials to the dollar.</summary>
[Core, Unique]
sealed class DollarExchangeRateComponent : IComponent { public int value; }

/// <summary>The fee of each market.</summary>
[Core, Unique]
sealed class MarketPurchaseFeeComponent : IComponent { public required Dictionary<string, int> values; }

/// <summary>The online-play button is enabled for this version of the game.</summary>
[Core, Unique]
sealed class OnlineButtonStateComponent : IComponent;

/// <summary>Marks a row of a leaderboard prize table, with the remote key of that table.</summary>
[Core]
sealed class PrizeContentComponent : IComponent { [MultiIndex] public required string value; }

/// <summary>The first rank of a prize row.</summary>
[Core]
sealed class RankFromComponent : IComponent { public int value; }

/// <summary>The last rank of a prize row.</summary>
[Core]
sealed class RankToComponent : IComponent { public int value; }

/// <summary>The name of a prize row's item.</summary>
[Core]
sealed class RankItemPrizeComponent : IComponent { public required string value; }
