/*
 * Turns the play command into calls on a HokmPlayer, which makes the moves by pointer on the
 * running game.
 */
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Commands;

static class HokmCommands
{
    enum Stretch { Tricks, Rounds, Turn }

    [Command(
        "play [tricks N|rounds N|turn]",
        "Plays Hokm by pointer: to the final screen, for N more tricks or rounds, or until it is the player's move.")]
    public static void Play(HeadlessGame game, Words words)
    {
        var player = new HokmPlayer(game);
        // With no argument the value is null, which no case names, so the default plays the match
        // out. "play tricks 3" gives Stretch.Tricks first, and only then is the 3 read as the
        // count.
        switch (words.IsEmpty ? null : (Stretch?)words.Choice<Stretch>())
        {
            case Stretch.Tricks:
                player.PlayTricks((int)words.Number());
                break;
            case Stretch.Rounds:
                player.PlayRounds((int)words.Number());
                break;
            case Stretch.Turn:
                player.AwaitMove();
                break;
            default:
                player.PlayMatch();
                break;
        }
    }
}
