/*
 * Checks the limits on rooms against a server that allows two: one room for each connection, a
 * ceiling for the service, and opening or closing by the master only.
 */
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Tests.Rooms;

public class RoomLimitTests() : RoomTest(new ServerLimits { Rooms = 2 })
{
    [Fact]
    public void A_connection_enters_one_room_and_may_only_come_back_to_it()
    {
        var player = Host("first");
        player.Client.LeaveRoom();
        Assert.Equal(["left"], Hear(player));

        // Only one room exists yet, so it is the connection's own rule that refuses, not the limit
        // of two.
        Assert.Equal(
            ["not created: OneRoomPerConnection"], Answer(player, client => client.CreateRoom("second", new())));
        Host("other");
        Assert.Equal(["no room: OneRoomPerConnection"], Search(player));
        Assert.Equal(["joined"], Answer(player, client => client.RejoinRoom("first")));
    }

    [Fact]
    public void Rooms_beyond_the_services_limit_are_refused()
    {
        Host("first");
        Host("second");

        Assert.Equal(["not created: ServiceFull"], Answer(Connect(), client => client.CreateRoom("third", new())));
    }

    [Fact]
    public void Only_the_master_opens_or_closes_the_room()
    {
        var table = Table(2);
        table[1].Client.SetRoomOpen(false);
        // Gives the guest's request time to arrive and be ignored. The search then makes three of
        // four, so the later NoMatch comes from closing and not from a full room.
        Step(5);
        Assert.Equal(["joined"], Search(Connect()));

        table[0].Client.SetRoomOpen(false);
        Step(5);
        Assert.Equal(["no room: NoMatch"], Search(Connect()));
    }
}
