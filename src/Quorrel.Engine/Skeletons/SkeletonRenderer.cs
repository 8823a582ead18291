namespace Quorrel.Engine;

/// <summary>A skeleton in the world, sorted as one among the sprites.</summary>
public sealed class SkeletonRenderer : Renderer, ISkeletonHost, ITinted, IAnimated
{
    public SkeletonRenderer(SkeletonData? data = null, string? skin = null, string? looping = null)
    {
        Skeleton.Load(data, skin);
        if (looping is not null)
            Tracks.Play(looping, loop: true);
    }

    public Skeleton Skeleton { get; } = new();

    public SkeletonTracks Tracks => Skeleton.Tracks;

    public Color Color { get; set; } = Color.White;

    public override Bounds LocalBounds => new(Skeleton.Bounds);

    private protected override int LookKey => Color.GetHashCode();

    private int pose;

    // What the kept picture holds of the figure: how the camera that drew it there maps the world, and the print it left.
    private (long Picture, Matrix3x2 WorldToPixels, int Print, bool IsKnown) kept;

    void IAnimated.Advance(float seconds)
    {
        if (Tracks.Tick(seconds) && Skeleton.PoseKey() is var now && now != pose)
        {
            pose = now;
            if (!IsAsKept())
                PictureLog.MarkLook(SceneObject);
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        Skeleton.Draw(context, Transform.LocalToWorld, Color, CurrentMaterial);
        if (PictureLog.IsOn)
            NoteKept(context.WorldToPixels);
    }

    /// <summary>
    /// Whether the pose now leaves the pixels that the kept picture holds: a pawn's idle breathing mostly stays within its pixels,
    /// and drawing it again would change none. A move, a new colour or another camera marks the figure by itself.
    /// </summary>
    private bool IsAsKept() =>
        kept.IsKnown && Skeleton.StillPrint(Transform.LocalToWorld, kept.WorldToPixels, Color, CurrentMaterial) == kept.Print;

    private void NoteKept(in Matrix3x2 worldToPixels)
    {
        // Seen by two cameras, it would have to stay as it is in both.
        if (kept.Picture == PictureLog.Picture && (!kept.IsKnown || kept.WorldToPixels != worldToPixels))
        {
            kept.IsKnown = false;
            return;
        }

        kept = (PictureLog.Picture, worldToPixels, Skeleton.StillPrint(Transform.LocalToWorld, worldToPixels, Color, CurrentMaterial), true);
    }

    protected override void WhenEnabled() => AnimationLoop.Add(this);
}
