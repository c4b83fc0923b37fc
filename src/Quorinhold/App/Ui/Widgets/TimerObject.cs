namespace Quorinhold.App.Ui.Widgets;

delegate void CounterEnd();

/// <summary>Describes a named countdown and holds those who wait for its end. It does not count by itself.</summary>
sealed class TimerObject : Component
{
    public string key { get; set; } = "";

    public int sec { get; set; }

    public CounterEnd? counterEnd { get; set; }
}
