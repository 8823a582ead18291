/*
 * Finds service addresses in the endpoint table of the current server settings, and goes the other
 * way from a URL to its service. Both directions read the settings anew on each call, so replaced
 * settings take effect at once. IsSecureUrl rests on the reverse search, which leaves it to
 * IsUnder to decide which URLs count as the backend's.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Net;

public interface IBackendWebServiceEndpointResolverService : IService
{
    /// <summary>The service's base URL. Throws when the global properties name none.</summary>
    string ResolveEndpoint(BackendWebService webService);

    BackendWebServiceData? FindServiceFromUrl(string url);

    /// <summary>Whether the URL belongs to our backend, and so may be sent the login token.</summary>
    bool IsSecureUrl(string url);
}

public sealed class BackendWebServiceEndpointResolverService : IBackendWebServiceEndpointResolverService
{
    /// <summary>
    /// Without current settings the table is empty: ResolveEndpoint then throws, and no URL is
    /// recognised.
    /// </summary>
    private static Hashtable Endpoints => BackendServiceEndpointSettings.Current?.Endpoints ?? [];

    public string ResolveEndpoint(BackendWebService webService) => TryResolveEndpoint(webService, out var endpoint)
        ? endpoint
        : throw new NullReferenceException($"The endpoint for the service {webService} is not defined in the Global Properties");

    public bool TryResolveEndpoint(BackendWebService webService, [NotNullWhen(true)] out string? endpoint)
    {
        // A missing row, a value that is not a string and an empty string all count as undefined.
        endpoint = BackendWebServiceData.Get(webService) is { } service ? Endpoints[service.Name] as string : null;
        return !string.IsNullOrEmpty(endpoint);
    }

    public BackendWebServiceData? FindServiceFromUrl(string url)
    {
        foreach (DictionaryEntry entry in Endpoints)
        {
            if (entry.Value is string endpoint && IsUnder(endpoint, url))
            {
                // This is null too when the table's key names no known service, and IsSecureUrl
                // then answers false.
                return BackendWebServiceData.Get(entry.Key as string);
            }
        }

        return null;
    }

    public bool IsSecureUrl(string url) => FindServiceFromUrl(url) is not null;

    // The text alone would also match "https://api.example.com.evil.net" and "https://api.example.com@evil.net".
    private static bool IsUnder(string endpoint, string url) =>
        url.StartsWith(endpoint, StringComparison.OrdinalIgnoreCase)
        && Uri.TryCreate(endpoint, UriKind.Absolute, out var ours)
        && Uri.TryCreate(url, UriKind.Absolute, out var theirs)
        && (ours.Scheme, ours.IdnHost, ours.Port) == (theirs.Scheme, theirs.IdnHost, theirs.Port);
}
