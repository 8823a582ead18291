namespace Quorrel.Fx;

/// <summary>Moves the target in its plane, in world space when <c>absolut</c> is set.</summary>
public class NodeActionMoveTo : NodeAction
{
    protected Vector2 initialPosition;
    protected Vector2 finalPosition;
    private bool absolut;

    public static NodeActionMoveTo Create(float duration, Vector2 position, bool absolut = false, Interpolator? interpolator = null) =>
        NodeActionFactory.BuildNodeAction<NodeActionMoveTo>(duration, position, absolut, interpolator);

    public override void Init(params object?[] args)
    {
        base.Init(Timing(args, curveIndex: 3));
        finalPosition = args.GetOrDefault(1, Vector2.Zero);
        absolut = args.GetOrDefault(2, false);
    }

    protected override void FetchNodeProperties() => initialPosition = PositionOf(Target).XY();

    protected override void PerformActionLogic()
    {
        var position = PositionOf(Target) with
        {
            X = Blend(initialPosition.X, finalPosition.X),
            Y = Blend(initialPosition.Y, finalPosition.Y),
        };

        if (absolut)
        {
            Target.Position = position;
        }
        else
        {
            Target.LocalPosition = position;
        }
    }

    protected Vector3 PositionOf(Transform transform) => absolut ? transform.Position : transform.LocalPosition;
}
