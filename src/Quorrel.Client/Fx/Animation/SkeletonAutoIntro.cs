/*
 * Starts the initial animation on the canvas player and queues the next one behind it when the
 * object starts.
 */
namespace Korvane.SDK.Animation;

/// <summary>Plays one animation once, then another.</summary>
public sealed class SkeletonAutoIntro : Actor
{
    internal SkeletonAnimationPlayerUI animationPlayer = null!;
    internal AnimationIdRef initialAnimation = new();
    internal AnimationIdRef nextAnimation = new();
    internal bool loopAtFinish = false;

    protected override void OnStart()
    {
        base.OnStart();
        // The player may already run this animation, for instance through playOnWake; playing it
        // again would restart it.
        if (!animationPlayer.IsPlaying(initialAnimation.Id))
            animationPlayer.Play(initialAnimation.Id);
        animationPlayer.PlayQueued(nextAnimation.Id, loopAtFinish);
    }
}
