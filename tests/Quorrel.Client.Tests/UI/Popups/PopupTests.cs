/*
 * Covers the life of a Popup: its depth, its dim, waiting stackable popups, closing by tap or back
 * key, and what remains afterwards. Popups usually come from PopupStage.Open, which has already
 * let the intro play out. Depth, counts, registry and the list of open containers are static, so
 * several tests check that they return to their starting state.
 */
using Korvane.SDK.Events;
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI.Popups;

public sealed class PopupTests : IDisposable
{
    private readonly PopupStage stage = new();

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void Each_popup_opens_a_step_above_the_last_with_its_dim_just_below_it()
    {
        var popups = Enumerable.Range(0, 3).Select(_ => stage.Open<TestPopup>()).ToList();

        // The stage resets the depth, and each popup adds 1000; the dim takes the order one below
        // its popup.
        Assert.Equal([1000, 2000, 3000], popups.Select(popup => popup.GetContainerSortingOrder()));
        Assert.Equal([999, 1999, 2999], popups.Select(popup => popup.Dim!.GetComponent<SpriteRenderer>()!.SortingOrder));
        Assert.Equal(popups, Node.openWidgetContainers.OfType<Popup>().TakeLast(3));
        Assert.All(popups, popup => Assert.False(popup.IsOpening));
    }

    [GameTheory]
    [InlineData(29000, 30000)]
    [InlineData(30000, 3000)]
    public void The_depth_wraps_past_its_ceiling(int counter, int depth)
    {
        // The next popup takes the counter plus 1000: 29000 gives 30000, which is still allowed,
        // while 30000 would give 31000 and drops to 3000 instead.
        Popup.popupZ = counter;
        var popup = PopupStage.Create<TestPopup>();

        popup.PreInit();

        Assert.Equal(depth, popup.GetContainerSortingOrder());
    }

    [GameFact]
    public void The_depth_starts_again_once_the_last_popup_has_gone()
    {
        stage.Open<TestPopup>().Close();
        stage.Game.Run(2);

        // Without the reset this popup would get 2000.
        Assert.Equal(1000, stage.Open<TestPopup>().GetContainerSortingOrder());
    }

    [GameFact]
    public void A_stackable_popup_waits_hidden_until_the_open_popup_has_gone()
    {
        var first = stage.Open<TestPopup>();
        var waiting = stage.Open<StackablePopup>();
        // Open still returns the waiting popup, as it was loaded; it is only inactive and not yet
        // listed as open.
        Assert.False(waiting.SceneObject.ActiveSelf);
        Assert.DoesNotContain(waiting, Node.openWidgetContainers);

        first.Close();
        stage.Game.Run(2);

        Assert.True(waiting.SceneObject.ActiveSelf);
        Assert.Contains(waiting, Node.openWidgetContainers);
    }

    [GameFact]
    public void Two_stackable_popups_waiting_for_one_open_one_at_a_time()
    {
        var first = stage.Open<TestPopup>();
        var (second, third) = (stage.Open<StackablePopup>(), stage.Open<StackablePopup>());

        first.Close();
        stage.Game.Run(1);
        // Exactly one may open when the first goes. Which one is left open, so the lines below
        // take whichever is active.
        Assert.Equal(1, new[] { second, third }.Count(popup => popup.SceneObject.ActiveSelf));

        var opened = second.SceneObject.ActiveSelf ? second : third;
        opened.Close();
        stage.Game.Run(1);
        Assert.True((opened == second ? third : second).SceneObject.ActiveSelf);
    }

    [GameFact]
    public void A_popup_closes_once_plays_its_outro_and_leaves_no_trace()
    {
        var (closed, preDestroyed, widgetCloses) = (0, 0, 0);
        ActiveContainer.Get<ICommandService>().Register<WidgetCloseEvent>(_ => widgetCloses++);
        var popup = stage.Open<TestPopup>(popup =>
        {
            popup.OnClosed += _ => closed++;
            popup.OnPreDestroy += _ => preDestroyed++;
        });

        popup.Close();
        // The second call must do nothing, or the counts below would be 2.
        popup.Close();
        stage.Game.Run(1);

        Assert.Equal((1, 1, 1), (closed, preDestroyed, widgetCloses));
        Assert.True(popup.HasDied);
        Assert.Empty(Popup.PopupRegistry);
        Assert.DoesNotContain(popup, Node.openWidgetContainers);
        // The dim is an object of its own, so it has to be gone along with the popup.
        Assert.Null(SceneObject.Find("DimFade"));
        Assert.Equal((0, 0), (Popup.popusCount, Popup.popusVisibleCount));
    }

    [GameTheory]
    [InlineData(300, 300, true)]
    [InlineData(0, 300, false)]
    [InlineData(300, 0, false)]
    public void A_tap_closes_the_popup_only_when_it_begins_and_ends_outside(float downX, float upX, bool closes)
    {
        var popup = stage.Open<TestPopup>();

        // The panel is 200 units wide around the origin, so x = 300 lies outside and x = 0 inside.
        // Only the case with both points outside closes.
        popup.OnTouchBegan(new UITypes.InputData { WorldPos = new Vector3(downX, 0, 0) });
        popup.OnTouchEnded(new UITypes.InputData { WorldPos = new Vector3(upX, 0, 0) });

        Assert.Equal(closes, popup.IsClosing);
    }

    [GameFact]
    public void Neither_a_tap_outside_nor_the_back_key_closes_a_popup_that_is_opening_or_not_closable()
    {
        // Built but never opened, so it still counts as opening; the other popup is fully open and
        // refuses because Closable is false.
        var opening = PopupStage.Create<TestPopup>();
        var fixedOpen = stage.Open<TestPopup>(popup => popup.Closable = false);
        var outside = new UITypes.InputData { WorldPos = new Vector3(500, 500, 0) };

        foreach (var popup in new[] { opening, fixedOpen })
        {
            popup.OnTouchBegan(outside);
            popup.OnTouchEnded(outside);
            Assert.False(popup.OnBackButtonPressed());
            Assert.False(popup.IsClosing);
        }

        // An ordinary open popup does take the back key, which shows that the refusals above come
        // from the two states.
        Assert.True(stage.Open<TestPopup>().OnBackButtonPressed());
    }

    [GameFact]
    public void A_popup_without_a_dim_opens_bare_and_stays_listed_until_it_goes()
    {
        var popup = stage.Open<TestPopup>(popup => popup.applyDim = false);
        Assert.Null(popup.Dim);

        popup.Close();
        // Close alone does not take it off the list; that happens once its object is destroyed.
        Assert.Contains(popup, Node.openWidgetContainers);

        popup.SceneObject.Destroy();
        stage.Game.Step();
        Assert.DoesNotContain(popup, Node.openWidgetContainers);
    }

    [GameFact]
    public void Opening_and_closing_a_popup_a_hundred_times_leaves_nothing_behind()
    {
        // One round runs before counting, so that objects made once on first use are part of the
        // baseline.
        stage.Open<TestPopup>().Close();
        stage.Game.Run(1);
        var objects = SceneObject.All().Count();

        for (var time = 0; time < 100; time++)
        {
            stage.Open<TestPopup>().Close();
            stage.Game.Run(0.5);
        }

        Assert.Equal(objects, SceneObject.All().Count());
        Assert.Empty(Popup.PopupRegistry);
        Assert.DoesNotContain(Node.openWidgetContainers, container => container is Popup);
        // A popupZ of 0 also shows that the depth did not climb over the hundred rounds.
        Assert.Equal((0, 0, 0), (Popup.popusCount, Popup.popusVisibleCount, Popup.popupZ));
    }
}
