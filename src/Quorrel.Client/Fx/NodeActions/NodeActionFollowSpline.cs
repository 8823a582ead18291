namespace Quorrel.Fx;

/// <summary>Moves the target along a stretch of a spline.</summary>
public class NodeActionFollowSpline : NodeAction
{
    public BSpline? Spline { get; private set; }

    public bool LookAt { get; private set; }

    public float StartTime { get; private set; }

    public float EndTime { get; private set; }

    public float CurrentTime { get; private set; }

    public static NodeActionFollowSpline Create(float duration, BSpline? spline, bool lookAt = false, float startTime = 0, float endTime = 1) =>
        NodeActionFactory.BuildNodeAction<NodeActionFollowSpline>(duration, spline, lookAt, startTime, endTime);

    public override void Init(params object?[] args)
    {
        base.Init(Timing(args));
        Spline = args.GetOrDefault<BSpline>(1);
        LookAt = args.GetOrDefault(2, false);
        StartTime = args.GetOrDefault(3, 0f);
        EndTime = args.GetOrDefault(4, 1f);
    }

    public override void Cleanup()
    {
        Spline = null;
        LookAt = false;
        StartTime = EndTime = CurrentTime = 0;
        base.Cleanup();
    }

    protected override void PerformActionLogic()
    {
        if (Spline == null)
        {
            return;
        }

        CurrentTime = Tweener.Lerp(StartTime, EndTime, Math.Clamp(Interpolator.Eval(Percent), 0, 1));
        var point = Spline.GetPoint(CurrentTime);
        Target.Position = point;

        if (LookAt)
        {
            Target.LookAt2D((point + Spline.GetDirection(CurrentTime)).XY());
        }
    }
}
