namespace Quorrel.UI;

/// <summary>Turns its object without end.</summary>
public class RotatingObject : Actor
{
    private Tween? turning;

    /// <summary>Degrees a loop, around each axis.</summary>
    public Vector3 rotation { get; set; }

    /// <summary>Seconds a loop.</summary>
    public float speed { get; set; } = 1;

    protected override void OnStart()
    {
        base.OnStart();
        turning = Transform.LocalRotateTo(rotation, speed, RotateMode.LocalAxisAdd).WithEase(EaseKind.Linear)
            .WithLoops(Tween.Endless, LoopKind.Incremental).OwnedBy(SceneObject);
    }

    protected override void OnDie()
    {
        turning?.Kill();
        base.OnDie();
    }
}
