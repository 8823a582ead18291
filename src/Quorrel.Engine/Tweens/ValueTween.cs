namespace Quorrel.Engine;

/// <summary>Carries a number, a vector or a colour from where it is to an end value.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> get;
    private readonly Action<Vector4> set;
    private Vector4 wanted;
    private Vector4? forcedStart;
    private Vector4 start;
    private Vector4 end;
    private bool snaps;
    private bool turnsShortest;
    private bool wantsOffset;

    internal ValueTween(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration)
        : base(duration, null) => (this.get, this.set, wanted) = (get, set, end);

    /// <summary>Rounds every value to whole units.</summary>
    public ValueTween Snapping(bool snapping = true)
    {
        snaps = snapping;
        return this;
    }

    /// <summary>Aims elsewhere and pauses at the start, which becomes the present value when <paramref name="startHere"/> is set.</summary>
    public ValueTween ChangeEnd(Vector3 newEnd, float duration, bool startHere = false) =>
        Change(startHere ? get() : HasBegun ? start : null, new Vector4(newEnd, 0), duration);

    /// <summary>Gives a tween of one number both its ends, and pauses at the start.</summary>
    public ValueTween ChangeValues(float from, float to, float duration) =>
        Change(new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration);

    internal ValueTween Turning(RotateMode mode)
    {
        turnsShortest = mode == RotateMode.Fast;
        wantsOffset = mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd;
        return this;
    }

    internal override bool IsHold => HasBegun && start == end && Updated is null;

    private protected override void Begin()
    {
        start = forcedStart ?? get();
        if (IsRelative || wantsOffset)
            end = start + wanted;
        else
            end = turnsShortest ? start + ShortestTurn(start, wanted) : wanted;
        if (IsSpeedBased && Duration > 0)
            Duration = Vector4.Distance(start, end) / Duration;
    }

    private protected override void Show(float progress, bool notify)
    {
        var t = Eased(progress) + Laps;
        var value = t == 1 ? end : start + (end - start) * t;
        set(snaps ? Vector4.Round(value) : value);
    }

    private ValueTween Change(Vector4? from, Vector4 to, float duration)
    {
        (forcedStart, wanted, Duration) = (from, to, MathF.Max(duration, 0));
        if (HasBegun)
            Begin();
        Rewind();
        return this;
    }

    private static Vector4 ShortestTurn(Vector4 from, Vector4 to) =>
        new(Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z), 0);
}
