namespace Velmor.Engine;

public enum ViewState { Hidden, Showing, Shown, Hiding }

/// <summary>
/// A part of the interface that is shown and hidden as a whole. It starts hidden. A hidden view is neither drawn nor
/// hit, but its objects stay active, so that their components listen before it is first shown. Showing a visible
/// view, or hiding a hidden one, does nothing.
/// </summary>
public sealed class View : Component, IMoving
{
    float pose;
    double hideAt;

    /// <summary>Raised as the view begins to show.</summary>
    public event Action? Showing;

    public event Action? Shown;

    /// <summary>Raised as the view begins to hide.</summary>
    public event Action? Hiding;

    public event Action? Hidden;

    /// <summary>A view with a category announces itself on <see cref="Signals.Views"/>.</summary>
    public string Category { get; set; } = "";

    /// <summary>The name of the view's object.</summary>
    public string ViewName => Owner.Name;

    public ViewState State { get; private set; }

    /// <summary>Whether the view is showing or shown.</summary>
    public bool IsVisible => State is ViewState.Showing or ViewState.Shown;

    public float ShowSeconds { get; set; } = 0.22f;

    public float HideSeconds { get; set; } = 0.14f;

    /// <summary>Poses the view between hidden (0) and shown (1). Without one the view fades.</summary>
    public Action<float>? Transition { get; set; }

    /// <summary>When set, the view hides by itself this long after it was last asked to show.</summary>
    public float? AutoHideSeconds { get; set; }

    static ViewRegistry Registry => FrameLoop.Current.Module<ViewRegistry>();

    /// <summary>The live view with this address, the newest if there are several.</summary>
    public static View? Find(string category, string name) =>
        Registry.Views.FindLast(view => view.Category == category && view.ViewName == name);

    public void Show() => Open(ViewCommand.Show);

    public void InstantShow() => Open(ViewCommand.InstantShow);

    public void Hide() => Close(ViewCommand.Hide);

    public void InstantHide() => Close(ViewCommand.InstantHide);

    public void SetVisible(bool isVisible)
    {
        if (isVisible)
            Show();
        else
            Hide();
    }

    bool IMoving.Advance(float seconds)
    {
        if (State == ViewState.Showing)
            Pose(pose + seconds / Math.Max(ShowSeconds, float.Epsilon));
        else if (State == ViewState.Hiding)
            Pose(pose - seconds / Math.Max(HideSeconds, float.Epsilon));
        else if (State == ViewState.Shown && AutoHideSeconds is not null && Clock.RealTime >= hideAt)
            Hide();
        return State is ViewState.Showing or ViewState.Hiding || (IsVisible && AutoHideSeconds is not null);
    }

    protected override void OnCreate()
    {
        Registry.Views.Add(this);
        Owner.Visible = State != ViewState.Hidden;
    }

    protected override void OnDestroy() => Registry.Views.Remove(this);

    void Open(ViewCommand command)
    {
        if (IsDestroyed)
            return;
        hideAt = Clock.RealTime + (AutoHideSeconds ?? 0);
        if (!IsVisible)
            Begin(ViewState.Showing, command, Showing);
        if (State == ViewState.Showing && command == ViewCommand.InstantShow)
            Pose(1);
    }

    void Close(ViewCommand command)
    {
        if (IsDestroyed)
            return;
        if (IsVisible)
            Begin(ViewState.Hiding, command, Hiding);
        if (State == ViewState.Hiding && command == ViewCommand.InstantHide)
            Pose(0);
    }

    void Begin(ViewState state, ViewCommand command, Action? listeners)
    {
        State = state;
        Owner.Visible = true;
        Owner.Interactable = Owner.BlocksInput = IsVisible;
        Apply();
        Motions.Start(this);
        Log.GuardEach(listeners);
        if (Category.Length > 0)
            Signals.Send(Signals.Views, new ViewSignal(Category, ViewName, command));
    }

    void Pose(float progress)
    {
        pose = Math.Clamp(progress, 0, 1);
        Apply();
        if (State == ViewState.Showing && pose == 1)
        {
            State = ViewState.Shown;
            Log.GuardEach(Shown);
        }
        else if (State == ViewState.Hiding && pose == 0)
        {
            (State, Owner.Visible) = (ViewState.Hidden, false);
            Log.GuardEach(Hidden);
        }
    }

    void Apply()
    {
        if (Transition is null)
            Owner.Opacity = pose;
        else
            Transition(pose);
    }

    sealed class ViewRegistry : EngineModule
    {
        public List<View> Views { get; } = [];
    }
}
