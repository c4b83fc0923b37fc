using Quorinhold.App.Ui;
using Quorinhold.Hokm.Bots;

namespace Quorinhold.Hokm.Views;

/// <summary>
/// Tells apart the seats of players who go by the same name, as every new player does: the first of them in the order
/// of the room's seats is shown by the name alone, the others by the name and a number. Every client numbers the seats
/// of the room alike, so a player is called the same at every table of the match, whichever seat is at the bottom.
/// Only what is shown changes; records keep the name as it is.
/// </summary>
static class SeatNames
{
    public static string Of(spot seat)
    {
        var name = Plain(seat);
        if (HokmViewService.Instance is not { Spots: var seats })
            return name;

        var same = seats.Where(other => (other == seat || other.IsTaken) && Plain(other) == name)
            .OrderBy(other => other.SpotId)
            .ToList();
        var place = same.IndexOf(seat);
        if (place <= 0)
            return name;
        // Four seats need a single digit, in the script of the selected language.
        return $"{name} {(char)((Locales.IsRightToLeft ? '۰' : '0') + place + 1)}";
    }

    /// <summary>Shows the names of the taken seats and of the one just named anew, after one has changed.</summary>
    public static void Refresh(spot? named)
    {
        foreach (var seat in HokmViewService.Instance?.Spots.Where(seat => seat == named || seat.IsTaken) ?? [])
        {
            var shown = seat;
            seat.InGameNickname.Source = () => Of(shown);
            seat.MatchMakingPlayersProfileView.Name.Source = () => Of(shown);
        }
    }

    static string Plain(spot seat) => seat.IsBot ? BotData.LocalNameOf(seat.Name) : PlayerNames.Shown(seat.Name);
}
