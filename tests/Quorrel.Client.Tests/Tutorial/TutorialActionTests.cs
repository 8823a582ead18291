/*
 * Exercises tutorial actions, and one condition, apart from any real tutorial step. Actions are
 * made either from JSON through ITutorialViewService, to check how keys are read, or directly from
 * a Hashtable. The latter are started with RecordingTutorialViewManager.Run and, where undoing
 * matters, ended with Finish. Their effects are then read from the manager's Calls, from signals
 * on the bus, or from the scene objects themselves. Each test opens an OnlineGame first, as the
 * services and the clock come from it.
 */
using System.Collections;
using Korvane.SDK.Tutorial;
using Korvane.SDK.Tweening;
using Quorrel.Application.Tutorial;
using Quorrel.Client.Tests.Net;
using Quorrel.MatchView;
using Quorrel.Tutorial;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class TutorialActionTests
{
    [GameFact]
    public void Actions_read_their_keys_with_the_defaults_a_designer_relies_on()
    {
        using var online = OnlineGame.LoggedIn();
        var views = ActiveContainer.Get<ITutorialViewService>();
        // IsType demands the exact class, so a null from the service fails here too, before any
        // property is read.
        T Make<T>(string json) where T : class => Assert.IsType<T>(views.CreateTutorialUIAction(json.FromJSONString()!));

        var tap = Make<TapTutorialUIAction>("""{ "type": "TapTutorialUIAction" }""");
        // Only the type key is given, so these four values are the defaults.
        Assert.Equal((true, false, "north", TutorialView.Anchor.LowerLeft), (tap.UseExtents, tap.WorldSpace, tap.HandOrientation, tap.Anchor));
        // Anchor names are matched without regard to case.
        Assert.Equal(TutorialView.Anchor.UpperCenter, Make<TextTutorialUIAction>("""{ "type": "TextTutorialUIAction", "anchor": "uppercenter" }""").Anchor);
        // An anchor may also be given by number, as text here and as a plain JSON number for the
        // arrow below.
        var text = Make<TextTutorialUIAction>("""{ "type": "TextTutorialUIAction", "anchor": "7", "text": "Tutorial.Step.Play" }""");
        Assert.Equal((TutorialView.Anchor.UpperCenter, -1, true, null), (text.Anchor, text.Offset, text.BlockInput, text.Template));
        Assert.Equal(TutorialView.Anchor.MiddleRight, Make<ArrowTutorialUIAction>("""{ "type": "ArrowTutorialUIAction", "anchor": 5 }""").Anchor);

        // The filter is split at commas and nothing more: the empty entry and the space before
        // Friends are both kept.
        Assert.Equal(["Shop", "", " Friends"], Make<BlockPopupsTutorialUIAction>("""{ "type": "BlockPopupsTutorialUIAction", "filter": "Shop,, Friends" }""").Filter);
        // Without the key the filter is null, which stays distinct from an empty list.
        Assert.Null(Make<BlockPopupsTutorialUIAction>("""{ "type": "BlockPopupsTutorialUIAction" }""").Filter);
        // Opacity is clamped to the range 0 to 1, so 1.7 becomes 1 and -0.2 becomes 0, while a
        // missing key stays null.
        Assert.Equal(1f, Make<DimFocusTutorialUIAction>("""{ "type": "DimFocusTutorialUIAction", "opacity": 1.7 }""").Opacity);
        Assert.Equal(0f, Make<DimFocusTutorialUIAction>("""{ "type": "DimFocusTutorialUIAction", "opacity": -0.2 }""").Opacity);
        Assert.Null(Make<DimFocusTutorialUIAction>("""{ "type": "DimFocusTutorialUIAction" }""").Opacity);
        var dim = Make<DimTutorialUIAction>("""{ "type": "DimTutorialUIAction", "enabled": true }""");
        Assert.Equal((true, false), (dim.Enabled, dim.CloseOnFinish));

        Assert.Equal(EasingFunction.EaseOutCubic, Make<ScrollWholeBattlePassUIAction>("""{ "type": "ScrollWholeBattlePassUIAction", "easingFunction": "EaseOutCubic" }""").Easing);
        // Unlike anchors, easing names are case-sensitive, and an unknown one falls back to None
        // instead of failing.
        Assert.Equal(EasingFunction.None, Make<ScrollWholeBattlePassUIAction>("""{ "type": "ScrollWholeBattlePassUIAction", "easingFunction": "easeoutcubic" }""").Easing);
        Assert.Null(new TutorialUIFactory().CreateTutorialUIAction(new Hashtable { ["type"] = "OpenRulesQuestionPopupUIAction" }));

        // An unknown anchor name raises an exception, which the service turns into a null action
        // and a logged error.
        Assert.Null(views.CreateTutorialUIAction(new Hashtable { ["type"] = "TextTutorialUIAction", ["anchor"] = "Sideways" }));
        online.Game.ExpectError("Exception while creating ITutorialUIAction Invalid anchor: Sideways");
    }

    [GameFact]
    public void Actions_without_a_widget_ask_the_view_manager_at_their_start_and_undo_it_at_their_finish()
    {
        using var online = OnlineGame.LoggedIn();
        var manager = new RecordingTutorialViewManager();
        ITutorialUIAction[] actions =
        [
            new BlockInputTutorialUIAction(new Hashtable { ["duration"] = 2.5 }),
            new BlockPopupsTutorialUIAction(new Hashtable { ["filter"] = "ShopPopup,FriendsPopup" }),
            new DimFocusTutorialUIAction(new Hashtable
            {
                ["ref_widget"] = "ButtonPlay", ["extra_ref_widgets"] = new ArrayList { "Coins" }, ["scroll_view_ref_widget"] = "Rooms", ["mask"] = true, ["opacity"] = 0.4,
            }),
            new BlockAllInputUIAction(new Hashtable()),
        ];

        // Every action is started before any is finished, so the expected list holds the starts
        // first and then the finishes in the same order. BlockAllInputUIAction adds no line at its
        // start, only the closing "unblock".
        foreach (var action in actions)
            manager.Run(action, online.Game);
        foreach (var action in actions)
            action.Finish(manager);

        Assert.Equal(
        [
            "block 2.5", "block popups", "scroll Rooms False", "focus ButtonPlay+Coins True mask True opacity 0.4",
            "unblock", "unblock popups", "scroll Rooms True", "focus ButtonPlay+Coins False mask True opacity 0.4", "unblock",
        ], manager.Calls);
        // Single also shows that unblocking did not record a second filter.
        Assert.Equal(["ShopPopup", "FriendsPopup"], manager.PopupFilters.Single()!);
    }

    [GameFact]
    public void Signal_actions_publish_one_record_and_the_play_button_override_follows_each_showing()
    {
        using var online = OnlineGame.LoggedIn();
        var bus = ActiveContainer.Get<ISignalBus>();
        var manager = new RecordingTutorialViewManager();
        var heard = new List<string>();
        // The flag is copied as each signal is heard because the action publishes the same object
        // again with Override changed; read at the end, all entries would show the last value.
        var overrides = new List<(bool, OverridePlayButtonForTutorialUIActionSignal)>();
        bus.Subscribe<OverridePlayButtonForTutorialUIActionSignal>(signal => overrides.Add((signal.Override, signal)));
        bus.Subscribe<LoadTutorialSceneActionSignal>(_ => heard.Add("first scene"));
        bus.Subscribe<LoadTutorialTwoSceneActionSignal>(_ => heard.Add("second scene"));
        bus.Subscribe<AutoSelectGameModeUIActionSignal>(_ => heard.Add("mode"));
        bus.Subscribe<IgnoreSelectableObjectsSignal>(signal => heard.Add("ignore " + string.Join(",", signal.ItemsToIgnore!)));
        bus.Subscribe<SkipPointMilestoneSignal>(signal => heard.Add("skip " + signal.skip));

        var play = new OverridePlayButtonForTutorialUIAction(new Hashtable());
        // One action object is shown twice, as the override has to be switched on again after a
        // finish has switched it off.
        for (var showing = 0; showing < 2; showing++)
        {
            manager.Run(play, online.Game);
            play.Finish(manager);
        }

        manager.Run(new LoadTutorialSceneUIAction(new Hashtable()), online.Game);
        manager.Run(new LoadTutorialTwoSceneUIAction(new Hashtable()), online.Game);
        manager.Run(new AutoSelectGameModeUIAction(new Hashtable()), online.Game);
        // With no key the list is empty and not null, otherwise the Join in the subscriber would
        // throw; the line heard is "ignore " with nothing after it.
        manager.Run(new IgnoreSelectableObjectsUIAction(new Hashtable()), online.Game);
        manager.Run(new IgnoreSelectableObjectsUIAction(new Hashtable { ["selectable_object_to_ignore"] = new ArrayList { "Pawn_0_1", "Target_3" } }), online.Game);
        manager.Run(new ActivateSkipPointMilestoneUIAction(new Hashtable()), online.Game);

        Assert.Equal([true, false, true, false], overrides.Select(heardOverride => heardOverride.Item1));
        Assert.Single(overrides.Select(heardOverride => heardOverride.Item2).Distinct());
        Assert.Equal(["first scene", "second scene", "mode", "ignore ", "ignore Pawn_0_1,Target_3", "skip True"], heard);
    }

    [GameFact]
    public void The_visibility_action_switches_an_active_object_for_the_step_and_restores_it_unless_told_not_to()
    {
        using var online = OnlineGame.LoggedIn();
        var manager = new RecordingTutorialViewManager();
        // Run assigns no widget, so the action has to find this object by the name in ref_widget.
        var coins = new SceneObject("CoinsButton");
        // Neither visible nor restore_on_finish is given: the defaults hide the object and bring
        // it back at the finish.
        var hide = new ObjectVisibilityTutorialUIAction(new Hashtable { ["ref_widget"] = "CoinsButton" });
        var hideForGood = new ObjectVisibilityTutorialUIAction(new Hashtable { ["ref_widget"] = "CoinsButton", ["restore_on_finish"] = false });
        var missing = new ObjectVisibilityTutorialUIAction(new Hashtable { ["ref_widget"] = "Nowhere", ["visible"] = true });

        manager.Run(hide, online.Game);
        Assert.False(coins.ActiveSelf);
        hide.Finish(manager);
        Assert.True(coins.ActiveSelf);

        // A name that matches no object has to pass quietly through both start and finish.
        manager.Run(missing, online.Game);
        missing.Finish(manager);
        manager.Run(hideForGood, online.Game);
        hideForGood.Finish(manager);
        Assert.False(coins.ActiveSelf);
    }

    [GameFact]
    public void A_step_that_scrolls_the_battle_pass_finishes_once_the_scroll_has_ended()
    {
        using var online = OnlineGame.LoggedIn();
        var manager = new RecordingTutorialViewManager();
        var bus = ActiveContainer.Get<ISignalBus>();
        ScrollWholeBattlePassSignal? asked = null;
        bus.Subscribe<ScrollWholeBattlePassSignal>(signal => asked = signal);
        var scroll = new ScrollWholeBattlePassUIAction(new Hashtable { ["easingFunction"] = "EaseOutCubic", ["easeSpeed"] = 2, ["secondsToStartScrolling"] = 1 });
        var stopped = new BattlePassStopScrollingUICondition(new Hashtable());

        // Activated before the scroll starts, so that the end of the scroll finds the condition
        // listening.
        stopped.Activate();
        manager.Run(scroll, online.Game);
        Assert.Equal((EasingFunction.EaseOutCubic, 2f, 1f), (asked!.EasingFunction, asked.EaseSpeed, asked.SecondsToStartScrolling));
        Assert.False(stopped.Validate());
        // Input is let through even though the condition is not yet met.
        Assert.True(stopped.ValidateInput(new object()));

        // The test plays the battle pass here by calling the callback that the signal carried;
        // only then is the condition met.
        asked.OnScrollFinish!();
        Assert.True(stopped.Validate());
        stopped.Deactivate();
        Assert.False(stopped.Validate());
        // A finish reported after Deactivate must not meet the condition again.
        asked.OnScrollFinish();
        Assert.False(stopped.Validate());
    }
}
