/*
 * Gives UI tests a canvas, boxes on it and pointer gestures that are played out frame by frame,
 * ending with a Step in which the release can take effect.
 */
using System.Numerics;

namespace Velmor.Engine.Tests.Ui;

/// <summary>A canvas that mirrors in Persian, and a pointer to work it with.</summary>
public abstract class UiTest : EngineTest
{
    protected static readonly Vector2 Middle = Screen.CanvasSize / 2;

    protected SceneObject Canvas { get; }

    protected UiTest() => Canvas = new SceneObject("Canvas") { Size = Screen.CanvasSize, Flow = Flow.Locale };

    protected SceneObject Box(float width, float height, SceneObject? parent = null) =>
        new("Box", parent ?? Canvas) { Size = new Vector2(width, height) };

    protected void Tap(Vector2 point, double seconds = 0)
    {
        Input.Current.PointerDown(point);
        Run(seconds);
        Input.Current.PointerUp(point);
        Step();
    }

    protected void Drag(Vector2 from, Vector2 by, double restSeconds = 0)
    {
        Input.Current.PointerDown(from);
        // Ten moves with a frame after each, so that the drag has a speed; without a rest, the
        // release comes while it still moves.
        for (var step = 1; step <= 10; step++)
        {
            Input.Current.PointerMove(from + by * step / 10);
            Step();
        }

        Run(restSeconds);
        Input.Current.PointerUp(from + by);
        Step();
    }
}
