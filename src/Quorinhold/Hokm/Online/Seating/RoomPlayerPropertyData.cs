namespace Quorinhold.Hokm.Online.Seating;

/// <summary>The name and looks of a seat's holder, as they travel in the room's table.</summary>
sealed record RoomPlayerPropertyData
{
    public string avatar { get; init; } = "avatar_1";

    public string frame { get; init; } = "frame_1";

    public string bakCard { get; init; } = "backCard_1";

    public string name { get; init; } = "GuestPlayer";

    /// <summary>The holder exactly as the seat's key names it.</summary>
    public string userid { get; init; } = "";
}
