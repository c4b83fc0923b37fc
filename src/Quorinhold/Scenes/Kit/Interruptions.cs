namespace Quorinhold.Scenes.Kit;

/// <summary>
/// When the game may open something of its own accord, such as the wheel, a prompt or an advertisement, so that it
/// takes no tap meant for something else.
/// </summary>
static class Interruptions
{
    /// <summary>
    /// How long the pointer must have lain still: a player who moves it is aiming at something, and what opened
    /// under it would take the tap.
    /// </summary>
    const double StillSeconds = 1;

    /// <summary>How long one thing that opens has to come up before another may, as an ad's splash leads to the ad.</summary>
    const double SpacingSeconds = 2;

    static readonly RunLocal<State> Current = new(static () => new());

    /// <summary>
    /// No popup or other cover is open, nothing is pressed, the pointer has lain still for a moment, and nothing
    /// holds the game back.
    /// </summary>
    public static bool MayOpen
    {
        get
        {
            var state = Current.Value;
            state.Holds.RemoveAll(hold => !hold.Owner.IsAlive());
            state.Covers.RemoveAll(cover => !cover.IsAlive());
            return Navigation.TopPopup is null && !state.Covers.Exists(cover => cover.IsVisible)
                   && !Input.Current.IsPointerDown && Input.Current.IdleSeconds >= StillSeconds
                   && Clock.RealTime - state.ClaimedAt >= SpacingSeconds
                   && !state.Holds.Exists(hold => hold.Owner.Enabled && hold.IsBusy());
        }
    }

    /// <summary>
    /// Takes the moment for one thing to open, if the game may open one now: a second that waits as well does not
    /// open in the same frame.
    /// </summary>
    public static bool TryClaim()
    {
        if (!MayOpen)
            return false;
        Current.Value.ClaimedAt = Clock.RealTime;
        return true;
    }

    /// <summary>Keeps what the game opens by itself back while <paramref name="isBusy"/> holds and its owner lives.</summary>
    public static void HoldWhile(Component owner, Func<bool> isBusy) => Current.Value.Holds.Add((owner, isBusy));

    /// <summary>Counts a view that is no popup, such as an advertisement, as open while it is visible.</summary>
    public static void CountAsOpen(View view) => Current.Value.Covers.Add(view);

    sealed class State
    {
        public readonly List<(Component Owner, Func<bool> IsBusy)> Holds = [];
        public readonly List<View> Covers = [];
        public double ClaimedAt = double.NegativeInfinity;
    }
}
