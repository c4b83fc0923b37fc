namespace Quorinhold.Scenes.Kit;

/// <summary>Which page is up, how the player came there, and which popups lie over it.</summary>
static class Navigation
{
    static readonly RunLocal<List<Page>> Trail = new(static () => []);
    static readonly RunLocal<List<Popup>> Stacked = new(static () => []);

    public static Page? CurrentPage => Trail.Value.FindLast(page => page.View.IsVisible && page.Root.IsAlive());

    /// <summary>The open popup that lies in front.</summary>
    public static Popup? TopPopup => OpenPopups().MaxBy(popup => popup.Root.Order);

    /// <summary>Shows the page or popup with this address, for callers that do not hold it.</summary>
    public static void Show(string category, string name) =>
        (View.Find(category, name) ?? throw new InvalidOperationException($"There is no view {category}/{name}."))
        .Show();

    /// <summary>Returns to the page from which the player came, if there is one.</summary>
    public static void Back()
    {
        Trail.Value.RemoveAll(page => page.Root.IsDestroyed);
        if (Trail.Value is [.., var previous, _])
            previous.Show();
    }

    /// <summary>Closes the frontmost ordinary popup.</summary>
    public static void CloseTopPopup() => OpenPopups().FindLast(popup => popup.Layer == Layers.Popup)?.Hide();

    /// <summary>Closes every ordinary popup; those of higher layers stay.</summary>
    public static void ClosePopups() =>
        OpenPopups().FindAll(popup => popup.Layer == Layers.Popup).ForEach(popup => popup.Hide());

    /// <summary>Notes that a page is showing. Returning to an earlier page forgets the way beyond it.</summary>
    public static void Enter(Page page)
    {
        ClosePopups();
        var trail = Trail.Value;
        foreach (var other in trail.FindAll(other => other != page))
            other.View.InstantHide();

        trail.RemoveAll(other => other.Root.IsDestroyed || other.IsPassing && other != page);
        if (trail.IndexOf(page) is >= 0 and var visited)
            trail.RemoveRange(visited, trail.Count - visited);
        trail.Add(page);
    }

    /// <summary>Puts a popup that is showing in front of the others of its layer.</summary>
    public static void Stack(Popup popup)
    {
        var open = OpenPopups();
        open.Remove(popup);
        open.Add(popup);
        foreach (var (index, stacked) in open.Index())
            stacked.Root.Order = stacked.Layer + index;
    }

    static List<Popup> OpenPopups()
    {
        Stacked.Value.RemoveAll(popup => popup.Root.IsDestroyed || !popup.View.IsVisible);
        return Stacked.Value;
    }
}
