/*
 * Links three things that move together: the tab buttons, the paged body and the marks on the
 * tabs. OnAwake gives each tab button a handler that pages the body, and subscribes OnTabsChanged
 * to the body's own event. The arrow and the colours therefore follow what the body reports, not
 * the tap itself.
 */
using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>A legacy popup whose body pages between tabs: a tap on a tab pages to it, and an arrow slides under the chosen one.</summary>
public class PopupTabs : Popup
{
    private const float ArrowSeconds = 0.8f;

    private static readonly Color SelectedTab = Color.FromBytes(27, 48, 115);
    private static readonly Color SelectedLabel = Color.FromBytes(255, 172, 0);
    private static readonly Color OtherTab = Color.FromBytes(36, 64, 145);
    private static readonly Color OtherLabel = Color.FromBytes(74, 100, 158);

    public ToolkitSprite? TabsArrow { get; set; }

    public ScrollSnap? Body { get; set; }

    public virtual void OnTabsChanged(SceneObject newTab, List<SceneObject> tabs)
    {
        if (TabsArrow != null)
        {
            var arrow = TabsArrow.GetOrAddComponent<Node>();
            // Ends a slide still under way, so that two moves don't pull the arrow at once.
            arrow.StopAllActions();
            var target = new Vector2(newTab.Transform.LocalPosition.X, TabsArrow.Transform.LocalPosition.Y);
            arrow.RunAction(NodeActionMoveTo.Create(ArrowSeconds, target, interpolator: Interpolator.Elastic07OutInst));
        }

        foreach (var tab in tabs)
        {
            // Tabs are told apart by name, which also forms the label's path, so names must be
            // distinct.
            var selected = tab.Name == newTab.Name;
            if (tab.GetComponent<ToolkitSprite>() is { } sprite)
            {
                sprite.Color = selected ? SelectedTab : OtherTab;
            }

            if (GetChildWidget<TextRenderer>($"{tab.Name}/Label") is { } label)
            {
                label.Color = selected ? SelectedLabel : OtherLabel;
            }
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Body ??= GetChildWidget<ScrollSnap>("Body");
        if (Body == null)
        {
            return;
        }

        for (var index = 0; index < Body.Tabs.Count; index++)
        {
            // The handler needs its own copy: all closures share the loop variable, which ends at
            // Tabs.Count.
            var page = index;
            if (Body.Tabs[index].GetComponent<KorvaneLib.Button>() is { } button)
            {
                button.OnTouched = _ => Body.MoveTo(page, animate: true);
            }
        }

        // Removing first keeps a single subscription.
        Body.OnTabChanged -= OnTabsChanged;
        Body.OnTabChanged += OnTabsChanged;
        TabsArrow ??= GetChildSprite("Arrow");
    }
}
