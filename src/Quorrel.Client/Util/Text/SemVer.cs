/*
 * Parses a version text once, in the constructor, and keeps its parts for reading. A text that
 * breaks the pattern, has a leading zero in a number or overflows an int raises InvalidVersion, so
 * an existing instance holds a valid version.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Korvane.SDK.Versioning;

public sealed class InvalidVersion(string message) : Exception(message);

/// <summary>A semantic version such as 1.2.3-rc.1+b5.</summary>
public sealed partial class SemVer
{
    public const string VERSION_REGEX = @"^(\d+)\.(\d+)\.(\d+)(?:-([0-9a-zA-Z.-]+))?(?:\+([0-9a-zA-Z.-]+))?$";

    private static readonly string[] LeadingZeroTexts =
    [
        "Leading zeros not allowed in major part of ",
        "Leading zeros not allowed in minor part of ",
        "Leading zeros not allowed in patch part of ",
    ];

    private static readonly string[] PartNames = ["Major part of ", "Minor part of ", "Patch part of "];

    /// <summary>
    /// Static fields are set in written order and this constructor call reads LeadingZeroTexts, so
    /// it must stay below that array.
    /// </summary>
    public static readonly SemVer NULL_VERSION = new("0.0.0");

    private readonly string bundleVersion;
    private readonly string fullVersion;

    public SemVer(string version)
    {
        var match = Pattern().Match(version);
        // The $ also matches before a final line feed; comparing lengths turns down "1.2.3\n".
        if (!match.Success || match.Length != version.Length)
            throw new InvalidVersion($"{version} is not a valid SemVer version");

        for (var part = 0; part < LeadingZeroTexts.Length; part++)
        {
            // Matches a zero followed by at least one more character: "0" passes, "01" does not.
            if (match.Groups[part + 1].Value is ['0', _, ..])
                throw new InvalidVersion(LeadingZeroTexts[part] + version);
        }

        (Major, Minor, Patch) = (Number(0), Number(1), Number(2));
        // Empty when the version has no such part, as is Build.
        Rc = match.Groups[4].Value;
        Build = match.Groups[5].Value;
        bundleVersion = $"{Major}.{Minor}.{Patch}";
        fullVersion = version;

        int Number(int part) => int.TryParse(match.Groups[part + 1].ValueSpan, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidVersion(PartNames[part] + version + " is not an integer");
    }

    public int Major { get; }

    public int Minor { get; }

    public int Patch { get; }

    public string Rc { get; }

    public string Build { get; }

    public string ToBundleVersion() => bundleVersion;

    /// <summary>
    /// 1.2.3 gives 102003. The order holds while Minor stays below 100 and Patch below 1000; Rc and
    /// Build do not count.
    /// </summary>
    public int ToVersionInt() => Major * 100_000 + Minor * 1_000 + Patch;

    public override string ToString() => fullVersion;

    [GeneratedRegex(VERSION_REGEX)]
    private static partial Regex Pattern();
}
