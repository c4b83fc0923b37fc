/*
 * Takes the tournament's description from TournomentService, through its event or from the copy
 * that it keeps, and brings up the menu entry and pop-up if the tournament is active. Two device
 * preferences remember that the player has registered and that the pop-up is unwanted. Starting
 * the scene itself is left to the service.
 */
using Quorinhold.App;

namespace Quorinhold.Meta.Leaderboards.Tournaments;

/// <summary>The menu's invitation to an active tournament, which is offered in Persian only.</summary>
sealed class TorunomentUiHandler : Component
{
    public required Button RegisterBtn { get; init; }
    public required Button StartBtn { get; init; }
    public required View tPopUp { get; init; }

    /// <summary>The entry that stays in the menu while the tournament is active.</summary>
    public required SceneObject tInSceneGameObject { get; init; }

    public required Toggle dontShowToggle { get; init; }

    // Keys of the device preferences.
    public required string regsiterTournamnetKey { get; init; }
    public required string dontShowTournamentKey { get; init; }

    public PlayfabTournamentData? data { get; private set; }

    public void ShowTournamentPopUp()
    {
        // This return precedes both the pop-up and the menu entry, so English gets neither; a
        // language that is not set yet passes.
        if (Contexts.sharedInstance.core is { hasCoreLanguage: true, coreLanguage.value: "en" })
            return;

        // The stored opt-out suppresses the pop-up alone, and the entry below is activated either
        // way.
        if (Preferences.GetInt(dontShowTournamentKey) == 0)
        {
            tPopUp.Show();
            if (Preferences.GetInt(regsiterTournamnetKey) == 1)
                StartBtn.Interactable = true;
        }

        tInSceneGameObject.Active = true;
    }

    public void DontShowTournamentPopUp() => Preferences.SetInt(dontShowTournamentKey, dontShowToggle.IsOn ? 1 : 0);

    public void RegisterTournament()
    {
        StartBtn.Interactable = true;
        // The call itself counts as registration: it is remembered before the page opens, and no
        // answer from the page is awaited.
        Preferences.SetInt(regsiterTournamnetKey, 1);
        OpenTournomentURL();
    }

    public void OpenTournomentURL()
    {
        if (data is not null)
            LinkOpener.Open(data.tournamentUrl);
    }

    public void LoadTournomentScene() => TournomentService.Required.LoadSceneAsTournoment();

    protected override void OnStart()
    {
        // Hidden first, because Receive may show the entry again before this method ends.
        tInSceneGameObject.Active = false;
        if (TournomentService.instance is not { } service)
            return;

        service.onReceivedTournamentData += Receive;
        // The event does not repeat itself for late subscribers, so a description that arrived
        // earlier is replayed from the service's copy.
        if (service.receivedTournamentData is { } earlier)
            Receive(earlier);
    }

    protected override void OnDisable() => TournomentService.instance?.onReceivedTournamentData -= Receive;

    void Receive(PlayfabTournamentData tournament)
    {
        data = tournament;
        if (tournament.isTournamenActive)
            ShowTournamentPopUp();
    }
}
