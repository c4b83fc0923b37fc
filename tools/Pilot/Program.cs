/*
 * Runs one script of commands against a headless game. The commands come from the file named in
 * the arguments, or else from standard input. The exit code is 0 for success or help, 1 when the
 * run returns false, and 2 for a LaunchException.
 */
using System.Text;
using Quorinhold.Pilot;
using Quorinhold.Pilot.Commands;
using Quorinhold.Pilot.Headless;

Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
if (args is ["--help" or "-h"])
{
    Console.WriteLine($"Usage: Pilot [SCRIPT] {HeadlessOptions.Usage}\n\n{CommandSet.Help}");
    return 0;
}

try
{
    // The script may come first or last; no option's value ends as its name does.
    var path = args.FirstOrDefault(argument => argument.EndsWith(Script.Extension))
        ?? args.Take(1).FirstOrDefault(argument => !argument.StartsWith('-'));
    var script = path is null ? Script.FromStandardInput() : Script.FromFile(path);
    // The script's options go in first, since they are only defaults.
    var options = new HeadlessOptions().With(script.Options).With(args.Where(argument => argument != path));
    using var game = new HeadlessGame((HeadlessOptions)options);
    return new Flight(game).Run(script) ? 0 : 1;
}
catch (LaunchException exception)
{
    Console.Error.WriteLine($"Pilot: {exception.Message}");
    return 2;
}
