namespace Quorinhold.Protocol.Players;

public sealed record GetTimeRequest : IPlayerCall<GetTimeResult>;

/// <param name="Time">The server's time in UTC.</param>
public sealed record GetTimeResult(DateTime Time);

public sealed record GetTitleNewsRequest : IPlayerCall<GetTitleNewsResult>;

public sealed record GetTitleNewsResult(List<TitleNewsItem> News);

public sealed record TitleNewsItem(string Title, string Body);

/// <summary>Adds an event to the player's history.</summary>
public sealed record WritePlayerEventRequest(string EventName, Dictionary<string, string>? Body = null)
    : IPlayerCall<EmptyResult>;
