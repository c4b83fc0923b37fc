/*
 * Drives and inspects an online Hokm room through PhotonService.Client and TableState.
 */
using Quorinhold.Ecs;
using Quorinhold.Hokm.Online;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Commands;

static class RoomCommands
{
    [Command("latency TIME", "Delays room traffic by that much in each direction, from the next connect on.")]
    public static void Latency(HeadlessGame game, Words words) =>
        PhotonService.Client.Settings.SimulatedLatency = words.Time();

    [Command("table [TIME]", "Takes in what the room has sent, waits that long, and prints the Hokm match as JSON.")]
    public static void Table(HeadlessGame game, Words words)
    {
        // Synchronizing first lets the frames of the wait run with what the room has sent; the
        // table is read last.
        PhotonService.Client.Synchronize();
        game.Wait(words.SecondsOr(0));
        Console.WriteLine(TableState.Of(game));
    }

    [Command("write KEY VALUE", "Writes one key of the room's table straight to the room, as a peer may that keeps no rules.")]
    public static void Write(HeadlessGame game, Words words)
    {
        // Both words are read and the line is ended before anything is written to the room.
        var (key, value) = (words.Next("a key"), words.Next("a value"));
        words.End();
        PhotonService.Client.SetRoomProperty(key, value);
    }

    [Command("move", "Names a trump or plays a card, if either can be done now.")]
    public static void Move(HeadlessGame game, Words words)
    {
        try
        {
            if (TableState.Of(game).Move is not { } target) return;
            game.Tap(target);
            if (Contexts.sharedInstance.game.hasEnableSelectableArea) game.Tap("TableArea");
        }
        catch (PilotException) when (TableState.Of(game).Move is null)
        {
            // Online, the master can make the move first.
        }
    }
}
