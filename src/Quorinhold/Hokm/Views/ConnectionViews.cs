using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Rules;

namespace Quorinhold.Hokm.Views;

/// <summary>Asks for the no-internet notice each time a check before going online fails.</summary>
sealed class NoIternetView : HokmBaseView, IAnyShowNoInternetListener
{
    public const string Signal = "ShowNoInternetView";

    public void OnAnyShowNoInternet(CoreEntity entity) => HokmSignals.Send(Signal);

    protected override void OnCreate() => Core.GetUniqueAnyEntity().AddAnyShowNoInternetListener(this);
}

/// <summary>Asks for the connection-problem notice, whichever way the room service was lost.</summary>
sealed class ConnectionLostView
    : HokmBaseView, IAnyDisconnectInMatchMakingListener, IAnyDisconnectInGameListener, IAnyCreateRoomFailedListener
{
    public const string Signal = "ConnectionProblem";

    GameEntity? listeningOn;

    /// <summary>
    /// Whether the loss broke off a match that can be returned to, rather than a search or a finished one.
    /// </summary>
    public static bool CanReturn =>
        InterruptedMatch.RoomName is not null && !Contexts.sharedInstance.ui.IsSearchShown;

    /// <summary>Listens until the next reset. Whoever raises one of the three flags calls this right after.</summary>
    public void initListener()
    {
        var holder = Game.GetUniqueAnyEntity();
        if (holder == listeningOn) return;

        listeningOn = holder;
        holder.AddAnyDisconnectInMatchMakingListener(this);
        holder.AddAnyDisconnectInGameListener(this);
        holder.AddAnyCreateRoomFailedListener(this);
    }

    public void OnAnyDisconnectInMatchMaking(GameEntity entity) => HokmSignals.Send(Signal);

    public void OnAnyDisconnectInGame(GameEntity entity) => HokmSignals.Send(Signal);

    public void OnAnyCreateRoomFailed(GameEntity entity) => HokmSignals.Send(Signal);
}

/// <summary>Offers the return to an interrupted match, a second after the card game has opened.</summary>
sealed class ReconectView : HokmBaseView, IAnyPlayerCanReconnectLastGameListener
{
    public const string Signal = "Reconnect";

    public void OnAnyPlayerCanReconnectLastGame(GameEntity entity) => After(1, () => HokmSignals.Send(Signal));

    // The offer is raised in the very frame in which the screens are built, before this view would be started.
    protected override void OnCreate() => Game.GetUniqueAnyEntity().AddAnyPlayerCanReconnectLastGameListener(this);
}
