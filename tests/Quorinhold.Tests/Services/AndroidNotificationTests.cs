/*
 * Puts a recording Phone in place of the Android bridge and checks which calls the notification
 * code makes on it. Phone is the bridge and also each handle that it lends, so the calls on
 * activities, classes and intents end up in one list, and Held is back at 0 when all handles were
 * disposed. The game's clock runs an hour ahead of UTC, so that a local time passed on unconverted
 * would show.
 */
using Quorinhold.Services.Notifications;
using Velmor.Platform.Android;

namespace Quorinhold.Tests.Services;

public sealed class AndroidNotificationTests() : GameTest(Offline with { UtcOffset = TimeSpan.FromHours(1) })
{
    [Theory]
    [InlineData(32, false, false)]
    [InlineData(33, true, false)]
    [InlineData(33, false, true)]
    public void ThePermissionIsAskedForOnlyWhereItIsNeeded(int apiLevel, bool isGranted, bool isAsked)
    {
        // Android has asked for this permission at run time since API level 33, so the one case
        // that asks is 33 without a grant.
        var phone = new Phone(apiLevel, isGranted);
        AndroidBridge.Current = phone;

        NotificationPermission.RequestNotificationPermission();

        // A note in the preferences goes with the request, and with no request none is left.
        Assert.Equal(
            (isAsked, isAsked, 0), (phone.Calls.Count > 0, Preferences.Has("NotificationPermission"), phone.Held));
    }

    [Fact]
    public void AnExactAlarmIsSetInUtcWithAnImmutableIntent()
    {
        // No phone is in place yet, so the first call has to log an error and return instead of
        // throwing.
        Game.Log.ExpectError("only supported on Android");
        ExactNotificationManager.ScheduleNotification(default, "title", "message");
        var phone = new Phone(34, isGranted: true);
        AndroidBridge.Current = phone;

        // 01:00:05 local time is 00:00:05 in UTC, five seconds after the epoch, which makes 5000
        // milliseconds.
        ExactNotificationManager.ScheduleNotification(new DateTime(1970, 1, 1, 1, 0, 5), "title", "message");

        // 67108864 is Android's FLAG_IMMUTABLE. Only the last two calls are compared, so others
        // may come before them.
        Assert.Equal(["getBroadcast 0 67108864", "setExactAndAllowWhileIdle 0 5000"], phone.Calls[^2..]);
        Assert.Equal(0, phone.Held);
    }

    /// <summary>Records the calls with their plain arguments, and counts the handles that are not released.</summary>
    sealed class Phone(int apiLevel, bool isGranted) : IAndroidBridge, IAndroidHandle
    {
        public List<string> Calls { get; } = [];

        public int Held { get; private set; }

        public IAndroidHandle CurrentActivity() => Lend();

        public IAndroidHandle FindClass(string className) => Lend();

        public IAndroidHandle Create(string className, params object[] arguments) => Lend();

        public bool HasPermission(string permission) => isGranted;

        public void RequestPermission(string permission) => Calls.Add(permission);

        public int ReadInt(string field) => apiLevel;

        public IAndroidHandle Query(string method, params object[] arguments)
        {
            Call(method, arguments);
            return Lend();
        }

        /// <summary>
        /// Handles are this same object and are filtered out, which leaves the numbers and texts
        /// that a test can compare.
        /// </summary>
        public void Call(string method, params object[] arguments) =>
            Calls.Add($"{method} {string.Join(' ', arguments.Where(argument => argument != this))}");

        /// <summary>
        /// Each Lend needs exactly one Dispose: a missing one leaves Held above 0, and one too many
        /// takes it below.
        /// </summary>
        public void Dispose() => Held--;

        Phone Lend()
        {
            Held++;
            return this;
        }
    }
}
