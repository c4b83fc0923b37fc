using Velmor.Engine;

namespace Velmor.Platform.Billing;

/// <summary>The links by which something outside, such as a payment page, comes back into the game.</summary>
public sealed class DeepLinks : EngineModule
{
    public event Action<string>? Activated;

    public static DeepLinks Current => FrameLoop.Current.Module<DeepLinks>();

    /// <summary>The latest link, which is the one that started the game if no other has come since.</summary>
    public string? Latest { get; private set; }

    public void Receive(string link) => Log.GuardEach(Activated, Latest = link);
}
