namespace Quorrel.Fx;

/// <summary>Fades the target up to an opacity and back to nothing until it is stopped.</summary>
public class NodeActionBlink : NodeActionSequence
{
    private const float DefaultDuration = 0.25f;
    private const float DefaultMaxAlpha = 0.5f;

    public static NodeActionBlink Create(float duration = DefaultDuration, float maxAlpha = DefaultMaxAlpha) =>
        NodeActionFactory.BuildNodeAction<NodeActionBlink>(duration, maxAlpha);

    public override void Init(params object?[] args)
    {
        base.Init();
        Repeat();

        var half = args.GetOrDefault(0, DefaultDuration) / 2;
        Add(NodeActionAlphaTo.Create(half, args.GetOrDefault(1, DefaultMaxAlpha)), NodeActionAlphaTo.Create(half, 0));
    }
}
