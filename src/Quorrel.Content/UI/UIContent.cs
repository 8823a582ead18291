using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.Content;

internal sealed class UIContent : IContentModule
{
    /// <summary>Views settle from a little too large, not from too small, so that their dim never uncovers the screen's edges.</summary>
    private const float OutsideScale = 1.04f;

    public void Register()
    {
        PackagedResources.Register(BaseUIView.DEFAULT_INTRO_ANIM_PATH, () => Sequence(
            Scale(OutsideScale, 0, EaseKind.Linear),
            Scale(1, Views.IntroSeconds, EaseKind.OutCubic)));
        PackagedResources.Register(BaseUIView.DEFAULT_OUTRO_ANIM_PATH, () => Sequence(
            Scale(OutsideScale, Views.OutroSeconds, EaseKind.InQuad)));

        foreach (var icon in Art.PathsIn(GenericPopupTemplate.IconFolder))
        {
            PackagedResources.Register(icon, () => Art.Sprite(icon));
        }

        Views.Register(GenericPopupTemplate.Build);

        // No theme or room has content variants of its own yet: every themed set resolves to its default variant.
        PackagedResources.Register(nameof(ThemeRuntimeSettings), () => new ThemeRuntimeSettings());
    }

    private static TweenSequencerAsset Sequence(params TweenData.SequenceStep[] steps) => new() { tweens = [.. steps] };

    private static TweenData.SequenceStep Scale(float to, float seconds, EaseKind ease) => new()
    {
        duration = seconds,
        action = new() { tweenType = TweenData.TwType.Scale, targetScale = to, easeType = ease },
    };
}
