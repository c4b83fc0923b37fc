namespace Velmor.Engine;

/// <summary>
/// A service that lives as long as one run and takes part in its frames. It is made on first use by
/// <see cref="FrameLoop.Module{T}"/>, and modules are called in the order in which they were made.
/// </summary>
public abstract class EngineModule
{
    /// <summary>First in a frame, once the clocks have moved: the place to deliver input.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After waits and routines have resumed and before components update: the place to animate.</summary>
    protected internal virtual void BeforeUpdate() { }

    /// <summary>Last in a frame, once the destroyed objects are gone: the place to lay out.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>The run was paused or resumed. Components have been told already.</summary>
    protected internal virtual void PauseChanged(bool paused) { }

    /// <summary>The run is over and every object is destroyed.</summary>
    protected internal virtual void Shutdown() { }
}
