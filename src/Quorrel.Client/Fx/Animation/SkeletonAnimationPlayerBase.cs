/*
 * Turns animation ids into names and plays them on the tracks of the skeleton host on the same
 * object. OnAwake finds the tracks and builds the map from ids to assets, which must happen before
 * OnStart plays the first animation. Play, PlayQueued and IsPlaying look the name up through
 * TryGetAnimation. Skeleton events are passed on through OnAnimationEvent from OnStart until
 * OnDie.
 */
using Korvane.Game.Animation;

namespace Korvane.SDK.Animation;

/// <summary>Plays the animations of the skeleton on its object by id.</summary>
public abstract class SkeletonAnimationPlayerBase : Actor, IAnimationPlayer
{
    public const int DEFAULT_TRACK_IDX = 0;
    public const float DEFAULT_MIX_ANIM_OUT = 0;
    public const string SKELETON_EVENT_NAME = "SkeletonAnimationNotification";

    internal bool playOnWake = false;
    internal AnimationId deprecatedAnimationId = default;
    internal AnimationIdRef? animationIdRef;
    internal bool loop = false;

    private readonly Dictionary<AnimationId, StoredAsset> animationAssetMap = [];
    private SkeletonTracks? tracks;

    /// <summary>Read once, when the player is created.</summary>
    public AnimationDataAsset? AnimationDataAsset { get; set; }

    public Event<AnimationEvent> OnAnimationEvent { get; } = new();

    public virtual TrackEntry? Play(AnimationId id, bool loop = false, int trackIndex = DEFAULT_TRACK_IDX) =>
        TryGetAnimation(id) is { } name ? tracks?.Play(name, loop, trackIndex) : null;

    public virtual TrackEntry? PlayQueued(AnimationId id, bool loop = false, float delay = 0, int trackIndex = DEFAULT_TRACK_IDX) =>
        TryGetAnimation(id) is { } name ? tracks?.Queue(name, loop, delay, trackIndex) : null;

    /// <summary>Empties the first track, whatever it plays.</summary>
    public virtual void Stop(AnimationId? id = null) => tracks?.PlayEmpty(DEFAULT_MIX_ANIM_OUT);

    /// <summary>
    /// The pattern turns away a null or empty name first. Without it, an unknown id on an object
    /// without tracks would compare null with null and count as playing.
    /// </summary>
    public virtual bool IsPlaying(AnimationId id) => TryGetAnimation(id) is { Length: > 0 } name && name == tracks?.CurrentName;

    /// <summary>
    /// A looping entry counts as playing even when it is complete, any other only until then. No
    /// entry gives false.
    /// </summary>
    public virtual bool IsPlaying() => tracks?.Current() is { Loop: true } or { IsComplete: false };

    protected override void OnAwake()
    {
        base.OnAwake();
        tracks = GetComponent<ISkeletonHost>()?.Tracks;
        // The stored name wins; the numeric id is used only when that name is missing or does not
        // parse to a valid id.
        if (animationIdRef is not { IsValid: true })
            animationIdRef = AnimationIdRef.Create(deprecatedAnimationId);
        CreateMapFromAsset();
    }

    protected override void OnStart()
    {
        base.OnStart();
        tracks?.EventReached += OnUserDefinedEvent;
        if (playOnWake && animationIdRef is { IsValid: true })
            Play(animationIdRef.Id, loop);
        else if (playOnWake)
            AnimationLogger.Core.Error(this)("No AnimationRef found, please re-save template.");
    }

    protected override void OnDie()
    {
        tracks?.EventReached -= OnUserDefinedEvent;
        base.OnDie();
    }

    private void CreateMapFromAsset()
    {
        foreach (var pair in AnimationDataAsset?.AnimationDataContainer.Data ?? [])
        {
            // An id is only ever parsed from an existing asset, so Asset cannot be null here. A
            // later pair with the same id replaces the earlier one.
            if (pair.Id is { } id)
                animationAssetMap[id] = pair.Asset!;
            else
                AnimationLogger.Skeleton.Error(
                    "Error: CreateMapFromAsset found a null AnimationID for SceneObject: {0}. Please check assets", Name);
        }
    }

    /// <summary>
    /// An unknown id is logged and gives null, on which the callers leave the tracks alone.
    /// </summary>
    private string? TryGetAnimation(AnimationId id)
    {
        if (!animationAssetMap.TryGetValue(id, out var asset))
            AnimationLogger.Skeleton.Error("Error finding animation asset for animation id {0} on SceneObject {1}", id, Name);
        return asset?.Name;
    }

    /// <summary>
    /// The skeleton's own event name travels in Data: an event "step" arrives as
    /// ("SkeletonAnimationNotification", "step").
    /// </summary>
    private void OnUserDefinedEvent(TrackEntry entry, string name) => OnAnimationEvent.Invoke(new AnimationEvent(SKELETON_EVENT_NAME, name));
}

/// <summary>For a <see cref="SkeletonRenderer"/>.</summary>
public sealed class SkeletonAnimationPlayer : SkeletonAnimationPlayerBase;

/// <summary>For a <see cref="CanvasSkeleton"/>.</summary>
public sealed class SkeletonAnimationPlayerUI : SkeletonAnimationPlayerBase;
