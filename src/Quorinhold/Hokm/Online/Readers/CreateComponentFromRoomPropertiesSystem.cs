using Quorinhold.Hokm.Rules;
using Quorinhold.Protocol.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Readers;

/// <summary>
/// Turns the match keys into the state of the match, on every client alike. A batch is applied in key order, which the
/// keys' numbers are chosen for: the hakem before its clock, the turn before its start time, the points before the
/// round count. State follows from the value alone, since an online writer hears its own writes twice. An entry that
/// does not parse, or whose player or card is missing, is skipped.
/// </summary>
sealed class CreateComponentFromRoomPropertiesSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.RoomPropertiesThatChanged)
{
    CardPlacement Cards => new(Game);

    protected override bool Applies(GameEntity entity) => KeyNumber(entity) is not null;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        foreach (var change in entities.OrderBy(KeyNumber).Select(entity => entity.roomPropertiesThatChanged))
        {
            if (change.Value is not { } value) continue;

            ApplyText(change.Key, value);
            if (RoomText.ToNumber(value) is { } number) ApplyNumber(change.Key, number);
            if (Game.isStart) ApplyToRunningRound(change.Key, value);
        }
    }

    static int? KeyNumber(GameEntity entity) => RoomText.ToNumber(entity.roomPropertiesThatChanged.Key);

    void ApplyText(string key, string value)
    {
        switch (key)
        {
            case Keys.StartGame when value == RoomText.True && IsSteady:
                Game.isCreateStart = true;
                Game.createStartEntity?.ReplaceTimer(0);
                break;
            case Keys.FirstTeam or Keys.SecondeTeam:
                FormTeam(key == Keys.FirstTeam ? 1 : 2, value);
                break;
            case Keys.Hakem:
                Game.hakemEntity?.isHakem = false;
                PlayerAt(value)?.isHakem = true;
                break;
            // Only a trump ends the choice. A hakem who could end it without one would stop its clock for good.
            case Keys.MustSetHokm when value == RoomText.True && !Game.hasHokm:
                Game.hakemEntity?.isMustSetHokm = true;
                break;
            case Keys.StartTimeOfSetHokm when Game.hakemEntity is { isMustSetHokm: true } hakem:
                hakem.StartTimerAt(value);
                break;
            case Keys.dealOrder when value == RoomText.True && IsMaster && Game.hasHokm:
                Game.isDealOrder = true;
                break;
            case Keys.QuitedPlayer when value != "":
                Core.ReplacePlayerLeaveTheGame(value);
                break;
            case Keys.DicPlayers when Core.isOnlineGame && RoomText.ToNumbers(value) is { Count: Seats.Count } flags:
                Game.ReplaceDicPlayers(flags);
                break;
        }
    }

    void ApplyNumber(string key, int number)
    {
        switch (key)
        {
            case Keys.NextHakem:
                Core.ReplaceNextHakem(number);
                break;
            case Keys.Hokm when (HokmType)number is >= HokmType.spades and <= HokmType.diamonds:
                Game.ReplaceHokm((HokmType)number);
                Game.hakemEntity?.isMustSetHokm = false;
                break;
            case Keys.turnCounter:
                if (number == 1) Game.ReplaceZamine(CardSymbolType.None);
                Game.ReplaceTurnCounter(number);
                break;
            case Keys.Zamine:
                Game.ReplaceZamine((CardSymbolType)number);
                break;
            case Keys.FirstTeamSetScore:
                Core.ReplaceFirstTeamScore(number);
                break;
            case Keys.SecondTeamSetScore:
                Core.ReplaceSecondTeamScore(number);
                break;
            case Keys.FirstTeamRoundScore:
                Core.ReplaceFirstTeamRound(number);
                EndMatchAt(number);
                break;
            case Keys.SecondTeamRoundScore:
                Core.ReplaceSecondTeamRound(number);
                EndMatchAt(number);
                break;
            case Keys.Round:
                Core.ReplaceTotalRound(number);
                break;
            case Keys.Set:
                Core.ReplaceTotalSet(number);
                break;
            case Keys.EndMatch:
                (Core.endMatchEntity ?? Core.SetEndMatch(number)).ReplaceCoreTimer(0);
                break;
        }
    }

    void ApplyToRunningRound(string key, string value)
    {
        if (key == Keys.turn) MoveTurn(value);
        else if (key == Keys.StartTurnTime && Core.isOnlineGame) Game.turnEntity?.StartTimerAt(value);
        else Cards.Apply(key, value);
    }

    void FormTeam(int team, string userIds)
    {
        foreach (var player in RoomText.ToTeam(userIds).Select(Game.GetEntityWithPlayerUserId).OfType<GameEntity>())
        {
            (player.isTeamOne, player.isTeamTow) = (team == 1, team == 2);
            player.ReplaceTeam(team);
        }
    }

    void MoveTurn(string seat)
    {
        if (Game.turnEntity is { } previous)
        {
            previous.StopTimer();
            previous.isTurn = false;
        }

        if (PlayerAt(seat) is not { } player) return;

        // The card that would have closed the last player's hand can be lost in a batch that spans several moves.
        if (!player.isSelf) Game.canSetInputEntity?.isCanSetInput = false;
        if (Game.botActionTimerEntity is { } thinking && thinking != player) thinking.RemoveBotActionTimer();
        player.isTurn = true;
        if (!player.isSelf) return;

        player.isBotPlayer = false;
        if (Core.isOfflineGame) player.isCanSetInput = true;
    }

    void EndMatchAt(int points)
    {
        if (Core.CurrentMap is not { hasMapRounds: true } map || points < map.mapRounds.value) return;

        Core.isCreateEndRound = true;
        Core.createEndRoundEntity?.ReplaceCoreTimer(0);
    }

    GameEntity? PlayerAt(string seat) => RoomText.ToNumber(seat) is { } id ? Game.GetEntityWithPlayerId(id) : null;
}
