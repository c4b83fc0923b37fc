namespace Quorinhold.Server.Hosting;

/// <summary>One service of the server: its tables, its objects and its routes.</summary>
interface IServerFeature
{
    /// <summary>The name under which the database remembers how much of <see cref="Schema"/> it has run.</summary>
    string Name { get; }

    /// <summary>SQL scripts, each run once and in order. Append to the list; never edit a released script.</summary>
    IReadOnlyList<string> Schema => [];

    void AddServices(IServiceCollection services);

    /// <summary>Adds the routes. The schema is in place by then.</summary>
    void Map(IEndpointRouteBuilder routes);
}
