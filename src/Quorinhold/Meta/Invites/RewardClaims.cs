using System.Globalization;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Invites;

/// <summary>
/// Coins that the server may have granted and the save does not hold yet: a gift code being spent, an invitation
/// being opened. A claim reaches the disk before its call goes out and leaves it in the flush that holds its coins,
/// so whenever the game dies, the next start finds what the server granted and was never paid, and pays it once.
/// </summary>
static class RewardClaims
{
    const string KeyPrefix = "claim.";

    /// <summary>Claims whose call is out in this run, which a look at the inventory must leave alone.</summary>
    static readonly RunLocal<HashSet<string>> InFlight = new(static () => []);

    /// <summary>
    /// Claims whose call got no answer in this run, each with the number of looks at the inventory begun by then.
    /// A look begun earlier may come back after the call gave up, from before the server carried it out, so only a
    /// later one tells.
    /// </summary>
    static readonly RunLocal<Dictionary<string, int>> GivenUp = new(static () => []);

    static readonly RunLocal<Counter> LooksBegun = new(static () => new());

    static IZYVSaveService Save => ZYVService.PlayerPrefs;

    /// <summary>Stores a claim, with its coins when they are known, and completes once it is on the disk.</summary>
    /// <param name="kind">"gift" or "invite".</param>
    /// <param name="id">The gift code, or the container's instance id.</param>
    public static Task RecordAsync(string kind, string id, uint? coins, string note = "")
    {
        SendOut(kind, id);
        Write(kind, id, coins, note);
        var write = Save.SaveCacheSoon();
        return Outside.Run(_ => write);
    }

    /// <summary>Learns a claim's coins, which are on their way.</summary>
    public static void Answered(string kind, string id, uint coins, string note)
    {
        SendOut(kind, id);
        Write(kind, id, coins, note);
    }

    /// <summary>
    /// Leaves a claim whose call got no answer to the next look at the inventory begun from now on, which tells
    /// whether the server carried it out.
    /// </summary>
    public static void Unanswered(string kind, string id)
    {
        InFlight.Value.Remove(KeyOf(kind, id));
        GivenUp.Value[KeyOf(kind, id)] = LooksBegun.Value.Count;
    }

    /// <summary>Notes that a look at the inventory begins, and returns its number, for settling by what it finds.</summary>
    public static int BeginLook() => ++LooksBegun.Value.Count;

    /// <summary>Forgets a claim that the server refused or never received.</summary>
    public static void Drop(string kind, string id)
    {
        Settle(kind, id);
        if (Save.HasKey(KeyOf(kind, id)))
            Save.DeleteKey(KeyOf(kind, id));
    }

    /// <summary>Adds the coins and ends the claim in one flush, whose task completes once it is on the disk.</summary>
    public static Task PayAsync(string kind, string id, uint coins)
    {
        Settle(kind, id);
        ZYVService.CurrencyService.IncreaseCurrencyBalance("coin", coins);
        if (Save.HasKey(KeyOf(kind, id)))
            Save.DeleteKey(KeyOf(kind, id));
        return Save.SaveOrvane();
    }

    /// <summary>Whether the claim's call is out, or its coins are on their way, in this run.</summary>
    public static bool IsOut(string kind, string id) => InFlight.Value.Contains(KeyOf(kind, id));

    /// <summary>
    /// The stored claims of a kind whose call is not out in this run, and that a look at the inventory can settle.
    /// </summary>
    /// <param name="look">
    /// The number of the look whose findings are to settle them; by default, one that begins now. It leaves alone a
    /// claim whose call gave up after it began.
    /// </param>
    public static List<Claim> Unsettled(string kind, int? look = null)
    {
        var prefix = $"{KeyPrefix}{kind}.";
        var begun = look ?? LooksBegun.Value.Count + 1;
        return
        [
            .. from key in Save.GetKeys()
            where key.StartsWith(prefix, StringComparison.Ordinal) && !InFlight.Value.Contains(key)
                && !(GivenUp.Value.TryGetValue(key, out var givenUpAfter) && begun <= givenUpAfter)
            select Claim.Read(key[prefix.Length..], Save.GetString(key, "")),
        ];
    }

    static void SendOut(string kind, string id)
    {
        InFlight.Value.Add(KeyOf(kind, id));
        GivenUp.Value.Remove(KeyOf(kind, id));
    }

    static void Settle(string kind, string id)
    {
        InFlight.Value.Remove(KeyOf(kind, id));
        GivenUp.Value.Remove(KeyOf(kind, id));
    }

    static void Write(string kind, string id, uint? coins, string note) =>
        Save.SetString(KeyOf(kind, id), $"{coins?.ToString(CultureInfo.InvariantCulture)}:{note}");

    static string KeyOf(string kind, string id) => $"{KeyPrefix}{kind}.{id}";

    /// <param name="Coins">Null while the server has not said what it granted.</param>
    /// <param name="Note">What the reward's row says.</param>
    public sealed record Claim(string Id, uint? Coins, string Note)
    {
        public static Claim Read(string id, string stored)
        {
            var (coins, note) = stored.IndexOf(':') is var colon and >= 0
                ? (stored[..colon], stored[(colon + 1)..])
                : (stored, "");
            return new(id, uint.TryParse(coins, CultureInfo.InvariantCulture, out var amount) ? amount : null, note);
        }
    }

    sealed class Counter
    {
        public int Count;
    }
}
