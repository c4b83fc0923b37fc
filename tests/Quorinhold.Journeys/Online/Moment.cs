/*
 * Tells which step of a round one player's view of the table shows, so that tests can wait for it
 * and break a connection there.
 */
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Journeys.Online;

/// <summary>The steps of a round at which a player can be lost.</summary>
public enum Moment { Shuffle, TrumpChoice, FirstLead, MidTrick, LastCardOfTrick, RoundOver, Result }

static class Moments
{
    /// <summary>
    /// A match that is not running is at no moment, not even Result. Four cards on the ground match
    /// neither trick step.
    /// </summary>
    public static bool IsAt(this TableState table, Moment moment) => table.IsRunning && moment switch
    {
        Moment.Shuffle => table is { Deck: 52, Hakem: 0 },
        Moment.TrumpChoice => table is { Hakem: not 0, Trump: null },
        Moment.FirstLead => table is { Turn: not 0, Ground: [], Tricks: [0, 0] },
        Moment.MidTrick => table is { Ground: [_] or [_, _] },
        Moment.LastCardOfTrick => table is { Ground: [_, _, _] },
        Moment.RoundOver => table is { Deck: 0, Trump: not null } && table.Tricks.Contains(7),
        _ => table.Points.Max() >= OnlineTest.ShortMapPoints,
    };
}
