namespace Orvane;

public enum OrvaneLogLevel { Info, Warning, Error }

/// <summary>What the package needs of the application that it runs in. See <see cref="OrvaneSdk.Attach"/>.</summary>
public interface IOrvaneHost
{
    /// <summary>A number that differs from one frame to the next.</summary>
    long Frame { get; }

    /// <summary>The seconds that the current frame stands for.</summary>
    float DeltaTime { get; }

    DateTime UtcNow { get; }

    /// <summary>A writable folder that outlives the process.</summary>
    string PersistentDataPath { get; }

    /// <summary>Calls the action once per frame, across scenes, until the result is disposed.</summary>
    IDisposable EveryFrame(Action tick);

    /// <summary>The text of a shipped resource; null when there is none of that name.</summary>
    string? ReadResource(string name);

    void Log(OrvaneLogLevel level, string message, Exception? exception = null);

    /// <summary>The adapter to use when the options name none; null when the application sells nothing.</summary>
    IPurchasingAdapter? CreatePurchasingAdapter() => null;
}
