namespace Quorrel.Fx;

/// <summary>Moves the target from one transform to another, following both while they move.</summary>
public class NodeActionMoveBetween : NodeActionMoveTo
{
    public Transform? StartTransform { get; private set; }

    public Transform? EndTransform { get; private set; }

    public static NodeActionMoveBetween Create(
        float duration, Transform start, Transform end, bool absolut = false, Interpolator? interpolator = null) =>
        NodeActionFactory.BuildNodeAction<NodeActionMoveBetween>(duration, start, end, absolut, interpolator);

    public override void Init(params object?[] args)
    {
        base.Init(args.GetOrDefault(0, 0f), Vector2.Zero, args.GetOrDefault(3, false), args.GetOrDefault(4, Interpolator.LinearInst));
        StartTransform = args.GetOrDefault<Transform>(1);
        EndTransform = args.GetOrDefault<Transform>(2);
    }

    public override void Cleanup()
    {
        StartTransform = EndTransform = null;
        base.Cleanup();
    }

    protected override void PerformActionLogic()
    {
        // An end that has been destroyed stays where it was last seen.
        if (StartTransform != null)
        {
            initialPosition = PositionOf(StartTransform).XY();
        }

        if (EndTransform != null)
        {
            finalPosition = PositionOf(EndTransform).XY();
        }

        base.PerformActionLogic();
    }
}
