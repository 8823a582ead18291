using KorvaneLib;

namespace Quorrel.Fx;

/// <summary>
/// Hears the animation events of its own object and hands each event's name to the notifies beside it, the last declared first,
/// and then to its listeners.
/// </summary>
public class AnimationEventManager : Node
{
    /// <summary>The event a sprite clip raises when it completes.</summary>
    public const string MANAGER_NOTIFIES_ANIM_END_2D = "manager.anim.end.2d";

    public delegate void OnTriggerEventDelegate(string notifyName, AnimationEventManager manager);

    public enum PrintType
    {
        Log = 0,
        Warning = 1,
        Error = 2,
    }

    public SpriteAnimator? Sprite2dAnimator;
    public ClipPlayer? EngineAnimation;
    public SkeletonRenderer? SkeletalAnimation;
    private List<AnimNotify> _notifies = [];

    public event OnTriggerEventDelegate? OnTriggerEvent;

    public bool EnableDebug;

    public IReadOnlyList<AnimNotify> Notifies => _notifies;

    public IAnimationManager? AnimManager => GameClient.Instance?.AnimManager;

    protected override void OnAwake()
    {
        base.OnAwake();
        GatherNotifies();
        RegisterDelegates();
    }

    protected override void OnDie()
    {
        base.OnDie();
        ClearDelegates();
    }

    /// <summary>Takes the notifies of this object as the list, once: a list that has entries stays as it is.</summary>
    public void GatherNotifies()
    {
        if (_notifies.Count > 0)
            return;
        _notifies = [.. GetComponents<AnimNotify>()];
        foreach (var notify in _notifies)
            notify.Init(this);
    }

    public void RegisterDelegates()
    {
        ClearDelegates();
        if (GetAnimator() is { } animator)
        {
            animator.FrameEvent += AnimationEventTriggered;
            animator.Completed += AnimationCompleted;
        }

        if (GetSkeletalAnimation() is { } skeleton)
            skeleton.Tracks.EventReached += OnSkeletalAnimationEvent;
    }

    public void ClearDelegates()
    {
        if (GetAnimator() is { } animator)
        {
            animator.FrameEvent -= AnimationEventTriggered;
            animator.Completed -= AnimationCompleted;
        }

        if (GetSkeletalAnimation() is { } skeleton)
            skeleton.Tracks.EventReached -= OnSkeletalAnimationEvent;
    }

    public virtual SpriteAnimator? GetAnimator() => Sprite2dAnimator ??= LookUp<SpriteAnimator>();

    public virtual ClipPlayer? GetEngineAnimation() => EngineAnimation ??= LookUp<ClipPlayer>();

    public virtual SkeletonRenderer? GetSkeletalAnimation() => SkeletalAnimation ??= LookUp<SkeletonRenderer>();

    private T? LookUp<T>() where T : class => IsDestroyed ? null : GetComponent<T>();

    /// <summary>Adds a notify made after this dispatcher and initialises it. False when it was listed already.</summary>
    public bool RegisterNotify(AnimNotify notify)
    {
        if (_notifies.Contains(notify))
            return false;
        _notifies.Add(notify);
        notify.Init(this);
        return true;
    }

    public bool UnregisterNotify(AnimNotify notify) => _notifies.Remove(notify);

    /// <summary>The notifies of kind <typeparamref name="T"/> with the tag, ignoring case, the last declared first. None for an empty tag.</summary>
    public List<T>? FindNotifies<T>(string? tag) where T : AnimNotify
    {
        if (string.IsNullOrEmpty(tag))
            return null;
        var found = new List<T>();
        for (var i = _notifies.Count - 1; i >= 0; i--)
        {
            if (_notifies[i] is T notify && string.Equals(notify.Tag, tag, StringComparison.OrdinalIgnoreCase))
                found.Add(notify);
        }

        return found;
    }

    /// <summary>Runs every notify that waits for this name, then tells the listeners, whether or not a notify ran.</summary>
    public void TiggerAnimNotify(string? notifyName)
    {
        if (!string.IsNullOrEmpty(notifyName))
        {
            for (var i = _notifies.Count - 1; i >= 0; i--)
            {
                // A notify can take itself or others off the list while it runs.
                if (i < _notifies.Count && _notifies[i] is { } notify && notify.CanTriggerNotify(notifyName))
                    notify.TiggerNotify();
            }
        }

        OnTriggerEvent?.Invoke((notifyName ?? "").ToLowerInvariant(), this);
    }

    public int GetCachedFrame(SpriteClip? clip) => AnimManager?.GetCachedFrame(clip) ?? 0;

    public void UpdateFrameCache(SpriteClip? clip, int frame) => AnimManager?.UpdateFrameCache(clip, frame);

    public void ClearFrameCache(SpriteClip? clip) => AnimManager?.ClearFrameCache(clip);

    public void ResetFrameCache() => AnimManager?.ResetFrameCache();

    public void Log(string text) => DebugPrint(text, PrintType.Log);

    public void Warning(string text) => DebugPrint(text, PrintType.Warning);

    public void Error(string text) => DebugPrint(text, PrintType.Error);

    /// <summary>Errors always reach the log; the rest only while <see cref="EnableDebug"/> is set.</summary>
    public void DebugPrint(string text, PrintType type)
    {
        if (type != PrintType.Error && !EnableDebug)
            return;
        switch (type)
        {
            case PrintType.Error:
                KVLog.E(LogCat.AnimationManager, "{0}", text);
                break;
            case PrintType.Warning:
                KVLog.W(LogCat.AnimationManager, "{0}", text);
                break;
            default:
                KVLog.D(LogCat.AnimationManager, "{0}", text);
                break;
        }
    }

    private void AnimationEventTriggered(SpriteClip clip, SpriteFrame frame) => TiggerAnimNotify(frame.EventName);

    private void AnimationCompleted(SpriteClip clip) => TiggerAnimNotify(MANAGER_NOTIFIES_ANIM_END_2D);

    private void OnSkeletalAnimationEvent(TrackEntry entry, string name) => TiggerAnimNotify(name);
}
