namespace Quorrel.Net;

public interface IOnlineSystemMessaging : IOnlineSystemFeature, IService
{
    /// <summary>The push that opened the app, while it waits for the lobby.</summary>
    IOnlineSystemMessageAction? PendingAction { get; set; }

    TokenData? TokenData { get; }

    /// <summary>A travel has left the login or the entry scene.</summary>
    bool GameLoaded { get; }

    Event<string> OnTokenReceived { get; }
}

public interface IOnlineSystemMessageAction : IOnlineSystemAction
{
    bool HasCampaign { get; }

    bool CallToAction(Action<bool>? onFinished);
}

/// <summary>For a build without cloud messaging.</summary>
public sealed class OnlineSystemNullMessaging : OnlineSystemFeature, IOnlineSystemMessaging
{
    public IOnlineSystemMessageAction? PendingAction { get; set; }

    public TokenData? TokenData => null;

    public bool GameLoaded => false;

    public Event<string> OnTokenReceived { get; } = new();

    protected override void InitializeFeature(Action<bool> onFinished) => onFinished(true);
}
