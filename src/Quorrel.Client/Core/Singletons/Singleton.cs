/*
 * Starts with the first access to the instance, which runs Initialize: it resolves injection
 * points, registers the object with the update loops its flag type names, and subscribes Shutdown
 * to the app's shutdown event. Listeners added through the instance are kept in one
 * GlobalListeners, which Shutdown clears.
 */
using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>A plain singleton with injection, the update loop if its flag asks for it, and listeners that end with the app.</summary>
public abstract class Singleton<T, TFlag> : SingletonBase<T, TFlag>, UITypes.IUpdateHandler
    where T : Singleton<T, TFlag>, new()
    where TFlag : SingletonFlag
{
    private readonly GlobalListeners listeners = new();

    /// <summary>
    /// The update members throw until overridden. A subclass whose flag asks for updates must
    /// override CanUpdate and the handler of that phase; GetUpdateOrder is called only when a set
    /// of handlers is sorted.
    /// </summary>
    public virtual void HandleUpdate() => throw new NotImplementedException();

    public virtual void HandleLateUpdate() => throw new NotImplementedException();

    public virtual int GetUpdateOrder() => throw new NotImplementedException();

    public virtual bool CanUpdate() => throw new NotImplementedException();

    public void AddEventListener<TEvent>(EventDelegate<TEvent> listener) where TEvent : IManagedEvent => listeners.Add(listener);

    public void AddEventListenerOnce<TEvent>(EventDelegate<TEvent> listener) where TEvent : IManagedEvent => listeners.AddOnce(listener);

    public void RemoveEventListener<TEvent>(EventDelegate<TEvent> listener) where TEvent : IManagedEvent =>
        GlobalEventManager.RemoveListener(listener);

    protected override void Initialize()
    {
        base.Initialize();
        // Without any container the injection is skipped, and nothing here makes up for it later.
        if (ActiveContainer.HasContainers)
        {
            ActiveContainer.ResolveInjectionPoints(this);
        }

        if (typeof(TFlag).IsAssignableTo(typeof(VessaSingletonFlag.IFeatureUpdate)))
        {
            UpdateLoop.Update.Register(this);
        }

        if (typeof(TFlag).IsAssignableTo(typeof(VessaSingletonFlag.IFeatureLateUpdate)))
        {
            UpdateLoop.LateUpdate.Register(this);
        }

        GlobalEventManager.AddListenerOnce<AppLifeCycleShutdownEvent>(_ => Shutdown());
    }

    protected virtual void Shutdown() => listeners.Clear();
}
