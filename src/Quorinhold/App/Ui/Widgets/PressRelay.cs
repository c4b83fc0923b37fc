namespace Quorinhold.App.Ui.Widgets;

/// <summary>Reports presses on its object's hit area.</summary>
abstract class PressRelay : Component, IPressHandler
{
    public Action? onClick { get; set; }

    void IPressHandler.OnPress(bool isDown)
    {
        if (isDown)
            onClick?.Invoke();
    }
}
