using System.Globalization;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Game;

/// <summary>A request with a verified session. It may act for <see cref="UserId"/> and nobody else.</summary>
sealed record GameCall(HttpRequest Request, string UserId)
{
    /// <summary>The board, tournament or procedure that the route names.</summary>
    public string Id => (string)Request.RouteValues["id"]!;

    public int Limit => (int)(Number("limit", 1, Check.MaxItems) ?? 1);

    /// <returns>Null when the query lacks the parameter.</returns>
    public long? Number(string name, long least = 0, long most = long.MaxValue)
    {
        if (!Request.Query.TryGetValue(name, out var text))
            return null;

        return long.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most
            ? number
            : throw RequestRefusedException.BadInput($"'{name}' must be a whole number from {least} to {most}.");
    }

    /// <summary>The distinct values of a repeated query parameter.</summary>
    public IReadOnlyList<string> Texts(string name) =>
        Check.Items([.. Request.Query[name].OfType<string>().Distinct()], name);
}
