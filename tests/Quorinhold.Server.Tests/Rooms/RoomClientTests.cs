/*
 * Covers what a RoomClient promises its caller: when writes are seen and reported, how server time
 * runs, how connecting and losing the service are told, and how offline play differs. The later
 * tests send writes that the service must refuse, with the match state first laid down by the
 * master through Publish. Property keys are given there as raw numbers, and the second player,
 * actor 2, sits at seat 3, so its hand is under "13" and its played card under "18". Refusals are
 * proved without waiting for silence, by what is heard instead of them or next.
 */
using Quorinhold.Protocol.Rooms;
using Velmor.Engine;

namespace Quorinhold.Server.Tests.Rooms;

public class RoomClientTests : RoomTest
{
    [Fact]
    public void A_frames_writes_reach_everybody_together_and_unchanged_values_too()
    {
        var table = Table(3);
        var master = table[0].Client;
        master.SetRoomProperty("25", "1");
        master.SetRoomProperty("30", "7");
        master.SetRoomProperty("25", "1");
        // Until a frame has run, the write is only pending, and even its author still reads the
        // old state.
        Assert.True(master.IsWritePending("25") && table[0].Room["25"] is null);

        Step();

        // One entry holds all three writes in their order, with the repeated 25 kept. Reading
        // Heard directly leaves the entry there for the Hear calls below.
        Assert.Equal(["25=1 30=7 25=1"], table[0].Heard);
        Assert.False(master.HasPendingWrites);
        Assert.All(table, player => Assert.Equal(["25=1 30=7 25=1"], Hear(player)));
    }

    [Fact]
    public void Simulated_latency_delays_each_direction()
    {
        var player = NewPlayer();
        player.Client.Settings.SimulatedLatency = TimeSpan.FromMilliseconds(200);
        Answer(player, client => client.Connect());
        // Taken after the connect, which is delayed as well. The search then needs 0.2 seconds out
        // and 0.2 back, with four frames, 0.08 seconds, of slack.
        var asked = Clock.RealTime;

        Search(player);

        Assert.InRange(Clock.RealTime - asked, 0.4, 0.4 + 4 * FrameTime);
    }

    [Fact]
    public void Server_time_catches_up_with_the_service_and_never_runs_back()
    {
        var host = Host();
        Server.Time.Advance(TimeSpan.FromMinutes(10));
        Answer(host, client => client.SetRoomProperty("25", "1"));
        Step();
        Assert.InRange(host.Client.ServerTime, 600, 660);

        // 10,000 frames of 0.02 seconds are 200 seconds on the frame clock, while the test does
        // not advance the service's clock. The new connection thus meets a service that is behind,
        // and the client must not step back to it.
        Step(10_000);
        var ahead = host.Client.ServerTime;
        host.Client.Disconnect();
        host.Client.Connect();
        Assert.Equal(["left", "disconnected 15", "connected"], Hear(host, 3));
        Step();
        Assert.True(host.Client.ServerTime > ahead);
    }

    [Fact]
    public void Losing_the_service_and_failing_to_reach_it_are_reported_and_offline_play_still_works()
    {
        var host = Host();
        Block(Server.StopAsync);

        Assert.Equal(["disconnected 2"], Hear(host));
        Assert.False(host.Client.IsConnected || host.Client.IsMasterClient);
        Assert.Equal(["disconnected 1"], Answer(host, client => client.Connect()));
        Assert.Equal(["connected"], Answer(host, client => client.GoOffline()));
    }

    [Fact]
    public void A_connect_that_is_given_up_never_reports_success()
    {
        var player = NewPlayer();
        player.Client.Connect();
        player.Client.Connect();
        player.Client.Disconnect();
        // Gives a late success ten frames to show itself. The two connects and the disconnect must
        // come to a single report.
        Step(10);

        Assert.Equal(["disconnected 15"], Hear(player));
    }

    [Fact]
    public void The_offline_room_changes_at_once_reports_each_write_once_and_dies_with_the_disconnect()
    {
        var player = NewPlayer();
        var client = player.Client;
        Assert.Equal(["connected"], Answer(player, _ => client.GoOffline()));
        Assert.Equal(["created", "joined"], Search(player));
        Assert.True(client.IsConnected && client.IsMasterClient);

        client.SetRoomProperty("15", "true");
        client.SetRoomProperty("15", "");
        // Read before any frame has run: offline, a write takes effect at once. The two writes are
        // reported as two entries, where online those of one frame share one.
        Assert.Equal("", player.Room["15"]);
        Assert.Equal(["15=true", "15="], Hear(player));

        // The disconnect comes before the next frame, so the report of this write is dropped with
        // the room.
        client.SetRoomProperty("25", "never reported");
        client.Disconnect();
        client.GoOffline();
        Assert.Equal(["left", "disconnected 15", "connected"], Hear(player, 3));
        // Entering again by name gives an empty room, without the properties of the one before.
        Answer(player, _ => client.RejoinRoom("OffLine Game"));
        Assert.Empty(player.Room.Properties);

        Assert.Equal(["connected"], Answer(player, _ => client.Connect()));
        Assert.False(client.IsOffline);
    }

    [Fact]
    public void Knowing_a_user_id_is_not_enough_to_log_in_with_it()
    {
        var victim = Host();
        // The impostor has the victim's user id, but the rest of its login is newly made and does
        // not match.
        var impostor = NewPlayer(RoomLogin.CreateNew() with { UserId = victim.Login.UserId });

        Assert.Equal(["disconnected 1"], Answer(impostor, client => client.Connect()));
    }

    [Fact]
    public void Only_the_master_runs_the_match_and_the_others_speak_for_themselves()
    {
        var table = Table(2);
        var (master, guest) = (table[0], table[1]);
        var (masterId, guestId) = (master.Login.UserId, guest.Login.UserId);
        // The guest at seat 3 is hakem, holds 5 and 6, and has the turn, so the refusals below do
        // not come from a lack of these.
        Publish(table, new("5", "3"), new("13", "5,6"), new("25", "3"));
        RoomProperty[] refused =
        [
            new("124", "2"), new("36", masterId), new("25", "1"), new("11", "1"), new("16", "1"), new("38", "1,0,0,0"),
            new("spot_1", guestId), new("spot_3", masterId), new("PlayerData_1", "{}"),
        ];
        RoomProperty[] accepted =
        [
            new("6", "1"), new("7", "false"), new("15", "true"), new("13", "5"), new("18", "6"), new("36", guestId),
            new("36", ""), new("spot_3", guestId), new("PlayerData_3", "{}"),
        ];

        foreach (var (key, value) in refused.Concat(accepted)) guest.Client.SetRoomProperty(key, value);
        // The accepted writes arrive as one entry, without a trace of the refused ones sent before
        // them. They take 6 out of the hand under "13" and only then lay it down under "18".
        Assert.Equal([string.Join(' ', accepted.Select(write => $"{write.Key}={write.Value}"))], Hear(master));

        master.Client.SetRoomProperty("36", guestId);
        master.Client.SetRoomProperty("spot_3", "bot3");
        master.Client.SetRoomProperty("spot_2", "bot2");
        // The author of a refused write hears the value that stands in place of its own. The
        // master may neither put the guest's id under "36" nor give a bot the place that the guest
        // holds, but spot_2 is free.
        Assert.Equal([$"36= spot_3={guestId} spot_2=bot2"], Hear(master));
    }

    /// <summary>
    /// In the first case seat 2 is hakem and not the guest; in the second the guest is hakem but
    /// has no cards.
    /// </summary>
    [Theory]
    [InlineData("2", "5,6,7,8,9")]
    [InlineData("3", "")]
    public void Only_a_hakem_who_holds_cards_names_the_trump(string hakem, string guestsHand)
    {
        var table = Table(2);
        Publish(table, new("5", hakem), new("13", guestsHand));

        // The last write is allowed and serves as a marker: once it is heard alone, the three
        // before it are known to have been refused.
        RoomProperty[] writes = [new("7", "false"), new("6", "1"), new("15", "true"), new("36", "")];
        foreach (var (key, value) in writes) table[1].Client.SetRoomProperty(key, value);

        Assert.Equal(["36="], Hear(table[0]));
    }

    /// <summary>
    /// In the first case the guest's card 40 already lies on the table; in the second the turn has
    /// passed to seat 4.
    /// </summary>
    [Theory]
    [InlineData("3", "40")]
    [InlineData("4", "")]
    public void A_move_that_comes_after_the_masters_is_refused_and_its_author_is_set_right(string turn, string place)
    {
        var table = Table(2);
        Publish(table, new("5", "3"), new("6", "0"), new("25", turn), new("13", "47"), new("18", place));

        foreach (var (key, value) in new RoomProperty[] { new("6", "2"), new("13", "40"), new("18", "47") })
            table[1].Client.SetRoomProperty(key, value);

        // The guest gets back the values that stand. The master then hears only its own write, so
        // nothing of the refused move reached it.
        Assert.Equal([$"6=0 13=47 18={place}"], Hear(table[1]));
        Assert.Equal(["37=only this"], Answer(table[0], client => client.SetRoomProperty("37", "only this")));
    }

    /// <summary>
    /// 9 is in the hand under "11", 41 is under "20", and 30 is in none of the published piles. 53
    /// is past the 52 cards of four hands of thirteen, and "05" is not taken for the held card 5.
    /// </summary>
    [Theory]
    [InlineData("13", "5,6,9")]
    [InlineData("13", "40")]
    [InlineData("18", "9")]
    [InlineData("18", "41")]
    [InlineData("18", "5,6")]
    [InlineData("18", "")]
    [InlineData("18", "ZZ99")]
    [InlineData("18", "30")]
    [InlineData("18", "53")]
    [InlineData("18", "05")]
    public void A_seat_neither_takes_a_card_that_it_was_not_dealt_nor_plays_one(string key, string cards)
    {
        var table = Table(2);
        Publish(table, new("5", "3"), new("11", "9,10"), new("13", "5,6"), new("20", "40,41"), new("25", "3"));

        table[1].Client.SetRoomProperty(key, cards);
        table[1].Client.SetRoomProperty("36", "");

        Assert.Equal(["36="], Hear(table[0]));
    }

    /// <summary>Has the master write these, and everybody hear of it.</summary>
    void Publish(Player[] table, params RoomProperty[] writes)
    {
        foreach (var (key, value) in writes) table[0].Client.SetRoomProperty(key, value);
        Array.ForEach(table, player => Hear(player));
    }
}
