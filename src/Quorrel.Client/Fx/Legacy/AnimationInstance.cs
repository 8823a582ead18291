/*
 * Drives up to two animation systems for one definition, a sprite animator and an engine clip
 * player, on top of the notify dispatch it inherits. AnimationPlayer calls Init, may then set
 * Type, and calls Play; Stop and death both end in ResetInstance. For a definition with
 * SyncFrames, Play asks the shared frame cache where to start, late updates report the current
 * frame, and ResetInstance gives up the use.
 */
using KorvaneLib;
using Quorrel.Assets;

namespace Quorrel.Fx;

/// <summary>Plays one animation definition for a player and dispatches the notifies of its object.</summary>
public class AnimationInstance : AnimationEventManager
{
    /// <summary>Which animation systems <see cref="Play"/> drives.</summary>
    public enum PlayType
    {
        All = 0,
        SpriteAnimation = 1,
        EngineAnimation = 2,
    }

    public AnimationPlayer? Player { get; private set; }

    public AnimBundle.AnimationDefinition? AnimDefinition { get; private set; }

    public PlayType Type = PlayType.All;

    /// <summary>The sprite frame shown right after the clip starts; negative is none.</summary>
    public int InitialSpriteFrame = -1;

    protected override void OnAwake()
    {
        base.OnAwake();
        GameController.RegisterUpdateCallback(this, late: true);
    }

    protected override void OnDie()
    {
        base.OnDie();
        GameController.UnregisterUpdateCallback(this, late: true);
        ResetInstance();
    }

    /// <summary>Binds the definition and, for a sprite animation, gives the animator its collection, library and clip.</summary>
    public void Init(AnimationPlayer player, AnimBundle.AnimationDefinition definition)
    {
        Player = player;
        AnimDefinition = definition;
        if (!definition.UseSpriteAnimation)
            return;
        var collection = AssetBundleManager.Current?.LoadCollection(definition.CollectionName);
        // Without the collection or an animator the definition stays bound but the animator is
        // left untouched, so Play works with whatever DefaultClip it had.
        if (collection == null || GetAnimator() is not { } animator)
            return;
        animator.Sprite?.Collection = collection;
        animator.Library = definition.Library;
        animator.DefaultClip = definition.ClipName == null ? null : definition.Library?.Find(definition.ClipName);
        foreach (var frame in animator.DefaultClip?.Frames ?? [])
            frame.Collection = collection;
    }

    public void Play()
    {
        SceneObject.SetActive(true);
        // Does nothing if the awake step already found notifies. RegisterDelegates detaches before
        // it attaches, so a repeated Play does not hear an event twice.
        GatherNotifies();
        RegisterDelegates();
        var animator = GetAnimator();
        var clip = animator?.DefaultClip;
        if (Type is PlayType.All or PlayType.SpriteAnimation)
        {
            // GetCachedFrame also counts this instance as a user of the clip. If a running copy
            // last reported frame 7, this one starts at 7; the first copy starts at 0.
            if (clip != null)
                animator!.PlayFromFrame(clip, AnimDefinition?.SyncFrames == true ? GetCachedFrame(clip) : 0);
            else
                Warning("Can not play SpriteAnimation due to mising sprite2dSpriteAnimator or collection!");
        }

        // Replaces a synced start frame too, and raises no frame event, so no notify runs for it.
        if (AnimDefinition?.UseSpriteAnimation == true && InitialSpriteFrame >= 0 && clip != null)
            animator!.SetFrame(InitialSpriteFrame, raiseEvent: false);

        if (Type is not (PlayType.All or PlayType.EngineAnimation))
            return;
        if (GetEngineAnimation() is not { } engine)
        {
            Warning("Can not play Vessa Animation due to mising Animation or clip!");
            return;
        }

        if (AnimDefinition?.EngineClip is { } engineClip)
        {
            engine.AddClip(engineClip, engineClip.Name);
            engine.Play(engineClip.Name);
        }
        else
        {
            engine.Play();
            Log("Playing default VessaAnimation");
        }
    }

    public void Stop() => ResetInstance();

    public void ResetInstance()
    {
        // Each ResetNotify runs Init again, which refills the trigger count and drops
        // OnEventTriggered listeners; an AnimNotifySceneObjectTarget also loses its target.
        for (var i = Notifies.Count - 1; i >= 0; i--)
            Notifies[i].ResetNotify();
        if (GetAnimator() is { } animator)
        {
            animator.Stop();
            if (AnimDefinition?.SyncFrames == true)
                ClearFrameCache(animator.DefaultClip);
        }

        GetEngineAnimation()?.Stop();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (AnimDefinition?.SyncFrames == true && GetAnimator() is { IsPlaying: true } animator)
            UpdateFrameCache(animator.CurrentClip, animator.CurrentFrame);
    }
}
