namespace Quorrel.LegacyUI;

// TODO(legacy-ui): paging itself (swipes, snapping, page indicator, positions). Until then a move only reports its page's tab.
public class ScrollSnap : Widget
{
    public delegate void OnTabChangedDelegate(SceneObject tab, List<SceneObject> tabs);

    /// <summary>The tab object of each page, when the pages have tabs.</summary>
    public List<SceneObject> Tabs { get; set; } = [];

    public OnTabChangedDelegate? OnTabChanged { get; set; }

    public void MoveTo(int screen, bool animate)
    {
        if (OnTabChanged is { } changed && Tabs.Count > 0)
        {
            changed(Tabs[Math.Clamp(screen, 0, Tabs.Count - 1)], Tabs);
        }
    }
}
