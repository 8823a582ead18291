namespace Quorrel.Account;

/// <summary>The gateway to the cloud services: messaging, analytics and crash reports.</summary>
public interface IOnlineSystemService : IService
{
    IOnlineSystemMessaging? Messaging { get; }

    void Init(Action<bool>? onInitialized);

    /// <summary>From any thread: the action is handled on the main thread once it is ready and a scene is current.</summary>
    void QueueAction(IOnlineSystemAction action);
}

/// <summary>Work that a cloud service hands back, such as an opened push notification.</summary>
public interface IOnlineSystemAction
{
    void Process();

    void Ignore();

    bool CanProcess();

    bool IsReady();
}

public interface IOnlineSystemInitializer : IService
{
    void Init(Action<bool>? onInitialized);
}

public interface IOnlineSystemFeature
{
    void Initialize(IOnlineSystemService systemService, Action<bool>? onFinished);
}

public interface IOnlineSystemCrashlytics : IOnlineSystemFeature, IService;
