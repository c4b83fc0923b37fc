using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorinhold.Server.Sessions;

/// <summary>What a valid token says. The JSON names are the claims that game clients read.</summary>
sealed record Session(
    [property: JsonPropertyName("aud")] string Audience,
    [property: JsonPropertyName("uid")] string UserId,
    [property: JsonPropertyName("usn")] string UserName,
    [property: JsonPropertyName("iat")] long IssuedAt,
    [property: JsonPropertyName("exp")] long ExpiresAt);

/// <summary>
/// Signed, expiring tokens (JWT, HS256). Each names its audience, so a token of one service opens no other.
/// The secret is made at the first start and kept in the data folder.
/// </summary>
sealed class SessionTokens(ServerOptions options, TimeProvider time)
{
    const int SecretBytes = 32;
    static readonly string Header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);

    readonly byte[] secret = LoadOrCreateSecret(Path.Combine(options.DataFolder, "session.key"));

    public string Issue(string audience, string userId, TimeSpan lifetime, string userName = "")
    {
        var now = time.GetUtcNow();
        var session = new Session(
            audience, userId, userName, now.ToUnixTimeSeconds(), (now + lifetime).ToUnixTimeSeconds());
        var signed = $"{Header}.{Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(session))}";
        return $"{signed}.{Sign(signed)}";
    }

    /// <returns>Null for a token that is missing, forged, expired or meant for another audience.</returns>
    public Session? Verify(string audience, string? token)
    {
        if (token?.Split('.') is not [var header, var claims, var signature])
            return null;

        var expected = Encoding.UTF8.GetBytes(Sign($"{header}.{claims}"));
        if (!CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(signature)))
            return null;

        var session = JsonSerializer.Deserialize<Session>(Base64Url.DecodeFromChars(claims))!;
        return session.Audience == audience && time.GetUtcNow().ToUnixTimeSeconds() < session.ExpiresAt
            ? session : null;
    }

    /// <summary>Verifies the request's "Authorization: Bearer" header.</summary>
    public Session? VerifyBearer(string audience, HttpRequest request) =>
        request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var token] ? Verify(audience, token) : null;

    string Sign(string text) => Base64Url.EncodeToString(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(text)));

    static byte[] LoadOrCreateSecret(string path)
    {
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: SecretBytes } stored)
            return stored;

        var access = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            access.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var created = RandomNumberGenerator.GetBytes(SecretBytes);
        using var file = new FileStream(path, access);
        file.Write(created);
        return created;
    }
}
