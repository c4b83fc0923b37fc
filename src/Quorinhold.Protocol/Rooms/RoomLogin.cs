using System.Security.Cryptography;
using System.Text;

namespace Quorinhold.Protocol.Rooms;

/// <summary>
/// A public user id with the private token that proves it. The id is a digest of the token, so the service needs
/// no register of users, a client knows its id while offline, and seeing an id is no help in taking it over.
/// Being hexadecimal, an id never contains "bot" or "*".
/// </summary>
public sealed record RoomLogin(string UserId, string Token)
{
    const int TokenLength = 64;

    public static RoomLogin CreateNew() => FromToken(RandomNumberGenerator.GetHexString(TokenLength, lowercase: true));

    public static RoomLogin FromToken(string token) =>
        new(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)), 0, 16), token);

    /// <summary>Whether the token is well formed and belongs to the id.</summary>
    public bool IsGenuine() => Token.Length == TokenLength && FromToken(Token).UserId == UserId;

    /// <summary>Leaves the token out, so that it cannot end up in a log.</summary>
    public override string ToString() => UserId;
}

/// <summary>A session that the room service has signed for the user of a <see cref="RoomLogin"/>.</summary>
public sealed record RoomTicket(string Session)
{
    /// <summary>Leaves the session out, so that it cannot end up in a log.</summary>
    public override string ToString() => nameof(RoomTicket);
}
