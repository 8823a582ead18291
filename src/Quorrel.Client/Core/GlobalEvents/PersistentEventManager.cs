namespace KorvaneLib.Events;

/// <summary>A queued event manager that lives until the app quits. After that its operations do nothing and answer false.</summary>
public abstract class PersistentEventManager<TEventManager> : PersistentSingleton<TEventManager, ShowInHierarchy>
    where TEventManager : PersistentEventManager<TEventManager>, new()
{
    public QueuedEventManager Manager { get; } = new();

    // The bus needs no service, and so it also works before the root container exists.
    protected override bool RequiresIOC => false;

    private static QueuedEventManager? Live => Current?.Manager;

    public static void AddListener<T>(EventDelegate<T> listener) where T : IManagedEvent => Live?.AddListener(listener);

    public static void AddListenerOnce<T>(EventDelegate<T> listener) where T : IManagedEvent => Live?.AddListenerOnce(listener);

    public static void RemoveListener<T>(EventDelegate<T> listener) where T : IManagedEvent => Live?.RemoveListener(listener);

    public static void RemoveAll() => Live?.RemoveAll();

    public static bool HasListener<T>(EventDelegate<T> listener) where T : IManagedEvent => Live?.HasListener(listener) ?? false;

    public static bool TriggerEvent(IManagedEvent managedEvent) => Live?.TriggerEvent(managedEvent) ?? false;

    public static bool TriggerEventConditional<T>(Func<T> factory) where T : IManagedEvent =>
        Live?.TriggerEventConditional(factory) ?? false;

    /// <summary>Holds the event until the late phase of the frame.</summary>
    public static bool QueueEvent(IManagedEvent managedEvent) => Live?.QueueEvent(managedEvent) ?? false;

    public static bool IsEventQueued(IManagedEvent managedEvent) => Live?.IsEventQueued(managedEvent) ?? false;

    public static void DumpEventInfo() => Live?.DumpEventInfo();

    protected override void OnAwake()
    {
        base.OnAwake();
        Manager.LogCategory = LogCat.GlobalEventManager;
    }

    protected override void OnLateUpdate() => Manager.Update();

    protected override void OnAppQuit()
    {
        Manager.TriggerEvent(new AppLifeCycleShutdownEvent());
        base.OnAppQuit();
    }
}
