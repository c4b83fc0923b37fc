using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Views;
using Quorinhold.Protocol.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.App.Root;

// The steps by which a round of Hokm is taken down.
sealed partial class HokmGameController
{
    static HokmViewService Views => HokmViewService.Required;

    /// <summary>Stops the bots, empties every pile and destroys the card objects.</summary>
    public void ReadyGameForResetContext()
    {
        Views.botBehaviorTree?.Owner.Active = false;
        foreach (var seat in Views.Spots)
        {
            seat.OutPile.RemoveAll();
            seat.handPile.RemoveAll();
            seat.groundPile.RemoveAll();
        }

        Views.Deck.RemoveAll();
        foreach (var card in Views.cards)
        {
            card.Unlink();
            card.Destroy();
        }

        Views.cards.Clear();
        UnlinkObjectLinkToPlayer();
    }

    /// <summary>
    /// Destroys every Game entity, unnoticed by the systems, and has the views listen again. Whatever the tree's
    /// systems had collected, in any context, is dropped.
    /// </summary>
    public void ResetGameContext()
    {
        systems.DeactivateReactiveSystems();
        Contexts.game.Reset();
        systems.ActivateReactiveSystems();
        foreach (var view in Views._AnyView) view.CreateAnyView();
    }

    public void UnlinkObjectLinkToPlayer()
    {
        foreach (var linked in Views.ObjectLinkToPlayer)
        {
            if (linked.Get<HakemView>() is { } hakem) hakem.unLink();
            else linked.Get<TurnTimerView>()?.unLink();
        }
    }

    /// <summary>Publishes an empty table for the next round. The points and the next hakem stay.</summary>
    public void ClearRoomProperties()
    {
        var room = PhotonService.instance;
        string[] piles =
        [
            Keys.deckCard,
            .. Seats.All.Select(Keys.Hand),
            .. Seats.All.Select(Keys.Out),
            .. Seats.All.Select(Keys.Ground),
        ];
        foreach (var pile in piles) room.setRoomProperties(pile, "");
        room.setRoomProperties(Keys.FirstTeamSetScore, "0");
        room.setRoomProperties(Keys.SecondTeamSetScore, "0");
        room.setRoomProperties(Keys.Hokm, "");
        room.setRoomProperties(Keys.turn, "");
    }

    /// <summary>Ends the connection or offline mode. An online room keeps the player's place for a return.</summary>
    public void DisconnectFromPhoton() => PhotonService.Client.Disconnect();
}
