using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>Keeps taps off a view that is coming or going: one that is coming cannot close yet, and one that is going has had its answer.</summary>
internal sealed class ViewShield(SceneObject shield, Func<IUIViewService, bool> isOpen) : SceneBehaviour
{
    private readonly OnDemandServiceBridge<IUIViewService> views = new();

    protected override void EveryLateFrame() => shield.SetActive(!isOpen(views.Service));
}

internal sealed class TapListener(Action onTap) : SceneBehaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer) => onTap();
}

/// <summary>Fades everything on its object in, each time it is shown.</summary>
internal sealed class FadeIn(float seconds) : SceneBehaviour
{
    private Tween? fade;

    protected override void WhenEnabled()
    {
        var group = SceneObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0;
        fade = group.FadeTo(1, seconds);
    }

    protected override void WhenDisabled() => fade?.Kill();
}

/// <summary>A dialog with a dim of its own that may open over a wait: while it shows, the wait's own dim and pawns step aside.</summary>
internal sealed class OverTheWait : SceneBehaviour
{
    protected override void WhenEnabled() => Korvane.SDK.Scripts.Loading.LoadingScreen.Cover(true);

    protected override void WhenDisabled() => Korvane.SDK.Scripts.Loading.LoadingScreen.Cover(false);
}

/// <summary>
/// The dim of a page that the game draws for an older popup, such as the news in the campaign web view: that popup shows its own
/// dim while it is the newest, so the page's dim steps aside and the screen behind stands under one dim, as under any dialog. The
/// page's dim still takes the taps beside the page.
/// </summary>
internal sealed class DimBesideAnOlderPopup(Image dim) : SceneBehaviour
{
    private float? alpha;

    // The adapter lists its view before the popup's dim shows, so the first frame is already drawn with one dim.
    protected override void WhenEnabled() => EveryLateFrame();

    protected override void EveryLateFrame()
    {
        alpha ??= dim.Color.A;
        var shown = Quorrel.LegacyUI.LegacySprite2dPopupView.ActiveViews.Count > 0 ? 0 : alpha.Value;
        if (dim.Color.A != shown)
            dim.Color = dim.Color with { A = shown };
    }
}
