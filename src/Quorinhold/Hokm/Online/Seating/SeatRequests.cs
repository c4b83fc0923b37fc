/*
 * Keeps the link between a request number and its component in one place, for raising, matching
 * and reading. The three switches must agree, and each treats any number other than 1 to 3 as 4.
 */
namespace Quorinhold.Hokm.Online.Seating;

/// <summary>The four components that ask for a seat to be built, addressed by their number.</summary>
static class SeatRequests
{
    public static Matcher<GameEntity> Matcher(int number) => number switch
    {
        1 => GameMatcher.RequestOfAddingSpot1,
        2 => GameMatcher.RequestOfAddingSpot2,
        3 => GameMatcher.RequestOfAddingSpot3,
        _ => GameMatcher.RequestOfAddingSpot4,
    };

    /// <summary>
    /// The entity must hold the component of this number, as one matched by Matcher(number) does.
    /// </summary>
    public static string UserId(GameEntity request, int number) => number switch
    {
        1 => request.requestOfAddingSpot1.value_UserId,
        2 => request.requestOfAddingSpot2.value_UserId,
        3 => request.requestOfAddingSpot3.value_UserId,
        _ => request.requestOfAddingSpot4.value_UserId,
    };

    /// <summary>
    /// The number picks the component and the seat is stored in it: number 2 with seat 4 fills
    /// request 2 with the value 4.
    /// </summary>
    public static void Raise(GameContext game, int number, int seat, string userId)
    {
        Action<int, string> replace = number switch
        {
            1 => game.ReplaceRequestOfAddingSpot1,
            2 => game.ReplaceRequestOfAddingSpot2,
            3 => game.ReplaceRequestOfAddingSpot3,
            _ => game.ReplaceRequestOfAddingSpot4,
        };
        replace(seat, userId);
    }
}
