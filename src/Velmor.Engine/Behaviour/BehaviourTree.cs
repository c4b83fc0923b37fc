namespace Velmor.Engine;

/// <summary>Runs a tree each time its object is switched on: from the next update until the root ends.</summary>
public sealed class BehaviourTree : Component
{
    public BehaviourNode? Root { get; set; }

    public bool IsRunning { get; private set; }

    protected override void OnEnable()
    {
        Root?.Reset();
        IsRunning = true;
    }

    protected override void OnDisable() => IsRunning = false;

    protected override void OnUpdate()
    {
        if (!IsRunning || Root is null)
            return;

        // Cleared first: a leaf that throws ends the run, and one that restarts the tree begins a new run.
        IsRunning = false;
        if (Root.Update() == NodeStatus.Running)
            IsRunning = true;
    }
}
