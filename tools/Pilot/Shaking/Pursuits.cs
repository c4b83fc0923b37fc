/*
 * Drives play that takes several steps, with the dice choosing routes and lengths. SetOut taps
 * along a route of control names and half the time hands over to PlayOn, which goes by what is on
 * the screen to play Hokm, finish an ad or solve a crossword. A control out of reach ends a route
 * or a solution quietly, while a stalled match throws.
 */
using Quorinhold.Crossword.Board;
using Quorinhold.Pilot.Commands;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Shaking;

/// <summary>Stretches of purposeful play, which take a shake to where chance alone would seldom get.</summary>
sealed class Pursuits(HeadlessGame game, Dice dice, Diary diary, Fingers fingers)
{
    /// <summary>Longer than any turn, pause between rounds or time-out of the room.</summary>
    const double StallSeconds = 60;

    static readonly string[][] Routes =
    [
        ["Hokm", "PlayOffline", "OfflineMap1", "StartOffline"],
        ["Hokm", "PlayOffline", "OfflineMap2", "StartOffline"],
        ["Hokm", "PlayOnline", "OnlineMap1", "StartOnline"],
        ["Hokm", "PlayOnline", "OnlineMap2", "StartOnline"],
        ["Hokm", "PlayOnline", "OnlineMap3"],
        ["Home/Shop", "BoostersTab"],
        ["Home/Leaderboard*"],
        ["Games/Crossword"],
        ["Games/Daily"],
        ["GemsPlus", "*_gem1", "Pay", "Claim"],
        ["CoinsPlus", "*_coin1", "Pay", "Claim"],
    ];

    string[] favourite = Routes[0];

    public void ChangeFavourite() => favourite = dice.Pick(Routes);

    /// <summary>Follows a route from wherever on it the player stands, and may play at its end.</summary>
    public void SetOut()
    {
        // The second pick may land on the favourite too, so its share is 0.6 + 0.4/11, about 64%.
        var route = dice.Chance(0.6) ? favourite : dice.Pick(Routes);
        // With "PlayOnline" already in reach, "Hokm" is skipped. If nothing on the route is in
        // reach, no tap is made, but PlayOn may still follow.
        foreach (var control in route.SkipWhile(control => !game.CanTap(control)))
        {
            if (!game.TryUntil(() => fingers.TryTap(control), 2))
                return;
            game.Wait(dice.Spread(0.02, 1));
        }

        if (dice.Chance(0.5))
            PlayOn();
    }

    /// <summary>Goes on for a while with the search, match, board or video that is on the screen.</summary>
    public void PlayOn()
    {
        // The result is ignored: the checks below decide by what is there after the wait.
        if (fingers.TryTap("ReturnToMatch") || game.CanTap("CancelSearch"))
            game.TryUntil(static () => View.Find("Hokm", "Gameborder") is { IsVisible: true }, dice.Spread(1, 60));

        if (game.CanTap("MatchMenu"))
            PlayHokm(dice.Spread(2, 300));
        else if (game.Sees("RewardedAd"))
            game.TryUntil(() => fingers.TryTap("AdDone"), 5);
        else
            Solve((int)dice.Spread(2, 80));
    }

    void PlayHokm(double seconds)
    {
        diary.Note($"play for {seconds:0} s");
        var end = diary.Elapsed + TimeSpan.FromSeconds(seconds);
        var (held, since) = (HokmPlayer.CardsHeld, diary.Elapsed);
        while (diary.Elapsed < end && game.CanTap("MatchMenu"))
        {
            if (HokmPlayer.NextMove is { } move && move.Reach() is { } point)
                fingers.DoubleTap(new Spot($"{move}", point));
            // This also moves Elapsed on, without which the loop could not end while there is no
            // move.
            game.Wait(0.5);

            // Any change in the cards held restarts the count, so only a play longer than 60
            // seconds can report a stall.
            if (held != HokmPlayer.CardsHeld)
                (held, since) = (HokmPlayer.CardsHeld, diary.Elapsed);
            else if ((diary.Elapsed - since).TotalSeconds > StallSeconds)
                throw new PilotException($"The match has stalled: {TableState.Of(game)}");
        }
    }

    void Solve(int swaps)
    {
        // The board is looked up again before each swap, so leaving or solving it ends the loop.
        for (; swaps > 0 && Stage.Find<BoardPlay>()?.Puzzle is { IsSolved: false } puzzle; swaps--)
        {
            var (wrong, right) = CrosswordCommands.NextSwap(puzzle);
            if (!fingers.TryTap(wrong) || !fingers.TryTap(right))
                return;
            game.Wait(0.3);
        }
    }
}
