/*
 * Tests that `Cipher` reads back its own output, varies it from call to call and refuses bad
 * input, and that `CipherExt` formats digests as expected. A fixed ciphertext guards the stored
 * format: a change to key derivation or layout would make existing texts unreadable even if fresh
 * round trips still passed.
 */
namespace Quorrel.Client.Tests.Core;

public class CipherTests
{
    private const string PassPhrase = "open sesame";

    // Made by Cipher.Encrypt, and read back with `openssl kdf ... PBKDF2` and `openssl enc -d -des-cbc`.
    private const string Stored = "dmuqMPUiW5EqSHN95OMLn93CvLXmFF72";

    [Fact]
    public void A_stored_text_stays_readable() => Assert.Equal("Peón a la meta", Cipher.Decrypt(Stored, PassPhrase));

    /// <summary>
    /// DES pads to whole blocks of 8 bytes and adds a full block when the text already fits. Seven
    /// bytes become 8 and eight become 16; the result carries 8 bytes more, hence 16 and 24.
    /// </summary>
    [Theory]
    [InlineData("7 bytes", 16)]
    [InlineData("8  bytes", 24)]
    public void Every_enciphering_differs_and_reads_back(string text, int length)
    {
        string[] results = [Cipher.Encrypt(text, PassPhrase), Cipher.Encrypt(text, PassPhrase)];

        Assert.NotEqual(results[0], results[1]);
        Assert.All(results, result => Assert.Equal(text, Cipher.Decrypt(result, PassPhrase)));
        Assert.Equal(length, Convert.FromBase64String(results[0]).Length);
    }

    /// <summary>
    /// The cases are a wrong pass phrase, text that is not base64, and valid base64 that holds only
    /// 3 bytes. `TryDecrypt` must return false and log instead of throwing.
    /// </summary>
    [GameTheory]
    [InlineData(Stored, "another phrase")]
    [InlineData("not base64!", PassPhrase)]
    [InlineData("AAAA", PassPhrase)]
    public void What_cannot_be_deciphered_is_logged_and_refused(string text, string passPhrase)
    {
        using var engine = new TestEngine();

        Assert.False(Cipher.TryDecrypt(text, passPhrase, out _));
        engine.ExpectError("Failed to Decrypt string");
    }

    [Fact]
    public void Digests_are_upper_case_hexadecimal()
    {
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", CipherExt.GenerateFileName(""));
        Assert.Equal("A9993E364706816ABA3E25717850C26C9CD0D89D", CipherExt.GenerateSHA1("abc"));
    }
}
