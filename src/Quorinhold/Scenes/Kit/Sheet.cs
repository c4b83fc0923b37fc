namespace Quorinhold.Scenes.Kit;

/// <summary>
/// What pages and popups share: a hidden view on a canvas of its own that keeps the pointer from those below.
/// </summary>
abstract class Sheet
{
    readonly BackKey backKey;

    protected Sheet(string category, string name, int layer, INode? parent)
    {
        Root = Containers.Canvas(name, layer).With(new HitArea());
        Root.Parent = parent?.Node;
        View = Root.Add(new View { Category = category });
        backKey = Root.Add<BackKey>();
    }

    /// <summary>Stays active while hidden: the place for the components that drive the sheet.</summary>
    public SceneObject Root { get; }

    public View View { get; }

    /// <summary>
    /// What the back key and the sheet's own back or close button do. With null the key does nothing.
    /// </summary>
    public Action? Back
    {
        get => backKey.Pressed;
        set => backKey.Pressed = value;
    }

    public virtual void Show() => View.Show();

    public void Hide() => View.Hide();

    protected void GoBack() => Back?.Invoke();
}

/// <summary>Binds views to signals, for as long as they live.</summary>
static class SheetSignals
{
    extension<T>(T sheet) where T : Sheet
    {
        public T ShowOn(string category, string name)
        {
            Signals.Listen((category, name), _ => sheet.Show(), sheet.Root);
            return sheet;
        }

        public T HideOn(string category, string name)
        {
            sheet.View.HideOn(category, name);
            return sheet;
        }
    }

    public static View ShowOn(this View view, string category, string name)
    {
        Signals.Listen((category, name), _ => view.Show(), view.Owner);
        return view;
    }

    public static View HideOn(this View view, string category, string name)
    {
        Signals.Listen((category, name), _ => view.Hide(), view.Owner);
        return view;
    }

    /// <summary>
    /// Makes part of a page a view that pops in and out by itself, with no dimmer and no place in the navigation.
    /// Without a category it is not announced.
    /// </summary>
    public static View AsView(this SceneObject part, string category = "", float? autoHideSeconds = null) =>
        part.Add(new View { Category = category, AutoHideSeconds = autoHideSeconds, Transition = Pop(part) });

    /// <summary>The transition of things that spring up.</summary>
    public static Action<float> Pop(SceneObject part) => shown =>
    {
        part.Opacity = Math.Min(shown * 2.5f, 1);
        part.Scale = new(float.Lerp(0.8f, 1, Ease.OutBack.Evaluate(shown)));
    };
}
