/*
 * Shows a skeleton as a canvas graphic: enabling adds it to AnimationLoop, and an advance marks it
 * changed only if the pose key differs from the last one.
 */
namespace Quorrel.Engine;

/// <summary>A skeleton on a canvas, with its root on the rectangle's pivot and at its own size.</summary>
public sealed class CanvasSkeleton : Graphic, ISkeletonHost, IAnimated
{
    public CanvasSkeleton(SkeletonData? data = null, string? skin = null, string? looping = null)
    {
        RaycastTarget = false;
        Skeleton.Load(data, skin);
        if (looping is not null)
            Tracks.Play(looping, loop: true);
    }

    public Skeleton Skeleton { get; } = new();

    public SkeletonTracks Tracks => Skeleton.Tracks;

    private int pose;

    void IAnimated.Advance(float seconds)
    {
        // A false Tick skips working out the pose; an equal key is taken as the same picture.
        if (Tracks.Tick(seconds) && Skeleton.PoseKey() is var now && now != pose)
        {
            pose = now;
            MarkChanged();
        }
    }

    protected internal override void Draw(DrawContext context, Color color)
    {
        // Skeleton.Draw sets the context's transform for each slot it shows, which Restore undoes.
        context.Save();
        Skeleton.Draw(context, Transform.LocalToWorld, color, Material);
        context.Restore();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        AnimationLoop.Add(this);
    }
}
