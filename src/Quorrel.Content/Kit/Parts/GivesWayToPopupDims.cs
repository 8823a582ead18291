using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// Fades a panel's own dim out while a view or a popup opened over it brings its dim, as the question to leave over the match menu
/// does, so that the screen is never dimmed twice; the dim comes back as the other goes. Given the panel too, it steps the panel
/// back with its dim, so that the question stands alone and the panel is there again, as it was, when the question goes.
/// </summary>
internal sealed class GivesWayToPopupDims(Image dim, CanvasGroup? panel = null) : SceneBehaviour
{
    private const float Seconds = 0.2f;

    private readonly OnDemandServiceBridge<IUIViewService> views = new();
    private readonly float fullAlpha = dim.Color.A;
    private float shown = 1;

    protected override void EveryLateFrame()
    {
        var target = AnotherDimIsUp() ? 0 : 1;
        if (shown == target)
            return;
        shown = Maths.MoveTowards(shown, target, Clock.UnscaledDeltaTime / Seconds);
        dim.Color = dim.Color.WithAlpha(fullAlpha * shown);
        panel?.Alpha = shown;
    }

    // Every view stands on a dim of its own; of the older popups, those that asked for one.
    private bool AnotherDimIsUp()
    {
        if (views.Service.GetActiveViewsCount() > 0)
            return true;
        foreach (var popup in Popup.PopupRegistry.Values)
        {
            if (popup.Dim is { IsDestroyed: false, ActiveInHierarchy: true })
                return true;
        }

        return false;
    }
}
