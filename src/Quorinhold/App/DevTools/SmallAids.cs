using System.Globalization;
using Quorinhold.App.Ui.Widgets;
using Quorinhold.Scenes;

namespace Quorinhold.App.DevTools;

/// <summary>Logs how two texts are ordered.</summary>
sealed class CompareStringTest : Component
{
    public string? a { get; init; }
    public string? b { get; init; }

    protected override void OnStart() => Log.Info($"{CultureInfo.CurrentCulture.CompareInfo.Compare(a, b)}");
}

/// <summary>Handlers for buttons that show and reset the speed of game time.</summary>
sealed class TestTimeScale : Component
{
    public void Log() => Velmor.Engine.Log.Info($"{Clock.Scale}");

    public void Set1() => Clock.Scale = 1;
}

sealed class DetectMouseDownScript : PressRelay;

/// <summary>A place for a breakpoint while trying out gestures.</summary>
sealed class cubeTest : Component
{
    public required TapGesture doubleTap { get; init; }

    protected override void OnEnable() => doubleTap.DoubleTapped += OnDoubleTap;

    protected override void OnDisable() => doubleTap.DoubleTapped -= OnDoubleTap;

    static void OnDoubleTap(PointerEvent pointer) { }
}

/// <summary>Gives a trial scene a way back to the menu.</summary>
sealed class @sf : Component
{
    protected override void OnUpdate()
    {
        if (Input.Current.WasBackPressed)
            Stage.Load(SceneNames.MainMenu).Forget();
    }
}

/// <summary>Two lines of text that stay on screen across scenes.</summary>
sealed class TestCanvas : PersistentSingleton<TestCanvas>
{
    public Label? percent { get; init; }
    public Label? explain { get; init; }

    public void WritePercent(string text) => percent?.Text = text;

    public void WriteExplain(string text) => explain?.Text = text;
}
