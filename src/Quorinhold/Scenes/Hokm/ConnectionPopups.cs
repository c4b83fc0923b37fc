using Quorinhold.Hokm;
using Quorinhold.Hokm.Input;
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Online.Interruptions;
using Quorinhold.Hokm.Views;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Hokm;

/// <summary>
/// The card game's notices about the connection, the return and a match given up. They have no category, so the screen
/// below stays the one that the systems last saw. The two that start a return stay up until the table or the menu takes
/// their place.
/// </summary>
static class ConnectionPopups
{
    public static void Build(HokmInputService input, Page menu)
    {
        BuildNoInternet();
        BuildReturnOffer(input);
        BuildConnectionProblem(input);
        BuildGivenUp(menu);
        BuildMatchGone();
    }

    /// <summary>The way back to the menu closes every popup, so this notice waits until the menu is up.</summary>
    static void BuildGivenUp(Page menu)
    {
        var popup = Notice("MatchGivenUp", "givenUp", "clock", signal: null, closable: true);
        popup.Body.Button("Ok", "Kit/ok", popup.Hide).Wide(0);
        var owed = false;
        Signals.Listen((HokmSignals.Category, PauseAndResumeHandlerSystem.GivenUpSignal), _ =>
        {
            // Told when the game opened the card game by itself, or when the offer ran out in its menu.
            if (Navigation.CurrentPage == menu && menu.View.State == ViewState.Shown)
                popup.Show();
            else
                owed = true;
        }, popup.Root);
        menu.View.Shown += () =>
        {
            if (owed)
                popup.Show();
            owed = false;
        };
    }

    static void BuildNoInternet()
    {
        var popup = Notice("NoInternet", "noInternet", "wifi_off", NoIternetView.Signal, closable: true);
        popup.Body.Button("Ok", "Kit/ok", popup.Hide).Wide(0);
        popup.Root.Add<NoIternetView>();
    }

    static void BuildReturnOffer(HokmInputService input)
    {
        var popup = Notice("Reconnect", "return", "cards", ReconectView.Signal)
            .HideOn(HokmSignals.Category, ConnectionLostView.Signal);
        var left = popup.Body.Value("", TextStyle.Body with { Color = Palette.Saffron }).Named("TimeLeft");
        var connecting = AddReturnButtons(popup, input, "Connection/return", ReconectView.Signal, static () => true);
        popup.Root.Add<ReconectView>();
        popup.Root.Add(new ReturnCountdown { Offer = popup.View, Left = left, IsReturning = () => connecting.Active });
        popup.View.Hidden += () => Stage.Find<PendingReturn>().OrAbsent()?.Answer();
    }

    static void BuildConnectionProblem(HokmInputService input)
    {
        var popup = Notice("ConnectionProblem", "problem", "wifi_off", ConnectionLostView.Signal);
        AddReturnButtons(
            popup, input, "Kit/retry", ConnectionLostView.Signal, static () => ConnectionLostView.CanReturn);
        HokmViewService.Required._ConnectionLostView = popup.Root.Add<ConnectionLostView>();
    }

    static void BuildMatchGone()
    {
        var popup = Notice("MatchGone", "matchGone", "cards", RejoinRefusedSystem.MatchGoneSignal, closable: true);
        popup.Body.Button("Ok", "Kit/ok", popup.Hide).Wide(0);
    }

    static Popup Notice(string name, string texts, string icon, string? signal, bool closable = false)
    {
        var popup = new Popup("", name, $"Connection/{texts}Title", closable);
        if (signal is not null)
            popup.ShowOn(HokmSignals.Category, signal);
        popup.Body.Icon(icon, 170).Tinted(Palette.Saffron);
        popup.Body.Text($"Connection/{texts}Text");
        return popup;
    }

    /// <returns>What shows while the return is under way.</returns>
    static SceneObject AddReturnButtons(
        Popup popup, HokmInputService input, string captionKey, string signal, Func<bool> canReturn)
    {
        var connecting = popup.Body.Row().Named("Connecting").Inactive();
        connecting.Spinner();
        connecting.Text("Connection/connecting").OneLine();

        var rejoin = popup.Body.Button("ReturnToMatch", captionKey, input.OnClickReconnect, icon: "refresh").Wide(0);
        popup.Body.Button("GiveUpMatch", "Connection/toMenu", input.OnClickBackToMainMenuReconnect, Tone.Quiet).Wide(0);

        rejoin.Clicked += () => (rejoin.Owner.Active, connecting.Active) = (false, true);
        Signals.Listen(
            (HokmSignals.Category, signal),
            _ => (rejoin.Owner.Active, connecting.Active) = (canReturn(), false),
            popup.Root);
        return connecting;
    }
}

/// <summary>
/// Shows how long the seat is still kept. When the minute is over before the player asked to return, the match is given
/// up, and told so, as after a pause of that length.
/// </summary>
sealed class ReturnCountdown : Component
{
    public required View Offer { get; init; }

    public required Label Left { get; init; }

    public required Func<bool> IsReturning { get; init; }

    protected override void OnUpdate()
    {
        if (!Offer.IsVisible || Offer.State == ViewState.Hiding || IsReturning())
            return;

        var left = InterruptedMatch.TimeLeft;
        if (left > TimeSpan.Zero)
        {
            Left.Text = Locales.Text("Connection/returnTimeLeft", (int)Math.Ceiling(left.TotalSeconds));
            return;
        }

        InterruptedMatch.Forget();
        Offer.Hide();
        HokmSignals.Send(PauseAndResumeHandlerSystem.GivenUpSignal);
    }
}
