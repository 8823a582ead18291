namespace Quorrel.Core;

/// <summary>A behaviour that lives across scene loads, from its first use until it is destroyed or the app quits.</summary>
public abstract partial class PersistentSingleton<T, TFlag> : SceneBehaviour, ISceneBehaviourComponent
    where T : PersistentSingleton<T, TFlag>, new()
    where TFlag : PersistentSingletonFlag
{
    private static readonly bool NoSpawn = typeof(TFlag).IsAssignableTo(typeof(ICanNotSpawn));
    private static readonly bool ShouldReuseSceneObject = typeof(TFlag).IsAssignableTo(typeof(IReuseSceneObject));
    private static T? instance;

    /// <summary>Takes back every app-event listener this singleton added, at shutdown.</summary>
    private GlobalListeners EventListenerCleanup { get; } = new();

    public static event Action? OnPostAwake;

    public static event Action? OnPostStart;

    public event Action? OnSingletonDestroyed;

    /// <summary>Set by the shutdown, for good: nothing builds a second instance.</summary>
    public static bool IsDead { get; private set; }

    public static bool IsReady { get; private set; }

    /// <summary>The instance, found or built; null after its shutdown, and for a kind that cannot spawn until a scene brings it.</summary>
    public static T? Current
    {
        get
        {
            if (IsDead || !AppRuntime.IsPlaying)
            {
                return null;
            }

            return instance != null ? instance : Find() ?? Template.OutsideAnyBuild(Build);
        }
    }

    /// <summary>The instance if there is one already; asking builds none.</summary>
    protected static T? Existing => IsDead || instance == null ? null : instance;

    /// <summary><see cref="Current"/>, for code that runs only while the instance exists.</summary>
    public static T Instance => Current!;

    public virtual bool IsAlive => !IsDead;

    /// <summary>The node on the singleton's object, added when it is missing.</summary>
    public Node Node => field != null ? field : field = this.GetOrAddComponent<Node>();

    protected virtual bool RequiresIOC => true;

    private bool IsInstance => ReferenceEquals(instance, this);

    public static T GetInstance() => Instance;

    public static T ThereCanBeOnlyOne() => Instance;

    /// <summary>Listens on the global bus until the shutdown.</summary>
    public void AddEventListener<TEvent>(EventDelegate<TEvent> listener) where TEvent : IManagedEvent => EventListenerCleanup.Add(listener);

    public void AddEventListenerOnce<TEvent>(EventDelegate<TEvent> listener) where TEvent : IManagedEvent => EventListenerCleanup.AddOnce(listener);

    public void RemoveEventListener<TEvent>(EventDelegate<TEvent> listener) where TEvent : IManagedEvent =>
        GlobalEventManager.RemoveListener(listener);

    /// <summary>A root object named after the singleton. It is not attached to it.</summary>
    protected static SceneObject CreateChildSceneObject(string name) => new($"{typeof(T).FullName}.{name}");

    protected virtual void OnAwake()
    {
        if (RequiresIOC)
        {
            _ = Node;
        }
    }

    protected virtual void OnStart() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnAppQuit() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnTravelToSceneStarted(string currentScene, string newScene) { }

    protected virtual void OnTravelToSceneTransition(string currentScene, string newScene) { }

    protected virtual void OnTravelToSceneCompleted(string previousScene, string newScene) => RegisterServerCommands();

    /// <summary>Runs after every travel.</summary>
    protected virtual void RegisterServerCommands() { }

    protected virtual void OnShutdown()
    {
        IsDead = true;
        TravelNotices.Started -= OnTravelToSceneStarted;
        TravelNotices.Transition -= OnTravelToSceneTransition;
        TravelNotices.Completed -= OnTravelToSceneCompleted;
        UnregisterServerListeners();
        EventListenerCleanup.Clear();
    }

    protected sealed override void WhenCreated()
    {
        if (instance == null)
        {
            BecomeInstance();
            OnPostAwake?.Invoke();
        }
        else if (!IsInstance)
        {
            SceneObject.Destroy();
            return;
        }

        TravelNotices.Started += OnTravelToSceneStarted;
        TravelNotices.Transition += OnTravelToSceneTransition;
        TravelNotices.Completed += OnTravelToSceneCompleted;
        if (AppRuntime.IsPlaying && RequiresIOC)
        {
            ActiveContainer.ResolveInjectionPoints(this);
        }

        OnAwake();
    }

    protected sealed override void WhenStarted()
    {
        if (IsInstance)
        {
            OnPostStart?.Invoke();
            IsReady = true;
            OnStart();
        }
    }

    protected override void EveryLateFrame()
    {
        if (IsInstance)
        {
            OnLateUpdate();
        }
    }

    protected sealed override void WhenPauseChanged(bool paused)
    {
        if (IsInstance)
        {
            OnPause(paused);
        }
    }

    protected sealed override void WhenFocusChanged(bool focused)
    {
        if (IsInstance)
        {
            OnFocus(focused);
        }
    }

    protected sealed override void WhenQuitting()
    {
        if (IsInstance)
        {
            OnAppQuit();
        }

        OnSingletonDestroyed?.Invoke();
    }

    protected sealed override void WhenDestroyed() => OnSingletonDestroyed?.Invoke();

    partial void UnregisterServerListeners();

    private static T? Find()
    {
        if (SceneObject.FindFirst<T>() is not { } found)
        {
            return null;
        }

        KVLog.D(LogCat.PersistentSingleton, "Found {0}", found.Name);
        found.BecomeInstance();
        return found;
    }

    private static T? Build()
    {
        if (NoSpawn)
        {
            return null;
        }

        KVLog.D(LogCat.PersistentSingleton, "Building new {0}", typeof(T).Name);
        var host = ShouldReuseSceneObject ? PersistentSingletonStatics.Container : new SceneObject(typeof(T).FullName!);
        return host.Add<T>();
    }

    private void BecomeInstance()
    {
        instance = (T)this;
        OnSingletonDestroyed += ConditionalShutdown;
        this.MakePersistent();
    }

    private void ConditionalShutdown()
    {
        if (!IsDead)
        {
            OnShutdown();
        }
    }
}
