using Microsoft.Extensions.DependencyInjection;
using Quorinhold.Pilot.Headless;
using Quorinhold.Protocol.Players;
using Quorinhold.Server.Data;
using Quorinhold.Server.Players;
using Velmor.Platform.Players;

namespace Quorinhold.Tests.Services;

/// <summary>A game with a server of its own, which the test can work on as its operator would.</summary>
public abstract class PlayerServiceTest(HeadlessOptions options) : GameTest(options)
{
    protected PlayerServiceTest() : this(Online) { }

    private protected Title Title => OnServer<Title>();

    protected void AsOperator(FormattableString statement)
    {
        var database = OnServer<Database>();
        Task.Run(() => database.WriteAsync(sql => sql.Execute(statement))).Wait();
    }

    /// <summary>The first column of a query, as texts.</summary>
    protected List<string> Query(FormattableString query) =>
        OnServer<Database>().Read(sql => sql.Query(query, row => row.GetString(0)));

    protected TResult Call<TResult>(IPlayerCall<TResult> call) where TResult : class
    {
        var (result, error) = Game.Await(PlayerClient.CallAsync(call));
        Assert.Null(error);
        return result!;
    }

    T OnServer<T>() where T : notnull => Game.Server!.Instance!.Services.GetRequiredService<T>();
}
