using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

/// <summary>The turning wait indicator: by default a 30-degree tick every 0.1 s, or a smooth turn when <see cref="TimeStep"/> is 0.</summary>
public class Spinner : SceneBehaviour, IUpdateHandler
{
    private float time;

    /// <summary>Degrees a tick, or a second when <see cref="TimeStep"/> is 0 or less.</summary>
    public float StepAngle { get; set; } = 30;

    public float TimeStep { get; set; } = 0.1f;

    public Vector3 Axis { get; set; } = Vector3.UnitZ;

    public bool PlayOnAwake { get; set; } = true;

    public bool StartWithRandomAngle { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        Enabled = true;
        GameController.RegisterUpdateCallback(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        Enabled = false;
        GameController.UnregisterUpdateCallback(this);
    }

    public void HandleUpdate()
    {
        if (TimeStep <= 0)
        {
            Turn(StepAngle * Clock.DeltaTime);
            return;
        }

        time += Clock.DeltaTime;
        if (time >= TimeStep)
        {
            Turn(StepAngle);
            time = 0;
        }
    }

    public void HandleLateUpdate()
    {
    }

    public int GetUpdateOrder() => 0;

    public bool CanUpdate() => IsPlaying && this.ValidSceneObject() && IsActiveAndEnabled;

    protected override void WhenCreated()
    {
        if (StartWithRandomAngle)
            Turn(Rng.Value * 360);
        if (PlayOnAwake)
            Play();
    }

    protected override void WhenDestroyed() => GameController.UnregisterUpdateCallback(this);

    // The transform keeps Euler angles, so a turn about one of the axes is exact; another axis is split between them.
    private void Turn(float degrees) => Transform.LocalEulerAngles += Vector3.Normalize(Axis) * degrees;
}
