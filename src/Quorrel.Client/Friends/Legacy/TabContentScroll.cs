using Quorrel.LegacyUI;

namespace Quorrel.Friends;

/// <summary>How a tab of the older friend panel leaves its list when another tab is shown: scrolled back to the top.</summary>
internal static class TabContentScroll
{
    private const float RestingDepthFactor = 0.787f;

    // The content keeps its old height as its depth, which the tab's template relies on to stay behind the header.
    public static void Rest(ScrollRegion? region)
    {
        if (region is null)
            return;
        region.UpdateBounds(force: true);
        region.SetScrollPosition(1, UITypes.Axis2D.Y);
        if (region.ContentRect?.Transform is { } content)
        {
            var position = content.LocalPosition;
            content.LocalPosition = new Vector3(position.X, RestingDepthFactor * position.Y, position.Y);
        }
    }
}
