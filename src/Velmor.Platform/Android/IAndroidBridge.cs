using Velmor.Engine;

namespace Velmor.Platform.Android;

/// <summary>Calls into the classes of an Android device by name.</summary>
public interface IAndroidBridge
{
    /// <summary>The activity that the game runs in.</summary>
    IAndroidHandle CurrentActivity();

    IAndroidHandle FindClass(string className);

    IAndroidHandle Create(string className, params object[] arguments);

    bool HasPermission(string permission);

    void RequestPermission(string permission);
}

/// <summary>An Android object, or a class for its static members. Disposing releases the reference.</summary>
public interface IAndroidHandle : IDisposable
{
    int ReadInt(string field);

    /// <summary>Calls a method that returns an object.</summary>
    IAndroidHandle Query(string method, params object[] arguments);

    /// <summary>Calls a method for its effect.</summary>
    void Call(string method, params object[] arguments);
}

public static class AndroidBridge
{
    static readonly RunLocal<IAndroidBridge?> OfRun = new();

    /// <summary>Set by a host that runs on Android; null everywhere else.</summary>
    public static IAndroidBridge? Current
    {
        get => OfRun.Value;
        set => OfRun.Value = value;
    }
}
