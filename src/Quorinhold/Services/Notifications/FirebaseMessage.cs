/*
 * Holds a pushed message, its optional visible part and the names of its data keys.
 * ToNotificationContent turns the message into content to show: the data becomes userInfo, and the
 * visible part, if present, supplies title, body, badge and icons. Sound, tag, color, click action
 * and localization fields are not carried over.
 */
using System.Globalization;

namespace Quorinhold.Services.Notifications;

/// <summary>A pushed message.</summary>
public sealed record FirebaseMessage
{
    public string Error { get; init; } = "";
    public string Priority { get; init; } = "";
    public string MessageType { get; init; } = "";
    public string MessageId { get; init; } = "";
    public byte[]? RawData { get; init; }
    /// <summary>
    /// Record equality compares this dictionary by reference, so messages with equal entries in
    /// separate dictionaries are not equal.
    /// </summary>
    public Dictionary<string, string>? Data { get; init; }
    public string CollapseKey { get; init; } = "";
    public string To { get; init; } = "";
    public string From { get; init; } = "";
    public Uri? Link { get; init; }
    public FirebaseNotification? Notification { get; init; }
    public TimeSpan TimeToLive { get; init; }
    public string ErrorDescription { get; init; } = "";
    public bool NotificationOpened { get; init; }

    /// <summary>The message as content to show. A badge that is not a whole number becomes -1.</summary>
    public NotificationContent ToNotificationContent()
    {
        // Null data gives null userInfo, not an empty dictionary.
        var content = new NotificationContent
        {
            userInfo = Data?.ToDictionary(entry => entry.Key, object (entry) => entry.Value),
        };
        // A message with data only yields content with nothing but userInfo set here.
        if (Notification is not { } shown)
            return content;

        // The copy keeps userInfo. A badge of "3" becomes 3, and one left at its empty default
        // becomes -1. The single icon serves as both small and large.
        return content with
        {
            title = shown.Title,
            body = shown.Body,
            badge = int.TryParse(shown.Badge, CultureInfo.InvariantCulture, out var badge) ? badge : -1,
            smallIcon = shown.Icon,
            largeIcon = shown.Icon,
        };
    }
}

/// <summary>The visible part of a pushed message.</summary>
public sealed record FirebaseNotification
{
    public string Title { get; init; } = "";
    public string Body { get; init; } = "";
    public string Icon { get; init; } = "";
    public string Sound { get; init; } = "";
    public string Badge { get; init; } = "";
    public string Tag { get; init; } = "";
    public string Color { get; init; } = "";
    public string ClickAction { get; init; } = "";
    public string BodyLocalizationKey { get; init; } = "";
    public IEnumerable<string> BodyLocalizationArgs { get; init; } = [];
    public string TitleLocalizationKey { get; init; } = "";
    public IEnumerable<string> TitleLocalizationArgs { get; init; } = [];
}

/// <summary>The keys of <see cref="FirebaseMessage.Data"/>.</summary>
public static class PayloadKey
{
    /// <summary>
    /// ToNotificationContent copies keys unchanged, so these names also find the values in
    /// userInfo.
    /// </summary>
    public const string type = "type";
    public const string content = "content";
}
