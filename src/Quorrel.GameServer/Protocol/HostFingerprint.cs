using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Quorrel.GameServer.Protocol;

/// <summary>
/// How a host's certificate is named to a person: the SHA-256 of its encoded bytes in hex, two digits a group, as the host prints it
/// when it starts and a joining game takes it back.
/// </summary>
public static class HostFingerprint
{
    private const int Bytes = 32;

    public static string Of(X509Certificate certificate) => Format(SHA256.HashData(certificate.GetRawCertData()));

    /// <summary>
    /// The fingerprint in its one written form, from what a person typed or pasted: upper or lower case, with colons, spaces or
    /// nothing between the pairs, after an optional "SHA256:"; null for anything else.
    /// </summary>
    public static string? Parse(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var digits = text.Trim();
        if (digits.StartsWith("SHA256:", StringComparison.OrdinalIgnoreCase) || digits.StartsWith("SHA-256:", StringComparison.OrdinalIgnoreCase))
        {
            digits = digits[(digits.IndexOf(':') + 1)..];
        }

        digits = string.Concat(digits.Where(letter => letter is not (':' or ' ' or '-')));
        return digits.Length == Bytes * 2 && digits.All(char.IsAsciiHexDigit) ? Format(Convert.FromHexString(digits)) : null;
    }

    private static string Format(byte[] hash) => string.Join(':', hash.Select(part => part.ToString("X2", System.Globalization.CultureInfo.InvariantCulture)));
}
