namespace Quorrel.Fx;

/// <summary>Runs its children together, all on its own target, and ends with the first of them.</summary>
public class NodeActionSpawn : NodeActionComposite
{
    private readonly Queue<NodeAction> actionQueue = [];
    private readonly List<NodeAction> runningActionList = [];

    public static NodeActionSpawn Create(params NodeAction[] actions) => NodeActionFactory.BuildNodeAction<NodeActionSpawn>([.. actions]);

    public override void Run()
    {
        while (actionQueue.TryDequeue(out var child))
        {
            runningActionList.Add(child);
            child.TargetObject = TargetObject;
            child.Run();
        }

        HasStarted = true;
        HasFinished = false;
    }

    public override void Update(float deltaTime)
    {
        if (!HasStarted)
        {
            return;
        }

        var anyFinished = false;
        foreach (var child in runningActionList)
        {
            child.Update(deltaTime);
            anyFinished |= child.HasFinished;
        }

        if (anyFinished && !HasFinished)
        {
            Stop(force: false);
        }
    }

    public override void Cleanup()
    {
        Release(actionQueue.Concat(runningActionList));
        actionQueue.Clear();
        runningActionList.Clear();
        base.Cleanup();
    }

    protected override void AddChild(NodeAction child) => actionQueue.Enqueue(child);
}
