/*
 * Checks which local notifications are pending while the game is away, when they are shown and
 * what survives a restart, along with push registration and pushed messages. The daily set is
 * scheduled on minimising and withdrawn on restoring, so tests of it call StartToMenu first and
 * then minimise. Others schedule or store a notification themselves and look at Pending, which
 * reads the current notification center afresh at each use.
 */
using Quorinhold.Services.Notifications;
using Quorinhold.Services.Sharing;
using Velmor.Platform.Notifications;

namespace Quorinhold.Tests.Services;

public sealed class NotificationTests()
    : GameTest(Offline with { UtcOffset = TimeSpan.FromHours(3.5), Locale = Locale.English })
{
    static IReadOnlyList<ScheduledNotification> Pending => NotificationCenter.Current.Pending;

    [Fact]
    public void OneSetIsPendingInTheCurrentLanguageForAsLongAsTheGameIsAway()
    {
        StartToMenu();
        Game.Minimise();
        Assert.Equal(5, Pending.Count);
        Assert.All(Pending, notification => Assert.Matches("^[A-Z]", notification.Body));

        Game.Restore();
        Assert.Empty(Pending);

        // The language changes after the first set was made, so Persian texts show that the set is
        // written anew at each minimising. Quitting afterwards must leave it pending.
        Locales.Selected = Locale.Persian;
        Game.Minimise();
        Game.Quit();
        Assert.Equal(5, Pending.Count);
        Assert.All(Pending, notification => Assert.Matches(@"^\p{IsArabic}", notification.Body));
    }

    [Fact]
    public void AReminderSetJustBeforeMidnightIsShownThenAndComesAgainADayLater()
    {
        StartToMenu();
        // Moves to 23:55 local time: from 10:00, for example, 24 h less 10 h less 5 min is 13 h 55
        // min. The half hour skipped while minimised then ends at 00:25, past the reminder's
        // midnight.
        Game.Skip(TimeSpan.FromDays(1) - Clock.Now.TimeOfDay - TimeSpan.FromMinutes(5));
        Game.Minimise();

        Game.Skip(TimeSpan.FromMinutes(30));

        // No frames run now: the notification is found by a timer, which keeps real time.
        SpinWait.SpinUntil(
            () =>
            {
                Game.Loop.DrainOutside(TimeSpan.Zero);
                return Game.Notifications.Count > 0;
            },
            TimeSpan.FromMinutes(1));

        Assert.Equal(["Claim your prize! Today's wheel of fortune is ready."], Game.Notifications);
        // Due is in UTC, so the offset is added before comparing with local midnight. At 00:25 the
        // next showing is the midnight that ends the current day.
        var next = Pending.Single(notification => notification.Id == "wheel").Due + Clock.UtcOffset;
        Assert.Equal(Clock.Now.Date.AddDays(1), next);
        Game.Restore();
        Assert.Single(Contexts.sharedInstance.core.GetEntities(CoreMatcher.LocalNotification));
    }

    [Fact]
    public void PendingNotificationsSurviveARestartWithoutThoseThatWereMissed()
    {
        StartScene(() => { });
        ShareController.LocalSchedule("missed", "", TimeSpan.FromMinutes(1), "logo", isRepeat: false);
        ShareController.LocalSchedule("repeats", "", TimeSpan.FromMinutes(90), "logo", isRepeat: true);
        // The repeating one falls due after 90 and 180 minutes. Two hours away pass the first, so
        // it is kept for the second, three hours from now, while the single one is dropped without
        // being shown.
        var due = Clock.UtcNow.AddHours(3);

        Game.Restart(away: TimeSpan.FromHours(2));

        Assert.Equal(("repeats", due), Pending.Select(kept => (kept.Title, kept.Due)).Single());
        Assert.Empty(Game.Notifications);
    }

    [Fact]
    public void APendingNotificationStoredWithoutItsIdAndPriorityGetsTheirDefaults()
    {
        // The due time lies far ahead so that the entry is not dropped as missed. The absent Id is
        // replaced by one of eight characters.
        Preferences.SetString(
            "PendingNotifications", """[{"Title":"Come back","Body":"","Trigger":0,"Due":"2099-01-01T00:00:00Z"}]""");

        StartScene(() => { });

        var restored = Assert.Single(Pending);
        Assert.Equal(
            ("Come back", 8, NotificationPriority.Medium), (restored.Title, restored.Id.Length, restored.Priority));
    }

    [Theory]
    [InlineData("False", 0)]
    [InlineData("garbage", 3)]
    public void OnlyAReadableSettingSwitchesTheDailySetOff(string setting, int scheduled)
    {
        Preferences.SetString(NotifcationService.PrefsKey, setting);
        StartToMenu();

        Game.Minimise();

        // Counts by the eight-character length of a generated id, which leaves out those with a
        // name for an id, such as "wheel". Text that cannot be read as a setting leaves the set
        // on.
        Assert.Equal(scheduled, Pending.Count(notification => notification.Id.Length == 8));
    }

    [Fact]
    public void AFailedPushRegistrationReachesNoListener()
    {
        StartToMenu();
        var (answers, tokens) = (new List<string?>(), new List<string>());
        NotificationCenter.Current.PushRegistrationFinished += answers.Add;
        NotifcationService.Required.PushTokenReceived += tokens.Add;

        NotificationCenter.Current.RegisterForPush();
        Game.Step();

        // The center does report the failure, as a null answer, but the service must not pass that
        // on as a token.
        Assert.Null(Assert.Single(answers));
        Assert.Empty(tokens);
    }

    // A badge that is no number becomes -1, while a message with no notification part at all gives
    // 0.
    [Theory]
    [InlineData("7", 7)]
    [InlineData("many", -1)]
    [InlineData(null, 0)]
    public void APushedMessageBecomesContent(string? badge, int expected)
    {
        var message = new FirebaseMessage { Notification = badge is null ? null : new() { Badge = badge } };

        Assert.Equal(expected, new RemoteNotification("", message, false, false).content.badge);
    }

    void StartToMenu()
    {
        Game.Start();
        Game.Until(() => Contexts.sharedInstance.core.isSetNotification);
    }
}
