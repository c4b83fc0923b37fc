namespace Velmor.Engine;

/// <summary>A recipe for an object that is made while the game runs, such as a card or the row of a list.</summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name => name;

    /// <summary>Builds a new object. Its components are created when it is whole, before this returns.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var made = new SceneObject(name, parent);
        Stage.Assemble(() => build(made));
        return made;
    }
}
