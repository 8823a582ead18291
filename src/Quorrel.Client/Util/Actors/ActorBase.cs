/*
 * Stands between the engine's callbacks, sealed here, and the virtual hooks that subclasses
 * override. Each callback passes its hook to a GuardedLifeCycleMethod overload, which runs it only
 * while IsAlive is true and logs what it throws, unless the flag type implements IActorUnSafe.
 * Creation sets IsAlive, then runs SetupActor, which injects dependencies, and then OnAwake;
 * destruction runs OnDie and then clears IsAlive. TFlag is not instantiated here; only the
 * interfaces it implements matter.
 */
namespace Quorrel.Util;

/// <summary>Turns the engine's callbacks into hooks that run only while the actor is alive, and whose failures are logged.</summary>
public abstract class ActorBase<TFlag> : SceneBehaviour, ISceneBehaviourComponent where TFlag : ActorFlag
{
    /// <summary>
    /// Worked out once for each closed type: UnSafeActor gives true, DefaultActor false.
    /// </summary>
    private static readonly bool IsUnSafe = typeof(TFlag).IsAssignableTo(typeof(IActorUnSafe));
    private static readonly bool IsPersistent = typeof(TFlag).IsAssignableTo(typeof(IActorPersistent));

    /// <summary>
    /// Raised by the base OnAwake, so an override that does not call base silences it; OnStartEvent
    /// and OnDieEvent work alike.
    /// </summary>
    public event EventHandler? OnAwakeEvent;

    public event EventHandler? OnStartEvent;

    public event EventHandler? OnDieEvent;

    public bool IsAlive { get; protected set; }

    /// <summary>The renderer of the actor's own object, if it has one.</summary>
    public Renderer? Renderer => field != null ? field : field = GetComponent<Renderer>();

    public virtual bool IsActive() => IsActiveAndEnabled;

    /// <summary>Runs the action after some game time, or at once without a delay. Disabling the actor cancels it.</summary>
    public virtual Routine Invoke(Action action, float seconds) => StartRoutine(RoutineExtensions.After(seconds, action));

    /// <summary>Runs before <see cref="OnAwake"/>. An override that clears <see cref="IsAlive"/> stops every later hook.</summary>
    protected virtual void SetupActor()
    {
        if (IsPersistent)
        {
            this.MakePersistent();
        }

        // Outside play, or without a container, injection is skipped and the InjectionPoint
        // members stay as they were.
        if (AppRuntime.IsPlaying && ActiveContainer.HasContainers)
        {
            ActiveContainer.ResolveInjectionPoints(this);
        }
    }

    protected virtual void OnAwake() => OnAwakeEvent?.Invoke(this, EventArgs.Empty);

    protected virtual void OnStart() => OnStartEvent?.Invoke(this, EventArgs.Empty);

    protected virtual void OnDie() => OnDieEvent?.Invoke(this, EventArgs.Empty);

    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnApplicationExit() { }

    protected virtual void OnActiveChanged(bool enabled) { }

    protected virtual void OnVisibilityChanged(bool visible) { }

    protected sealed override void WhenCreated()
    {
        // Set first, because the guard skips hooks while this is false. If SetupActor throws and
        // the failure is logged, IsAlive stays true and OnAwake still runs.
        IsAlive = true;
        GuardedLifeCycleMethod(SetupActor);
        GuardedLifeCycleMethod(OnAwake);
    }

    protected sealed override void WhenStarted() => GuardedLifeCycleMethod(OnStart);

    protected sealed override void WhenDestroyed()
    {
        // An unguarded OnDie can throw through here; the finally still clears IsAlive, so later
        // callbacks run no hooks.
        try
        {
            GuardedLifeCycleMethod(OnDie);
        }
        finally
        {
            IsAlive = false;
        }
    }

    protected sealed override void WhenEnabled() => GuardedLifeCycleMethod(OnActiveChanged, true);

    protected sealed override void WhenDisabled() => GuardedLifeCycleMethod(OnActiveChanged, false);

    protected sealed override void WhenPauseChanged(bool paused) => GuardedLifeCycleMethod(OnPauseChanged, paused);

    protected sealed override void WhenFocusChanged(bool focused) => GuardedLifeCycleMethod(OnFocusChanged, focused);

    protected sealed override void WhenVisibilityChanged(bool visible) => GuardedLifeCycleMethod(OnVisibilityChanged, visible);

    protected sealed override void WhenQuitting() => GuardedLifeCycleMethod(OnApplicationExit);

    private delegate void LifeCycleMethodDelegate();

    private delegate void LifeCycleMethodBoolParamDelegate(bool flag);

    private void GuardedLifeCycleMethod(LifeCycleMethodDelegate hook)
    {
        // The filter below is false for an unsafe actor, so its exception is not caught here and
        // reaches the engine.
        try
        {
            if (IsAlive)
            {
                hook();
            }
        }
        catch (Exception failure) when (!IsUnSafe)
        {
            CoreLogger.Actor.Fatal(
                failure, "Unhandled exception in LifeCycle Method: {0}->{1}::{2}", SceneObject.Scene?.Name, Transform.Path, hook.Method.Name);
        }
    }

    /// <summary>
    /// The same guard for hooks that take a flag: WhenEnabled and WhenDisabled share
    /// OnActiveChanged, told apart by true and false.
    /// </summary>
    private void GuardedLifeCycleMethod(LifeCycleMethodBoolParamDelegate hook, bool flag)
    {
        try
        {
            if (IsAlive)
            {
                hook(flag);
            }
        }
        catch (Exception failure) when (!IsUnSafe)
        {
            CoreLogger.Actor.Fatal(failure, "Unhandled exception in LifeCycle Method: {0}::{1}", Transform.Path, hook.Method.Name);
        }
    }
}
