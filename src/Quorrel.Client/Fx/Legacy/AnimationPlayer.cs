/*
 * Runs one animation at a time by key, with any number of child players beside it. PlayAnimation
 * stops the old one, gets the definition from the manager, and takes an AnimationInstance from its
 * own object or makes a child from the template, then calls Init and Play on it.
 * CurrentAnimationKey marks what plays and is emptied as soon as a stop begins, while the instance
 * made for it can live on until CleanupAnimation destroys it. Death and deactivation force that
 * cleanup.
 */
using KorvaneLib;

namespace Quorrel.Fx;

/// <summary>
/// Lets a legacy object play a named animation on itself: it finds or makes the animation instance, hides the object's own sprite
/// while the animation runs, and on a stop tweens the instance back to where it started before it cleans up.
/// </summary>
public class AnimationPlayer : Node
{
    private const float ReturnSeconds = 0.125f;

    public bool HideOriginalSprite = true;
    private ToolkitSprite? originalSprite;
    private NodeAction? hideAnimation;
    private Vector3 initialScale;
    private Vector2 initialPosition;
    private Quaternion initialRotation;

    public string CurrentAnimationKey { get; set; } = "";

    public AnimationInstance? CurrentAnimInstance { get; set; }

    /// <summary>Handed to each instance when it starts; later listeners wait for the next play.</summary>
    public event AnimationEventManager.OnTriggerEventDelegate? OnTriggerEvent;

    protected override void OnDie()
    {
        base.OnDie();
        StopAnimation(true);
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (!enabled)
            StopAnimation(true);
    }

    /// <summary>
    /// A null or empty key gives false. The end of a clip does not clear CurrentAnimationKey, so
    /// this stays true until a stop.
    /// </summary>
    public bool IsPlaying(string? key) =>
        CurrentAnimationKey.Length > 0 && string.Equals(CurrentAnimationKey, key, StringComparison.OrdinalIgnoreCase);

    public bool PlayAnimation(string? key, bool? enableDebug = null, AnimationInstance.PlayType? type = null)
    {
        if (IsPlaying(key))
            return true;
        // Comes before the key is checked, so a null, empty or unknown key still stops the current
        // animation and returns false.
        StopAnimation(false);
        if (string.IsNullOrEmpty(key) || GameClient.Instance?.AnimManager?.GetAnimation(key) is not { } definition)
            return false;

        CurrentAnimInstance = GetComponent<AnimationInstance>();
        if (CurrentAnimInstance == null && definition.AnimationInstanceTemplate is { } template)
        {
            var made = InstantiateObject(template, Transform, Vector3.Zero, local: true);
            if (made.GetComponent<AnimationInstance>() is { } instance)
            {
                CurrentAnimInstance = instance;
                var renderer = GetComponent<Renderer>();
                made.SetSortingLayerRecursively(renderer?.SortingLayer ?? SortingLayers.Default);
                made.SetSortingOrderRecursively(renderer?.SortingOrder ?? 0);
                made.Name = string.Format("AnimationInstance_{0}", key);
            }
            else
            {
                made.DestroyNow();
            }
        }

        if (CurrentAnimInstance is not { } current)
        {
            // Also ends a return tween that the soft stop above may have started, and shows the
            // original sprite again.
            StopAnimation(true);
            KVLog.E(LogCat.AnimationManager, "Can not play animation {0}!", key);
            return false;
        }

        CurrentAnimationKey = key;
        current.Init(this, definition);
        if (enableDebug is { } debug)
            current.EnableDebug = debug;
        if (type is { } playType)
            current.Type = playType;
        // Attached before Play, so that listeners hear an event raised while the clip starts.
        current.OnTriggerEvent += OnTriggerEvent;
        current.Play();
        UpdateHideOriginal(false);
        // The pose a soft stop tweens back to. Only x and y of the position are kept.
        var rest = current.Transform;
        (initialScale, initialPosition, initialRotation) =
            (rest.LocalScale, new Vector2(rest.LocalPosition.X, rest.LocalPosition.Y), Rotations.FromEulerAngles(rest.LocalEulerAngles));
        return true;
    }

    /// <summary>Plays the key on a new child with a player of its own, beside the current animation.</summary>
    public bool PlayChildAnimation(string? key, bool? enableDebug = null, AnimationInstance.PlayType? type = null)
    {
        if (CurrentAnimInstance == null)
            return false;
        var child = new SceneObject("AnimationPlayer_" + key);
        child.Transform.SetParent(Transform, keepWorldPosition: false);
        (child.Transform.LocalScale, child.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        if (child.Add(new AnimationPlayer()).PlayAnimation(key, enableDebug, type))
        {
            // The new child has no renderer to copy from, so an instance made from a template was
            // put on the default layer; this moves the whole child to the layer of the current
            // instance.
            child.SetSortingLayerRecursively(CurrentAnimInstance.GetComponent<Renderer>()?.SortingLayer ?? SortingLayers.Default);
            return true;
        }

        child.DestroyNow();
        return false;
    }

    /// <summary>Without force the instance tweens back to where it started and the cleanup follows; with force it is at once.</summary>
    public void StopAnimation(bool force)
    {
        // The key is already empty while a return tween runs, so a second soft stop ends here and
        // lets the tween finish.
        if (!force && CurrentAnimationKey.Length == 0)
            return;
        if (force || CurrentAnimInstance is not { } instance)
        {
            CleanupAnimation();
            return;
        }

        CurrentAnimationKey = "";
        if (hideAnimation != null)
        {
            StopAction(hideAnimation);
            hideAnimation = null;
        }

        hideAnimation = NodeActionParallel.Create(
            NodeActionScaleTo.Create(ReturnSeconds, initialScale.X, initialScale.Y),
            NodeActionMoveTo.Create(ReturnSeconds, initialPosition),
            NodeActionRotateToQuat.Create(ReturnSeconds, initialRotation)).OnFinish(_ => CleanupAnimation());
        // The tween moves the instance's object, while ResetInstance below stops its animation at
        // once; the original sprite stays hidden until the cleanup.
        RunAction(hideAnimation, instance.SceneObject);
        instance.ResetInstance();
        instance.OnTriggerEvent -= OnTriggerEvent;
        // Let go now, so the later cleanup finds a made instance only through the children.
        CurrentAnimInstance = null;
    }

    public void UpdateHideOriginal(bool show)
    {
        if (!HideOriginalSprite)
            return;
        originalSprite ??= GetComponent<ToolkitSprite>();
        originalSprite?.Enabled = show;
    }

    private void CleanupAnimation()
    {
        CurrentAnimationKey = "";
        if (CurrentAnimInstance is { } instance)
        {
            instance.ResetInstance();
            instance.OnTriggerEvent -= OnTriggerEvent;
            CurrentAnimInstance = null;
        }

        if (hideAnimation != null)
        {
            StopAction(hideAnimation);
            hideAnimation = null;
        }

        UpdateHideOriginal(true);
        // Walks a copy, because destroying a child can change the list. Child players come from
        // PlayChildAnimation and instances from a template; an AnimationInstance on this object
        // itself is no child and is kept.
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.SceneObject.GetComponent<AnimationPlayer>() != null)
            {
                child.SceneObject.Destroy();
            }
            else if (child.SceneObject.GetComponent<AnimationInstance>() is { } made)
            {
                made.OnTriggerEvent -= OnTriggerEvent;
                child.SceneObject.Destroy();
            }
        }
    }
}
