/*
 * Follows rooms through their life as players see it: who is matched to which room, who becomes
 * master, how long an absent member's place and an empty room are kept, and what survives a
 * restart. Tests build rooms with Host or Table, act through a RoomClient, and compare the short
 * texts that Hear and Answer return. Time passes for the service only when a test advances
 * Server.Time, so waits of minutes or hours take no real time. A Step before such an advance sends
 * what the clients still hold back.
 */
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Tests.Rooms;

public class MatchmakingTests : RoomTest
{
    [Fact]
    public void A_search_fills_the_oldest_room_and_the_joiner_finds_it_complete()
    {
        var older = Host("older");
        Host("newer");
        older.Client.SetRoomProperty("37", "before");
        Hear(older);
        var joiner = NewPlayer();
        // Set before the connection exists, yet the host must find the name in place as soon as it
        // hears of the newcomer.
        joiner.Client.SetPlayerProperty("2", "Mina");
        Answer(joiner, client => client.Connect());

        Assert.Equal(["joined"], Search(joiner));
        Assert.Equal(("older", "before", 2), (joiner.Room.Name, joiner.Room["37"], joiner.Room.PlayerCount));
        Assert.Equal(older.Login.UserId, joiner.Room.Players[1].UserId);
        Assert.Equal(["entered 2"], Hear(older));
        Assert.Equal("Mina", older.Room.Players[2].Properties["2"].Text);
        Assert.True(older.Client.IsMasterClient && !joiner.Client.IsMasterClient);
    }

    [Theory]
    [InlineData("started")]
    [InlineData("closed")]
    [InlineData("full, counting a leaver")]
    [InlineData("nobody active")]
    [InlineData("holds this user")]
    [InlineData("text for a number")]
    [InlineData("another size")]
    public void A_search_passes_over_a_room_that_does_not_fit(string reason)
    {
        // Each reason gets a room that would fit but for that one thing. "full, counting a leaver"
        // needs four members, of whom one goes. "holds this user" needs a second member who stays
        // active, or the room would be passed over for having nobody active.
        var table = Table(reason switch { "full, counting a leaver" => 4, "holds this user" => 2, _ => 1 });
        var host = table[0];
        if (reason == "started") host.Client.SetRoomProperty("1", "true");
        if (reason == "closed") host.Client.SetRoomOpen(false);
        if (reason is "full, counting a leaver" or "nobody active" or "holds this user") host.Client.Disconnect();
        Step();
        var seeker = Connect(reason == "holds this user" ? host.Login : null);

        // The room holds Size as the number 4, so the text "4" must not match it.
        RoomProperty[] expected = reason == "text for a number" ? [new("Size", "4")] : Lobby;
        var size = reason == "another size" ? 2 : 4;
        Assert.Equal(["no room: NoMatch"], Answer(seeker, client => client.JoinRandomRoom(expected, size)));
    }

    [Fact]
    public void The_master_role_goes_to_the_lowest_active_actor_and_does_not_come_back()
    {
        var table = Table(4);
        table[0].Client.SetRoomOpen(false);
        table[1].Client.Disconnect();
        // The fourth player listens as well as the first, and both must have heard of this
        // departure before the next one begins.
        Assert.All([table[0], table[3]], player => Assert.Equal(["gone 2"], Hear(player)));
        // The write is still waiting when the host leaves, and must reach the others before the
        // news of the departure.
        table[0].Client.SetRoomProperty("25", "last word");
        table[0].Client.LeaveRoom();
        table[0].Client.Disconnect();

        Assert.Equal(["left", "disconnected 15"], Hear(table[0], 2));
        // Actor 2 is away, so the role passes from 1 to 3. The count stays 4, because both absent
        // members keep their places.
        Assert.Equal(["25=last word", "master 3", "gone 1"], Hear(table[3], 3));
        Assert.Equal(4, table[3].Room.PlayerCount);

        Answer(table[0], client => client.Connect());
        Assert.Equal(["joined"], Answer(table[0], client => client.RejoinRoom("room")));
        Assert.Equal(["entered 1"], Hear(table[3]));
        // Actor 1 gets its old number back, and actor 3 stays master although 1 is lower. The room
        // was closed at the start, which does not keep a member from returning.
        Assert.Equal((1, 3), (table[0].Client.LocalPlayer.ActorNumber, table[0].Room.MasterActorNumber));
    }

    [Fact]
    public void A_return_replaces_the_stale_connection_and_is_for_members_only()
    {
        var table = Table(2);

        Assert.Equal(["not joined: NotAMember"], Answer(Connect(), client => client.RejoinRoom("room")));
        // The same login on a second connection. The others hear the old connection go before the
        // new one enters, and the role has moved to actor 2 by then.
        Assert.Equal(["joined"], Answer(Connect(table[0].Login), client => client.RejoinRoom("room")));
        Assert.Equal(["master 2", "gone 1", "entered 1"], Hear(table[1], 3));
        Assert.Equal(["disconnected 2"], Hear(table[0]));
    }

    /// <summary>
    /// Host gives an empty room 60,000 ms. At 30 seconds it is still there, and at exactly 60 it is
    /// gone.
    /// </summary>
    [Theory]
    [InlineData(30, "joined")]
    [InlineData(60, "not joined: NoSuchRoom")]
    public void An_empty_room_waits_a_minute_and_makes_whoever_returns_master(int seconds, string answer)
    {
        var table = Table(2);
        Array.ForEach(table, player => player.Client.Disconnect());
        Step();
        Server.Time.Advance(TimeSpan.FromSeconds(seconds));

        var returning = Connect(table[1].Login);
        Assert.Equal([answer], Answer(returning, client => client.RejoinRoom("room")));
        Assert.Equal(answer == "joined", returning.Client.IsMasterClient);
    }

    [Theory]
    [InlineData(false, 30, "joined")]
    [InlineData(false, 60, "not joined: NoSuchRoom")]
    [InlineData(true, 30, "joined")]
    [InlineData(true, 60, "not joined: NoSuchRoom")]
    public void A_room_outlives_the_end_of_the_service_but_not_its_own_lifetime(bool isCrash, int seconds, string answer)
    {
        var table = Table(2);
        Answer(table[0], client => client.SetRoomProperty("25", "3"));
        if (isCrash)
        {
            // What is on the disk once the room has been kept, with none of what an orderly stop would add.
            Server.UntilRoomIsKept("room", """{"key":"25","value":"3"}""");
            // The stop writes to the folder too, so the copy is taken before it and put back after
            // it.
            var files = FolderCopy.Of(Server.DataFolder);
            Block(Server.StopAsync);
            files.Restore();
        }
        else
        {
            Block(Server.StopAsync);
        }

        // The clock moves while the service is down, so the time away counts towards the empty
        // room's minute.
        Server.Time.Advance(TimeSpan.FromSeconds(seconds));
        Block(Server.RestartAsync);

        // The rooms are read at the start, where no login waits for them.
        var returning = Connect(table[1].Login);
        Assert.Equal([answer], Answer(returning, client => client.RejoinRoom("room")));
        // After 60 seconds there is no room left to look into.
        if (returning.Client.CurrentRoom is not { } room) return;

        // Size must come back as a number, not as text. Actor 1 is absent but still counted, and
        // actor 2 is master as the one who returned.
        Assert.Equal(
            ("3", 4, 2, 2), (room["25"], room.Properties["Size"].Number, room.PlayerCount, room.MasterActorNumber));
        // The room's time went on through the restart, so it includes the 30 seconds.
        Assert.InRange(returning.Client.ServerTime, 30, 60);
    }

    [Fact]
    public void A_search_finds_the_oldest_room_that_fits_as_it_is_now()
    {
        var (older, newer) = (Host("older"), Host("newer"));
        Answer(older, client => client.SetRoomProperty("1", "true"));
        Assert.Equal(["joined"], Search(Connect()));
        Assert.Equal(["entered 2"], Hear(newer));

        // Both rooms fit now, and the newer one still has free places, so only age can decide for
        // the older.
        Answer(older, client => client.SetRoomProperty("1", "No"));
        var seeker = Connect();
        Assert.Equal(["joined"], Search(seeker));
        Assert.Equal("older", seeker.Room.Name);
    }

    [Fact]
    public void A_member_cannot_cut_short_the_wait_for_an_absent_player()
    {
        var table = Table(4);
        table[1].Client.Disconnect();
        Hear(table[2]);
        // Asked by a member who is not the master. Had it worked, the absent player's place would
        // be free after the five seconds, and the search below would find it.
        table[2].Client.SetRoomLifetimes(new RoomLifetimes(0, 0));
        Step();
        Server.Time.Advance(TimeSpan.FromSeconds(5));

        Assert.Equal(["no room: NoMatch"], Search(Connect()));
        Assert.Equal(["joined"], Answer(Connect(table[1].Login), client => client.RejoinRoom("room")));
    }

    [Fact]
    public void An_expired_place_is_freed_silently_and_its_number_used_again()
    {
        var table = Table(4);
        table[1].Client.Disconnect();
        Hear(table[0]);
        // Two hours are the 7,200,000 ms for which Host lets a room keep an absent member's place.
        Server.Time.Advance(TimeSpan.FromHours(2));

        Assert.Equal(["joined"], Search(Connect()));
        // This is all the host hears, so the freeing of place 2 brought no news of its own.
        Assert.Equal(["entered 2"], Hear(table[0]));
    }
}
