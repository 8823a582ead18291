namespace Quorrel.Support;

/// <summary>Keeps the current deep link, whose parameters the login, the promos, the friend links and the campaigns read.</summary>
public interface IDeepLinkingService : IService
{
    DeepLink CurrentDeepLink { get; }

    Event OnDeepLinkProcessed { get; }

    /// <summary>A game-server login has completed since the current link arrived.</summary>
    bool SentToSFS { get; set; }
}

/// <summary>Where the links that open the app come from.</summary>
public interface IDeepLinkProvider : IService
{
    Event<string> OnDeepLinkActivated { get; }

    void SubscribeToLinkActivated();
}
