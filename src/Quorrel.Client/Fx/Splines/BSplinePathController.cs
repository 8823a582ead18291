namespace Quorrel.Fx;

/// <summary>Moves its object along a spline on the game clock: once, round and round, or back and forth.</summary>
public class BSplinePathController : Actor
{
    private bool goingForward = true;

    public BSpline? Spline { get; set; }

    /// <summary>Seconds for the whole spline. It has no default: a path left at zero jumps to its end at once.</summary>
    public float Duration { get; set; }

    /// <summary>Turns the object along the path, in the plane.</summary>
    public bool LookForward { get; set; }

    public FollowMode Mode { get; set; }

    public bool Play { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>The spline time reached.</summary>
    public float Progress { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        Play = PlayOnAwake;
    }

    protected override void EveryFrame()
    {
        if (!Play || Spline == null)
            return;

        var step = Clock.DeltaTime / Duration;
        if (goingForward)
        {
            Progress += step;
            if (Progress > 1)
            {
                switch (Mode)
                {
                    case FollowMode.Once:
                        Progress = 1;
                        break;
                    case FollowMode.Loop:
                        Progress -= 1;
                        break;
                    default:
                        (Progress, goingForward) = (2 - Progress, false);
                        break;
                }
            }
        }
        else
        {
            Progress -= step;
            if (Progress < 0)
                (Progress, goingForward) = (-Progress, true);
        }

        var point = Spline.GetPoint(Progress);
        Transform.LocalPosition = point;
        if (LookForward)
            Transform.LookAt2D((point + Spline.GetDirection(Progress)).XY());
    }
}
