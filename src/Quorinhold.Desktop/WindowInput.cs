/*
 * Turns the window's polled state into engine input calls, once a frame through Forward. The mouse
 * goes first, then the keyboard, and the cursor shape last, so that a change the engine makes
 * while handling this input shows at once. Fields remember the pointer, button, command key and
 * cursor between frames, so that the engine hears of changes rather than states.
 */
using System.Numerics;
using Raylib_cs;

namespace Quorinhold.Desktop;

/// <summary>Passes the window's mouse, keyboard and clipboard on to the engine.</summary>
sealed class WindowInput : IClipboard
{
    static readonly Dictionary<KeyboardKey, Key> EditingKeys = new()
    {
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
    };

    static readonly Dictionary<KeyboardKey, Key> Shortcuts = new()
    {
        [KeyboardKey.A] = Key.SelectAll,
        [KeyboardKey.C] = Key.Copy,
        [KeyboardKey.X] = Key.Cut,
        [KeyboardKey.V] = Key.Paste,
    };

    static readonly KeyboardKey[] CommandKeys =
        [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper];

    readonly Input input;
    readonly Screen screen;
    /// <summary>
    /// Watching needs the window's GL connection to be current, so construct this after the window
    /// opens; otherwise the button is polled.
    /// </summary>
    readonly bool hasButtonEvents = X11Buttons.TryWatch();
    Vector2? pointer;
    bool isDown;
    bool wasCommandHeld;
    CursorShape cursor;

    public WindowInput(Input input, Screen screen)
    {
        (this.input, this.screen) = (input, screen);
        input.Clipboard = this;
    }

    string IClipboard.Text
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Call it once after each poll of the window's events.</summary>
    public void Forward()
    {
        ForwardMouse();
        ForwardKeyboard();
        if (cursor == input.Cursor)
            return;

        cursor = input.Cursor;
        Raylib.SetMouseCursor(cursor switch
        {
            CursorShape.Hand => MouseCursor.PointingHand,
            CursorShape.Text => MouseCursor.IBeam,
            _ => MouseCursor.Default,
        });
    }

    void ForwardMouse()
    {
        var pixel = Raylib.GetMousePosition();
        if (!hasButtonEvents)
            SetButton(Raylib.IsMouseButtonDown(MouseButton.Left), pixel);
        // Each event carries its own position. A tap that starts and ends within one frame leaves
        // two entries, and so gives PointerDown and then PointerUp here.
        while (X11Buttons.Events.TryDequeue(out var button))
            SetButton(button.IsDown, button.Pixel);

        // While the button is down the pointer counts as present even outside the window, so a
        // drag is not cut short by PointerLeave.
        MoveTo(isDown || Raylib.IsCursorOnScreen() ? pixel : null);
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            input.Wheel(notches);
    }

    void MoveTo(Vector2? pixel)
    {
        if (pixel == pointer)
            return;

        pointer = pixel;
        if (pixel is { } inside)
            input.PointerMove(screen.ToCanvas(inside));
        else
            input.PointerLeave();
    }

    void SetButton(bool down, Vector2 pixel)
    {
        if (down == isDown)
            return;

        // The engine learns the new position before the press or release that happens there.
        MoveTo(pixel);
        isDown = down;
        if (down)
            input.PointerDown(screen.ToCanvas(pixel));
        else
            input.PointerUp(screen.ToCanvas(pixel));
    }

    void ForwardKeyboard()
    {
        // A character is a whole code point, which may become two UTF-16 units.
        while (Raylib.GetCharPressed() is not 0 and var character)
            input.Type(char.ConvertFromUtf32(character));

        // A quick shortcut's modifier may be up again by now, so its earlier state and its press count too.
        var isCommand = wasCommandHeld;
        // Keys come in the order pressed: Ctrl then C within one frame sets isCommand first, so C
        // gives Copy.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            isCommand |= CommandKeys.Contains(pressed);
            if (pressed == KeyboardKey.Escape)
                input.Back();
            else if ((isCommand ? Shortcuts : EditingKeys).TryGetValue(pressed, out var key))
                input.Press(key);
        }

        // Read after the queue is emptied, for the next frame's use.
        wasCommandHeld = Array.Exists(CommandKeys, static key => Raylib.IsKeyDown(key));
        foreach (var (held, key) in EditingKeys)
        {
            // Held editing keys repeat, but Enter acts once per press.
            if (key != Key.Enter && Raylib.IsKeyPressedRepeat(held))
                input.Press(key);
        }
    }
}
