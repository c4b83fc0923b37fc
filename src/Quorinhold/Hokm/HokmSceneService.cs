namespace Quorinhold.Hokm;

/// <summary>A service of the menu scene of which the first one created stays the current one.</summary>
abstract class HokmSceneService<T> : SceneSingleton<T> where T : HokmSceneService<T>
{
    /// <inheritdoc cref="SceneSingleton{T}.Required"/>
    public static T instance => Required;

    protected sealed override bool Claims => Instance is null;
}
