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
