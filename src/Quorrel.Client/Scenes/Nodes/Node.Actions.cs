using Quorrel.Fx;

namespace KorvaneLib;

public partial class Node
{
    protected List<NodeAction>? RunningActions { get; private set; }
    private NodeAction? showHideAnim;
    private NodeAction? fadeAnim;

    public bool HasRunningActions => RunningActions is { Count: > 0 };

    public virtual bool RunAction(NodeAction? action, Component? target) => RunAction(action, target == null ? null : target.SceneObject);

    /// <summary>
    /// Starts an action on the target, or on this node's own object. It is stepped while this node is active,
    /// and stopped if its target is destroyed.
    /// </summary>
    public virtual bool RunAction(NodeAction? action, SceneObject? target = null)
    {
        if (!AppRuntime.IsPlaying)
        {
            return false;
        }

        if (action is null || GameController.Current is not { } controller)
        {
            KVLog.L(LogCat.NodeActions, "Failed to run action =>  action: {0} - scene: {1}",
                action?.ToString() ?? "MISSING ACTION", CurrentScene?.ToString() ?? "MISSING SCENE");
            return false;
        }

        (RunningActions ??= []).Add(action);
        action.TargetObject = target == null ? SceneObject : target;
        action.Run();
        controller.AddNode(this);
        return true;
    }

    /// <summary>Stops every action by force: their end callbacks run, their finish callbacks do not.</summary>
    public virtual void StopAllActions()
    {
        if (RunningActions is not { Count: > 0 } || GameController.Current is null)
        {
            return;
        }

        // An end callback may start another action, which is to keep running.
        NodeAction[] stopping = [.. RunningActions];
        RunningActions.Clear();
        foreach (var action in stopping)
        {
            action.Stop(force: true);
        }

        RetireWhenIdle();
    }

    /// <summary>Drops the given action, or else every action of exactly that kind and tag. No callback runs.</summary>
    public virtual void StopAction<T>(T? action = null, string? tag = null) where T : NodeAction
    {
        if (action is not null)
        {
            RunningActions?.Remove(action);
        }
        else
        {
            RunningActions?.RemoveAll(running => running.GetType() == typeof(T) && (string.IsNullOrEmpty(tag) || running.Tag == tag));
        }

        RetireWhenIdle();
    }

    public virtual bool UpdateActions(float deltaTime)
    {
        if (RunningActions is not { Count: > 0 } || !IsActiveAndEnabled)
        {
            return false;
        }

        // Callbacks start and stop actions while the list is being walked.
        for (var i = RunningActions.Count - 1; i >= 0; i = Math.Min(i, RunningActions.Count) - 1)
        {
            var action = RunningActions[i];
            if (action.TargetObject != null)
            {
                action.Update(deltaTime);
            }
            else if (!action.HasFinished)
            {
                action.Stop(force: true);
            }

            if (action.HasFinished)
            {
                RunningActions.Remove(action);
            }
        }

        RetireWhenIdle();
        return true;
    }

    /// <summary>Grows the node from nothing, or shrinks it away and deactivates it.</summary>
    public void ShowNode(bool show, float duration, Action? onFinished = null, Interpolator? interpolator = null)
    {
        if (!show && !IsActive)
        {
            onFinished.SafeInvoke();
            return;
        }

        SceneObject.SetActive(true);
        Transform.LocalScale = show ? Vector3.Zero : Vector3.One;
        Replace(ref showHideAnim, NodeActionFactory.CreateShowHideNodeAnim(this, show, duration, interpolator), onFinished);
    }

    public void Fade(bool fadeIn, float duration, Action? onFinished = null)
    {
        if (!IsActive)
        {
            onFinished.SafeInvoke();
            return;
        }

        Replace(ref fadeAnim, fadeIn ? NodeActionFadeIn.Create(duration) : NodeActionFadeOut.Create(duration), onFinished);
    }

    private void Replace(ref NodeAction? current, NodeAction next, Action? onFinished)
    {
        if (current is not null)
        {
            StopAction(current);
        }

        current = next;
        RunAction(next.OnFinish(_ => onFinished.SafeInvoke()));
    }

    private void RetireWhenIdle()
    {
        if (!HasRunningActions)
        {
            GameController.Current?.RemoveNode(this);
        }
    }
}
