using Quorinhold.Hokm.Online;
using Velmor.Platform.Rooms;

namespace Quorinhold.Hokm.Rules;

/// <summary>
/// Remembers the room for which something has been done. The systems that do the same thing share one.
/// </summary>
sealed class OncePerMatch
{
    Room? served;

    /// <summary>True the first time that it is asked about a room.</summary>
    public bool Claim(Room room)
    {
        var isFirst = room != served;
        served = room;
        return isFirst;
    }
}

/// <summary>
/// Acts when the local player enters a match: the master when the match is found, anybody else on joining its room.
/// One who joined and then became master passes both moments, and a return passes them again; neither counts twice.
/// </summary>
abstract class MatchEntrySystem(Contexts contexts, bool asMaster, OncePerMatch once)
    : GameRoomSystem(contexts, asMaster ? GameMatcher.MatchFound : GameMatcher.JoinedRoom)
{
    readonly UiContext ui = contexts.ui;

    /// <summary>
    /// Whether this match is of the kind that the system serves; by default, any that was searched for.
    /// </summary>
    protected virtual bool Serves => ui.IsSearchShown;

    protected abstract void Enter();

    protected sealed override bool Applies(GameEntity entity) => IsMaster == asMaster && IsSteady && Serves;

    protected sealed override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (Room is { } room && once.Claim(room)) Enter();
    }
}
