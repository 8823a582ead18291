namespace Quorrel.UI;

/// <summary>The base of behaviours on a canvas: injected at creation, with hooks whose failures are logged and go no further.</summary>
public class UIActor : CanvasBehaviour, ISceneBehaviourComponent
{
    public bool IsAlive { get; protected set; }

    /// <summary>Runs the action after some game time, or at once without a delay.</summary>
    public virtual Routine Invoke(Action action, float seconds) => StartRoutine(RoutineExtensions.After(seconds, action));

    protected virtual void SetupActor()
    {
        if (AppRuntime.IsPlaying && ActiveContainer.HasContainers)
            ActiveContainer.ResolveInjectionPoints(this);
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnDie()
    {
    }

    protected sealed override void WhenCreated()
    {
        IsAlive = true;
        Guard(SetupActor);
        if (IsAlive)
            Guard(OnAwake);
    }

    protected sealed override void WhenStarted() => Guard(OnStart);

    protected sealed override void WhenDestroyed()
    {
        Guard(OnDie);
        IsAlive = false;
    }

    private void Guard(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception failure)
        {
            CoreLogger.UI.Fatal(failure, "Unhandled exception in LifeCycle Method: {0}::{1}", Transform.Path, hook.Method.Name);
        }
    }
}
