namespace Quorinhold.Hokm;

/// <summary>How the card game asks for its screens. Which screen answers is the scene's business.</summary>
static class HokmSignals
{
    public const string Category = "signals";

    public static void Send(string name) => Signals.Send(Category, name);
}
