namespace Quorinhold.Services.Analytics;

/// <summary>
/// One parameter of an event. Records are pooled: sending an event takes them back, so never keep one.
/// </summary>
sealed class AnalyticsKeyValue
{
    static readonly RunLocal<Stack<AnalyticsKeyValue>> s_EventsPool = new(static () => []);

    AnalyticsKeyValue()
    {
    }

    public string key { get; private set; } = "";

    public object? value { get; private set; }

    public bool isString { get; private set; }

    public bool isDouble { get; private set; }

    public bool isLong { get; private set; }

    public static AnalyticsKeyValue Get(string key, string? value) => Take(key, value, isString: true);

    /// <summary>A parameter that is sent as the value's text.</summary>
    public static AnalyticsKeyValue Get(string key, object? value) => Take(key, value, isString: true);

    public static AnalyticsKeyValue Get(string key, long value) => Take(key, value, isLong: true);

    public static AnalyticsKeyValue Get(string key, double value) => Take(key, value, isDouble: true);

    public static void Release(AnalyticsKeyValue record) => s_EventsPool.Value.Push(record);

    static AnalyticsKeyValue Take(
        string key, object? value, bool isString = false, bool isLong = false, bool isDouble = false)
    {
        var record = s_EventsPool.Value.TryPop(out var idle) ? idle : new();
        (record.key, record.value) = (key, value);
        (record.isString, record.isLong, record.isDouble) = (isString, isLong, isDouble);
        return record;
    }
}
