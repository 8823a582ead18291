using System.Security.Cryptography;
using System.Text;

namespace Quorrel.Core;

/// <summary>Digests, as upper-case hexadecimal, and Base64 of UTF-8 texts.</summary>
public static class CipherExtensions
{
    public static string GenerateMD5(this string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string GenerateSHA1(this string text) => GenerateSHA1(Encoding.UTF8.GetBytes(text));

    public static string GenerateSHA1(this byte[] bytes) => Convert.ToHexString(SHA1.HashData(bytes));

    public static string GenerateFileName(this string text) => GenerateMD5(text);

    public static string ToBase64(this string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
}
