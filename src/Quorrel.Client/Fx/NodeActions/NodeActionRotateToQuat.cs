namespace Quorrel.Fx;

/// <summary>Turns the target to an orientation along the shortest arc.</summary>
public class NodeActionRotateToQuat : NodeAction
{
    private Quaternion initialRotation;
    private Quaternion targetRotation;
    private bool absolut;
    private bool slerp;

    public static NodeActionRotateToQuat Create(
        float duration, Quaternion rotation, bool absolut = false, bool slerp = false, Interpolator? interpolator = null) =>
        NodeActionFactory.BuildNodeAction<NodeActionRotateToQuat>(duration, rotation, absolut, slerp, interpolator);

    public override void Init(params object?[] args)
    {
        base.Init(Timing(args, curveIndex: 4));
        targetRotation = args.GetOrDefault(1, Quaternion.Zero);
        absolut = args.GetOrDefault(2, false);
        slerp = args.GetOrDefault(3, false);
    }

    protected override void FetchNodeProperties() =>
        initialRotation = Rotations.FromEulerAngles(absolut ? Target.EulerAngles : Target.LocalEulerAngles);

    protected override void PerformActionLogic()
    {
        var amount = Maths.Clamp01(Blend(0, 1));
        var rotation = slerp
            ? Quaternion.Slerp(initialRotation, targetRotation, amount)
            : Quaternion.Lerp(initialRotation, targetRotation, amount);

        if (absolut)
        {
            Target.EulerAngles = rotation.ToEulerAngles();
        }
        else
        {
            Target.LocalEulerAngles = rotation.ToEulerAngles();
        }
    }
}
