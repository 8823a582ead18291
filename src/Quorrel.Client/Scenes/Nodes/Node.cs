/*
 * Receives engine notifications in the sealed When methods, which do the node's own bookkeeping,
 * run the matching virtual On hook through RunLifeCycle, and then raise the matching OnPost
 * callback for outside listeners. Subclasses therefore override the On hooks and leave the order
 * of steps alone. Per-frame work comes in through HandleUpdate and HandleLateUpdate, whose default
 * hooks poll the transform's HasChanged flag. Path reads and clears that same flag.
 */
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace KorvaneLib;

/// <summary>
/// Base of every legacy screen object. It turns the engine's notifications into hooks that cannot break their caller, finds children
/// by name, runs node actions, and ties server and app-event listeners to its own life.
/// </summary>
public partial class Node : SceneBehaviour, UITypes.IUpdateHandler, ISceneBehaviourComponent, ILegacyView
{
    /// <summary>
    /// Changes before the hooks run at both ends of life: already true in OnAwake, already false in
    /// OnDie.
    /// </summary>
    private bool isAlive;

    public Action<Node>? OnPostAwake { get; set; }

    public Action<Node>? OnPostReset { get; set; }

    public Action<Node>? OnPostStart { get; set; }

    /// <summary>
    /// The OnPost members are plain delegate properties, so add handlers with +=. An assignment
    /// would drop those already there, such as the visibility report that CreatePopup attaches
    /// here.
    /// </summary>
    public Action<Node>? OnPostDie { get; set; }

    public Action<Node>? OnPostTransformChanged { get; set; }

    public Action<Node, bool>? OnPostActivate { get; set; }

    public Action<Node, bool>? OnPostVisilibity { get; set; }

    public Action<Node, bool>? OnPostPause { get; set; }

    /// <summary>True from creation to destruction.</summary>
    public virtual bool IsAlive => isAlive;

    /// <summary>
    /// IsDestroyed is tested first so that SceneObject is not touched on a destroyed node.
    /// </summary>
    public bool IsActive => !IsDestroyed && SceneObject.ActiveSelf;

    public virtual bool IsActiveInHierarchy => !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>The hierarchy path, cached until the transform changes. Reading it counts as having seen that change.</summary>
    public string Path
    {
        get
        {
            if (field is null || Transform.HasChanged)
            {
                field = Transform.Path;
                Transform.HasChanged = false;
            }

            return field;
        }
    }

    public virtual void HandleUpdate() => OnUpdate();

    public virtual void HandleLateUpdate() => OnLateUpdate();

    public virtual int GetUpdateOrder() => 0;

    public virtual bool CanUpdate() => IsActiveAndEnabled;

    /// <summary>Gives a node built by a template the defaults that its class would set in an editor.</summary>
    public void Reset()
    {
        RunLifeCycle(OnReset);
        OnPostReset.SafeInvoke(this);
    }

    public void DisableNode() => this.SetActive(false);

    /// <summary>
    /// An override that leaves out the base call also leaves out InitDefaultScale.
    /// </summary>
    protected virtual void OnAwake() => InitDefaultScale();

    protected virtual void OnStart()
    {
    }

    protected virtual void OnReset()
    {
    }

    protected virtual void OnDie()
    {
    }

    protected virtual void OnActiveChanged(bool enabled)
    {
    }

    protected virtual void OnPauseChanged(bool paused)
    {
    }

    protected virtual void OnVisibilityChanged(bool visible)
    {
    }

    protected virtual void OnTransformChanged()
    {
    }

    protected virtual void RegisterServerCommands()
    {
    }

    /// <summary>Runs only for a node that has registered itself with the game controller.</summary>
    protected virtual void OnUpdate() => CheckTransformState();

    /// <summary>
    /// Catches moves made after OnUpdate in the same frame. If OnUpdate has already cleared the
    /// flag and nothing has moved since, this does nothing.
    /// </summary>
    protected virtual void OnLateUpdate() => CheckTransformState();

    protected void CheckTransformState()
    {
        if (!Transform.HasChanged)
        {
            return;
        }

        // Cleared before the hook, so that a move made inside OnTransformChanged is kept for the
        // next check instead of being wiped.
        Transform.HasChanged = false;
        RunLifeCycle(OnTransformChanged);
        OnPostTransformChanged.SafeInvoke(this);
    }

    protected sealed override void WhenCreated()
    {
        isAlive = true;
        if (ActiveContainer.HasContainers)
        {
            // Injection comes before OnAwake, so the hook can already use injected members.
            ActiveContainer.ResolveInjectionPoints(this);
        }

        RunLifeCycle(OnAwake);
        // Follows OnAwake, so the recorded transform includes whatever the hook changed.
        RecordInitialTransform();
        OnPostAwake.SafeInvoke(this);
    }

    protected sealed override void WhenStarted()
    {
        RegisterServerCommands();
        RunLifeCycle(OnStart);
        OnPostStart.SafeInvoke(this);
    }

    protected sealed override void WhenEnabled() => RunLifeCycle(OnActiveChanged, true, static node => node.OnPostActivate);

    protected sealed override void WhenDisabled() => RunLifeCycle(OnActiveChanged, false, static node => node.OnPostActivate);

    protected sealed override void WhenPauseChanged(bool paused) => RunLifeCycle(OnPauseChanged, paused, static node => node.OnPostPause);

    protected sealed override void WhenVisibilityChanged(bool visible) =>
        RunLifeCycle(OnVisibilityChanged, visible, static node => node.OnPostVisilibity);

    protected sealed override void WhenDestroyed()
    {
        isAlive = false;
        // Updates, actions and listeners are shut off before OnDie, so the hook runs on a node
        // that is already detached from them.
        GameController.UnregisterUpdateCallback(this);
        StopAllActions();
        RemoveListeners();
        RunLifeCycle(OnDie);
        OnPostDie.SafeInvoke(this);
    }

    /// <summary>
    /// Logs an exception from the hook and swallows it, so the caller goes on to its OnPost
    /// callback even after a failed hook.
    /// </summary>
    private void RunLifeCycle(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception exception)
        {
            KVLog.F(LogCat.Core, exception, "[{0}] Failed to run LifeCycleMethod'", this.GetSceneObjectPath());
        }
    }

    /// <summary>
    /// Takes a selector rather than the callback itself, so the property is read after the hook and
    /// a handler added inside the hook is still called.
    /// </summary>
    private void RunLifeCycle(Action<bool> hook, bool flag, Func<Node, Action<Node, bool>?> postCallback)
    {
        try
        {
            hook(flag);
        }
        catch (Exception exception)
        {
            KVLog.F(LogCat.Core, exception, "Failed to run LifeCycleMethod");
        }

        postCallback(this).SafeInvoke(this, flag);
    }
}
