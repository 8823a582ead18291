namespace Quorrel.Fx;

/// <summary>Base of the actions that run other actions. A composite has no time of its own, and stopping it stops no child.</summary>
public abstract class NodeActionComposite : NodeAction
{
    public override void Init(params object?[] args)
    {
        base.Init();
        AddChildren(args.OfType<NodeAction>());
    }

    protected sealed override void PerformActionLogic()
    {
    }

    protected abstract void AddChild(NodeAction child);

    protected void AddChildren(IEnumerable<NodeAction> children)
    {
        foreach (var child in children)
        {
            AddChild(child.SetAutoReturn(false));
        }
    }

    protected void RunChild(NodeAction child)
    {
        if (child.TargetObject == null)
        {
            child.TargetObject = TargetObject;
        }

        child.Run();
    }

    protected static void Release(IEnumerable<NodeAction> children)
    {
        foreach (var child in children)
        {
            NodeActionFactory.ReleaseNodeAction(child);
        }
    }
}
