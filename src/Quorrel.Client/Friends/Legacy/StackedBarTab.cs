using Quorrel.LegacyUI;
using Button = KorvaneLib.Button;

namespace Quorrel.Friends;

/// <summary>
/// An older friend-panel tab that builds a bar for each record itself, each below the one before, instead of pooling rows. One bar is
/// picked at a time: a touch picks it, and a second touch, a drag or another tab drops the pick and closes the panel's menu.
/// </summary>
public abstract class StackedBarTab<TBar>(string scrollName) : TabContent
    where TBar : Button, IStackedBar
{
    protected List<SceneObject> Bars { get; private set; } = new(5);

    public SceneObject? selectedBar { get; private set; }

    public ScrollRegion? scrollRegion { get; private set; }

    public WidgetFriendList? widgetFriendList { get; private set; }

    protected abstract Template? BarTemplate { get; }

    public void Init(WidgetFriendList friendList)
    {
        Bars = new List<SceneObject>(5);
        widgetFriendList = friendList;
        scrollRegion = GetChildWidget<ScrollRegion>(scrollName);
        scrollRegion?.OnDrag += OnScrolled;
    }

    public void BarSelected(Button button)
    {
        if (selectedBar?.GetComponent<TBar>() is { } previous)
        {
            previous.Unselect();
            previous.OnTouched = BarSelected;
        }

        var bar = button.GetComponent<TBar>();
        selectedBar = button.SceneObject;
        bar?.Select();
        button.OnTouched = _ => BarUnselected();
        if (bar is not null)
            OnBarPicked(button, bar);
    }

    public void BarUnselected()
    {
        if (selectedBar?.GetComponent<TBar>() is not { } bar)
            return;
        bar.Unselect();
        bar.OnTouched = BarSelected;
        selectedBar = null;
        widgetFriendList?.HideMenu(false);
    }

    public void OnScrolled(ScrollRegion? region, Vector2 position)
    {
        if (region is not null)
            BarUnselected();
    }

    public void OnHideWidget() => BarUnselected();

    public override void OnTabChangedCompleted(bool active)
    {
        base.OnTabChangedCompleted(active);
        BarUnselected();
        if (!active)
            TabContentScroll.Rest(scrollRegion);
    }

    /// <summary>What a picked bar opens besides its own look; nothing unless the tab says.</summary>
    protected virtual void OnBarPicked(Button button, TBar bar)
    {
    }

    /// <summary>Where a new bar goes: the first under the scroll content, any other under the last bar's next position.</summary>
    protected Transform? ParentOfNewBar(bool first) =>
        first ? ContentTransform : Bars[^1].GetComponent<TBar>()?.nextPosition ?? ContentTransform;

    /// <summary>A bar from the template under <paramref name="parent"/>, shown by <paramref name="init"/> and then moved to the content.</summary>
    protected SceneObject? InstantiateBar(Transform? parent, string barName, Action<TBar> init)
    {
        if (BarTemplate is null || parent is null)
            return null;
        var bar = BarTemplate.Instantiate(parent);
        bar.Transform.LocalPosition = Vector3.Zero;
        if (bar.GetComponent<TBar>() is { } widget)
            init(widget);
        if (ContentTransform is { } content)
            bar.Transform.SetParent(content, keepWorldPosition: true);
        bar.Transform.LocalScale = Vector3.One;
        bar.Name = barName;
        bar.GetComponent<Button>()?.OnTouched = BarSelected;
        return bar;
    }

    private Transform? ContentTransform => scrollRegion?.ContentRect?.Transform ?? scrollRegion?.Content;
}
