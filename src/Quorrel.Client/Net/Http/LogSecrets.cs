using System.Text.RegularExpressions;

namespace Quorrel.Net;

/// <summary>Keeps credentials out of logged bodies, headers and URLs.</summary>
public static partial class LogSecrets
{
    public const string Hidden = "<hidden>";

    // The native device id counts too: a guest's secret is its digest.
    private const string SecretName = @"[\w-]*(?:secret|token|password|cookie|androidId)";

    /// <summary>Hides the value of every JSON member and name=value pair whose name ends like a secret's.</summary>
    public static string Hide(string? text) => Pair().Replace(JsonMember().Replace(text ?? "", $"$1\"{Hidden}\""), $"$1{Hidden}");

    /// <summary>A URL is shown in an ordinary log line only while verbose HTTP logging is on.</summary>
    internal static string UrlIfVerbose(string url) => KVLog.IsEnabled(LogCat.HTTPVerbose) ? Hide(url) : Hidden;

    [GeneratedRegex($$"""("{{SecretName}}"\s*:\s*)"(?:[^"\\]|\\.)*"?""", RegexOptions.IgnoreCase)]
    private static partial Regex JsonMember();

    [GeneratedRegex($$"""((?:^|[?&]){{SecretName}}=)[^&\s"]*""", RegexOptions.IgnoreCase)]
    private static partial Regex Pair();
}
