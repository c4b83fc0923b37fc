/*
 * Reaches past the game into the embedded server's services, so that tests can change and read its
 * database and files. Execute, Query and WriteServerFile go through OnServer, while SignIn works
 * on the client's side.
 */
using Microsoft.Extensions.DependencyInjection;
using Quorinhold.Backend;
using Quorinhold.Pilot.Headless;
using Quorinhold.Server;
using Quorinhold.Server.Data;

namespace Quorinhold.Tests.Backend;

/// <summary>Lets a test act as the operator of the embedded server.</summary>
static class ServerAccess
{
    public static T OnServer<T>(this HeadlessGame game) where T : notnull =>
        game.Server!.Instance!.Services.GetRequiredService<T>();

    /// <summary>
    /// Blocks until the write has ended, so a query after it sees the change. Statements stay
    /// FormattableString, which keeps values apart from the SQL; hence the holes stand without
    /// quotes.
    /// </summary>
    public static void Execute(this HeadlessGame game, FormattableString statement) =>
        game.OnServer<Database>().WriteAsync(sql => sql.Execute(statement)).Wait();

    /// <summary>The first column of every row.</summary>
    public static List<string> Query(this HeadlessGame game, FormattableString statement) =>
        game.OnServer<Database>().Read(sql => sql.Query(statement, row => row.GetString(0)));

    public static void WriteServerFile(this HeadlessGame game, string name, string content) =>
        File.WriteAllText(Path.Combine(game.OnServer<ServerOptions>().DataFolder, name), content);

    public static VelmorNakamaService SignIn(this HeadlessGame game)
    {
        var service = VelmorNakamaService.Required;
        game.Until(service.CanReachServer);
        return service;
    }
}
