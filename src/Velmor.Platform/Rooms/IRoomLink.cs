using Quorinhold.Protocol.Rooms;

namespace Velmor.Platform.Rooms;

/// <summary>What stands behind a connected <see cref="RoomClient"/>: the service, or a room on this device.</summary>
interface IRoomLink
{
    Room? Room { get; }

    /// <summary>Why the link ended by itself, once everything before that has been reported.</summary>
    DisconnectCause? Failure { get; }

    void Send(RoomCommand command);

    bool IsWritePending(string? key);

    void Dispatch(IRoomCallbacks callbacks);

    void Flush();

    /// <summary>Sends what is still waiting and ends the link. Nothing more is reported.</summary>
    Task CloseAsync();
}
