using Quorinhold.Economy;
using Quorinhold.Hokm.Online;
using Velmor.Platform.Rooms;

namespace Quorinhold.Hokm.Rules;

/// <summary>
/// Remembers the match for which something has been done. The systems that do the same thing share one. An online
/// match is remembered in the save by its room's name, so that a return after a crash does it only if it was not done.
/// </summary>
sealed class OncePerMatch(string what)
{
    const string KeyPrefix = "onceInMatch.";

    readonly string key = KeyPrefix + what;
    Room? served;

    /// <summary>
    /// True the first time that it is asked about a match. A return to an offline match comes to one done already,
    /// since an offline match can only be returned to in the run that began it.
    /// </summary>
    public bool Claim(Room room, bool isOffline, bool isReturn)
    {
        if (room == served) return false;

        served = room;
        return isOffline ? !isReturn : Claim(room.Name);
    }

    /// <summary>True the first time that it is asked about the online match of that room.</summary>
    public bool Claim(string roomName)
    {
        if (IsDoneFor(roomName)) return false;

        // Kept before the change that it stands for, so that any flush holding the change holds the mark as well.
        ZYVService.PlayerPrefs.Save(key, roomName);
        return true;
    }

    /// <summary>Whether it was done for the online match of that room.</summary>
    public bool IsDoneFor(string roomName) =>
        ZYVService.PlayerPrefs.HasKey(key) && ZYVService.PlayerPrefs.GetString(key) == roomName;
}

/// <summary>
/// Acts once for each match that the local player takes part in, when its first round starts: a search that was
/// cancelled, or lost before the start, costs and counts nothing. Rounds after the first, and returns to the match,
/// act again only if the first start never got that far.
/// </summary>
abstract class MatchEntrySystem(Contexts contexts, bool asMaster, OncePerMatch once)
    : GameRoomSystem(contexts, GameMatcher.Start)
{
    /// <summary>Whether this match is of the kind that the system serves; by default, any that was searched for.</summary>
    protected virtual bool Serves => Core.isOnlineGame;

    protected abstract void Enter();

    protected sealed override bool Applies(GameEntity entity) => IsMaster == asMaster && Serves;

    protected sealed override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (Room is { } room && once.Claim(room, Client.IsOffline, isReturn: !IsSteady)) Enter();
    }
}
