namespace Quorrel.Support;

// TODO(support): parse the link that opened the app. Until then there is none.
public sealed class DeepLinkingService : IDeepLinkingService
{
    public DeepLink CurrentDeepLink { get; } = new();

    public bool SentToSFS { get; set; }

    public Event OnDeepLinkProcessed { get; } = new();
}
