namespace Quorinhold.Server.Rooms;

/// <summary>A user's place in a room. It outlives the connection that took it.</summary>
sealed class RoomMember(HostedRoom room, int actorNumber, string userId)
{
    public HostedRoom Room => room;

    public int ActorNumber => actorNumber;

    public string UserId => userId;

    /// <summary>The connection in this place; null while the member is inactive.</summary>
    public RoomSession? Session { get; set; }

    /// <summary>The properties of the connection in this place, or its last one.</summary>
    public PropertyTable Properties { get; set; } = new(0);

    public double InactiveSince { get; set; }

    public bool IsActive => Session is not null;

    public bool IsMaster => room.Master == this;
}
