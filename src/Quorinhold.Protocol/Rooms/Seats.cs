namespace Quorinhold.Protocol.Rooms;

/// <summary>The four seats of a Hokm table. Play passes 1, 2, 3, 4; seats 1 and 3 play against seats 2 and 4.</summary>
public static class Seats
{
    public const int Count = 4;

    /// <summary>The seats in playing order.</summary>
    public static IReadOnlyList<int> All { get; } = [1, 2, 3, 4];

    /// <summary>The seats in the order in which they are taken, so that the first two players are partners.</summary>
    public static IReadOnlyList<int> SeatingOrder { get; } = [1, 3, 2, 4];

    /// <summary>The seat that an actor number takes, or null when the table has none for it.</summary>
    public static int? OfActor(int actorNumber) =>
        actorNumber is >= 1 and <= Count ? SeatingOrder[actorNumber - 1] : null;

    /// <summary>The seat that plays after this one.</summary>
    public static int Next(int seat) => seat % Count + 1;

    /// <summary>The team, 1 or 2, that a seat plays in.</summary>
    public static int TeamOf(int seat) => 2 - seat % 2;
}
