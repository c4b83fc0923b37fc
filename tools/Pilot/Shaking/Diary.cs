using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Shaking;

/// <summary>What a shake has done lately, and where it has been.</summary>
sealed class Diary(HeadlessGame game)
{
    const int Kept = 40;

    readonly long firstFrame = game.Frames;
    readonly Queue<string> last = [];
    readonly SortedDictionary<string, int> visits = new(StringComparer.Ordinal);
    string[] shown = [];
    int actions;

    /// <summary>The time that was played frame by frame; leaps of the clock do not count.</summary>
    public TimeSpan Elapsed => TimeSpan.FromSeconds(Math.Round((game.Frames - firstFrame) * HeadlessGame.FrameTime, 2));

    public string LastActions => string.Join('\n', last);

    public string Summary =>
        $"seed {game.Seed}: {actions} actions in {Elapsed:c}\n"
        + $"views: {string.Join(", ", visits.Select(visit => $"{visit.Key} {visit.Value}"))}";

    public void Note(string action)
    {
        actions++;
        NoteViews();
        last.Enqueue($"{Elapsed.TotalSeconds,9:0.00}  {action,-44} [{string.Join(' ', shown)}]");
        if (last.Count > Kept)
            last.Dequeue();
    }

    public void NoteViews()
    {
        string[] now = [.. Inspector.Current.Views().Select(view => view.Name)];
        foreach (var name in now.Except(shown))
            visits[name] = visits.GetValueOrDefault(name) + 1;
        shown = now;
    }
}
