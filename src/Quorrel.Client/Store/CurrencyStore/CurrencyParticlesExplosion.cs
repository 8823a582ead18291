using Quorrel.LegacyUI;

namespace Quorrel.Store;

/// <summary>A burst where bought currency leaves or lands: one of its skeleton's animations, picked at random, after which it goes back to its pool.</summary>
public class CurrencyParticlesExplosion : Actor
{
    public const int MIN_ANIMATION_INDEX = 0;
    public const int DEFAULT_TRACK_INDEX = 0;

    internal CanvasSkeleton skeletonGraphic = null!;

    private SceneObjectPool.Pool? pool;
    private IReadOnlyList<SkeletonAnimation> animations = [];
    private TrackEntry? playing;

    protected override void OnAwake()
    {
        base.OnAwake();
        animations = skeletonGraphic.Skeleton.Data?.Animations ?? [];
    }

    public void SetData(SceneObjectPool.Pool from)
    {
        pool = from;
        if (animations.Count == 0)
        {
            return;
        }

        var index = Rng.Source.Next(MIN_ANIMATION_INDEX, animations.Count);
        playing = skeletonGraphic.Tracks.Play(animations[index].Name, loop: false, DEFAULT_TRACK_INDEX);
        playing?.Completed += OnCompleted;
    }

    private void OnCompleted(TrackEntry entry)
    {
        entry.Completed -= OnCompleted;
        playing = null;
        pool?.Return(SceneObject);
    }
}
