/*
 * Compares analytics, notifications and wallet balances with the value a script expects, and
 * throws a PilotException that tells the value found.
 */
using Quorinhold.Economy;
using Quorinhold.Pilot.Headless;
using Velmor.Platform.Notifications;

namespace Quorinhold.Pilot.Commands;

/// <summary>Checks of what the screen does not show.</summary>
static class ServiceCommands
{
    [Command("reported EVENT COUNT", "Fails unless AppMetrica's log holds that analytics event so many times.")]
    public static void Reported(HeadlessGame game, Words words)
    {
        var name = words.Next("an event");
        // Counts lines of the log, not events within a line. The quotes around the name keep "win"
        // from matching "winner".
        var times = game.AnalyticsLog("appmetrica").Count(line => line.Contains($"\"name\":\"{name}\""));
        Compare(times, words, "Times reported");
    }

    [Command("pending COUNT [TEXT]", "Fails unless so many notifications, or so many with the text, are pending.")]
    public static void Pending(HeadlessGame game, Words words)
    {
        var expected = words.Next("a count");
        var text = words.IsEmpty ? "" : words.Text();
        // Title and body are joined, so the text may stand in either.
        var found = NotificationCenter.Current.Pending
            .Count(pending => $"{pending.Title} {pending.Body}".Contains(text));
        if ($"{found}" != expected)
            throw new PilotException($"{found} are pending.");
    }

    [Command("balance CURRENCY AMOUNT", "Fails unless the wallet holds exactly that much.")]
    public static void Balance(HeadlessGame game, Words words) =>
        Compare(ZYVService.CurrencyService.GetCurrencyBalance(words.Next("a currency")), words, "The balance is");

    static void Compare(long found, Words words, string what)
    {
        // Compares as text, so the number must be written plainly: for 3, "3" passes but "03" and
        // "3.0" fail.
        if ($"{found}" != words.Text())
            throw new PilotException($"{what}: {found}.");
    }
}
