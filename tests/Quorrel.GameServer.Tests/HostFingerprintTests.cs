/*
 * Checks that HostFingerprint.Parse brings a typed fingerprint to one spelling, whatever its
 * letter case, separators or SHA-256 label, and gives null for what it refuses instead of
 * throwing.
 */
using Quorrel.GameServer.Protocol;

namespace Quorrel.GameServer.Tests;

public class HostFingerprintTests
{
    /// <summary>
    /// Thirty-two upper-case pairs parted by colons. The refused rows are 31 pairs, a last digit of
    /// g, which is not hexadecimal, an MD5 label before 32 good bytes, and nothing at all.
    /// </summary>
    private const string Written = "01:23:45:67:89:AB:CD:EF:01:23:45:67:89:AB:CD:EF:01:23:45:67:89:AB:CD:EF:01:23:45:67:89:AB:CD:EF";

    /// <summary>What a person pastes or types comes back in the one form the host prints; anything that is not 32 bytes is refused.</summary>
    [Theory]
    [InlineData(Written, Written)]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef", Written)]
    [InlineData(" sha256:01 23 45 67 89 ab cd ef 01 23 45 67 89 ab cd ef 01 23 45 67 89 ab cd ef 01 23 45 67 89 ab cd ef ", Written)]
    [InlineData("SHA-256:01-23-45-67-89-AB-CD-EF-01-23-45-67-89-AB-CD-EF-01-23-45-67-89-AB-CD-EF-01-23-45-67-89-AB-CD-EF", Written)]
    [InlineData("01:23:45:67:89:AB:CD:EF:01:23:45:67:89:AB:CD:EF:01:23:45:67:89:AB:CD:EF:01:23:45:67:89:AB:CD", null)]
    [InlineData("0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdeg", null)]
    [InlineData("MD5:0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef", null)]
    [InlineData("", null)]
    public void A_fingerprint_is_read_in_any_of_its_usual_spellings(string typed, string? expected) =>
        Assert.Equal(expected, HostFingerprint.Parse(typed));
}
