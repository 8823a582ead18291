/*
 * Anchors a rectangle to the safe area as shares of the display, with zero offsets so that its
 * edges lie on the anchors. Refresh skips an unchanged area.
 */
namespace Quorrel.UI;

/// <summary>Fits a rectangle to the part of the screen that nothing covers.</summary>
public sealed class SafeAreaContainer : Actor
{
    /// <summary>
    /// Must be set before OnAwake, which already uses it.
    /// </summary>
    internal RectTransform rectTransform = null!;

    private Rect lastSafeArea;

    public void Refresh()
    {
        if (Display.SafeArea == lastSafeArea)
            return;

        lastSafeArea = Display.SafeArea;
        rectTransform.AnchorMin = lastSafeArea.Min / Display.Size;
        rectTransform.AnchorMax = lastSafeArea.Max / Display.Size;
        rectTransform.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Refresh();
    }
}
