/*
 * Holds the texts, badge, icons and extras of one notification as init-only values; when
 * scheduling, NotifcationService passes on only title, body and badge.
 */
namespace Quorinhold.Services.Notifications;

/// <summary>What a notification shows.</summary>
public sealed record NotificationContent
{
    public const string DEFAULT_ANDROID_SMALL_ICON = "ic_stat_em_default";
    public const string DEFAULT_ANDROID_LARGE_ICON = "ic_large_em_default";

    public string title { get; init; } = "";

    public string subtitle { get; init; } = "";

    public string body { get; init; } = "";

    public int badge { get; init; }

    /// <summary>
    /// Null unless set, unlike the strings, so check before reading.
    /// </summary>
    public Dictionary<string, object>? userInfo { get; init; }

    public string categoryId { get; init; } = "";

    public string smallIcon { get; init; } = DEFAULT_ANDROID_SMALL_ICON;

    public string largeIcon { get; init; } = DEFAULT_ANDROID_LARGE_ICON;
}
