using Velmor.Engine;

namespace Velmor.Platform.Dialogs;

public enum ShareOutcome
{
    Done,
    Cancelled,
}

/// <summary>The dialogs that a phone would show on the game's behalf.</summary>
public interface INativeDialogs
{
    void Alert(string title, string message, string button, Action pressed);

    /// <summary>Offers a text and a JPEG picture for passing on.</summary>
    void Share(string text, byte[] jpeg, Action<ShareOutcome> closed);

    /// <summary>Explains the game's notifications and asks whether they may be shown.</summary>
    void AskToNotify(Action<bool> answered);
}

public static class NativeDialogs
{
    static readonly RunLocal<INativeDialogs?> OfRun = new();

    /// <summary>Whatever shows the dialogs in this run; null until something takes that on.</summary>
    public static INativeDialogs? Current
    {
        get => OfRun.Value.OrAbsent();
        set => OfRun.Value = value;
    }
}
