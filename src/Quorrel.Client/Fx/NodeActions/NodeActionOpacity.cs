namespace Quorrel.Fx;

/// <summary>Base of the actions that change the opacity of the target's <see cref="Node"/>.</summary>
public abstract class NodeActionOpacity : NodeAction
{
    protected Node? node;

    public override void Cleanup()
    {
        node = null;
        base.Cleanup();
    }

    protected override void FetchNodeProperties() => node = TargetObject!.GetOrAddComponent<Node>();

    protected sealed override void PerformActionLogic()
    {
        if (node == null)
        {
            KVLog.W(LogCat.NodeActions, NotANodeWarning);
            return;
        }

        node.SetOpacity(NextOpacity(node));
    }

    /// <summary>Logged at every step that finds no <see cref="Node"/> on the target.</summary>
    protected abstract string NotANodeWarning { get; }

    protected abstract float NextOpacity(Node target);
}

public class NodeActionFadeIn : NodeActionOpacity
{
    public static NodeActionFadeIn Create(float duration, Interpolator? interpolator = null) =>
        NodeActionFactory.BuildNodeAction<NodeActionFadeIn>(duration, interpolator);

    protected override string NotANodeWarning => "NodeActionFadeIn action can only be applied to Nodes!";

    protected override float NextOpacity(Node target) => Blend(0, 1);
}

public class NodeActionFadeOut : NodeActionOpacity
{
    public static NodeActionFadeOut Create(float duration, Interpolator? interpolator = null) =>
        NodeActionFactory.BuildNodeAction<NodeActionFadeOut>(duration, interpolator);

    protected override string NotANodeWarning => "NodeActionFadeOut action can only be applied to Nodes!";

    protected override float NextOpacity(Node target) => 1 - Blend(0, 1);
}

/// <summary>Approaches an opacity from whatever the node has at each step, so it closes in faster than its curve.</summary>
public class NodeActionAlphaTo : NodeActionOpacity
{
    private float finalAlpha;

    public static NodeActionAlphaTo Create(float duration, float alpha, Interpolator? interpolator = null) =>
        NodeActionFactory.BuildNodeAction<NodeActionAlphaTo>(duration, alpha, interpolator);

    public override void Init(params object?[] args)
    {
        base.Init(Timing(args, curveIndex: 2));
        finalAlpha = args.GetOrDefault(1, 0f);
    }

    protected override void FetchNodeProperties() => node = Target.GetComponent<Node>();

    protected override string NotANodeWarning => "NodeActionAlphaTo action can only be applied to Nodes!";

    protected override float NextOpacity(Node target) => Blend(target.GetOpacity(), finalAlpha);
}
