using Quorinhold.Economy;
using Quorinhold.Meta.Invites;
using Quorinhold.Pilot.Headless;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Tests.Services;

/// <summary>
/// A reward is paid exactly once, whatever frame the game dies in: every frame while its server calls go out, then
/// every 50 ms to the end of its first second, with the server up throughout or stopped at that point.
/// </summary>
public sealed class RewardCrashTests : PlayerServiceTest
{
    const int Welcome = 100, Invitation = 100;

    static readonly int[] KillFrames = [.. Enumerable.Range(0, 20), .. Enumerable.Range(0, 14).Select(i => 21 + 3 * i)];

    static long Coins => ZYVService.CurrencyService.GetCurrencyBalance("coin");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gift_code_pays_exactly_what_the_server_spent(bool stopsServer)
    {
        StartToMenu();
        foreach (var frames in KillFrames)
        {
            AsOperator($"DELETE FROM player_items WHERE item = 'WELCOME'");
            var before = Coins;
            Game.Tap("GiftButton");
            Game.Tap("GiftCode");
            Game.Type("WELCOME");
            Game.Tap("TakeGift");
            Game.Step(frames);
            CrashAndStart(stopsServer);

            var spent = Query($"SELECT item FROM player_items WHERE item = 'WELCOME'").Count;
            Assert.Equal((frames, before + Welcome * spent), (frames, Coins));
        }
    }

    [Fact]
    public void A_spent_gift_code_that_was_never_paid_pays_when_it_is_typed_again()
    {
        StartToMenu();
        Game.Tap("GiftButton");
        Game.Tap("GiftCode");
        Game.Type("WELCOME");
        Game.Tap("TakeGift");
        Game.Until(() => Query($"SELECT item FROM player_items WHERE item = 'WELCOME'").Count == 1);

        // The answer is lost with the game, and at the next start the inventory cannot be read.
        Game.Server!.Stop();
        Game.Crash(mode: CrashMode.HardWithServer);
        Game.Until(() => Game.CanTap("Help"));
        Game.Server.Start();
        Game.Until(() => Game.CanTap("GiftButton"));
        Game.Tap("GiftButton");
        Game.Tap("GiftCode");
        Game.Type("WELCOME");
        Game.Tap("TakeGift");
        Game.Until(() => !PlayFabGift_Module.Required.inLoading);
        Game.Wait(1);

        Assert.Equal(500 + Welcome, Coins);
    }

    [Fact]
    public void A_gift_that_gave_up_while_an_earlier_look_at_the_inventory_was_out_is_left_to_a_later_look()
    {
        StartToMenu();
        var (before, player) = (Coins, PlayFabConnection.Required.playfabID);

        // The look is answered from before the purchase, and the answer comes in after the purchase gave up, which the
        // server carries out all the same.
        PlayFabConnection.Required.GetInventory();
        Assert.True(Game.Loop.WaitForOutside(TimeSpan.FromMinutes(1)));
        RewardClaims.RecordAsync("gift", "WELCOME", Welcome);
        RewardClaims.Unanswered("gift", "WELCOME");
        AsOperator($"INSERT INTO player_items (player, item, annotation) VALUES ({player}, 'WELCOME', '')");
        Game.Until(() => PlayFabConnection.Instance is { inventoryCallback: true });
        Assert.Single(RewardClaims.Unsettled("gift"));

        PlayFabConnection.Required.GetInventory();
        Game.Until(() => PlayFabConnection.Instance is { inventoryCallback: true });
        Game.Wait(1);
        Assert.Equal((before + Welcome, 0), (Coins, RewardClaims.Unsettled("gift").Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_invitation_pays_once_wherever_the_game_dies(bool stopsServer)
    {
        StartToMenu();
        var player = PlayFabConnection.Required.playfabID;
        foreach (var frames in KillFrames)
        {
            var before = Coins;
            AsOperator($"INSERT INTO player_items (player, item, annotation) VALUES ({player}, 'FriendInvite', 'F')");
            PlayFabConnection.Required.GetInventory();
            Game.Step(frames);
            CrashAndStart(stopsServer);

            Game.Until(() => Query($"SELECT item FROM player_items WHERE item = 'FriendInvite'").Count == 0);
            Game.Wait(1);
            Assert.Equal((frames, before + Invitation), (frames, Coins));
        }
    }

    /// <summary>
    /// The pay is the player's once the ad is closed with its button: the game may die in any frame after that tap, and
    /// the next start holds the whole of it, the first of the day's double and the rest single.
    /// </summary>
    [Fact]
    public void A_video_pays_in_full_wherever_the_game_dies_once_its_ad_is_closed()
    {
        StartToMenu();
        Game.Tap("Games/Crossword");
        Game.Until("Board");
        Game.Wait(0.5);
        var isDoublePaid = false;
        foreach (var frames in KillFrames)
        {
            var (before, pays) = (Coins, isDoublePaid ? 20 : 40);
            Game.Tap("Video");
            Game.Until("AdDone");
            Game.Tap("AdDone");
            Game.Step(frames);
            Game.Crash(mode: CrashMode.HardWithServer);
            Game.Until(() => Game.CanTap("Games/Crossword"));

            Assert.Equal((frames, (long)pays), (frames, Coins - before));
            isDoublePaid = true;
            Game.Tap("Games/Crossword");
            Game.Until("Board");
            Game.Wait(0.5);
        }
    }

    void StartToMenu()
    {
        Game.Start();
        Game.Until(() => Game.CanTap("Help"));
        Game.Wait(2);
    }

    /// <summary>Crashes the game, with the server stopped at that moment if asked, and starts it again.</summary>
    void CrashAndStart(bool stopsServer)
    {
        if (stopsServer)
            Game.Server!.Stop();
        Game.Crash(mode: CrashMode.HardWithServer);
        if (stopsServer)
            Game.Server!.Start();
        Game.Until(() => PlayFabConnection.Instance is { inventoryCallback: true });
        Game.Until(() => RewardClaims.Unsettled("gift").Count + RewardClaims.Unsettled("invite").Count == 0);
        Game.Wait(1);
    }
}

/// <summary>Invitation coins wait for the daily wheel, and a crash meanwhile does not lose them.</summary>
public sealed class InvitationBehindTheWheelTests() : PlayerServiceTest(Online with { ShowsDaily = true })
{
    [Fact]
    public void Coins_that_wait_for_the_wheel_are_paid_after_a_crash()
    {
        Game.Start();
        Game.Until(() => Game.CanTap("Help"));
        var (connection, before) = (PlayFabConnection.Required, ZYVService.CurrencyService.GetCurrencyBalance("coin"));
        var player = connection.playfabID;
        AsOperator($"INSERT INTO player_items (player, item, annotation) VALUES ({player}, 'FriendInvite', 'F')");
        connection.dailyReward.parentUiElement.InstantShow();
        connection.GetInventory();
        Game.Until(() => Query($"SELECT item FROM player_items WHERE item = 'FriendInvite'").Count == 0);
        Game.Wait(2);
        Assert.Equal(before, ZYVService.CurrencyService.GetCurrencyBalance("coin"));

        Game.Crash(mode: CrashMode.HardWithServer);
        Game.Until(() => PlayFabConnection.Instance is { inventoryCallback: true });
        PlayFabConnection.Required.dailyReward.parentUiElement.InstantHide();
        Game.Wait(1);

        Assert.Equal(before + 100, ZYVService.CurrencyService.GetCurrencyBalance("coin"));
    }
}
