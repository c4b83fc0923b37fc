using System.Collections.Concurrent;
using Quorinhold.Pilot.Commands;

namespace Quorinhold.Pilot;

/// <param name="Source">The file that the line is from, or null for standard input.</param>
sealed record ScriptLine(string Text, string? Source, int Number)
{
    public override string ToString() => $"{Source ?? "input"}:{Number}: {Text}";
}

/// <summary>
/// Command lines, without blank lines and # comments. In a file, "options ..." lines give defaults for Pilot's options,
/// and "include FILE" stands for the lines of a file named relative to this one.
/// </summary>
sealed class Script
{
    public const string Extension = ".pilot";

    const int MaxIncludeDepth = 8;

    public BlockingCollection<ScriptLine> Lines { get; } = [];

    public List<string> Options { get; } = [];

    /// <exception cref="LaunchException">The file, or one that it includes, cannot be read.</exception>
    public static Script FromFile(string path)
    {
        var script = new Script();
        script.Include(path, depth: 0);
        script.Lines.CompleteAdding();
        return script;
    }

    /// <summary>Reads on a thread of its own, so that a game in real time can run on between commands.</summary>
    public static Script FromStandardInput()
    {
        var script = new Script();
        new Thread(Read) { IsBackground = true }.Start();
        return script;

        void Read()
        {
            for (var number = 1; Console.ReadLine()?.Trim() is { } text; number++)
            {
                if (IsCommand(text))
                    script.Lines.Add(new ScriptLine(text, null, number));
            }

            script.Lines.CompleteAdding();
        }
    }

    static bool IsCommand(string text) => text is not ("" or ['#', ..]);

    static string[] ReadLines(string path)
    {
        try
        {
            return File.ReadAllLines(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(exception.Message, exception);
        }
    }

    void Include(string path, int depth)
    {
        if (depth > MaxIncludeDepth)
            throw new LaunchException($"'{path}' includes itself.");

        foreach (var (index, text) in ReadLines(path).Select(line => line.Trim()).Index())
        {
            switch (Words.Split(text).Select(word => word.Text).ToArray())
            {
                case ["options", .. var options]:
                    Options.AddRange(options);
                    break;
                case ["include", var other]:
                    Include(Path.Combine(Path.GetDirectoryName(path)!, other), depth + 1);
                    break;
                case [_, ..]:
                    Lines.Add(new ScriptLine(text, path, index + 1));
                    break;
            }
        }
    }
}
