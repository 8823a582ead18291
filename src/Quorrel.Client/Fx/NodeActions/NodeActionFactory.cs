namespace Quorrel.Fx;

public static class NodeActionFactory
{
    private static readonly Dictionary<Type, Queue<INodeAction>> nodePool = [];

    public static Queue<INodeAction> InitPool(Type kind)
    {
        if (!nodePool.TryGetValue(kind, out var pool))
        {
            nodePool[kind] = pool = [];
        }

        return pool;
    }

    public static T BuildNodeAction<T>(params object?[] args) where T : INodeAction, new()
    {
        var action = InitPool(typeof(T)).TryDequeue(out var idle) ? (T)idle : new T();
        action.Init(args);
        return action;
    }

    /// <summary>
    /// Queues an action for reuse unless it is still set up. Screens keep actions that have ended, to stop them or run them again,
    /// so a built action is never recycled behind their back.
    /// </summary>
    public static void ReleaseNodeAction(INodeAction action)
    {
        if (action.IsInPool)
        {
            return;
        }

        action.Cleanup();
        InitPool(action.GetType()).Enqueue(action);
    }

    /// <summary>Grows a node to full size, or shrinks it to nothing and then deactivates it.</summary>
    public static NodeAction CreateShowHideNodeAnim(Node node, bool show, float duration, Interpolator? interpolator = null)
    {
        var scale = NodeActionScaleTo.Create(duration, show ? 1 : 0).SetInterpolator(interpolator ?? Interpolator.Elastic2OutInst);
        return show ? scale : NodeActionSequence.Create(scale, NodeActionInvoke.Create(node.DisableNode));
    }
}
