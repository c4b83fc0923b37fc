namespace Quorinhold.Ecs;

/// <summary>The view that last began to show.</summary>
[Ui, Unique, Event(EventTarget.Any)]
sealed class UiVisibleViewComponent : IComponent
{
    public required string viewCategory;
    public required string viewName;
}

/// <summary>The view that last began to hide.</summary>
[Ui, Unique, Event(EventTarget.Any)]
sealed class UiHideViewComponent : IComponent
{
    public required string viewCategory;
    public required string viewName;
}

/// <summary>The name of the button that was last clicked.</summary>
[Ui, Unique, Event(EventTarget.Any)]
sealed class UiButtonClickedComponent : IComponent { public required string value; }

/// <summary>The name of a button that was clicked in this frame.</summary>
[Ui, Cleanup(CleanupMode.DestroyEntity)]
sealed class UpdateUiButtonClickedComponent : IComponent { public required string value; }

/// <summary>The progress, 0 to 1, of currency flying to its counter.</summary>
[Ui, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class ZYVCurrencyChangeStepComponent : IComponent
{
    public required string currencyKey;
    public float value;
}

/// <summary>The balance to show, now that the currency has landed.</summary>
[Ui, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any, priority: 1)]
sealed class ZYVCurrencyChangedFinishedComponent : IComponent
{
    public required string currencyKey;
    public long value;
}
