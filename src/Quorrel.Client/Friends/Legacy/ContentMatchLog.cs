using System.Globalization;
using KorvaneLib.Model.Match;
using Quorrel.LegacyUI;
using Button = KorvaneLib.Button;

namespace Quorrel.Friends;

/// <summary>
/// An older match-log tab that builds a bar for each match itself, each below the one before; a touch marks a bar as picked and a
/// second touch, a drag or another tab unmarks it.
/// </summary>
public class ContentMatchLog : TabContent
{
    public const string ScrollName = "ScrollMatchLog";

    /// <summary>The bar that each match gets, set on the tab's template.</summary>
    public Template? TemplateMatchLogBarWidget { get; set; }

    public List<SceneObject> matchBars { get; private set; } = new(5);

    public SceneObject? selectedBar { get; private set; }

    public ScrollRegion? scrollRegion { get; private set; }

    public WidgetFriendList? widgetFriendList { get; private set; }

    public void Init(WidgetFriendList friendList)
    {
        matchBars = new List<SceneObject>(5);
        widgetFriendList = friendList;
        scrollRegion = GetChildWidget<ScrollRegion>(ScrollName);
        scrollRegion?.OnDrag += OnScrolled;
    }

    /// <summary>Adds a new bar for every match given, after the bars already there.</summary>
    public void UpdateMatches(IReadOnlyList<Game> matches)
    {
        for (var i = 0; i < matches.Count; i++)
        {
            var parent = matchBars.Count == 0 ? ContentTransform : matchBars[^1].GetComponent<WidgetMatchLogBar>()?.nextPosition ?? ContentTransform;
            if (InstantiateMatchBar(parent, matches[i], string.Format(CultureInfo.InvariantCulture, "WidgetMatchLogBar0{0}", i)) is { } bar)
                matchBars.Add(bar);
        }
    }

    public SceneObject? InstantiateMatchBar(Transform? parent, Game match, string barName)
    {
        if (TemplateMatchLogBarWidget is null || parent is null)
            return null;
        var bar = TemplateMatchLogBarWidget.Instantiate(parent);
        bar.Transform.LocalPosition = Vector3.Zero;
        bar.GetComponent<WidgetMatchLogBar>()?.Init(match);
        if (ContentTransform is { } content)
            bar.Transform.SetParent(content, keepWorldPosition: true);
        bar.Transform.LocalScale = Vector3.One;
        bar.Name = barName;
        bar.GetComponent<Button>()?.OnTouched = BarSelected;
        return bar;
    }

    public void BarSelected(Button button)
    {
        if (selectedBar?.GetComponent<WidgetMatchLogBar>() is { } previous)
        {
            previous.Unselect();
            previous.OnTouched = BarSelected;
        }

        selectedBar = button.SceneObject;
        button.GetComponent<WidgetMatchLogBar>()?.Select();
        button.OnTouched = _ => BarUnselected();
    }

    public void BarUnselected()
    {
        if (selectedBar?.GetComponent<WidgetMatchLogBar>() is not { } bar)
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

    private Transform? ContentTransform => scrollRegion?.ContentRect?.Transform ?? scrollRegion?.Content;
}
