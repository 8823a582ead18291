namespace Quorrel.Fx;

/// <summary>Turns the target about z. The start angle reads as 0..360, and the turn does not look for the shorter way round.</summary>
public class NodeActionRotateTo : NodeAction
{
    private float initialRotation;
    private float finalRotation;
    private bool absolut;

    public static NodeActionRotateTo Create(float duration, float degrees, bool absolut = false, Interpolator? interpolator = null) =>
        NodeActionFactory.BuildNodeAction<NodeActionRotateTo>(duration, degrees, absolut, interpolator);

    public override void Init(params object?[] args)
    {
        base.Init(Timing(args, curveIndex: 3));
        finalRotation = args.GetOrDefault(1, 0f);
        absolut = args.GetOrDefault(2, false);
    }

    protected override void FetchNodeProperties() => initialRotation = Maths.WrapAngle(absolut ? Target.Angle : Target.LocalAngle);

    protected override void PerformActionLogic()
    {
        if (absolut)
        {
            Target.Angle = Blend(initialRotation, finalRotation);
        }
        else
        {
            Target.LocalAngle = Blend(initialRotation, finalRotation);
        }
    }
}
