using Quorinhold.App.Registry;

namespace Quorinhold.Services.Notifications;

/// <summary>The notifications that call a player back.</summary>
sealed class NotificationConfigSO : PackageConfigSO
{
    public List<Velmor_DefaultNotificationData> notificationDatas { get; set; } = [];

    public static NotificationConfigSO Load() => ConfigAssets.Load<NotificationConfigSO>("NotificationConfig");

    /// <summary>Gives every entry its texts in the selected language.</summary>
    public void LoadNotificationValues()
    {
        var stringTable = Locales.Table("Notification");
        notificationDatas.ForEach(entry => entry.RefreshValues(stringTable));
    }
}

sealed class Velmor_DefaultNotificationData
{
    /// <summary>The days from leaving the game to the notification, and between its repetitions.</summary>
    public int NotificationDay { get; init; }

    [LocalizationKey]
    public string TitleKey { get; set; } = "";

    public string TitleValue { get; set; } = "";

    [LocalizationKey]
    public string BodyKey { get; set; } = "";

    public string BodyValue { get; set; } = "";

    public bool repeat { get; init; }

    /// <summary>Takes the texts from a table. One that the table lacks stays as it is.</summary>
    public void RefreshValues(IReadOnlyDictionary<string, string> table)
    {
        TitleValue = table.GetValueOrDefault(TitleKey, TitleValue);
        BodyValue = table.GetValueOrDefault(BodyKey, BodyValue);
    }

    public NotificationContent ToContent() => new() { title = TitleValue, body = BodyValue };
}

/// <summary>Marks a setting that holds the key of a text.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
sealed class LocalizationKeyAttribute : Attribute;
