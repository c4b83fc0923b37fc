namespace Quorinhold.Services.Notifications;

static class SchedulingReport
{
    /// <summary>The log line for the answer to a request to schedule a notification.</summary>
    public static string For(string? fault) => fault is null
        ? "Request to schedule notification finished successfully."
        : $"Request to schedule notification failed with error. Error: {fault}";
}
