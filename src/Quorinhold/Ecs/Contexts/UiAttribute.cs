namespace Quorinhold.Ecs;

/// <summary>What the views tell the systems, and what the currency animations tell the views.</summary>
[EventOrder(
    typeof(ZYVCurrencyChangeStepComponent),
    typeof(UiButtonClickedComponent),
    typeof(UiHideViewComponent),
    typeof(UiVisibleViewComponent))]
[CleanupOrder(
    typeof(ZYVCurrencyChangeStepComponent),
    typeof(ZYVCurrencyChangedFinishedComponent),
    typeof(UpdateUiButtonClickedComponent))]
sealed class UiAttribute : ContextAttribute;
