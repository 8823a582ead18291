using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quorrel.GameServer;

/// <summary>
/// A voice token that a developer's game makes itself, with a key that it shares with the backend, instead of asking the backend for
/// one: "t1", the issuer, the account, the channel (empty for a login) and the time it runs out in Unix seconds, each in base64url
/// and joined by dots, then the keyed hash of all that. The relay takes one only when it was started with the same key, and only
/// until it runs out; a token signed with any other key, or changed on the way, is refused.
/// </summary>
public static class VoiceTestToken
{
    private const string Version = "t1";

    /// <summary>How long a token made without saying holds.</summary>
    public static readonly TimeSpan DefaultLifetime = TimeSpan.FromSeconds(90);

    public static string Make(string key, string issuer, long account, string channel, DateTimeOffset expires)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var body = string.Join('.', Version, Encode(issuer), Encode(account.ToString(CultureInfo.InvariantCulture)), Encode(channel),
            Encode(expires.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)));
        return body + "." + Signature(key, body);
    }

    /// <summary>The account and channel of a token that the key signed and that has not run out; false for anything else.</summary>
    public static bool TryRead(string? key, string token, DateTimeOffset now, out long account, out string channel)
    {
        (account, channel) = (0, "");
        var parts = token.Split('.');
        if (string.IsNullOrEmpty(key) || parts is not [Version, _, var accountPart, var channelPart, var expiresPart, var signature])
        {
            return false;
        }

        var expected = Encoding.ASCII.GetBytes(Signature(key, token[..token.LastIndexOf('.')]));
        if (!CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(signature))
            || Decode(accountPart) is not { } accountText || Decode(channelPart) is not { } channelText || Decode(expiresPart) is not { } expiresText
            || !long.TryParse(accountText, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || !long.TryParse(expiresText, NumberStyles.None, CultureInfo.InvariantCulture, out var expires)
            || expires <= now.ToUnixTimeSeconds())
        {
            return false;
        }

        (account, channel) = (id, channelText);
        return true;
    }

    private static string Signature(string key, string body) =>
        Base64Url(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(body)));

    private static string Encode(string text) => Base64Url(Encoding.UTF8.GetBytes(text));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static string? Decode(string part)
    {
        var padded = part.Replace('-', '+').Replace('_', '/');
        padded += new string('=', (4 - (padded.Length % 4)) % 4);
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(padded));
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
