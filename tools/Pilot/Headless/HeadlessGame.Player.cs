using System.Numerics;

namespace Quorinhold.Pilot.Headless;

// What a player sees and does. Every touch goes through the engine's own hit testing.
public sealed partial class HeadlessGame
{
    /// <summary>How many seconds a touch waits for its target to come within reach.</summary>
    const double ReachPatience = 3;

    const int FramesPerPress = 2;

    public bool Sees(Target target) => target.IsShown;

    /// <summary>Whether a touch would reach the target now: it is neither hidden, covered nor disabled.</summary>
    public bool CanTap(Target target) => target.Reach() is not null;

    /// <summary>The texts that are drawn on the target or below it.</summary>
    public IReadOnlyList<string> TextsOf(Target target)
    {
        var holders = target.Objects().ToList();
        var texts = Inspector.Current.Texts().Where(text => holders.Exists(text.Object.IsWithin));
        return [.. texts.Select(text => text.Text)];
    }

    public void Until(Target target, double seconds = Patience) => Until(() => Sees(target), seconds, $"{target}");

    public void UntilGone(Target target, double seconds = Patience) =>
        Until(() => !Sees(target), seconds, $"{target} to go");

    public void Tap(Target target) => Press(Aim(target));

    /// <summary>
    /// Taps as soon as the target is within reach and at rest, as a quick player would, without waiting until the
    /// game would take the tap: a tap that the game drops is dropped.
    /// </summary>
    public void QuickTap(Target target) => Press(Aim(target, untilTaken: false));

    /// <summary>Taps, but runs only the one frame that takes the release, so that a crash can follow it at once.</summary>
    public void TapAndHalt(Target target)
    {
        var point = Aim(target);
        Input.Current.PointerMove(point);
        Input.Current.PointerDown(point);
        Release(point, framesAfter: 1);
    }

    public void DoubleTap(Target target)
    {
        var point = Aim(target);
        Press(point);
        Press(point);
    }

    /// <summary>
    /// Clicks twice as a mouse does: the pointer rests on one spot of the window, and the button goes down and up, and
    /// down and up again so many seconds after the first press, whatever comes under the spot in between. The page may
    /// move on the window meanwhile, as it does when a banner comes or goes, and the pointer stays where it is.
    /// </summary>
    public void DoubleClick(Target target, double seconds = 0.15)
    {
        var spot = Screen.Current.ToSurface(Aim(target));
        Input.Current.PointerMove(Screen.Current.ToCanvas(spot));
        Step();
        Click();
        Wait(Math.Max(seconds - 2 * FrameTime, 0));
        Click();
        Step(FramesPerPress);

        void Click()
        {
            Input.Current.PointerDown(Screen.Current.ToCanvas(spot));
            Step();
            Input.Current.PointerUp(Screen.Current.ToCanvas(spot));
            Step();
        }
    }

    public void LongPress(Target target, double seconds = 1) => Press(Aim(target), seconds);

    public void Drag(Target from, Target to, double seconds = 0.3)
    {
        var start = Aim(from);
        var end = Locate(to);
        var steps = Math.Max((int)(seconds / FrameTime), 1);
        Input.Current.PointerMove(start);
        Input.Current.PointerDown(start);
        for (var step = 1; step <= steps; step++)
        {
            Step();
            Input.Current.PointerMove(Vector2.Lerp(start, end, (float)step / steps));
        }

        Release(end);
    }

    /// <param name="notches">Positive scrolls towards the top.</param>
    public void Wheel(Target over, float notches) => Send(input =>
    {
        input.PointerMove(Locate(over));
        input.Wheel(notches);
    });

    public void Hover(Target target) => Send(input => input.PointerMove(Locate(target)));

    public void Type(string text) => Send(input =>
    {
        if (input.Focus is null)
            throw new PilotException("No text field has the keyboard; tap one first.");
        input.Type(text);
    });

    public void Press(Key key) => Send(input => input.Press(key));

    public void Back() => Send(static input => input.Back());

    /// <summary>Saves a PNG picture of the screen.</summary>
    public void Shot(string path)
    {
        new FileInfo(path).Directory?.Create();
        File.WriteAllBytes(path, Screen.Current.Snapshot());
    }

    /// <summary>The scenes, views, texts and controls on the screen, one a line, with canvas positions.</summary>
    public string Describe()
    {
        var inspector = Inspector.Current;
        return string.Join('\n', [
            .. Stage.LoadedScenes.Skip(1).Select(scene => $"scene {scene.Name}"),
            .. inspector.Views().Select(view => $"view {Quoted(view.Name)}"),
            .. inspector.Texts().Select(text => Line("text", text)),
            .. inspector.Controls().Select(control => Line("control", control)),
        ]);

        static string Quoted(string name) => name.Contains(' ') ? $"'{name}'" : name;

        static string Line(string kind, Sighting seen) =>
            $"{kind} {Quoted(seen.Name)} {seen.Point.X:0} {seen.Point.Y:0}"
            + (seen.Text.Length > 0 ? $" \"{seen.Text.ReplaceLineEndings(@"\n")}\"" : "");
    }

    static Vector2 Locate(Target target) => target.Locate() ?? throw new PilotException($"{target} is not shown.");

    /// <summary>
    /// Waits as a player would: until the target is within reach and at rest, and, unless told not to, until a tap
    /// there would be taken.
    /// </summary>
    Vector2 Aim(Target target, bool untilTaken = true)
    {
        RequireRunning();
        Vector2? point = null;
        TryUntil(IsSteady, ReachPatience);
        return point ?? throw new PilotException(
            Sees(target) ? $"{target} is covered, disabled or no control." : $"{target} is not shown.");

        bool IsSteady()
        {
            var before = point;
            point = target.Reach();
            if (point is null)
                target.Reveal();
            return (point - before)?.Length() < 2 && point is { } reached
                   && (!untilTaken || Input.Current.TakesTapAt(reached));
        }
    }

    internal void Press(Vector2 point, double seconds = 0)
    {
        Input.Current.PointerMove(point);
        Input.Current.PointerDown(point);
        Wait(seconds);
        Release(point);
    }

    void Release(Vector2 point, int framesAfter = FramesPerPress)
    {
        Step(FramesPerPress);
        Input.Current.PointerUp(point);
        Input.Current.PointerLeave();
        Step(framesAfter);
        FinishSceneChange();
    }

    void Send(Action<Input> events)
    {
        RequireRunning();
        events(Input.Current);
        Step(FramesPerPress);
        FinishSceneChange();
    }

    /// <summary>Runs the frames of a change of scenes under way: a player sees the new screen only after them.</summary>
    void FinishSceneChange()
    {
        while (Loop is { HasQuit: false, IsPaused: false } && Screen.Current.HoldsPicture)
            Step();
    }

    void RequireRunning()
    {
        if (Loop.IsPaused)
            throw new PilotException(Loop.HasQuit ? "The game has quit." : "The game is minimised.");
    }
}
