/*
 * Acts on a scene object chosen as the notify's target: switches it on or off, plays or stops
 * animations on it, or moves its tree to another sorting layer. Each class names the component
 * type it works with in GetTargetType and does its work in TriggerOnTarget, reading the target
 * that the shared base class holds. The sprite notify also caches the clip it resolved, and both
 * its trigger check and its playback go through GetClip. The notifies that play sprite or engine
 * clips stop them again on ResetNotify.
 */
using KorvaneLib;

namespace Quorrel.Fx;

[Serializable]
public class ActivateNotifyData
{
    public bool Activate = true;
}

/// <summary>Switches its target object on or off.</summary>
public class AnimNotifyActivate : AnimNotifySceneObjectTarget
{
    public ActivateNotifyData ActivateData = new();

    protected override Type GetTargetType() => typeof(Transform);

    protected override void TriggerOnTarget() => SceneObjectTargetData!.Target!.SetActive(ActivateData.Activate);
}

/// <summary>Starts a sprite clip on its target's sprite animator, in step with the running copies of the clip when asked.</summary>
public class AnimNotifyPlayAnim : AnimNotifySceneObjectTarget
{
    public enum PlayType
    {
        Play = 0,
        PlayFrom = 1,
        PlayFromFrame = 2,
    }

    [Serializable]
    public class PlayAnimNotifyData
    {
        public bool UseDefaultClip = true;
        public bool SyncFrames = true;
        public string? ClipName;
        public float StartTime;
        public int StartFrame;
        public PlayType Type = PlayType.Play;
    }

    public PlayAnimNotifyData PlayAnimData = new();
    /// <summary>
    /// The animator that _clip was resolved for; a different one makes the cached clip invalid.
    /// </summary>
    private SpriteAnimator? _oldSpriteAnimator;
    private SpriteClip? _clip;
    private bool _useDefaultClip;

    private SpriteAnimator? Animator => Target as SpriteAnimator;

    protected override Type GetTargetType() => typeof(SpriteAnimator);

    public override bool RequiresTag() => _clip?.Wrap == SpriteClipWrap.Loop;

    /// <summary>
    /// A clip that cannot be resolved blocks the trigger, so an unknown ClipName does nothing
    /// rather than fail during playback.
    /// </summary>
    public override bool CanTrigger(string? name) => GetClip() != null && base.CanTrigger(name);

    /// <summary>The clip to play, resolved again only when the animator or the settings changed.</summary>
    public SpriteClip? GetClip()
    {
        var animator = Animator;
        if (animator != _oldSpriteAnimator)
            (_oldSpriteAnimator, _clip) = (animator, null);
        if (animator == null)
            return _clip;
        var data = PlayAnimData;
        // The cached clip is reused only if its name equals ClipName and the default flag is
        // unchanged. A default clip with an empty ClipName fails the name test and is looked up
        // again on each call.
        if (_clip != null && _clip.Name == data.ClipName && _useDefaultClip == data.UseDefaultClip)
            return _clip;
        // An empty ClipName falls back to the default clip even when UseDefaultClip is off. A
        // missing library gives null.
        _clip = data.UseDefaultClip || string.IsNullOrEmpty(data.ClipName) ? animator.DefaultClip : animator.Library?.Find(data.ClipName);
        _useDefaultClip = data.UseDefaultClip;
        return _clip;
    }

    protected override void TriggerOnTarget()
    {
        if (Animator is not { } animator || GetClip() is not { } clip)
            return;
        if (animator.GetComponent<AnimationInstance>() is { Type: AnimationInstance.PlayType.EngineAnimation } instance)
            instance.Type = AnimationInstance.PlayType.All;
        switch (PlayAnimData.Type)
        {
            case PlayType.PlayFromFrame:
                animator.PlayFromFrame(clip, PlayAnimData.StartFrame);
                break;
            case PlayType.PlayFrom:
                animator.PlayFrom(clip, PlayAnimData.StartTime);
                break;
            default:
                // Plain Play ignores StartTime and StartFrame. It begins at the frame the manager
                // has cached for this clip, or at 0 when SyncFrames is off or there is no manager.
                animator.PlayFromFrame(clip, PlayAnimData.SyncFrames && AnimEventManager is { } manager ? manager.GetCachedFrame(clip) : 0);
                break;
        }
    }

    public void StopAnim()
    {
        if (GetClip() == null || Animator is not { } animator)
            return;
        animator.Stop();
        // Rewinds to the first frame after stopping, with raiseEvent off so that the rewind itself
        // does not raise a frame event.
        animator.SetFrame(0, raiseEvent: false);
    }

    public override void ResetNotify()
    {
        // The stop must come before the cache is cleared, because StopAnim calls GetClip, which
        // would fill the cache again.
        StopAnim();
        (_oldSpriteAnimator, _clip) = (null, null);
        base.ResetNotify();
    }
}

/// <summary>Plays a legacy animation on its target's player.</summary>
public class AnimNotifyPlayAnimation : AnimNotifySceneObjectTarget
{
    [Serializable]
    public class PlayAnimNotifyData
    {
        public string? AnimationKey;
    }

    public PlayAnimNotifyData PlayAnimData = new();

    protected override Type GetTargetType() => typeof(AnimationPlayer);

    protected override void TriggerOnTarget() => ((AnimationPlayer)Target!).PlayAnimation(PlayAnimData.AnimationKey);
}

[Serializable]
public class PlayAnimEngineNotifyData
{
    public string? ClipName;
}

/// <summary>Plays an engine clip, by name or the component's default, on its target.</summary>
public class AnimNotifyPlayAnimEngine : AnimNotifySceneObjectTarget
{
    public PlayAnimEngineNotifyData PlayAnimData = new();

    protected override Type GetTargetType() => typeof(ClipPlayer);

    protected override void TriggerOnTarget()
    {
        var player = (ClipPlayer)Target!;
        // An empty name is replaced by the name of the component's default clip; without a
        // default, null is passed to Play.
        player.Play(string.IsNullOrEmpty(PlayAnimData.ClipName) ? player.DefaultClip?.Name : PlayAnimData.ClipName);
    }

    /// <summary>
    /// The soft cast makes this do nothing when the target is missing or of another type, unlike
    /// the hard cast in TriggerOnTarget.
    /// </summary>
    public void StopAnim() => (Target as ClipPlayer)?.Stop();

    public override void ResetNotify()
    {
        StopAnim();
        base.ResetNotify();
    }
}

[Serializable]
public class SortingLayerNotifyData
{
    public bool UpdateLayer = true;
    public string LayerName = "UI";
    public bool UpdateOrder = true;
    /// <summary>
    /// With Increment on, the default 0 leaves the orders as they are.
    /// </summary>
    public int Order;

    /// <summary>Add <see cref="Order"/> to each sorting order instead of setting it.</summary>
    public bool Increment = true;
}

/// <summary>Moves its target tree to another sorting layer and order.</summary>
public class AnimNotifySortingLayer : AnimNotifySceneObjectTarget
{
    public SortingLayerNotifyData SortingLayerData = new();

    protected override Type GetTargetType() => typeof(Transform);

    protected override void TriggerOnTarget()
    {
        var root = SceneObjectTargetData!.Target!;
        var data = SortingLayerData;
        if (data.UpdateLayer)
            root.SetSortingLayerRecursively(data.LayerName);
        if (!data.UpdateOrder)
            return;
        if (!data.Increment)
        {
            // The whole tree gets the same order here, so differences between its renderers are
            // lost.
            root.SetSortingOrderRecursively(data.Order);
            return;
        }

        // Each renderer keeps its place relative to the others: orders 1 and 4 with Order 10
        // become 11 and 14. The shift adds up, so a second trigger makes them 21 and 24. Objects
        // without a Renderer are skipped.
        foreach (var target in root.GetSceneObjects())
        {
            if (target.GetComponent<Renderer>() is { } renderer)
                target.SetSortingOrder(renderer.SortingOrder + data.Order);
        }
    }
}

/// <summary>Stops, gracefully, the legacy animation that plays on the target instance or on this notify's own instance.</summary>
public class AnimNotifyStopAnimation : AnimNotifySceneObjectTarget
{
    [Serializable]
    public class PlayAnimNotifyData
    {
        public bool UseTarget;
    }

    public PlayAnimNotifyData PlayAnimData = new();

    protected override Type GetTargetType() => typeof(AnimationInstance);

    protected override void TriggerOnTarget()
    {
        // Without UseTarget the notify's own manager is used, provided it is an AnimationInstance;
        // otherwise the result is null and nothing is stopped.
        var instance = PlayAnimData.UseTarget ? Target as AnimationInstance : AnimEventManager as AnimationInstance;
        instance?.Player?.StopAnimation(false);
    }
}
