namespace Quorrel.LegacyUI;

/// <summary>Scales its object by how far it is from the screen's vertical centre line, as a carousel's cards do.</summary>
public class ScaleablePosition : Node
{
    private float screenHalfWidthInUnits;

    /// <summary>From the distance, in half screen widths, to the scale.</summary>
    public AnimationCurve ScalingCurve { get; set; } = AnimationCurve.Linear(1, 1);

    protected override void OnStart()
    {
        base.OnStart();
        if (Camera.Main is { } camera)
            screenHalfWidthInUnits = Vector3.Distance(camera.ViewportToWorldPoint(Vector2.Zero), camera.ViewportToWorldPoint(new Vector2(0.5f, 0)));
        GameController.RegisterUpdateCallback(this, late: true);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (screenHalfWidthInUnits <= 0)
            return;
        var scale = ScalingCurve.Evaluate(MathF.Abs(Transform.Position.X) / screenHalfWidthInUnits);
        Transform.LocalScale = new Vector3(scale);
    }

    protected override void OnDie()
    {
        GameController.UnregisterUpdateCallback(this, late: true);
        base.OnDie();
    }
}
