namespace Quorrel.Engine;

/// <summary>
/// A component with a life cycle: created (when its object is first active), enabled, started (before its first frame), run every
/// frame, disabled, destroyed. A hook that throws is logged and the game goes on.
/// </summary>
public abstract partial class SceneBehaviour : Component
{
    private bool enabled = true;
    private bool isCreated;
    private bool isDead;
    private CancellationTokenSource? destroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (IsAttached)
                Refresh();
        }
    }

    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Cancelled when this behaviour is destroyed.</summary>
    public CancellationToken DestroyToken => isDead ? new CancellationToken(true) : (destroyed ??= new CancellationTokenSource()).Token;

    internal bool IsStarted { get; private set; }

    protected virtual void WhenCreated()
    {
    }

    protected virtual void WhenEnabled()
    {
    }

    protected virtual void WhenStarted()
    {
    }

    protected virtual void EveryFixedStep()
    {
    }

    protected virtual void EveryFrame()
    {
    }

    protected virtual void EveryLateFrame()
    {
    }

    protected virtual void WhenDisabled()
    {
    }

    /// <summary>Runs only if <see cref="WhenCreated"/> has.</summary>
    protected virtual void WhenDestroyed()
    {
    }

    protected virtual void WhenPauseChanged(bool paused)
    {
    }

    protected virtual void WhenFocusChanged(bool focused)
    {
    }

    protected virtual void WhenQuitting()
    {
    }

    /// <summary>A renderer on this object came into a camera's view, or left the last one.</summary>
    protected virtual void WhenVisibilityChanged(bool visible)
    {
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> VisibilityListeners = new();

    /// <summary>Whether behaviours of that type hear of their renderers coming into view and leaving it.</summary>
    internal static bool HearsVisibility(Type type) => VisibilityListeners.GetOrAdd(type, static type =>
        type.GetMethod(nameof(WhenVisibilityChanged), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, [typeof(bool)])
            ?.DeclaringType != typeof(SceneBehaviour));

    /// <summary>This object, or one above it, got a new parent.</summary>
    protected virtual void WhenParentChanged()
    {
    }

    /// <summary>A direct child was added, removed or moved among its siblings.</summary>
    protected virtual void WhenChildrenChanged()
    {
    }

    internal void Run(Hook hook, bool flag = false)
    {
        if (!isCreated || IsDestroyed)
            return;
        try
        {
            Dispatch(hook, flag);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    internal void RunStart()
    {
        if (IsStarted || !IsActiveAndEnabled)
            return;
        IsStarted = true;
        Run(Hook.Started);
    }

    /// <summary>For the engine's own kinds: the behaviour stopped running, disabled, hidden or destroyed.</summary>
    private protected virtual void WhenStopped()
    {
    }

    /// <summary>Whether switching this on or off changes how its object looks.</summary>
    private protected virtual bool ChangesPicture => false;

    /// <summary>Whether switching this on or off changes how everything beneath its object looks.</summary>
    private protected virtual bool ChangesPictureBeneath => false;

    internal override void Refresh()
    {
        if (isDead)
            return;
        if (!isCreated && SceneObject.ActiveInHierarchy)
        {
            isCreated = true;
            Run(Hook.Created);
            if (isDead)
                return;
        }

        var active = SceneObject.ActiveInHierarchy;
        if (!active || (IsActiveAndEnabled && !enabled))
            StopAllRoutines();
        SetRunning(active && enabled);
    }

    private protected override void Die()
    {
        isDead = true;
        SetRunning(false);
        Run(Hook.Destroyed);
        StopAllRoutines();
        EngineLog.Guard(() => destroyed?.Cancel());
    }

    private void SetRunning(bool running)
    {
        if (running == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = running;
        PointerEvents.NoteTargetsChanged();
        if (running)
            Lifecycle.Enlist(this);
        if (ChangesPictureBeneath)
            PictureLog.MarkTree(SceneObject);
        else if (ChangesPicture)
            PictureLog.Mark(SceneObject);
        if (!running)
            WhenStopped();
        Run(running ? Hook.Enabled : Hook.Disabled);
    }

    private void Dispatch(Hook hook, bool flag)
    {
        switch (hook)
        {
            case Hook.Created: WhenCreated(); break;
            case Hook.Enabled: WhenEnabled(); break;
            case Hook.Started: WhenStarted(); break;
            case Hook.FixedStep: EveryFixedStep(); break;
            case Hook.Frame: EveryFrame(); break;
            case Hook.LateFrame: EveryLateFrame(); break;
            case Hook.Disabled: WhenDisabled(); break;
            case Hook.Destroyed: WhenDestroyed(); break;
            case Hook.Pause: WhenPauseChanged(flag); break;
            case Hook.Focus: WhenFocusChanged(flag); break;
            case Hook.Quit: WhenQuitting(); break;
            case Hook.Visibility: WhenVisibilityChanged(flag); break;
            case Hook.ParentChanged: WhenParentChanged(); break;
            case Hook.ChildrenChanged: WhenChildrenChanged(); break;
        }
    }
}

internal enum Hook
{
    Created,
    Enabled,
    Started,
    FixedStep,
    Frame,
    LateFrame,
    Disabled,
    Destroyed,
    Pause,
    Focus,
    Quit,
    Visibility,
    ParentChanged,
    ChildrenChanged,
}
