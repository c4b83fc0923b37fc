/*
 * Runs a new Shaker on the game for the time that the command's one argument gives, and prints its
 * result.
 */
using Quorinhold.Pilot.Headless;
using Quorinhold.Pilot.Shaking;

namespace Quorinhold.Pilot.Commands;

static class ShakeCommands
{
    [Command("shake TIME", "Does things at random, as --seed decides, for that much game time, and looks for faults.")]
    public static void Shake(HeadlessGame game, Words words) => Console.WriteLine(new Shaker(game).Run(words.Time()));
}
