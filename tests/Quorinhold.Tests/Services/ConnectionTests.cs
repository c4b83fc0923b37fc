/*
 * Runs the game against a server that a test can stop, start and query, and checks accounts,
 * balances, statistics, gift codes, referrals and sharing from both sides. Most tests begin with
 * StartToMenu, act through the menu or its modules, wait until the loading flag falls, and then
 * compare the client's state with the server's tables. The failures are made by stopping the
 * server at a chosen moment, so the order of Stop, action and Start decides what each test proves.
 */
using System.Text.Json;
using Quorinhold.App.Menu;
using Quorinhold.App.Ui;
using Quorinhold.Crossword;
using Quorinhold.Economy;
using Quorinhold.Meta.Invites;
using Quorinhold.Monetization.Markets;
using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Tests.Services;

/// <summary>The whole game at its menu, logged in to its own server.</summary>
public sealed class ConnectionTests : PlayerServiceTest
{
    /// <summary>
    /// Looked up at each use, so it still finds the present connection after Game.Restart.
    /// </summary>
    static PlayFabConnection Connection => PlayFabConnection.Required;

    static long Coins => ZYVService.CurrencyService.GetCurrencyBalance("coin");

    [Fact]
    public void AFreshProfileGetsAnAccountALoginEventAndOneInstallReport()
    {
        StartToMenu();
        // The second launch logs in with the same data; a second account or a repeated report
        // would show up in the checks below.
        Game.Restart();
        Game.Until(() => PlayFabConnection.Instance is { inventoryCallback: true });

        Assert.Equal([Connection.playfabID], Query($"SELECT id FROM player_accounts"));
        // Each login may add a row, so the names are compared without their repeats.
        Assert.Equal(
            [$"Player_Login_MYKETT_{BuildInfoUtility.Instance!.BuildId}"],
            Query($"SELECT DISTINCT name FROM player_events"));
        Assert.All(
            ["campaign_details", "firstLogin", "lastLogin"],
            name => Assert.Single(Game.AnalyticsLog("firebase"), line => line.Contains(name)));
    }

    [Theory]
    [InlineData("1234", true, 1234)]
    [InlineData("1234", false, 500)]
    [InlineData("lots", true, 500)]
    [InlineData("-5", true, 500)]
    public void TheSupportGestureShowsTheIdAndTakesOnlyAFreshWholeBalance(string gold, bool isServerUp, long coins)
    {
        StartToMenu();
        AsOperator($"INSERT INTO player_data (player, key, value) VALUES ({Connection.playfabID}, 'gold', {gold})");
        // The login comes after the row was written and before the server may stop. With the
        // server down the balance stays at 500, so an amount known from the login is not enough:
        // it must be read at the gesture.
        Connection.Login();
        Game.Tap("Help");
        Game.Wait(1);
        if (!isServerUp)
            Game.Server!.Stop();

        Game.LongPress("SupportLine");
        Game.Wait(1);

        Assert.Equal([Connection.playfabID], Game.TextsOf("SupportLine"));
        // The balance may change or not, but the loading display must be gone in either case.
        Assert.Equal((coins, false), (Coins, LoadingError.Required.inShowLoadig));
    }

    [Fact]
    public void SolvedCellsReachTheServerOnQuittingAndTheDailyCountIsResetOnlyOnceADay()
    {
        StartToMenu();
        Solve(3);
        Game.Restart();
        Game.Until(() => PlayFabConnection.Instance is { inventoryCallback: true });
        // The pattern matches the daily and the total count, which are both 3 after the first day.
        Assert.Equal(["3", "3"], Query($"SELECT value FROM player_statistics WHERE name LIKE '%Solve'"));

        // On the new day the daily count starts over and the one cell makes it 1, while the total
        // goes from 3 to 4. The login that follows must not clear that 1.
        Game.Skip(TimeSpan.FromDays(1));
        Solve(1);
        Connection.Login();
        Game.Wait(2);

        Assert.Equal((1, 4), (Connection.dailySolveStaticPrefes, Connection.totalSolveStaticPrefes));

        static void Solve(int cells)
        {
            for (var cell = 0; cell < cells; cell++)
            {
                Connection.InccrementDailyStatistci();
                Connection.InccrementTotalStatistci();
            }
        }
    }

    [Fact]
    public void AGiftCodeIsNotSpentWhenItsWorthCouldNotBeRead()
    {
        StartToMenu();
        var module = PlayFabGift_Module.Required;
        var code = module.Owner.GetBelow<TextField>()!;
        code.Text = "WELCOME";
        Game.Server!.Stop();

        module.TakeGift(code);
        Game.Step();
        // The request has to fail while the server is still down, and its answer comes from
        // outside the game's loop, so real time is allowed for it.
        Game.Loop.WaitForOutside(TimeSpan.FromMinutes(1));
        // The server is up again before the module finishes, so a code sent in spite of the failed
        // reading would be accepted and leave an item behind.
        Game.Server.Start();
        Game.Until(() => !module.inLoading);

        Assert.True(module.errorShow.IsVisible);
        Assert.Empty(Query($"SELECT item FROM player_items"));
    }

    [Fact]
    public void AGiftWhoseLoginFailsShowsTheErrorAndCanBeTriedAgainInALaterMenu()
    {
        // Stopped before the start, so the game reaches its menu without having logged in.
        Game.Server!.Stop();
        StartToMenu();

        TakeWelcomeGift();
        Assert.True(PlayFabGift_Module.Required is { errorShow.IsVisible: true, submitButton.Interactable: true });

        // Leaving for the crossword and coming back makes a later menu, which is why
        // TakeWelcomeGift looks up the module and its field each time.
        CrosswordScenes.OpenLevels();
        Game.UntilGone("MainMenu");
        CrosswordScenes.ReturnToMenu();
        Game.Until("MainMenu");
        Game.Server.Start();
        TakeWelcomeGift();
        // The starting 500 and a gift of 100, which also shows that the failed first try paid
        // nothing.
        Assert.Equal(600, Coins);

        void TakeWelcomeGift()
        {
            var module = PlayFabGift_Module.Required;
            var code = module.Owner.GetBelow<TextField>()!;
            code.Text = "WELCOME";
            module.TakeGift(code);
            Game.Until(() => !module.inLoading);
        }
    }

    [Fact]
    public void TheReferralPageIsUnlockedAgainAfterEveryKindOfFailure()
    {
        StartToMenu();
        var page = ReferralCodeDemo.Required;
        Game.Log.ExpectError("Broken -- script");
        Game.Log.ExpectError("unreadable");
        // Three bad answers: an error from the script, a result of an unexpected shape, and one
        // with neither error nor result. The first two are also logged.
        foreach (var answer in new ExecuteCloudScriptResult[]
        {
            new(Error: new("Broken", "script")), new(JsonSerializer.SerializeToElement(new[] { 1 })), new(),
        })
        {
            // The page is locked by hand before each answer, as it would be while waiting, so that
            // the handler has something to undo.
            page.LockUI();
            page.EnableRefreallLoading();
            MenuHandler.Script_onReedeemRefrall(answer);
            Assert.True(page is { inLoading: false, redeem.Interactable: true });
        }

        // The fourth failure goes through the real button and a stopped server, so its end has to
        // be awaited.
        Game.Server!.Stop();
        page.OnRedeemClicked();
        Game.Until(() => !page.inLoading && page.redeem.Interactable);
    }

    [Fact]
    public void SharingCopiesTheCodeWithTheStoreLinkAndSavesThePicture()
    {
        StartToMenu();
        Game.Tap("Invite");
        Game.Tap("ShareCode");
        Game.Tap("CopyAndSave");
        Game.Until("Toast");

        var lines = Input.Current.Clipboard.Text.Split(Environment.NewLine);
        Assert.Equal(Connection.playfabID, lines[2]);
        Assert.StartsWith("https://", lines[4]);
        // FF D8 opens a JPEG file, so this checks the picture's format and not just that a file
        // exists.
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(Path.Combine(Game.DataPath, "shared.jpg"))[..2]);
    }

    void StartToMenu()
    {
        Game.Start();
        // A menu that can be seen may still be covered, so this waits for Help to take a tap, and
        // then gives the login time to finish.
        Game.Until(() => Game.CanTap("Help"));
        Game.Wait(2);
    }
}
