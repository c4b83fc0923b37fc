using System.Buffers;
using System.Buffers.Text;
using System.Runtime.InteropServices;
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
    const int MaxStackBytes = 1024;
    static readonly int SignatureLength = Base64Url.GetEncodedLength(HMACSHA256.HashSizeInBytes);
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

    /// <param name="audience">The service that the token must be meant for; null for any.</param>
    /// <returns>Null for a token that is missing, forged, expired or meant for another audience.</returns>
    public Session? Verify(string? audience, string? token) => token is null ? null : Verify(audience, token.AsSpan());

    /// <inheritdoc cref="Verify(string?, string?)"/>
    /// <remarks>Every call of a signed-in player comes here, so it works on the token's characters in place.</remarks>
    public Session? Verify(string? audience, ReadOnlySpan<char> token)
    {
        var signatureStart = token.LastIndexOf('.') + 1;
        var signed = token[..Math.Max(signatureStart - 1, 0)];
        var claimsStart = signed.IndexOf('.') + 1;
        if (claimsStart == 0 || signed[claimsStart..].Contains('.'))
            return null;

        Span<char> expected = stackalloc char[SignatureLength];
        Sign(signed, expected);
        if (!CryptographicOperations.FixedTimeEquals(
            MemoryMarshal.AsBytes(expected), MemoryMarshal.AsBytes(token[signatureStart..])))
            return null;

        var claims = signed[claimsStart..];
        var json = ArrayPool<byte>.Shared.Rent(Base64Url.GetMaxDecodedLength(claims.Length));
        try
        {
            var session = JsonSerializer.Deserialize<Session>(json.AsSpan(0, Base64Url.DecodeFromChars(claims, json)))!;
            var isMeant = audience is null || session.Audience == audience;
            return isMeant && time.GetUtcNow().ToUnixTimeSeconds() < session.ExpiresAt ? session : null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(json);
        }
    }

    /// <summary>Verifies the request's "Authorization: Bearer" header.</summary>
    /// <inheritdoc cref="Verify(string?, string?)"/>
    public Session? VerifyBearer(string? audience, HttpRequest request)
    {
        const string scheme = "Bearer ";
        var header = request.Headers.Authorization.ToString().AsSpan();
        return header.StartsWith(scheme, StringComparison.Ordinal) && !header[scheme.Length..].Contains(' ')
            ? Verify(audience, header[scheme.Length..])
            : null;
    }

    string Sign(string text)
    {
        Span<char> signature = stackalloc char[SignatureLength];
        Sign(text, signature);
        return signature.ToString();
    }

    /// <summary>Writes the text's signature, in base64url, into all of <paramref name="signature"/>.</summary>
    void Sign(ReadOnlySpan<char> text, Span<char> signature)
    {
        var length = Encoding.UTF8.GetByteCount(text);
        var rented = length > MaxStackBytes ? ArrayPool<byte>.Shared.Rent(length) : null;
        Span<byte> utf8 = rented is null ? stackalloc byte[MaxStackBytes] : rented;
        Span<byte> digest = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(secret, utf8[..Encoding.UTF8.GetBytes(text, utf8)], digest);
        Base64Url.EncodeToChars(digest, signature);
        if (rented is not null)
            ArrayPool<byte>.Shared.Return(rented);
    }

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
