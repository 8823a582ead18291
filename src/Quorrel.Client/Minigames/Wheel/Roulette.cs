namespace Quorrel.Minigames;

/// <summary>
/// The prize wheel of the older screens: a body of equal slices that turns under a fixed flipper, speeds up, runs, and slows down onto
/// the slice that its owner names. The owner always knows the prize before the wheel stops; the wheel's own chance is decorative (the
/// spin's power, its speeding up, a small landing offset and a random slice for spins whose outcome does not matter).
/// </summary>
/// <remarks>
/// The body turns its transform on every fixed step; the engine has no physics bodies. A knob that passes under the pointer, which is
/// where one slice gives way to the next, strikes the flipper while collisions are on.
/// </remarks>
public class Roulette : Node
{
    public enum AnimationState
    {
        Acceleration = 0,
        Stable = 1,
        Deceleration = 2,
    }

    private const float MinAccelerationSeconds = 1.5f;
    private const float MaxAccelerationSeconds = 3;
    private const float LandingSpread = 0.2f;

    private float oldFlipperOffset;
    private bool stopping;
    private bool updatingSlice;
    private int targetSliceId;
    private float targetAngles;
    private float accumAngles;
    private float maxVelocity;
    private float remappedPower;
    private float animStartTime;
    private float animaTime;
    private AnimationState state;

    public bool PlayOnAwake { get; set; }

    public bool CWRotation { get; set; } = true;

    public int Slices { get; set; } = 12;

    /// <summary>Degrees a second of the constant speed that <see cref="PlayOnAwake"/> starts.</summary>
    public float DefaultVelocity { get; set; } = 140;

    /// <summary>The most whole turns made while slowing down.</summary>
    public int MaxSlowDownTurns { get; set; } = 6;

    /// <summary>Degrees a second of the flipper's swing back once it reaches its limit.</summary>
    public float FlipperDrag { get; set; } = -200;

    public float FlipperOffset { get; set; }

    public float FlipperLimit { get; set; } = 60;

    /// <summary>Top speed of a spin of power 1; a spin's top speed is a multiple of it.</summary>
    public float MaxVelocity { get; set; } = 140;

    /// <summary>The speed at the very end of a slowing down.</summary>
    public float MinVelocity { get; set; } = 10;

    public float degreesPerSlice { get; private set; }

    public List<RouletteSlice> SliceList { get; private set; } = [];

    public bool Playing { get; private set; }

    public bool IsPaused { get; private set; }

    public SceneObject? RouletteBody { get; private set; }

    public RouletteSlice? CurrentSlice { get; private set; }

    public RouletteFlipper? Flipper { get; private set; }

    /// <summary>Degrees a second.</summary>
    public float Velocity { get; private set; }

    public bool IsConsVelocity { get; private set; }

    public AnimationState State => state;

    public bool IsShowingPositions { get; private set; }

    public bool IsHighPowerSpin => Velocity > MaxVelocity;

    public Action<RouletteSlice?>? OnSliceSelected { get; set; }

    public Action? OnEndedSpinning { get; set; }

    public Action? OnSpinMax { get; set; }

    public Action? OnSpined { get; set; }

    /// <summary>A spin whose speeding up lasts <paramref name="accTime"/> seconds; a power of 0 or less is ignored.</summary>
    public void Spin(int power, float accTime)
    {
        if (power <= 0)
        {
            return;
        }

        remappedPower = ((float)power).Remap(1, 10, 1, 6);
        (IsConsVelocity, stopping, state, Velocity) = (false, false, AnimationState.Acceleration, 0);
        maxVelocity = remappedPower * MaxVelocity;
        (animaTime, animStartTime) = (accTime, Clock.RealTime);
        Play();
    }

    /// <summary>A spin of a power from <paramref name="min"/> to <paramref name="max"/> − 1 that speeds up for 1.5 to 3 seconds.</summary>
    public void SpinRandom(int min, int max) =>
        Spin(Rng.Range(min, max), Rng.Range(MinAccelerationSeconds, MaxAccelerationSeconds));

    /// <summary>Slows down onto the slice, from the next fixed step. Ignored for a slice outside the list or while already stopping.</summary>
    public void StopAt(int sliceId)
    {
        if (sliceId < 0 || sliceId >= SliceList.Count || (state == AnimationState.Deceleration && !IsConsVelocity))
        {
            return;
        }

        (targetSliceId, IsConsVelocity, stopping, state) = (sliceId, false, true, AnimationState.Deceleration);
    }

    public void StopAtRandom()
    {
        if (SliceList.Count > 0)
        {
            StopAt(Rng.Range(0, SliceList.Count));
        }
    }

    public void SetVelocity(float velocity) => (Velocity, IsConsVelocity) = (velocity, true);

    public virtual void Play()
    {
        if (Playing)
        {
            return;
        }

        (Playing, IsPaused, Enabled) = (true, false, true);
        foreach (var slice in SliceList)
        {
            slice.ResetSlice();
            slice.SetKnobCollision(true);
        }

        Flipper?.SetCollisions(true);
        OnSpined?.Invoke();
    }

    /// <summary>Ends the turning and selects the slice nearest the pointer. Speed and state stay as they are.</summary>
    public virtual void Stop()
    {
        if (!Playing)
        {
            return;
        }

        (Playing, IsPaused) = (false, false);
        CurrentSlice?.SetSelected();
        foreach (var slice in SliceList)
        {
            slice.SetKnobCollision(false);
        }

        Flipper?.SetCollisions(false);
        OnSliceSelected?.Invoke(CurrentSlice);
        OnEndedSpinning?.Invoke();
    }

    public void Pause()
    {
        if (Playing)
        {
            IsPaused = true;
        }
    }

    public void Resume() => IsPaused = false;

    /// <summary>Turns the body at once so that the slice points at the flipper.</summary>
    public void SnapTo(int sliceId)
    {
        if (RouletteBody != null)
        {
            Turn(GetSliceAngle(sliceId));
        }

        UpdateCurrentSlice();
    }

    public void SnapToCurrent()
    {
        if (CurrentSlice != null)
        {
            SnapTo(CurrentSlice.SliceId);
        }
    }

    public void SetCollision(bool enable) => Flipper?.SetCollisions(enable);

    public void ShowPositions() => ShowingPositions(true);

    public void HidePositions() => ShowingPositions(false);

    public void TogglePositions() => ShowingPositions(!IsShowingPositions);

    /// <summary>
    /// Degrees the wheel still has to turn its own way for the slice to point at the flipper, in [−180, 180]; 0 for an id outside the list.
    /// </summary>
    public float GetSliceAngle(int sliceId)
    {
        if (sliceId < 0 || sliceId >= SliceList.Count)
        {
            return 0;
        }

        var up = Vector3.UnitY;
        var slice = Transform.InverseTransformVector(SliceList[sliceId].Transform.Up);
        return SignedAngle(up, slice) * (CWRotation ? 1 : -1);
    }

    public float SignedAngle(Vector3 a, Vector3 b) => a.AngleSigned(b);

    protected override void OnAwake()
    {
        base.OnAwake();
        RouletteBody = GetChildSceneObject("RouletteBody");
        Flipper = GetChildWidget<RouletteFlipper>("RouletteFlipper");
        degreesPerSlice = 360f / Slices;
        SliceList = RouletteBody?.GetComponentsInChildren<RouletteSlice>(includeInactive: true).ToList() ?? [];
        for (var id = 0; id < Math.Min(Slices, SliceList.Count); id++)
        {
            SliceList[id].Init(this, id);
        }

        Flipper?.Init(this);
        GameController.RegisterUpdateCallback(this);
        UpdateCurrentSlice();
        if (PlayOnAwake)
        {
            (IsConsVelocity, Velocity) = (true, DefaultVelocity);
            Play();
        }
    }

    protected override void EveryFixedStep()
    {
        if (!Playing || IsPaused)
        {
            return;
        }

        if (FlipperOffset != oldFlipperOffset)
        {
            oldFlipperOffset = FlipperOffset;
            PlaceFlipper();
        }

        updatingSlice = false;
        UpdateRotation();
        UpdateCurrentSlice();
    }

    private void UpdateRotation()
    {
        if (RouletteBody == null)
        {
            return;
        }

        var step = Clock.FixedDeltaTime;
        if (IsConsVelocity)
        {
            Turn(Velocity * step);
            return;
        }

        switch (state)
        {
            case AnimationState.Acceleration:
                Accelerate(step);
                break;
            case AnimationState.Stable:
                Turn(Velocity * step);
                break;
            case AnimationState.Deceleration:
                Decelerate(step);
                break;
        }
    }

    // A quintic ease out to the spin's top speed; the step that reaches it does not turn.
    private void Accelerate(float step)
    {
        if (Velocity >= maxVelocity)
        {
            (Velocity, state) = (maxVelocity, AnimationState.Stable);
            OnSpinMax?.Invoke();
            return;
        }

        var t = Math.Clamp((Clock.RealTime - animStartTime) / animaTime, 0, 1);
        Velocity = maxVelocity * Math.Clamp(MathF.Pow(t - 1, 5) + 1, 0, 1);
        Turn(step * Velocity);
    }

    // A cubic ease in from the top speed down to the least, over the distance to the target and some whole turns.
    private void Decelerate(float step)
    {
        if (stopping)
        {
            stopping = false;
            var angle = GetSliceAngle(targetSliceId);
            angle = angle < 0 ? angle + 360 : angle;
            var turns = (int)Math.Round(remappedPower.Remap(1, 6, 1, MaxSlowDownTurns), MidpointRounding.ToEven);
            targetAngles = turns >= 1 ? angle + 360 * turns : angle;
            var offset = Rng.Range(0, LandingSpread * degreesPerSlice);
            targetAngles += CWRotation ? offset : -offset;
            accumAngles = 0;
        }

        var u = targetAngles == 0 ? 0 : accumAngles / targetAngles;
        Velocity = maxVelocity + (MinVelocity - maxVelocity) * Math.Clamp(u * u * u, 0, 1);
        var distance = step * Velocity;
        accumAngles += distance;
        if (targetAngles <= 0 || accumAngles >= targetAngles)
        {
            UpdateCurrentSlice();
            Stop();
            return;
        }

        Turn(distance);
    }

    // The wheel's own way: a clockwise wheel turns to lower angles.
    private void Turn(float degrees)
    {
        if (RouletteBody != null)
        {
            RouletteBody.Transform.LocalAngle += CWRotation ? -degrees : degrees;
        }
    }

    // At most once a fixed step: the slice nearest the pointer, the lower id on a tie.
    private void UpdateCurrentSlice()
    {
        if (updatingSlice)
        {
            return;
        }

        updatingSlice = true;
        if (SliceList.Count == 0)
        {
            return;
        }

        var previous = CurrentSlice;
        var best = -1f;
        foreach (var slice in SliceList)
        {
            if (best == 0)
            {
                break;
            }

            var distance = Math.Abs(GetSliceAngle(slice.SliceId));
            if (best < 0 || distance < best)
            {
                (CurrentSlice, best) = (slice, distance);
            }
        }

        if (previous == null || CurrentSlice == null)
        {
            return;
        }

        previous.SetCurrent(false);
        CurrentSlice.SetCurrent(true);
        if (previous != CurrentSlice && Playing)
        {
            Flipper?.KnobEntered();
        }
    }

    private void PlaceFlipper()
    {
        if (Flipper == null || RouletteBody == null)
        {
            return;
        }

        Flipper.Transform.LocalPosition = new Vector3(0, HeightOf(RouletteBody) / 2 + HeightOf(Flipper.SceneObject) / 2 + FlipperOffset, 0);
    }

    // The height of the bounds of all the renderers beneath, taken together.
    private static float HeightOf(SceneObject root)
    {
        var bounds = root.GetComponentsInChildren<Renderer>().Select(renderer => renderer.Bounds).ToList();
        return bounds.Count == 0 ? 0 : bounds.Max(each => each.Max.Y) - bounds.Min(each => each.Min.Y);
    }

    private void ShowingPositions(bool show)
    {
        IsShowingPositions = show;
        foreach (var slice in SliceList)
        {
            slice.ShowPosition(show);
        }
    }
}
