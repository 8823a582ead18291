namespace Quorrel.Fx;

/// <summary>Runs its children together and ends with the last of them.</summary>
public class NodeActionParallel : NodeActionComposite
{
    private readonly List<NodeAction> runningActions = [];

    public static NodeActionParallel Create(params NodeAction[] actions) => NodeActionFactory.BuildNodeAction<NodeActionParallel>([.. actions]);

    public NodeActionParallel Add(params NodeAction[] actions)
    {
        AddChildren(actions);
        return this;
    }

    public override void Run()
    {
        base.Run();
        runningActions.ForEach(RunChild);
    }

    public override void Update(float deltaTime)
    {
        if (!HasStarted || IsFrozen)
        {
            return;
        }

        var allFinished = true;
        for (var i = runningActions.Count - 1; i >= 0; i--)
        {
            var child = runningActions[i];
            child.Update(deltaTime);
            allFinished &= child.HasFinished;
        }

        if (allFinished && !HasFinished)
        {
            EndPass();
        }
    }

    public override void Cleanup()
    {
        Release(runningActions);
        runningActions.Clear();
        base.Cleanup();
    }

    protected override void AddChild(NodeAction child) => runningActions.Add(child);
}
