namespace Velmor.Engine;

/// <summary>Finds and calls the handlers of input events.</summary>
static class Routing
{
    /// <summary>The object itself or its nearest ancestor with an enabled handler of a kind.</summary>
    public static SceneObject? Receiver<T>(this SceneObject? hit, Func<T, bool>? accepts = null) where T : class
    {
        while (hit is not null && hit.Handler(accepts) is null)
            hit = hit.Parent;
        return hit;
    }

    public static T? Handler<T>(this SceneObject item, Func<T, bool>? accepts = null) where T : class
    {
        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is T handler and Component { Enabled: true } && accepts?.Invoke(handler) != false)
                return handler;
        }

        return null;
    }

    /// <summary>Calls the enabled handlers of a kind. One that throws is logged and ends only itself.</summary>
    public static void Deliver<T>(this SceneObject? receiver, Action<T> call) where T : class
    {
        if (receiver is not { IsDestroyed: false })
            return;
        foreach (var handler in receiver.Components.Where(component => component.Enabled).OfType<T>().ToList())
            Log.Guard(() => call(handler));
    }

    public static SceneObject? IfInteractable(this SceneObject? receiver) =>
        receiver is { IsInteractable: true } ? receiver : null;
}
