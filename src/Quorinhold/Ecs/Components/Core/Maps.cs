using Quorinhold.Hokm;

namespace Quorinhold.Ecs;

/// <summary>The id of a Hokm map; one entity per map.</summary>
[Core, Event(EventTarget.Self), Event(EventTarget.Any)]
sealed class MapComponent : IComponent { [PrimaryIndex] public int value; }

/// <summary>Whether the map is played online or offline.</summary>
[Core]
sealed class MapMoodTypeComponent : IComponent { public MapGameMoodType value; }

/// <summary>How many players a room of the map holds.</summary>
[Core]
sealed class PlayerAmountComponent : IComponent { public int value; }

/// <summary>The round points that win a match on the map.</summary>
[Core]
sealed class MapRoundsComponent : IComponent { public int value; }

/// <summary>The score that wins a match on the map.</summary>
[Core]
sealed class MapScoreComponent : IComponent { public int value; }

/// <summary>What it costs to enter the map.</summary>
[Core]
sealed class MapPriceComponent : IComponent { public int value; }

/// <summary>What a win on the map pays.</summary>
[Core]
sealed class MapRewardComponent : IComponent { public int value; }

/// <summary>The transactions that charge the map's entry and pay its reward.</summary>
[Core]
sealed class MapTransactionKeysComponent : IComponent
{
    public required string EntryKey;
    public required string RewardKey;
}

/// <summary>The map chosen for an online match, while the boosters are being picked.</summary>
[Core, Unique]
sealed class SelectMapBeforeSelectBoosterComponent : IComponent { public int value; }

/// <summary>The map of the current or next match.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class SelectedMapComponent : IComponent { public int Value; }

/// <summary>The selected map is played to a number of rounds.</summary>
[Core, Unique]
sealed class MapOnRoundComponent : IComponent;

/// <summary>The selected map is played to a score.</summary>
[Core, Unique]
sealed class MapOnScoreComponent : IComponent;

/// <summary>The round points that win on the selected map.</summary>
[Core, Unique]
sealed class RoundOfRequestedMapComponent : IComponent { public int value; }

/// <summary>The score that wins on the selected map.</summary>
[Core, Unique]
sealed class ScoreOfRequestedMapComponent : IComponent { public int value; }
