namespace Velmor.Engine;

/// <summary>The address of a signal or of a view. Both parts are compared exactly.</summary>
public readonly record struct SignalId(string Category, string Name)
{
    public static implicit operator SignalId((string Category, string Name) id) => new(id.Category, id.Name);

    public override string ToString() => $"{Category}/{Name}";
}

public readonly record struct Signal(SignalId Id, object? Value);

public enum ViewCommand { Show, Hide, InstantShow, InstantHide, ReverseShow, ReverseHide }

public enum ButtonTrigger { Click, DoubleClick, LongClick }

/// <summary>The value of a signal on <see cref="Signals.Views"/>.</summary>
public sealed record ViewSignal(string Category, string Name, ViewCommand Command);

/// <summary>The value of a signal on <see cref="Signals.Buttons"/>.</summary>
public sealed record ButtonSignal(string Category, string Name, ButtonTrigger Trigger);

/// <summary>Messages addressed by category and name, delivered at once, in the order of subscription.</summary>
public sealed class Signals : EngineModule
{
    /// <summary>The stream on which every view announces that it begins to show or to hide.</summary>
    public static readonly SignalId Views = new("UI", "View");

    /// <summary>The stream on which every button announces its clicks.</summary>
    public static readonly SignalId Buttons = new("UI", "Button");

    readonly Dictionary<SignalId, Subscription[]> listeners = [];

    internal int ListenerCount => listeners.Values.Sum(stream => stream.Length);

    static Signals Current => FrameLoop.Current.Module<Signals>();

    public static void Send(string category, string name, object? value = null) => Send((category, name), value);

    /// <summary>Calls every listener. One that throws is logged and ends only itself.</summary>
    public static void Send(SignalId id, object? value = null)
    {
        foreach (var subscription in Current.listeners.GetValueOrDefault(id, []))
        {
            if (subscription.IsLive)
                Log.Guard(() => subscription.Listener(new Signal(id, value)));
        }
    }

    /// <summary>Listens until the result is disposed or <paramref name="owner"/> is destroyed.</summary>
    public static IDisposable Listen(SignalId id, Action<Signal> listener, IDestroyable? owner = null)
    {
        var streams = Current.listeners;
        var subscription = new Subscription(listener, owner);
        streams[id] = [.. streams.GetValueOrDefault(id, []).Where(other => other.IsLive), subscription];
        return subscription;
    }

    sealed class Subscription(Action<Signal> listener, IDestroyable? owner) : IDisposable
    {
        bool isDisposed;

        public Action<Signal> Listener => listener;

        public bool IsLive => !isDisposed && owner is not { IsDestroyed: true };

        public void Dispose() => isDisposed = true;
    }
}
