using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Quorrel.Core;

/// <summary>Enciphers the preference store's secure values with the caller's pass phrase.</summary>
public static class Cipher
{
    private static readonly IAlgorithm Impl = new DESAlgoImpl();

    public interface IAlgorithm
    {
        string Encrypt(string? plainText, string? passPhrase);

        string Decrypt(string? cipherText, string? passPhrase);
    }

    public static string Encrypt(string? plainText, string? passPhrase) =>
        Logged(() => Impl.Encrypt(plainText, passPhrase), "Failed to Encrypt string");

    public static string Decrypt(string? cipherText, string? passPhrase) =>
        Logged(() => Impl.Decrypt(cipherText, passPhrase), "Failed to Decrypt string");

    public static bool TryDecrypt(string? cipherText, string? passPhrase, [NotNullWhen(true)] out string? plainText)
    {
        try
        {
            plainText = Decrypt(cipherText, passPhrase);
            return true;
        }
        catch (Exception)
        {
            plainText = null;
            return false;
        }
    }

    private static string Logged(Func<string> operation, string failureText)
    {
        try
        {
            return operation();
        }
        catch (Exception failure)
        {
            CoreLogger.Crypto.Fatal(failure, failureText);
            throw;
        }
    }

    /// <summary>The stored format: Base64 of a random vector, which also salts the key, followed by the DES-CBC blocks.</summary>
    private sealed class DESAlgoImpl : IAlgorithm
    {
        private const int BlockSize = 8;
        private const int Iterations = 1000;

        public string Encrypt(string? plainText, string? passPhrase)
        {
            if (string.IsNullOrEmpty(plainText) || string.IsNullOrEmpty(passPhrase))
            {
                return "";
            }

            var vector = RandomNumberGenerator.GetBytes(BlockSize);
            using var des = CreateKeyed(passPhrase, vector);
            return Convert.ToBase64String([.. vector, .. des.EncryptCbc(Encoding.UTF8.GetBytes(plainText), vector)]);
        }

        public string Decrypt(string? cipherText, string? passPhrase)
        {
            if (string.IsNullOrEmpty(cipherText) || string.IsNullOrEmpty(passPhrase))
            {
                return "";
            }

            var bytes = Convert.FromBase64String(cipherText);
            var vector = bytes[..BlockSize];
            using var des = CreateKeyed(passPhrase, vector);
            return Encoding.UTF8.GetString(des.DecryptCbc(bytes.AsSpan(BlockSize), vector));
        }

        private static DES CreateKeyed(string passPhrase, byte[] salt)
        {
            var des = DES.Create();
            des.Key = Rfc2898DeriveBytes.Pbkdf2(passPhrase, salt, Iterations, HashAlgorithmName.SHA1, BlockSize);
            return des;
        }
    }
}
