namespace Quorinhold.Scenes;

/// <summary>Places components that have nothing to show, each on a root object of its own.</summary>
static class Service
{
    public static T Add<T>() where T : Component, new() => Add(new T());

    public static T Add<T>(T component) where T : Component => new SceneObject(typeof(T).Name).Add(component);
}
