/*
 * Gives scripts the pointer, the keyboard, the clipboard and the back key. Each method takes its
 * arguments from Words, where reading a word uses it up, and passes them to the HeadlessGame or
 * the current Input. CommandSet looks only at public static methods, so a command made private
 * would drop out of the list without an error.
 */
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Commands;

static class InputCommands
{
    [Command("tap TARGET", "Taps it, after scrolling to it and waiting up to 3 s for it to come within reach.")]
    public static void Tap(HeadlessGame game, Words words) => game.Tap(words.Target());

    [Command("quick-tap TARGET", "Taps it as soon as it is within reach, whether or not the game would take the tap.")]
    public static void QuickTap(HeadlessGame game, Words words) => game.QuickTap(words.Target());

    [Command("dismiss TARGET", "If it is shown, taps it and waits until it has gone.")]
    public static void Dismiss(HeadlessGame game, Words words)
    {
        // Read once and kept, because a second words.Target() would take the next word of the
        // line.
        var target = words.Target();
        // A target that is not shown now ends the command at once, without waiting, so a script
        // can dismiss a prompt that comes only sometimes.
        if (!game.Sees(target))
            return;

        game.Tap(target);
        game.UntilGone(target);
    }

    [Command("double-tap TARGET", "Taps it twice, quickly.")]
    public static void DoubleTap(HeadlessGame game, Words words) => game.DoubleTap(words.Target());

    [Command("double-click TARGET [TIME]",
        "Clicks it twice as a mouse does, the pointer resting, the presses 0.15 s apart by default.")]
    public static void DoubleClick(HeadlessGame game, Words words) =>
        game.DoubleClick(words.Target(), words.SecondsOr(0.15));

    [Command("long-press TARGET [TIME]", "Holds it down, for 1 s by default.")]
    public static void LongPress(HeadlessGame game, Words words) => game.LongPress(words.Target(), words.SecondsOr(1));

    [Command("drag TARGET TARGET [TIME]", "Drags from the first to the second, in 0.3 s by default.")]
    public static void Drag(HeadlessGame game, Words words) =>
        game.Drag(words.Target(), words.Target(), words.SecondsOr(0.3));

    [Command("hover TARGET", "Rests the pointer on it.")]
    public static void Hover(HeadlessGame game, Words words) => game.Hover(words.Target());

    [Command("wheel TARGET NOTCHES", "Rolls the mouse wheel over it; negative scrolls down.")]
    public static void Wheel(HeadlessGame game, Words words) => game.Wheel(words.Target(), words.Number());

    [Command("type TEXT", "Types into the text field that has the keyboard.")]
    public static void Type(HeadlessGame game, Words words) => game.Type(words.Text());

    [Command("key KEY", "Presses backspace, delete, left, right, home, end, enter, selectall, copy, cut or paste.")]
    public static void Key(HeadlessGame game, Words words) => game.Press(words.Choice<Key>());

    [Command("clipboard [TEXT]", "Puts a text on the clipboard, or prints what is there.")]
    public static void Clipboard(HeadlessGame game, Words words)
    {
        // The lack of an argument is what chooses printing over writing.
        if (words.IsEmpty)
            Console.WriteLine($"clipboard \"{Input.Current.Clipboard.Text}\"");
        else
            Input.Current.Clipboard.Text = words.Text();
    }

    [Command("back", "Presses the back key.")]
    public static void Back(HeadlessGame game, Words words) => game.Back();
}
