using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// Keeps the window of a list as tall as its rows, up to the height it was given, so that the dialog round it closes up under a short
/// list instead of showing a field of empty cream. With no rows it keeps a floor that leaves room for its empty, loading and failed states.
/// </summary>
internal sealed class ClosesUp(BaseScrollView list, LayoutElement window, float rowHeight, float least) : SceneBehaviour
{
    private readonly float most = window.PreferredHeight;

    protected override void EveryLateFrame()
    {
        var count = list.Count;
        var rows = count * rowHeight + Math.Max(0, count - 1) * list.Spacing + list.Padding.Top + list.Padding.Bottom;
        var height = Math.Min(count > 0 ? rows : least, most);
        if (window.PreferredHeight != height)
        {
            var grows = height > window.PreferredHeight;
            (window.MinHeight, window.PreferredHeight) = (height, height);
            // The list makes views only for the rows its window held when it filled, so a taller window asks it for the rest.
            if (grows)
                list.RefreshData(list.NormalizedScrollPosition);
        }
    }
}
