using System.Net;

namespace Korvane.SDK.Extensions;

public static class HtmlEntities
{
    /// <summary>The character of an HTML 4 named reference (without "&amp;" and ";"), or the zero character.</summary>
    public static char Lookup(string name) =>
        !name.StartsWith('#') && WebUtility.HtmlDecode($"&{name};") is [var character] ? character : '\0';
}
