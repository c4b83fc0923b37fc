namespace Quorinhold.Ecs;

/// <summary>The tricks that team 1 has taken in this round; 7 end it.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class FirstTeamScoreComponent : IComponent { public int value; }

/// <summary>The tricks that team 2 has taken in this round; 7 end it.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class SecondTeamScoreComponent : IComponent { public int value; }

/// <summary>The round points of team 1.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class FirstTeamRoundComponent : IComponent { public int value; }

/// <summary>The round points of team 2.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class SecondTeamRoundComponent : IComponent { public int value; }

/// <summary>The tricks completed in this round.</summary>
[Core, Unique]
sealed class TotalSetComponent : IComponent { public int value; }

/// <summary>The rounds completed in this match.</summary>
[Core, Unique]
sealed class TotalRoundComponent : IComponent { public int value; }

/// <summary>The seat whose card is winning the trick.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class MaxScorePlayerComponent : IComponent { public int value; }

/// <summary>The seat of the next round's hakem.</summary>
[Core, Unique]
sealed class NextHakemComponent : IComponent { public int value; }

/// <summary>The local player's score in the match.</summary>
[Core, Unique]
sealed class PlayerMatchScoreComponent : IComponent { public int value; }

/// <summary>The opponent's score in the match.</summary>
[Core, Unique]
sealed class OponentMatchScoreComponent : IComponent { public int value; }

/// <summary>The rounds that the local player has won.</summary>
[Core, Unique]
sealed class PlayerRoundWinCountComponent : IComponent { public int value; }

/// <summary>The rounds that the opponent has won.</summary>
[Core, Unique]
sealed class OpponentRoundWinCountComponent : IComponent { public int value; }

/// <summary>Play is waiting for the score to be shown.</summary>
[Core, Unique]
sealed class SetsGameScoreWaitComponent : IComponent;
