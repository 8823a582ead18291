/*
 * Covers the tab strip of an older popup: paging its ScrollSnap body must recolour the tabs and
 * move the arrow. The tree is built by hand with the names PopupTabs looks for.
 */
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI.Popups;

public sealed class PopupTabsTests : IDisposable
{
    private readonly PopupStage stage = new();

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void Paging_to_a_tab_recolours_the_tabs_and_slides_the_arrow_under_it()
    {
        var root = new SceneObject("PopupTabs");
        var body = root.AddChild("Body").Add<ScrollSnap>();
        body.Tabs = [Tab(root, "Friends", x: -200), Tab(root, "Rankings", x: 200)];
        var arrow = root.AddChild("Arrow").Add<ToolkitSprite>();
        // Added last, because it wires itself to the Body and Arrow that are already under the
        // root.
        var popup = root.Add<PopupTabs>();

        body.MoveTo(1, animate: true);
        stage.Game.Run(1);

        // The arrow ends at the x of the second tab, 200, after one second of animation.
        Assert.Equal(200, arrow.Transform.LocalPosition.X, 1);
        Assert.Equal(Color.FromBytes(27, 48, 115), body.Tabs[1].GetComponent<ToolkitSprite>()!.Color);
        Assert.Equal(Color.FromBytes(36, 64, 145), body.Tabs[0].GetComponent<ToolkitSprite>()!.Color);
        // The label is found by path, so the tab's object name and the child name "Label" both
        // matter.
        Assert.Equal(Color.FromBytes(255, 172, 0), popup.GetChildWidget<ToolkitText>("Rankings/Label")!.Color);
    }

    [GameFact]
    public void A_tabbed_popup_without_a_body_wires_nothing()
    {
        // With no Body child there is nothing to wire, and adding the component must not throw.
        var popup = new SceneObject("PopupTabs").Add<PopupTabs>();

        Assert.Null(popup.Body);
    }

    private static SceneObject Tab(SceneObject root, string name, float x)
    {
        var tab = root.AddChild(name);
        tab.Transform.LocalPosition = new Vector3(x, 0, 0);
        tab.Add<ToolkitSprite>();
        tab.AddChild("Label").Add<ToolkitText>();
        return tab;
    }
}
