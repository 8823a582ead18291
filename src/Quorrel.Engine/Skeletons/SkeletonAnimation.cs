namespace Quorrel.Engine;

/// <summary>
/// Keys for the bones and slots of one skeleton, all counted from its rest pose, so that animations add up. It lasts until its
/// last key.
/// </summary>
public sealed class SkeletonAnimation : StoredAsset
{
    private readonly SkeletonData? data;
    private readonly List<(Property Property, int Index, AnimationCurve Curve)> curves = [];
    private readonly List<(int Slot, (float Time, string? Image)[] Keys)> swaps = [];

    internal SkeletonAnimation(string name, SkeletonData? data) => (Name, this.data) = (name, data);

    private enum Property
    {
        Position,
        Angle,
        Scale,
        Alpha,
        Shade,
    }

    public float Duration { get; private set; }

    internal Moments<string> Events { get; } = new();

    /// <summary>Keys are points, added to where the bone rests.</summary>
    public SkeletonAnimation Move(string bone, params Keyframe[] keys) => Add(Property.Position, data!.BoneIndex(bone), keys);

    /// <summary>Keys are degrees counter-clockwise, and may go round more than once.</summary>
    public SkeletonAnimation Rotate(string bone, params Keyframe[] keys) => Add(Property.Angle, data!.BoneIndex(bone), keys);

    /// <summary>Keys are factors, one for both axes or a pair.</summary>
    public SkeletonAnimation Scale(string bone, params Keyframe[] keys) => Add(Property.Scale, data!.BoneIndex(bone), keys);

    /// <summary>Keys are the slot's alpha.</summary>
    public SkeletonAnimation Fade(string slot, params Keyframe[] keys) => Add(Property.Alpha, data!.SlotIndex(slot), keys);

    /// <summary>Keys are colours that multiply the slot's own, which leaves a player's tint in place.</summary>
    public SkeletonAnimation Shade(string slot, params Keyframe[] keys) => Add(Property.Shade, data!.SlotIndex(slot), keys);

    /// <summary>Shows another image in the slot from each time on, or none.</summary>
    public SkeletonAnimation Swap(string slot, params (float Time, string? Image)[] keys)
    {
        swaps.Add((data!.SlotIndex(slot), keys));
        return Lasting(keys[^1].Time);
    }

    public SkeletonAnimation Event(float time, string name)
    {
        Events.Add(time, name);
        return Lasting(time);
    }

    /// <summary>Holds the last keys until at least this time.</summary>
    public SkeletonAnimation Lasting(float seconds)
    {
        Duration = MathF.Max(Duration, seconds);
        return this;
    }

    /// <summary>
    /// For how many of its own seconds from that time the animation leaves the pose as it is then: a hold between equal keys changes
    /// nothing, nor does a loop that starts again as it ended. A loop's end counts as a change for one who hears of loops, and so do
    /// the events, if it has any, for one who hears of them.
    /// </summary>
    internal double StillFor(float time, bool loop, bool hearsLoops, bool hearsEvents)
    {
        if (hearsEvents && !Events.IsEmpty)
            return 0;
        var until = StillUntil(time);
        if (until <= time || !loop || Duration <= 0 || until < Duration)
            return until - time;
        if (hearsLoops || !EndsAsItStarts())
            return Duration - time;
        var again = StillUntil(0);
        return again >= Duration ? double.PositiveInfinity : Duration - time + again;
    }

    private double StillUntil(float time)
    {
        var until = double.PositiveInfinity;
        foreach (var (_, _, curve) in curves)
        {
            until = Math.Min(until, curve.StillUntil(time));
            if (until <= time)
                return time;
        }

        foreach (var (_, keys) in swaps)
        {
            foreach (var key in keys)
            {
                if (key.Time > time)
                {
                    until = Math.Min(until, key.Time);
                    break;
                }
            }
        }

        return until;
    }

    // A swap may fall on the very end, which a loop never shows; such an animation is taken as one that changes as it starts again.
    private bool EndsAsItStarts()
    {
        if (swaps.Count > 0)
            return false;
        foreach (var (_, _, curve) in curves)
        {
            if (curve.Sample(0) != curve.Sample(Duration))
                return false;
        }

        return true;
    }

    internal void AddTo(Skeleton skeleton, float time, float weight, bool isLeaving)
    {
        foreach (var (property, index, curve) in curves)
        {
            var value = curve.Sample(time);
            switch (property)
            {
                case Property.Position:
                    skeleton.Bones[index].Offset += value.AsVector2() * weight;
                    break;
                case Property.Angle:
                    // Whole turns already made must not be unwound as the animation fades.
                    skeleton.Bones[index].Turn += (isLeaving ? Maths.DeltaAngle(0, value.X) : value.X) * weight;
                    break;
                case Property.Scale:
                    skeleton.Bones[index].Stretch += (value.AsVector2() - Vector2.One) * weight;
                    break;
                case Property.Alpha:
                    skeleton.Slots[index].Alpha += (value.X - skeleton.Slots[index].Color.A) * weight;
                    break;
                case Property.Shade:
                    skeleton.Slots[index].Shade += (value - Vector4.One) * weight;
                    break;
            }
        }

        foreach (var (slot, keys) in swaps)
        {
            for (var i = 0; i < keys.Length && keys[i].Time <= time; i++)
                skeleton.Slots[slot].ImageName = keys[i].Image;
        }
    }

    private SkeletonAnimation Add(Property property, int index, Keyframe[] keys)
    {
        curves.Add((property, index, new AnimationCurve(keys)));
        return Lasting(keys[^1].Time);
    }
}
