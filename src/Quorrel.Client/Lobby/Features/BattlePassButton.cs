/*
 * Keeps the lobby's battle pass entry in step with the pass service and opens its popup. OnAwake
 * wires the button and builds one popup request, which later openings reuse; OnStart attaches to
 * the service events only when the feature is enabled. Those events lead to UpdateLayers, which
 * rereads the service and picks the face, while currency changes move only the meter through
 * BattlePassSlider. A click runs Open, which advances the pass, disables the button and executes
 * the request; the request's init callback enables the button again. OnDie undoes the wiring, and
 * consults the listening flag for the part that OnStart may have skipped.
 */
using Korvane.SDK.Events;
using Quorrel.Application.Tutorial;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>
/// The lobby's battle pass button: the season's title with the meter, a brighter face while prizes wait, or a coming-soon face when no
/// season runs. It advances the path as far as the progress allows before it opens the pass.
/// </summary>
public sealed class BattlePassButton : Actor
{
    public const string STATUS_PARAMETER = "status";

    internal BattlePassSlider slider = null!;
    internal UI.Button button = null!;
    internal Image background = null!;
    internal Sprite? regularSprite;
    internal Sprite? prizeSprite;
    internal SceneObject infoLayer = null!;
    internal SceneObject comingSoonLayer = null!;
    internal CanvasText titleText = null!;

    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;
    [InjectionPoint] private readonly ServiceBridge<IBattlePassService> battlePassService = null!;
    [InjectionPoint] private readonly ServiceBridge<ICommandService> commandService = null!;
    [InjectionPoint] private readonly ServiceBridge<IFeatureService> featureService = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    /// <summary>
    /// Built once in OnAwake and executed again for each opening, so a parameter written to it
    /// lasts until something overwrites it.
    /// </summary>
    private BaseUIViewRequest? BattlePassViewRequest { get; set; }
    /// <summary>
    /// True only once OnStart has passed the feature check and attached its handlers, so OnDie
    /// detaches them only if they were attached.
    /// </summary>
    private bool listening;
    private SignalToken? skipPointMilestone;

    private IBattlePassService Service => battlePassService.Service;

    public void OpenBattlePassPopup() => Open().Forget();

    /// <summary>
    /// Does nothing before OnAwake has built the request or when the key is missing: it changes an
    /// existing parameter and never adds one.
    /// </summary>
    public void SetSkipPointCurrentMilestoneParameter(bool skip)
    {
        if (BattlePassViewRequest?.GetViewParameters() is { } parameters && parameters.ContainsKey(BattlePassPopup.PARAM_SKIP_POINT_MILESTONE))
        {
            parameters[BattlePassPopup.PARAM_SKIP_POINT_MILESTONE] = skip;
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        button.OnDown.AddListener(UpdateAnalytics);
        button.Clicked += OpenBattlePassPopup;
        BattlePassViewRequest = new UIViewRequest<BattlePassPopup>();
        // Counterpart of the disabling in Open: the popup is handed this callback to make the
        // button usable again.
        BattlePassViewRequest.AddViewParameter<Action>(BattlePassPopup.PARAM_ON_INIT, () => button.ToggleInteractable(true));
        BattlePassViewRequest.AddViewParameter(BattlePassPopup.PARAM_SKIP_POINT_MILESTONE, false);
        skipPointMilestone = signalBus.Service.Subscribe<SkipPointMilestoneSignal>(signal => SetSkipPointCurrentMilestoneParameter(signal.skip));
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!featureService.Service.IsEnabled(BattlePassService.FEATURE))
        {
            ShowInactive();
            return;
        }

        commandService.Service.Register<UserCurrencyUpdatedEvent>(OnCurrencyUpdated);
        Service.Advanced += UpdateLayers;
        Service.RewardCollected += UpdateLayers;
        Service.Activated += UpdateLayers;
        Service.Expired += UpdateLayers;
        listening = true;
        // UpdateLayers takes no arguments and reads the service afresh, so one handler serves all
        // four events, and this direct call draws the state that held before any of them.
        UpdateLayers();
    }

    protected override void OnDie()
    {
        button.OnDown.RemoveListener(UpdateAnalytics);
        button.Clicked -= OpenBattlePassPopup;
        if (skipPointMilestone is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        if (listening)
        {
            Service.Advanced -= UpdateLayers;
            Service.RewardCollected -= UpdateLayers;
            Service.Activated -= UpdateLayers;
            Service.Expired -= UpdateLayers;
            commandService.Service.Unregister<UserCurrencyUpdatedEvent>(OnCurrencyUpdated);
        }

        base.OnDie();
    }

    private async FrameTask Open()
    {
        // Awaited first, so that the popup opens on the advanced pass. The button is disabled only
        // afterwards, so a failure here leaves it usable.
        await Service.RequestAdvance();
        button.ToggleInteractable(false);
        await BattlePassViewRequest!.Execute(viewService.Service);
        // The request outlives this opening, so a skip asked for by signal is cleared here and
        // does not carry over to the next one.
        SetSkipPointCurrentMilestoneParameter(false);
    }

    /// <summary>
    /// Serves both a disabled feature and a pass that is not running. UpdateLayers reverses all
    /// three settings when a pass is active.
    /// </summary>
    private void ShowInactive()
    {
        comingSoonLayer.SetActive(true);
        infoLayer.SetActive(false);
        button.ToggleInteractable(false);
    }

    private void UpdateLayers()
    {
        if (!Service.IsBattlePassActive())
        {
            ShowInactive();
            return;
        }

        // A null anywhere along this chain counts as no waiting prize.
        var pending = Service.BattlePassStatus?.ActiveBattlePass.UserBattlePass?.HasPendingPrizes() ?? false;
        button.ToggleInteractable(true);
        background.Sprite = pending ? prizeSprite : regularSprite;
        // The layers are switched before the slider is called, because UpdateCurrentMilestoneText
        // writes nothing while its text is inactive in the hierarchy.
        infoLayer.SetActive(true);
        comingSoonLayer.SetActive(false);

        // A waiting prize keeps what the button showed, but a lobby that opens with a prize already waiting has shown nothing yet:
        // its season's name and meter are written once all the same, so that the prize face is not an empty slab.
        if (!pending || titleText.Text.Length == 0)
        {
            // With no prize waiting this is rewritten on each update; with one waiting, only while
            // the title is empty. A missing description yields an empty title, so the next update
            // tries again.
            titleText.Text = Service.BattlePassStatus?.ActiveBattlePass.BattlePass?.Translated?.ShortDescription ?? "";
            slider.UpdateCurrentMilestoneText();
            slider.UpdateProgress();
        }
    }

    private void OnCurrencyUpdated(UserCurrencyUpdatedEvent update)
    {
        // Only the currency in which this pass measures progress matters here; updates of other
        // currencies leave the meter alone.
        if (Service.IsBattlePassActive() && Service.BattlePassStatus?.ActiveBattlePass.BattlePass is { } pass && update.CurrencyType == pass.GetProgressPriceType())
        {
            slider.UpdateProgress();
        }
    }

    private void UpdateAnalytics() => button.SetAnalyticsEventParam(STATUS_PARAMETER,
        Service.BattlePassStatus?.ActiveBattlePass.UserBattlePass?.HasPendingPrizes() == true ? "True" : "False");
}
