/*
 * Listens to the gesture only while the component is enabled; the static handler logs one fixed
 * message, whatever the pointer event holds.
 */
namespace Quorinhold.App.Ui.Widgets;

/// <summary>Logs every long press on a background.</summary>
sealed class LongPressDetectOnBackGround : Component
{
    public required TapGesture lPress { get; init; }

    public Button? btn { get; init; }

    protected override void OnEnable() => lPress.LongPressed += Report;

    protected override void OnDisable() => lPress.LongPressed -= Report;

    static void Report(PointerEvent pointer) => Log.Info("Detect longPress");
}
