using Velmor.Engine;

namespace Velmor.Platform.Analytics;

/// <summary>The analytics services of this run. Unless a host sets others, they write files and send nothing.</summary>
public static class AnalyticsProviders
{
    static readonly RunLocal<IFirebase> FirebaseOfRun = new(FrameLoopModule<LocalFirebase>);
    static readonly RunLocal<IAppMetrica> AppMetricaOfRun = new(FrameLoopModule<LocalAppMetrica>);

    public static IFirebase Firebase
    {
        get => FirebaseOfRun.Value;
        set => FirebaseOfRun.Value = value;
    }

    public static IAppMetrica AppMetrica
    {
        get => AppMetricaOfRun.Value;
        set => AppMetricaOfRun.Value = value;
    }

    static T FrameLoopModule<T>() where T : EngineModule, new() => FrameLoop.Current.Module<T>();
}
