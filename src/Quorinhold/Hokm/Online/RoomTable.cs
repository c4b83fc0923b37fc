using Quorinhold.Protocol.Rooms;
using Velmor.Platform.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online;

/// <summary>What a room's table says about its match.</summary>
static class RoomTable
{
    public const int DeckSize = 52;
    public const int TricksToWinARound = 7;

    extension(Room room)
    {
        public bool HasStarted => room[Keys.StartGame] == RoomText.True;

        /// <summary>
        /// Whether every seat has its holder. The master can start a match one frame before it seats the bots, so a
        /// room that its server kept between those two frames, or whose master's game died between them, has not.
        /// </summary>
        public bool IsSeated => Seats.All.All(seat => room.Holds(Keys.Spot(seat)));

        public bool HasFinishedARound => RoomText.ToNumber(room[Keys.Round]) > 0;

        /// <summary>Whether a team has its seven tricks, and the table has not been cleared since.</summary>
        public bool IsRoundOver =>
            RoomText.ToNumber(room[Keys.FirstTeamSetScore]) >= TricksToWinARound
            || RoomText.ToNumber(room[Keys.SecondTeamSetScore]) >= TricksToWinARound;

        public bool HasTrump => room.Holds(Keys.Hokm);

        /// <summary>Whether the deck has been laid out since the table was last cleared.</summary>
        public bool HasCards => room.HasTrump || room.Holds(Keys.deckCard);

        public bool Holds(string key) => !string.IsNullOrEmpty(room[key]);

        public string? HolderOf(int seat) => room[Keys.Spot(seat)];

        public int? SeatOf(string holder) =>
            Seats.SeatingOrder.Where(seat => room.HolderOf(seat) == holder).Cast<int?>().FirstOrDefault();

        /// <summary>One flag per seat: 1 where a bot sits or the seat's person is away.</summary>
        public List<int> BotFlags() => [.. Seats.All.Select(seat => room.IsPresent(room.HolderOf(seat)) ? 0 : 1)];

        bool IsPresent(string? userId) => room.Players.Values.Any(player => player.IsActive && player.UserId == userId);
    }
}
