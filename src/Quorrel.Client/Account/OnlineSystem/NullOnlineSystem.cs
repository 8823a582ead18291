namespace Quorrel.Account;

/// <summary>The online system of a build without cloud services. It handles an action at once, ready or not.</summary>
public sealed class OnlineSystemNullService : IOnlineSystemService
{
    public IOnlineSystemMessaging? Messaging => null;

    public void Init(Action<bool>? onInitialized) => onInitialized?.Invoke(true);

    public void QueueAction(IOnlineSystemAction action) => OnlineSystemService.Handle(action);
}

public sealed class OnlineSystemNullInitializer : IOnlineSystemInitializer
{
    public void Init(Action<bool>? onInitialized) => onInitialized?.Invoke(true);
}

public sealed class OnlineSystemNullCrashlytics : OnlineSystemFeature, IOnlineSystemCrashlytics
{
    protected override void InitializeFeature(Action<bool> onFinished) => onFinished(true);
}
