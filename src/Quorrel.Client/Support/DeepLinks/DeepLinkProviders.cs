using Quorrel.Platform.DeepLinks;

namespace Quorrel.Support;

/// <summary>The links of the platform: the one that launched the app, and those opened while it runs.</summary>
public sealed class PlatformDeepLinkProvider : IDeepLinkProvider
{
    public Event<string> OnDeepLinkActivated => field ??= new();

    public void SubscribeToLinkActivated() => DeepLinkSource.LinkActivated += link => OnDeepLinkActivated.Invoke(link);
}

/// <summary>For a build whose platform hands over no links.</summary>
public sealed class WebGLDeepLinkProvider : IDeepLinkProvider
{
    public Event<string> OnDeepLinkActivated => field ??= new();

    public void SubscribeToLinkActivated()
    {
    }
}
