using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Shaking;

/// <summary>
/// A restless player on an unreliable device. The game must log no error, show no raw text key, let no balance go
/// below zero, always leave a way back to the main menu, and not grow from one return there to the next.
/// </summary>
/// <remarks>
/// The game's seed decides every action, so a run can be repeated, and a longer one begins as a shorter one does.
/// </remarks>
public sealed class Shaker
{
    readonly HeadlessGame game;
    readonly Dice dice;
    readonly Diary diary;
    readonly Mishaps mishaps;
    readonly WayOut wayOut;
    readonly Invariants invariants = new();
    readonly GrowthWatch growth = new();
    readonly Pursuits pursuits;
    readonly (double Weight, Action Act)[] actions;
    (double Weight, Action Act)[] mood = [];
    TimeSpan endOfMood;

    /// <param name="game">A game that has been started.</param>
    public Shaker(HeadlessGame game)
    {
        this.game = game;
        dice = new Dice(game.Seed);
        diary = new Diary(game);
        var fingers = new Fingers(game, dice, diary);
        pursuits = new Pursuits(game, dice, diary, fingers);
        mishaps = new Mishaps(game, dice, diary);
        wayOut = new WayOut(game, fingers);
        actions =
        [
            (40, fingers.TapAControl),
            (5, fingers.TapAnywhere),
            (5, fingers.Burst),
            (4, fingers.DoubleTap),
            (1, fingers.LongPress),
            (5, fingers.Drag),
            (1, fingers.Wheel),
            (5, fingers.Back),
            (10, fingers.Type),
            (14, pursuits.PlayOn),
            (8, pursuits.SetOut),
            (1.2, mishaps.Minimise),
            (0.4, mishaps.JumpClock),
            (0.3, mishaps.SwitchLanguage),
            (0.3, mishaps.ChangeAdSupply),
            (0.4, mishaps.StopServer),
            (1, ReturnToMenu),
            (1.5, SetOutAfresh),
        ];
    }

    /// <summary>Shakes for that much game time, ends in the main menu, and tells what the run reached.</summary>
    /// <exception cref="PilotException">A fault was found. The message has the seed and the last actions.</exception>
    public string Run(TimeSpan duration)
    {
        try
        {
            mishaps.Begin();
            while (diary.Elapsed < duration)
            {
                if (diary.Elapsed >= endOfMood)
                    ChangeMood();
                mishaps.StrikeIfDue();
                dice.Weighted(mood)();
                game.Wait(dice.Chance(0.3) ? 0 : dice.Spread(0.05, 2.5));
                invariants.Check();
                diary.NoteViews();
            }

            ReturnToMenu();
            return $"{diary.Summary}\ngrown lately: {growth}";
        }
        catch (Exception fault)
        {
            throw new PilotException(
                $"{(fault is PilotException ? fault.Message : fault)}\n"
                + $"--- seed {game.Seed}, after {diary.Elapsed:c}; the last actions\n{diary.LastActions}");
        }
    }

    /// <summary>Makes some actions common and others rare for a while: many faults need several of a kind in a row.</summary>
    void ChangeMood()
    {
        mood = [.. actions.Select(action => (action.Weight * dice.Spread(0.2, 5), action.Act))];
        pursuits.ChangeFavourite();
        endOfMood = diary.Elapsed + TimeSpan.FromSeconds(dice.Spread(60, 600));
    }

    void SetOutAfresh()
    {
        ReturnToMenu();
        pursuits.SetOut();
    }

    void ReturnToMenu()
    {
        diary.Note("look for the way out");
        wayOut.Take();
        growth.Measure();
    }
}
