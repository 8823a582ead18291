using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>
/// Keeps a panel round a scrolled column as tall as the column and its padding, so that a few lines stand in a short panel instead
/// of a panel that runs to the screen's foot; a column taller than the room left scrolls in a panel that shrinks to fit, down to a
/// least height.
/// </summary>
internal sealed class HugsScrolled(ScrollRect scroll, LayoutElement panel, float padding, float least) : SceneBehaviour
{
    protected override void EveryLateFrame()
    {
        if (scroll.Content is not { } content)
            return;
        var height = content.Rect.Height + padding;
        if (panel.PreferredHeight != height || panel.FlexibleHeight != 0)
            (panel.MinHeight, panel.PreferredHeight, panel.FlexibleHeight) = (least, height, 0);
    }
}
