using System.Net;

namespace Quorrel.Support;

/// <summary>Turns each activated link, unwrapped from the attribution and app-link formats, into the current <see cref="DeepLink"/>.</summary>
public sealed class DeepLinkingService : IDeepLinkingService
{
    private readonly ServiceBridge<IDeepLinkProvider> provider;

    [InjectionPoint]
    public DeepLinkingService(ServiceBridge<IDeepLinkProvider> provider)
    {
        this.provider = provider;
        provider.Service.OnDeepLinkActivated.AddListener(InstanceLinkActivated);
        provider.Service.SubscribeToLinkActivated();
    }

    public DeepLink CurrentDeepLink { get; private set; } = new();

    public bool SentToSFS { get; set; }

    public Event OnDeepLinkProcessed => field ??= new();

    public void InstanceLinkActivated(string linkText)
    {
        CoreLogger.DeepLinking.Debug("Deeplink received, URL: {0},", linkText);
        if (FromUri(linkText) is { } link)
        {
            CurrentDeepLink = link;
            OnDeepLinkProcessed.Invoke();
        }
    }

    /// <summary>
    /// The link's parameters, or null for a text that is no absolute link. Only a link that was read clears <see cref="SentToSFS"/>,
    /// so that a broken one cannot send the old link's affiliate and match again.
    /// </summary>
    public DeepLink? FromUri(string? linkText)
    {
        if (string.IsNullOrEmpty(linkText))
        {
            SentToSFS = false;
            return new DeepLink();
        }

        if (!TryQuery(linkText, out var table))
        {
            return null;
        }

        var unwrapped = OnDeeplinkParameter(table, "af_dp", value => TryQuery(WebUtility.HtmlDecode(value), out var inner) ? inner : Broken);
        unwrapped = OnDeeplinkParameter(unwrapped, "target_url", value => TryQuery(value, out var inner) ? inner : Broken);
        unwrapped = OnDeeplinkParameter(unwrapped, "al_applink_data", ReadAppLinkData);
        if (unwrapped == Broken)
        {
            return null;
        }

        SentToSFS = false;
        return DeepLink.FromDict(unwrapped);
    }

    // Stands for a wrapped link that is no absolute link, which drops the whole link; null stands for a link without parameters.
    private static readonly Dictionary<string, string> Broken = [];

    private static Dictionary<string, string>? OnDeeplinkParameter(
        Dictionary<string, string>? table, string key, Func<string, Dictionary<string, string>?> parser)
    {
        if (table == Broken)
        {
            return table;
        }

        var value = table?.GetValueOrDefault(key);
        CoreLogger.DeepLinking.Debug("{0}:{1}", key, value);
        return value is null ? table : parser(value);
    }

    private static Dictionary<string, string>? ReadAppLinkData(string json) =>
        json.FromJSONString() is { } data && data["target_url"] is string target
            ? TryQuery(target, out var inner) ? inner : Broken
            : null;

    private static bool TryQuery(string text, out Dictionary<string, string> table)
    {
        // A scheme of one letter would be read as a drive and its query lost; a longer one is read alike and keeps the query.
        var link = text.Length > 1 && char.IsAsciiLetter(text[0]) && text[1] == ':' ? "x" + text : text;
        table = Uri.TryCreate(link, UriKind.Absolute, out var uri) ? UriUtils.TryParseQueryArgs(uri) : [];
        return uri is not null;
    }
}
