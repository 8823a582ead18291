namespace Quorrel.Workbench;

/// <summary>
/// The buttons on the screen whose middle takes another button's tap, as a close box drawn over a help button would. A button under
/// a dim, a sheet or an area that closes a menu at a tap beside it, under a menu, list or popup that is drawn on a canvas of its own
/// over it, or scrolled out of its list's view is left alone: only one button over another on one canvas is a fault of the layout.
/// A button of the older screens, which stand in the world, is one too where a button of a canvas of its own screen lies over its
/// middle while its container takes the tap all the same: both answer one tap, as the older match's dice did under the chat's
/// sticker button in Arabic. Where its container leaves the tap to the canvas, the canvas holds a popup over the older screen.
/// </summary>
internal static class CoveredButtons
{
    // An area many times the size of the button it lies on takes the taps around a menu or a list, not the button's own.
    private const float AreaOfACover = 4;

    public static List<string> Found()
    {
        List<string> found = [];
        foreach (var item in SceneObject.All())
        {
            if (!item.ActiveInHierarchy || item.GetComponent<CanvasControl>() is not { IsInteractable: true } || !OnScreen.IsShown(item))
            {
                continue;
            }

            var (point, _) = OnScreen.Aim(item);
            if (!Display.SafeArea.Contains(point) || IsScrolledAway(item, point)
                || PointerEvents.Raycast(point).Target?.Transform is not { } hit || hit.IsChildOf(item.Transform)
                || hit.SceneObject.GetComponentInParent<CanvasControl>() is not { } other || item.Transform.IsChildOf(other.Transform)
                || other.GetComponentInParent<Canvas>() != item.GetComponentInParent<Canvas>() || Area(other.SceneObject) > AreaOfACover * Area(item))
            {
                continue;
            }

            found.Add($"A button lies under another: {item.Transform.Path} under {other.Transform.Path}");
        }

        foreach (var item in SceneObject.All())
        {
            if (!item.ActiveInHierarchy || item.GetComponent<KorvaneLib.Button>() is not { Disabled: false } || !OnScreen.IsShown(item))
            {
                continue;
            }

            var (point, obstacle) = OnScreen.Aim(item);
            if (obstacle is not null || !Display.SafeArea.Contains(point)
                || PointerEvents.Raycast(point).Target?.GetComponentInParent<CanvasControl>() is not { } other
                || other.Transform.Root != item.Transform.Root || Area(other.SceneObject) > AreaOfACover * Area(item))
            {
                continue;
            }

            found.Add($"A button lies under another: {item.Transform.Path} under {other.Transform.Path}");
        }

        return found;
    }

    private static bool IsScrolledAway(SceneObject item, Vector2 point)
    {
        for (var above = item.Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.SceneObject.GetComponent<CanvasMask>() != null && !OnScreen.LaidOut(above.SceneObject).Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    private static float Area(SceneObject item) => OnScreen.LaidOut(item) is var rect ? rect.Width * rect.Height : 0;
}
