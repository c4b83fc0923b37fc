namespace Quorinhold.Server.Game.Boards;

enum Cadence { Never, Weekly, Monthly }

/// <summary>The time between two resets, in Unix seconds. Both are 0 on a board that never resets.</summary>
readonly record struct Period(long Start, long End);

/// <summary>A descending board whose writes add up. One with a category is a tournament.</summary>
sealed record Board(string Id, Cadence Cadence, int? Category = null)
{
    public static readonly IReadOnlyList<Board> All =
    [
        new("crossword_global", Cadence.Never),
        new("crossword_weekly", Cadence.Weekly),
        new("crossword_monthly", Cadence.Monthly),
        new("crossword_tournament", Cadence.Weekly, Category: 5),
    ];

    public static Board? Find(string id) => All.FirstOrDefault(board => board.Id == id);

    /// <summary>Weeks begin on Friday and months on the 1st, at 00:00 UTC.</summary>
    public Period PeriodAt(DateTimeOffset moment)
    {
        var today = new DateTimeOffset(moment.UtcDateTime.Date);
        var friday = today.AddDays(-((today.DayOfWeek - DayOfWeek.Friday + 7) % 7));
        var first = today.AddDays(1 - today.Day);
        return Cadence switch
        {
            Cadence.Weekly => new(friday.ToUnixTimeSeconds(), friday.AddDays(7).ToUnixTimeSeconds()),
            Cadence.Monthly => new(first.ToUnixTimeSeconds(), first.AddMonths(1).ToUnixTimeSeconds()),
            _ => default,
        };
    }
}
