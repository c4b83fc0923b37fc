using System.Globalization;
using Quorinhold.Hokm;

namespace Quorinhold.Meta.Boosters;

/// <summary>Asks for the screen on which boosters are chosen.</summary>
sealed class SelectBoosterView : CoreView, IAnyShowSelectBoosterViewListener
{
    public void OnAnyShowSelectBoosterView(CoreEntity entity) => HokmSignals.Send("ShowSelectBooster");

    protected override void OnCreate() => Listeners.AddAnyShowSelectBoosterViewListener(this);
}

/// <summary>The widgets of one booster on that screen.</summary>
/// <param name="Value">The number of units; hidden while the booster is selected.</param>
/// <param name="TimyIcon">Marks a timed booster that is running.</param>
/// <param name="BuyButton">Takes the place of <paramref name="ValueHolder"/> when there is nothing to select.</param>
sealed record BoosterRow(Label Value, SceneObject ValueHolder, Toggle Toggle, Image TimyIcon, SceneObject BuyButton)
{
    public void Show(Booster booster)
    {
        var (units, isTimed) = (booster.Units, booster.IsActiveInTimeMode);
        Value.Text = units.ToString(CultureInfo.InvariantCulture);
        Value.Owner.Active = !booster.IsSelected;
        Toggle.IsOn = booster.IsSelected;
        Toggle.Interactable = units > 0 && !isTimed;
        TimyIcon.Enabled = isTimed;
        ValueHolder.Active = units > 0 || isTimed;
        BuyButton.Active = !ValueHolder.Active;
    }
}

/// <summary>
/// The two boosters' rows. Every event redraws them from the Core context, because a selection can be cleared and set
/// again within one frame, and then the events do not arrive in that order.
/// </summary>
sealed class BoosterView : CoreView, IAnyItemQuantityListener,
    IAnyXpBoosterSelectedListener, IAnyXpBoosterSelectedRemovedListener,
    IAnyTrophyBoosterSelectedListener, IAnyTrophyBoosterSelectedRemovedListener,
    IAnyXpBoosterIsActiveInTimeModeListener, IAnyXpBoosterIsActiveInTimeModeRemovedListener,
    IAnyTrophyBoosterIsActiveInTimeModeListener, IAnyTrophyBoosterIsActiveInTimeModeRemovedListener
{
    public required BoosterRow Xp { get; init; }

    public required BoosterRow Trophy { get; init; }

    public void OnAnyItemQuantity(CoreEntity entity, int value) => Redraw();

    public void OnAnyXpBoosterSelected(CoreEntity entity) => Redraw();

    public void OnAnyXpBoosterSelectedRemoved(CoreEntity entity) => Redraw();

    public void OnAnyTrophyBoosterSelected(CoreEntity entity) => Redraw();

    public void OnAnyTrophyBoosterSelectedRemoved(CoreEntity entity) => Redraw();

    public void OnAnyXpBoosterIsActiveInTimeMode(CoreEntity entity) => Redraw();

    public void OnAnyXpBoosterIsActiveInTimeModeRemoved(CoreEntity entity) => Redraw();

    public void OnAnyTrophyBoosterIsActiveInTimeMode(CoreEntity entity) => Redraw();

    public void OnAnyTrophyBoosterIsActiveInTimeModeRemoved(CoreEntity entity) => Redraw();

    protected override void OnCreate()
    {
        Listeners.AddAnyItemQuantityListener(this);
        Listeners.AddAnyXpBoosterSelectedListener(this);
        Listeners.AddAnyXpBoosterSelectedRemovedListener(this);
        Listeners.AddAnyTrophyBoosterSelectedListener(this);
        Listeners.AddAnyTrophyBoosterSelectedRemovedListener(this);
        Listeners.AddAnyXpBoosterIsActiveInTimeModeListener(this);
        Listeners.AddAnyXpBoosterIsActiveInTimeModeRemovedListener(this);
        Listeners.AddAnyTrophyBoosterIsActiveInTimeModeListener(this);
        Listeners.AddAnyTrophyBoosterIsActiveInTimeModeRemovedListener(this);
        Redraw();
    }

    void Redraw()
    {
        Xp.Show(new XpBooster(Core));
        Trophy.Show(new TrophyBooster(Core));
    }
}
