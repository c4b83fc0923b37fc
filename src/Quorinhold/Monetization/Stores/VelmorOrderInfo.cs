using Velmor.Platform.Purchasing;

namespace Quorinhold.Monetization.Stores;

/// <summary>The proof of a purchase. Its receipt is the JSON record {"Store","TransactionID","Payload"}.</summary>
sealed class VelmorOrderInfo(string storeName, string? receipt, string? transactionId) : IOrderInfo
{
    public string TransactionID { get; } = transactionId ?? "";

    public string Receipt { get; } =
        $$"""{"Store":{{Quote(storeName)}},"TransactionID":{{Quote(transactionId)}},"Payload":{{Quote(receipt)}}}""";

    static string Quote(string? text) => $"\"{Escape(text)}\"";

    // By hand, because the JSON writer also escapes text that the purchase log expects as it stands.
    static string Escape(string? text) => string.Concat((text ?? "").Select(character => character switch
    {
        '\\' or '"' => $"\\{character}",
        < ' ' => $"\\u{(int)character:x4}",
        _ => $"{character}",
    }));
}
