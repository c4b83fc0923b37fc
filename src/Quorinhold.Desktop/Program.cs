/*
 * Runs the desktop host; a LaunchException exits with Refuse's code instead.
 */
using Quorinhold.Desktop;

// Matches only a sole argument; otherwise With receives the flag.
if (args is ["--help" or "-h"])
{
    Console.WriteLine($"Usage: Quorinhold.Desktop {LaunchOptions.Usage}");
    return 0;
}

try
{
    DesktopHost.Run(new LaunchOptions().With(args));
    return 0;
}
catch (LaunchException exception)
{
    return DesktopHost.Refuse(exception.Message);
}
