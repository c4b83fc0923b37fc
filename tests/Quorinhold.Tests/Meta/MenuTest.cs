/*
 * Starts the game with the options of the derived class and waits until the menu can be used.
 * Tests then move through the screens with Tap and Back, which let time pass after each press, or
 * change the state directly through Gems, Core and Purchase.
 */
using Quorinhold.Economy;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Meta;

/// <summary>A test that begins on the main menu of a new player.</summary>
public abstract class MenuTest : GameTest
{
    protected MenuTest(HeadlessOptions options) : base(options)
    {
        Game.Start();
        AwaitMenu();
    }

    protected static long Gems
    {
        get => ZYVService.CurrencyService.GetCurrencyBalance("gem");
        set => ZYVService.CurrencyService.SetCurrencyBalance("gem", value);
    }

    private protected static CoreContext Core => Contexts.sharedInstance.core;

    protected void AwaitMenu()
    {
        // Waits for a button that can be pressed, not merely for a loaded scene, since the tests
        // go on to tap controls.
        Game.Until(() => Game.CanTap("Home/Shop"));
        Game.Wait(0.5);
    }

    protected void Tap(params ReadOnlySpan<string> controls)
    {
        // The controls are pressed in the order given, with a pause after each, so a name may
        // belong to a screen that the press before it opened.
        foreach (var control in controls)
        {
            Game.Tap(control);
            Game.Wait(0.4);
        }
    }

    protected void Back()
    {
        Game.Back();
        Game.Wait(0.4);
    }

    /// <summary>
    /// Buys through the service without opening the shop, and gives each purchase five frames
    /// before the next one.
    /// </summary>
    protected void Purchase(params ReadOnlySpan<string> transactions)
    {
        foreach (var transaction in transactions)
        {
            ZYVService.TransactionService.PurchaseTransaction(transaction);
            Game.Step(5);
        }
    }
}
