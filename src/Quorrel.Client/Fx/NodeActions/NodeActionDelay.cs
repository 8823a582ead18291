namespace Quorrel.Fx;

public class NodeActionDelay : NodeAction
{
    public static NodeActionDelay Create(float duration) => NodeActionFactory.BuildNodeAction<NodeActionDelay>(duration);

    protected override void PerformActionLogic()
    {
    }
}
