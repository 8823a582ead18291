/*
 * Game-specific actions that a tutorial step names in its table. Each reads its settings from the
 * table when constructed and does its work in ExecuteInternal, either by publishing a signal for
 * other parts of the game or by opening a popup through the view service. StepConfigs hands the
 * same action objects to the view manager each time its step is shown, so an instance can run more
 * than once and its fields outlive a single run. Popup and server calls are started with Forget,
 * so ExecuteInternal returns before they complete.
 */
using System.Collections;
using Korvane.SDK.Tweening;
using Quorrel.Application.ServerRequests;
using Quorrel.Domain.Signals.Game;
using Quorrel.MatchView;
using Quorrel.Missions;
using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Application.Tutorial;

/// <summary>Has the battle-pass button skip its point milestone when it opens the battle pass.</summary>
public sealed class ActivateSkipPointMilestoneUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private SkipPointMilestoneSignal? signal;

    protected override void ExecuteInternal(ITutorialViewManager manager) => signalBus.Service.Publish(signal = new SkipPointMilestoneSignal { skip = true });
}

/// <summary>Keeps the named pawns and movement targets from being selected on the board.</summary>
public sealed class IgnoreSelectableObjectsUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly List<string> selectableObjectsToIgnore = Korvane.SDK.Tutorial.TutorialTableReads.ReadTexts(table, "selectable_object_to_ignore");

    /// <summary>
    /// The spread gives the signal its own list, so a listener that edits ItemsToIgnore leaves this
    /// action's names intact for the next run.
    /// </summary>
    protected override void ExecuteInternal(ITutorialViewManager manager) =>
        signalBus.Service.Publish(new IgnoreSelectableObjectsSignal { ItemsToIgnore = [.. selectableObjectsToIgnore] });
}

/// <summary>Closes the rookie match with the end-of-tutorial popup in place of the usual results.</summary>
public sealed class OpenPopupRookieFinishUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    public const string OPEN_ROOKIE_FINISH_POPUP_ATOM = "vantle.openRookieFinishPopup";

    private readonly string? message = table.Get<string?>("message", null);
    private readonly string? buttonText = table.Get<string?>("button_text", null);
    private readonly AvoidEndGamePopupSignal avoidEndGamePopup = new();
    private readonly TriggerAtomSignal atomSignal = new();

    /// <summary>
    /// The signal that holds back the usual end popup is published before the finish request is
    /// sent, so it is out before the server can answer. The request is not awaited, and the rookie
    /// popup opens without waiting for its result.
    /// </summary>
    protected override void ExecuteInternal(ITutorialViewManager manager)
    {
        var signalBus = ActiveContainer.Get<ISignalBus>();
        signalBus.Publish(avoidEndGamePopup);
        ActiveContainer.Get<IFinishRookieRequest>().SendAsync(true).Forget();
        manager.TriggerRaycast(false);
        Open(signalBus).Forget();
    }

    private async FrameTask Open(ISignalBus signalBus)
    {
        var views = ActiveContainer.Get<IUIViewService>();
        await views.CreateViewRequest<EndGameTutorialPopup>()
            .AddViewParameter(EndGameTutorialPopup.MESSAGE_PARAM, message)
            .AddViewParameter(EndGameTutorialPopup.BUTTON_TEXT_PARAM, buttonText)
            .AddViewParameter<Action>(EndGameTutorialPopup.ON_ACCEPT_PARAM, Accept)
            .Execute(views);
        // Published only after the view request has completed; if opening the popup throws, the
        // atom is not triggered.
        atomSignal.Atom = OPEN_ROOKIE_FINISH_POPUP_ATOM;
        signalBus.Publish(atomSignal);
    }

    // The server answers the exit by taking the player back to the lobby.
    private static void Accept() => ActiveContainer.Get<IExitGameRequest>().SendAsync(false).Forget();
}

/// <summary>Asks the player whether they know the rules, and keeps the answer where the tutorial's quests can read it.</summary>
public sealed class OpenRulesQuestionPopupUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly OnDemandServiceBridge<IUIViewService> viewService = new();
    /// <summary>
    /// These four are locale keys, not display text: the popup passes them through Locales.Get, and
    /// a null or empty confirm or cancel key falls back to the popup's default.
    /// </summary>
    private readonly string? title = table.Get<string?>("title", null);
    private readonly string? message = table.Get<string?>("message", null);
    private readonly string? confirmMessage = table.Get<string?>("confirm_text", null);
    private readonly string? cancelMessage = table.Get<string?>("cancel_text", null);
    /// <summary>
    /// Kept from ExecuteInternal because the popup's open callback takes no arguments and still has
    /// to reach the manager.
    /// </summary>
    private ITutorialViewManager? viewManager;

    protected override void ExecuteInternal(ITutorialViewManager manager)
    {
        // The overlay swallows every touch until the popup is there to take them.
        viewManager = manager;
        manager.TriggerRaycast(true);
        manager.BlockInput(-1);
        // TutorialQuestionPopup.Initialize reads its parameters by indexer, so all six keys must
        // be added here; leaving one out makes it throw KeyNotFoundException.
        viewService.Service.CreateViewRequest<TutorialQuestionPopup>()
            .AddViewParameter(TutorialQuestionPopup.TITLE, title)
            .AddViewParameter(TutorialQuestionPopup.MESSAGE, message)
            .AddViewParameter(TutorialQuestionPopup.CONFIRM_TEXT, confirmMessage)
            .AddViewParameter(TutorialQuestionPopup.CANCEL_TEXT, cancelMessage)
            .AddViewParameter<Action>(TutorialQuestionPopup.ON_VIEW_OPEN_ACTION, OnViewOpen)
            .AddViewParameter<Action<bool>>(TutorialQuestionPopup.ON_KNOW_RULES_ANSWER_ACTION, answer => Store(answer).Forget())
            .Execute(viewService.Service)
            .Forget();
    }

    /// <summary>
    /// Called from the popup's own OnViewOpen; undoes both the raycast and the input block set in
    /// ExecuteInternal.
    /// </summary>
    private void OnViewOpen()
    {
        viewManager?.TriggerRaycast(false);
        viewManager?.UnblockInput();
    }

    /// <summary>
    /// The stat is written before the signal goes out, so a listener that reads the stat finds the
    /// new answer; if the write throws, no signal is published. The popup does not wait for this
    /// and starts closing at once.
    /// </summary>
    private async FrameTask Store(bool knowsRules)
    {
        await TutorialRulesQuestionStat.SetKnowsRules(knowsRules);
        signalBus.Service.Publish(new RulesQuestionAnsweredSignal { PlayerKnowsRules = knowsRules });
    }
}

/// <summary>Scrolls the battle pass from its first milestone to its last; a step can wait for the end.</summary>
public sealed class ScrollWholeBattlePassUIAction : BaseTutorialUIAction
{
    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly EasingFunction easingFunction;
    private readonly float easeSpeed;
    private readonly double secondsToStartScrolling;
    private readonly ScrollWholeBattlePassSignal scrollSignal = new();
    /// <summary>
    /// BattlePassStopScrollingUICondition waits for this signal. The view manager activates a
    /// step's conditions before executing its actions, so the condition is already active when the
    /// scroll begins.
    /// </summary>
    private readonly ScrollWholeBattlePassEndsSignal endsSignal = new();

    public ScrollWholeBattlePassUIAction(Hashtable table)
        : base(table)
    {
        // Names match letter for letter; anything else leaves no easing.
        var name = table.Get<string?>("easingFunction", null);
        // The name is checked first because Enum.Parse throws on unknown names and also accepts
        // numbers; here a text such as "1" gives None.
        easingFunction = name is not null && Enum.GetNames<EasingFunction>().Contains(name, StringComparer.Ordinal) ? Enum.Parse<EasingFunction>(name) : EasingFunction.None;
        easeSpeed = table.Get("easeSpeed", 0f);
        secondsToStartScrolling = table.Get("secondsToStartScrolling", 0d);
    }

    public EasingFunction Easing => easingFunction;

    protected override void ExecuteInternal(ITutorialViewManager manager)
    {
        scrollSignal.EasingFunction = easingFunction;
        scrollSignal.EaseSpeed = easeSpeed;
        scrollSignal.SecondsToStartScrolling = (float)secondsToStartScrolling;
        // Set before publishing, so whoever handles the scroll signal already has the callback to
        // call at the end.
        scrollSignal.OnScrollFinish = () => signalBus.Service.Publish(endsSignal);
        signalBus.Service.Publish(scrollSignal);
    }
}
