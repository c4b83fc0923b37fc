namespace Velmor.Engine;

/// <summary>A scene object, or something that stands for one, so that builders can treat them alike.</summary>
public interface INode
{
    SceneObject Node { get; }
}
