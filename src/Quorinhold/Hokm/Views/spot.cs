namespace Quorinhold.Hokm.Views;

/// <summary>One of the four places at the table, and the player who is shown there.</summary>
sealed class @spot
{
    /// <summary>Empty while the place is free.</summary>
    public string UserId { get; set; } = "";

    /// <summary>The room seat, 1 to 4; 0 while the place is free.</summary>
    public int SpotId { get; set; }

    public string Name { get; set; } = "GuestPlayer";

    /// <summary>The avatar shown for a player whose own is not in the catalog.</summary>
    public string avatar { get; set; } = "avatar_1";

    /// <summary>The frame shown for a player whose own is not in the catalog.</summary>
    public string Frame { get; set; } = "frame_1";

    /// <summary>The catalog key of the seat's card back.</summary>
    public string BakCard { get; set; } = "backCard_1";
}
