using System.Security.Cryptography;
using System.Text;

namespace Quorrel.Backend.Account;

internal static class Secrets
{
    public static string Create() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    /// <summary>The form in which a secret is stored. All of them are long and random, so no salt or stretching is needed.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
