/*
 * Builds bare pages, popups and dialogs from the kit and checks which of them remain as the back
 * key, repeated requests and quick double taps act on them. VisibleViews joins the names of the
 * inspector's views into one string, so a single comparison covers both which views are up and
 * their order. The dialog tests collect their callbacks in a list, which shows an answer given
 * twice as well as a wrong one.
 */
using Quorinhold.Scenes.Kit;
using Velmor.Engine;

namespace Quorinhold.Tests.Scenes;

public sealed class KitNavigationTests : GameTest
{
    [Fact]
    public void The_back_key_unwinds_popups_in_the_order_shown_and_then_pages()
    {
        var (home, shop) = (new Page("Test", "Home"), new Page("Test", "Shop").ShowOn("signals", "Shop"));
        shop.Header("Kit/ok");
        // Built as A, B but shown as B, A, so the expected "Shop B A" can come only from the order
        // of showing.
        var (builtFirst, builtLast) = (new Popup("Test", "A", "Kit/ok"), new Popup("Test", "B", "Kit/ok"));
        home.Show();
        Signals.Send("signals", "Shop");
        // The repeated request must leave no second entry in the history: one Back leads from Shop
        // to Home.
        Signals.Send("signals", "Shop");
        builtLast.Show();
        builtFirst.Show();

        // Home stands twice because Back on the first page has nothing to return to and leaves it
        // up.
        foreach (var expected in new[] { "Shop B A", "Shop B", "Shop", "Home", "Home" })
        {
            Assert.Equal(expected, VisibleViews());
            Game.Back();
        }
    }

    [Fact]
    public void Asking_for_the_current_page_again_closes_only_the_ordinary_popups()
    {
        var table = new Page("Test", "Table");
        table.Show();
        new Popup("Test", "Pause", null).Show();
        new Popup("Test", "Update", null, closable: false, Layers.System).Show();

        // Update lies on top and cannot be closed, so the key does nothing, and it does not reach
        // past it to Pause either.
        Game.Back();
        Assert.Equal("Table Pause Update", VisibleViews());

        table.Show();
        Assert.Equal("Table Update", VisibleViews());
    }

    [Fact]
    public void A_dialog_is_answered_once()
    {
        var answers = new List<string>();
        Dialog.Confirm("Leave", "Really?", () => answers.Add("yes"), () => answers.Add("no"));
        Game.Wait(1);

        // Three inputs follow each other, two taps and a Back that could count as "no"; the first
        // alone may answer.
        Game.DoubleTap("Yes");
        Game.Back();

        Assert.Equal(["yes"], answers);
    }

    [Fact]
    public void A_popup_behind_another_shows_no_part_of_its_window_until_that_goes()
    {
        var lower = new Popup("Test", "Lower", "Kit/ok");
        // The tall box makes the lower window higher than the empty upper one, so it would stick
        // out around it if it were still drawn.
        lower.Body.Box("Tall").Sized(0, 900);
        var upper = new Popup("Test", "Upper", "Kit/ok");
        lower.Show();
        Game.Wait(1);
        upper.Show();
        Game.Wait(1);

        Assert.False(Game.Sees("Lower/Window/Plaque"));
        Assert.False(Game.Sees("Lower/Window"));
        Assert.True(Game.Sees("Upper/Window/Plaque"));

        upper.Hide();
        // The lower window has to be back two frames after the hide, before the longer wait below.
        Game.Step(2);
        Assert.True(Game.Sees("Lower/Window/Plaque"));
        Game.Wait(1);
        Assert.True(Game.Sees("Lower/Window/Close"));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.2)]
    public void A_double_click_closes_one_of_two_messages_alike(double seconds)
    {
        var closed = new List<string>();
        Dialog.Message("Notice", "Same words.", () => closed.Add("first"));
        Dialog.Message("Notice", "Same words.", () => closed.Add("second"));
        Game.Wait(1);

        // The message shown last lies on top and closes first. Its twin then has an Ok under the
        // same pointer, and the second click of the pair must not close that one too.
        Game.DoubleClick("Ok", seconds);
        Game.Wait(1);

        Assert.Equal(["second"], closed);
        Game.Tap("Ok");
        Assert.Equal(["second", "first"], closed);
    }

    static string VisibleViews() => string.Join(' ', Inspector.Current.Views().Select(view => view.Name));
}
