namespace Quorrel.Fx;

/// <summary>Calls a function in its first step and ends.</summary>
public class NodeActionInvoke : NodeAction
{
    private Action? func;

    public static NodeActionInvoke Create(Action? func) => NodeActionFactory.BuildNodeAction<NodeActionInvoke>([func]);

    public override void Init(params object?[] args)
    {
        base.Init();
        func = args.GetOrDefault<Action>(0);
    }

    public override void Cleanup()
    {
        func = null;
        base.Cleanup();
    }

    protected override void PerformActionLogic() => func?.Invoke();
}
