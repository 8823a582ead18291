namespace Quorrel.Support;

// TODO(support): the rest of the deep link, and the service that parses it.
public interface IDeepLinkingService : IService
{
    DeepLink CurrentDeepLink { get; }
    bool SentToSFS { get; set; }
    Event OnDeepLinkProcessed { get; }
}

public sealed class DeepLink
{
    public string? Affiliate { get; set; }
    public string? Match { get; set; }
    public string? Brand { get; set; }
}
