using System.Globalization;
using System.Text;

namespace Velmor.Engine;

/// <summary>
/// One line of editable text, kept in logical order. Editing moves by whole characters as a reader sees them.
/// </summary>
public sealed class TextField : Component, ITapHandler, IHoverHandler, IKeyboardHandler
{
    string entered = "";

    /// <summary>The text changed, by the player or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    public event Action<bool>? FocusChanged;

    /// <summary>Where the text is drawn.</summary>
    public Label? Label
    {
        get;
        set
        {
            field = value;
            value?.Owner.Add(new Caret(this, value));
            Show();
        }
    }

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; set { field = value; Show(); } }

    /// <summary>The most UTF-16 units that the player can enter. What would go beyond is not taken.</summary>
    public int MaxLength { get; set; } = 200;

    public string Text
    {
        get => entered;
        set => Edit(value ?? "", value?.Length ?? 0);
    }

    public bool IsFocused => Input.Current.Focus == this;

    CursorShape IHoverHandler.Cursor => CursorShape.Text;

    internal int CaretIndex { get; private set; }

    internal bool IsAllSelected { get; private set; }

    internal double CaretMovedAt { get; private set; }

    public void Focus()
    {
        if (IsFocused)
            return;
        Input.Current.Focus = this;
        MoveCaret(entered.Length);
        FocusChanged?.Invoke(true);
    }

    void IHoverHandler.OnHover(bool isOver) { }

    void ITapHandler.OnTap(PointerEvent pointer)
    {
        // The first tap puts the caret at the end; later ones put it under the pointer.
        if (IsFocused && Label is { Owner: var area })
        {
            var (layout, origin) = Label.Place(area.LocalBounds, area.IsRightToLeft);
            var codePoints = layout.CaretAt(area.ToLocal(pointer.Position).X - origin.X);
            MoveCaret(entered.EnumerateRunes().Take(codePoints).Sum(rune => rune.Utf16SequenceLength));
        }

        Focus();
        IsAllSelected = pointer.TapCount == 2;
    }

    void IKeyboardHandler.OnText(string text) => Insert(text);

    void IKeyboardHandler.OnKey(Key key)
    {
        var forwards = Script.IsRightToLeft(entered, Locales.IsRightToLeft) ? Key.Left : Key.Right;
        switch (key)
        {
            case Key.Backspace or Key.Delete when IsAllSelected: Text = ""; break;
            case Key.Backspace: Remove(PreviousStop(), CaretIndex); break;
            case Key.Delete: Remove(CaretIndex, NextStop()); break;
            case Key.Left or Key.Right: MoveCaret(key == forwards ? NextStop() : PreviousStop()); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(entered.Length); break;
            case Key.SelectAll: IsAllSelected = true; break;
            case Key.Paste: Insert(Input.Current.Clipboard.Text); break;
            case Key.Copy or Key.Cut when IsAllSelected:
                Input.Current.Clipboard.Text = entered;
                if (key == Key.Cut)
                    Text = "";
                break;
            case Key.Enter:
                Input.Current.Focus = null;
                Submitted?.Invoke(entered);
                break;
        }
    }

    void IKeyboardHandler.OnFocusLost()
    {
        IsAllSelected = false;
        FocusChanged?.Invoke(false);
    }

    protected override void OnCreate() => Owner.GetOrAdd<HitArea>();

    void Insert(string typed)
    {
        var (text, at) = IsAllSelected ? ("", 0) : (entered, CaretIndex);
        var accepted = new StringBuilder();
        var printable = string.Concat(typed.EnumerateRunes().Where(rune => !Rune.IsControl(rune)));

        // Whole characters as a reader sees them: half an emoji or a letter without its mark would show otherwise.
        var elements = StringInfo.GetTextElementEnumerator(printable);
        while (elements.MoveNext() && text.Length + accepted.Length + elements.GetTextElement().Length <= MaxLength)
            accepted.Append(elements.GetTextElement());

        Edit(text.Insert(at, accepted.ToString()), at + accepted.Length);
    }

    void Remove(int from, int to) => Edit(entered.Remove(from, to - from), from);

    int PreviousStop() => StringInfo.ParseCombiningCharacters(entered).LastOrDefault(stop => stop < CaretIndex);

    int NextStop() => CaretIndex + StringInfo.GetNextTextElementLength(entered, CaretIndex);

    void MoveCaret(int index) => (CaretIndex, IsAllSelected, CaretMovedAt) = (index, false, Clock.RealTime);

    void Edit(string text, int caret)
    {
        MoveCaret(caret);
        if (text == entered)
            return;
        entered = text;
        Show();
        Changed?.Invoke(text);
    }

    void Show()
    {
        Label?.Text = entered;
        Placeholder?.Visible = entered.Length == 0;
    }
}
