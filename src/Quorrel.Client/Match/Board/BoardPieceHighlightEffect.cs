/*
 * Pulses a cell's sprite by one of two routes: a tween sequencer when one is set, otherwise an
 * endless back-and-forth fade on the sprite itself. Starting, stopping and marking a bridge each
 * go through StopAllTweens first, so that an old animation does not fight the new one over the
 * alpha. IsHighlighted follows the bridge mark alone and says nothing about the pulse.
 */
using Quorrel.Fx;

namespace Quorrel.Match;

/// <summary>The pulse of a cell that a pawn can reach, and the mark of a bridge standing on it.</summary>
public sealed class BoardPieceHighlightEffect : Actor
{
    public const float DEFAULT_HIGHLIGHT_ALPHA = 1.0f;
    public const float DEFAULT_HIGHLIGHT_DURATION = 0.6f;

    internal SpriteRenderer spriteRenderer = null!;
    internal SpriteRenderer? bridgeSpriteRenderer;
    internal TweenSequencer? highlightTweenSequencer;
    internal float endHighlightFadeTime = 0.1f;

    public bool IsHighlighted { get; private set; }

    public void StartHighlightEffect()
    {
        spriteRenderer.SceneObject.SetActive(true);
        StopAllTweens();
        if (highlightTweenSequencer == null)
        {
            Fade(DEFAULT_HIGHLIGHT_ALPHA, DEFAULT_HIGHLIGHT_DURATION).WithLoops(Tween.Endless, LoopKind.Yoyo);
        }
        else if (!highlightTweenSequencer.IsPlaying)
        {
            highlightTweenSequencer.Execute();
        }
    }

    public void StopHighlight()
    {
        StopAllTweens();
        // Brings the alpha to 0 but leaves the scene object active, so StartHighlightEffect can be
        // called again at any time.
        Fade(0, endHighlightFadeTime);
    }

    public void StopAllTweens()
    {
        if (highlightTweenSequencer is { IsPlaying: true })
        {
            highlightTweenSequencer.Stop();
        }

        spriteRenderer.KillTweens();
    }

    public void DrawBridgeEffect(bool enable)
    {
        StopAllTweens();
        IsHighlighted = enable;
        bridgeSpriteRenderer?.SetAlpha(enable ? 1 : 0);
    }

    public ValueTween Fade(float endValue, float duration) => spriteRenderer.FadeTo(endValue, duration);
}
