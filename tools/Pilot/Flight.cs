/*
 * Takes the lines of a script one by one, finds the command for each and runs it on the game. The
 * game starts as late as possible: before the first command that is not a setup, or at the end if
 * there was none. Any exception ends the run, is reported and makes the result false.
 */
using Quorinhold.Pilot.Commands;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot;

/// <summary>Plays a script up to its first failure. Each command from standard input is answered with "ok".</summary>
sealed class Flight(HeadlessGame game)
{
    bool isStarted;
    bool isOver;

    /// <summary>Tells whether all went well; a failure is described on standard error.</summary>
    public bool Run(Script script)
    {
        var place = "at the start";
        try
        {
            while (NextLine(script) is { } line)
            {
                place = $"{line}";
                Execute(line);
            }

            place = "at the end";
            EnsureStarted();
            game.Quit();
            game.CheckLog();
            return true;
        }
        catch (Exception exception)
        {
            var isForeseen = exception is PilotException or LaunchException or IOException;
            Console.Error.WriteLine($"FAILED {place}\n{(isForeseen ? exception.Message : exception)}");
            Console.Error.WriteLine($"--- the end of the log\n{string.Join('\n', game.Log.Entries.TakeLast(12))}");
            Console.Error.WriteLine($"--- on the screen\n{game.Describe()}");
            return false;
        }
    }

    ScriptLine? NextLine(Script script)
    {
        // In real time the game must go on while no line is waiting, so frames run until one
        // arrives or the script is closed. Otherwise the call below simply blocks.
        while (game.IsRealTime && isStarted && !isOver && script.Lines is { Count: 0, IsAddingCompleted: false })
            game.Step();

        return !isOver && script.Lines.TryTake(out var line, Timeout.Infinite) ? line : null;
    }

    void Execute(ScriptLine line)
    {
        var words = new Words(line.Text);
        var command = CommandSet.Find(words.Next("a command"));
        if (!command.Info.IsSetup)
            EnsureStarted();
        command.Run(game, words);
        // Leftover words show only once the command has taken its own; they fail the line before
        // "ok" is printed.
        words.End();
        isOver = command.Info.IsLast;
        if (line.Source is null)
            Console.WriteLine("ok");
    }

    void EnsureStarted()
    {
        if (isStarted)
            return;

        isStarted = true;
        game.Start();
    }
}
