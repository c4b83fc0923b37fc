namespace Velmor.Engine;

public enum NodeStatus { Failure, Success, Running }

/// <summary>A node of a behaviour tree. Derive from it for a leaf action.</summary>
public abstract class BehaviourNode
{
    /// <summary>Does one frame's work. A node that answers Running is updated again in the next frame.</summary>
    public abstract NodeStatus Update();

    /// <summary>Forgets an unfinished run.</summary>
    public virtual void Reset() { }
}

/// <summary>Updates its children in order for as long as they answer <paramref name="goOnAfter"/>.</summary>
public abstract class CompositeNode(NodeStatus goOnAfter, IReadOnlyList<BehaviourNode> children) : BehaviourNode
{
    int current;

    public override NodeStatus Update()
    {
        var status = goOnAfter;
        while (current < children.Count && (status = children[current].Update()) == goOnAfter)
            current++;
        if (status != NodeStatus.Running)
            Reset();
        return status;
    }

    public override void Reset()
    {
        current = 0;
        foreach (var child in children)
            child.Reset();
    }
}

/// <summary>Tries its children in order until one succeeds.</summary>
public sealed class SelectorNode(params IReadOnlyList<BehaviourNode> children)
    : CompositeNode(NodeStatus.Failure, children);

/// <summary>Runs its children in order until one fails.</summary>
public sealed class SequenceNode(params IReadOnlyList<BehaviourNode> children)
    : CompositeNode(NodeStatus.Success, children);
