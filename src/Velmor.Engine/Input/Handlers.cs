namespace Velmor.Engine;

// A pointer event goes to the enabled handlers on the object that was hit or, when it has none of that kind, on its
// nearest ancestor that has. Handlers on an object that is not interactable take the event and ignore it.

public interface IHoverHandler
{
    CursorShape Cursor => CursorShape.Hand;

    void OnHover(bool isOver);
}

public interface IPressHandler
{
    /// <summary>The press began, or ended: by release, or because it turned into a drag.</summary>
    void OnPress(bool isDown);
}

public interface ITapHandler
{
    /// <summary>A press was released over the object where it began, and was neither a drag nor a long press.</summary>
    void OnTap(PointerEvent pointer);
}

public interface ILongPressHandler
{
    /// <returns>Whether the press is used up, so that its release is no tap.</returns>
    bool OnLongPress(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>Declining passes the drag on to the ancestors.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnDragStart(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive when the wheel is rolled away from the player.</param>
    void OnWheel(float notches);
}

/// <summary>Offered the back key, frontmost shown object first.</summary>
public interface IBackHandler
{
    /// <returns>Whether the key is used up.</returns>
    bool OnBack();
}

/// <summary>Receives the keyboard while it is <see cref="Input.Focus"/>.</summary>
public interface IKeyboardHandler
{
    SceneObject Owner { get; }

    void OnText(string text);

    void OnKey(Key key);

    void OnFocusLost();
}
