using Quorrel.Fx;

namespace Quorrel.Tutorial;

/// <summary>Plays a tutorial bubble's way in, its idle motion once it is in, and its way out.</summary>
public sealed class WidgetAnimator : Actor
{
    public TweenSequencer? introAnimation;
    public TweenSequencer? idleAnimation;
    public TweenSequencer? outroAnimation;

    /// <remarks>Without an intro nothing plays and <paramref name="onCompleted"/> is not called.</remarks>
    public void PlayIntro(Action<bool>? onCompleted = null)
    {
        if (introAnimation is not { } intro)
            return;

        idleAnimation?.Stop();
        outroAnimation?.Stop();
        intro.Execute(completed =>
        {
            onCompleted?.Invoke(completed);
            idleAnimation?.Execute();
        });
    }

    /// <remarks>Without an outro nothing plays and <paramref name="onCompleted"/> is not called.</remarks>
    public void PlayOutro(Action<bool>? onCompleted = null)
    {
        if (outroAnimation is not { } outro)
            return;

        introAnimation?.Stop();
        idleAnimation?.Stop();
        outro.Execute(onCompleted);
    }
}
