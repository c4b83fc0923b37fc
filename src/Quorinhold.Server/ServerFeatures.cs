using Quorinhold.Server.Hosting;
using Quorinhold.Server.Players;

namespace Quorinhold.Server;

/// <summary>The services that the server is made of.</summary>
static class ServerFeatures
{
    public static IServerFeature[] All() =>
    [
        // Accounts, saves, leaderboards and remote configuration.
        new Game.GameFeature(),

        // Online Hokm.
        new Rooms.RoomsFeature(),

        // Player accounts, statistics, gifts and referrals.
        new PlayersFeature(),
    ];
}
