using System.Globalization;

namespace Quorinhold.Hokm.Online;

/// <summary>
/// How values are spelled in a room's table. Reading is forgiving: what does not parse counts as absent.
/// </summary>
static class RoomText
{
    public const string True = "true";
    public const string False = "false";

    /// <summary>The holder of the local player's seat in an offline match.</summary>
    public const string OfflinePlayer = "player";

    const string BotMark = "bot";

    public static string Of(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Of(double time) => time.ToString("0.###", CultureInfo.InvariantCulture);

    public static string Of(IEnumerable<int> numbers) => string.Join(',', numbers.Select(Of));

    public static string Team(string first, string second) => $"{first}*{second}";

    /// <summary>The holder of a seat that a bot has taken.</summary>
    public static string Bot(int seat) => BotMark + Of(seat);

    public static bool IsBot(string holder) => holder.Contains(BotMark, StringComparison.Ordinal);

    public static int? ToNumber(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static double? ToTime(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var time) && double.IsFinite(time)
            ? time
            : null;

    public static List<int> ToNumbers(string? text) => [.. (text ?? "").Split(',').Select(ToNumber).OfType<int>()];

    public static string[] ToTeam(string text) => text.Split('*');
}
