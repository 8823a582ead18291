namespace Quorrel.Fx;

/// <summary>Runs its children one after another.</summary>
public class NodeActionSequence : NodeActionComposite
{
    private readonly Queue<NodeAction> actionQueue = [];
    private NodeAction? runningAction;

    public static NodeActionSequence Create(params NodeAction[] actions) => NodeActionFactory.BuildNodeAction<NodeActionSequence>([.. actions]);

    public NodeActionSequence Add(params NodeAction[] actions)
    {
        AddChildren(actions);
        return this;
    }

    /// <summary>Starts the next child. A repeating sequence queues that child again, and so cycles through all of them.</summary>
    public override void Run()
    {
        base.Run();

        var previous = runningAction;
        if (!actionQueue.TryDequeue(out runningAction))
        {
            return;
        }

        if (CheckForRepeat())
        {
            actionQueue.Enqueue(runningAction);
        }

        if (previous is not null && !actionQueue.Contains(previous))
        {
            NodeActionFactory.ReleaseNodeAction(previous);
        }

        RunChild(runningAction);
    }

    public override void Update(float deltaTime)
    {
        if (!HasStarted || IsFrozen)
        {
            return;
        }

        runningAction?.Update(deltaTime);

        // The child's callbacks may have stopped this sequence.
        if (HasFinished || runningAction is { HasFinished: false })
        {
            return;
        }

        if (actionQueue.Count == 0)
        {
            End();
        }
        else
        {
            Run();
        }
    }

    public override void Cleanup()
    {
        Release(runningAction is null ? actionQueue : actionQueue.Append(runningAction));
        actionQueue.Clear();
        runningAction = null;
        base.Cleanup();
    }

    protected override void AddChild(NodeAction child) => actionQueue.Enqueue(child);
}
