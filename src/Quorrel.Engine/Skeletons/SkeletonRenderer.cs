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

    void IAnimated.Advance(float seconds)
    {
        if (Tracks.Tick(seconds) && Skeleton.PoseKey() is var now && now != pose)
        {
            pose = now;
            PictureLog.MarkLook(SceneObject);
        }
    }

    protected internal override void Draw(DrawContext context) => Skeleton.Draw(context, Transform.LocalToWorld, Color, CurrentMaterial);

    protected override void WhenEnabled() => AnimationLoop.Add(this);
}
