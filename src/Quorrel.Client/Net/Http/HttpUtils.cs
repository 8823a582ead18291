using System.Collections.Specialized;

namespace Quorrel.Net;

public static class HttpUtils
{
    public static NameValueCollection ParseQueryString(UriBuilder uriBuilder) => ParseQueryString(uriBuilder.Query);

    public static NameValueCollection ParseQueryString(string query)
    {
        var pairs = new NameValueCollection();
        foreach (var part in query.Split('&'))
        {
            if (part.Split('=') is [var name, var value, ..])
            {
                pairs.Add(Uri.UnescapeDataString(name.Trim('?', ' ')), Uri.UnescapeDataString(value.Trim()));
            }
        }

        return pairs;
    }

    /// <summary>Starts with "?" unless there is no pair to write.</summary>
    public static string ToQueryString(this NameValueCollection? collection)
    {
        var pairs =
            from name in collection?.AllKeys ?? []
            where !string.IsNullOrWhiteSpace(name)
            from value in collection!.GetValues(name) ?? []
            select $"{Uri.EscapeDataString(name!)}={Uri.EscapeDataString(value)}";
        var query = string.Join('&', pairs);
        return query.Length == 0 ? "" : "?" + query;
    }

    public static string JoinUri(string? uri, params string[] segments) => string.IsNullOrWhiteSpace(uri)
        ? ""
        : segments.Aggregate(uri, (joined, segment) => $"{joined.TrimEnd('/')}/{segment.TrimStart('/')}");
}
