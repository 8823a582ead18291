using System.Security.Cryptography;
using System.Text;

namespace Quorrel.Admin;

/// <summary>
/// The secret that both ends of an admin connection share. Each side proves it by signing the other's random challenge, so that
/// the secret itself never crosses the wire. Without one configured, nobody gets in.
/// </summary>
public static class AdminCredential
{
    public const string EnvironmentVariable = "QUORREL_ADMIN_KEY";

    /// <summary>What the admin tool proves to the device's server, and the device's client proves nothing.</summary>
    internal const string PeerPurpose = "quorrel-admin-peer:";

    /// <summary>What the admin tool proves to the device's remote admin client.</summary>
    internal const string ToolPurpose = "quorrel-admin-tool:";

    private static string? key;

    /// <summary>The shared secret: set by the host, or read from the environment variable; empty when there is none.</summary>
    public static string Key
    {
        get => key ?? Environment.GetEnvironmentVariable(EnvironmentVariable) ?? "";
        set => key = value;
    }

    public static bool IsConfigured => Key.Length > 0;

    public static string NewChallenge() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <summary>The signature of a challenge for one purpose, as the other end must send it.</summary>
    public static string Prove(string purpose, string challenge, string secret) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(purpose + challenge)));

    public static bool Verify(string purpose, string challenge, string? proof)
    {
        if (!IsConfigured || challenge.Length == 0 || proof is null)
        {
            return false;
        }

        var expected = Encoding.ASCII.GetBytes(Prove(purpose, challenge, Key));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(proof));
    }
}
