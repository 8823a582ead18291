/*
 * Checks paging: a ScrollSnap that brings a horizontal ScrollRegion to rest on whole pages, and a
 * ScrollZone that turns drags into displacement. Pager lays out pages of 400 side by side and puts
 * the region and the snap on the same root, so a test drives one by touch or by call and reads the
 * result from both. The engine has to run after a release or a page call, because the snap takes
 * time to arrive.
 */
using Quorrel.Harness;
using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.Client.Tests.LegacyUI;

public class ScrollSnapTests
{
    private const float Page = 400;

    [GameTheory]
    [InlineData(0, 1)]
    [InlineData(40, 0)]
    public void A_quick_swipe_turns_a_page_and_a_slow_drag_of_the_same_length_snaps_back_to_the_nearest(int heldFrames, int page)
    {
        using var stage = new LegacyStage();
        var (snap, region) = Pager(stage, pages: 3);
        List<int> heard = [];
        snap.OnScreenChanged = (_, screen, _) => heard.Add(screen);

        stage.Press(new Vector2(100, 0));
        stage.MoveTo(new Vector2(90, 0));
        stage.Engine.Step(heldFrames);
        // The finger travels 120 in all, 0.3 of a page, so page 0 stays the nearest. Without the
        // held frames the speed of the swipe turns the page; after 40 idle frames distance alone
        // decides.
        stage.MoveTo(new Vector2(-20, 0));
        stage.Release();
        stage.Engine.Run(1.5);

        Assert.Equal(page, snap.CurrentScreen);
        // Three pages leave two page widths of travel, so page 1 lies at 1 / 2 = 0.5.
        Assert.Equal(page / 2f, region.ScrollPositionHorizontal, 0.01f);
        Assert.NotEmpty(heard);
    }

    [GameFact]
    public void Moving_past_the_last_page_stays_on_it_and_still_reports_its_tab()
    {
        using var stage = new LegacyStage();
        var tabs = new List<SceneObject> { new("TabA"), new("TabB") };
        var (snap, region) = Pager(stage, pages: 2, tabs);
        List<string> reported = [];
        snap.OnTabChanged = (tab, _) => reported.Add(tab.Name);

        snap.MoveTo(1, false);
        snap.NextScreen();
        stage.Engine.Run(1.5);

        Assert.Equal((1, 1f), (snap.CurrentScreen, region.ScrollPositionHorizontal));
        // One report comes from MoveTo and one from NextScreen, which has no page to go to but
        // names the current tab again.
        Assert.Equal(["TabB", "TabB"], reported);
        Assert.Throws<NotImplementedException>(snap.UpScreen);
    }

    [GameFact]
    public void A_zone_glides_at_half_speed_each_frame_from_at_most_1800_and_a_forced_step_leaves_no_glide()
    {
        using var stage = new LegacyStage();
        var zone = stage.Screen.SceneObject.AddChild("Zone").Add<ScrollZone>();
        var steps = 0;
        zone.OnScrolled = _ => steps++;
        stage.Engine.Step();

        zone.ForceDisplacemet(new Vector2(0, 30));
        stage.Engine.Step(3);

        // After three more frames the position is still 30 and OnScrolled has fired once, so the
        // forced step left no speed behind.
        Assert.Equal((new Vector2(0, 30), Vector2.Zero, 1), (zone.ScrollPosition, zone.DragSpeed, steps));
        // 3000 is first cut to 1800 and then halved to 900; 400 is under the cap and is only
        // halved.
        Assert.Equal(new Vector2(0, 900), zone.HandleDrag(new Vector2(0, 3000)));
        Assert.Equal(new Vector2(200, 0), zone.HandleDrag(new Vector2(400, 0)));
    }

    private static (ScrollSnap Snap, ScrollRegion Region) Pager(LegacyStage stage, int pages, List<SceneObject>? tabs = null)
    {
        var root = stage.Screen.SceneObject.AddChild("Pager");
        var view = root.AddChild("View");
        view.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(Page, 300) });
        view.Add<AnchorTransform>();
        var content = root.AddChild("Content");
        content.Add<AnchorTransform>();
        for (var i = 0; i < pages; i++)
        {
            var page = content.AddChild($"Page{i}");
            // Page i is centred at i * 400, so three pages span 1200 and scroll over 800.
            page.Transform.LocalPosition = new Vector3(i * Page, 0, 0);
            page.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(Page, 300) });
        }

        var region = root.Add(new ScrollRegion { Mode = ScrollDirection.Horizontal });
        var snap = root.Add(new ScrollSnap { Tabs = tabs ?? [] });
        stage.Settle();
        return (snap, region);
    }
}
