/*
 * Builds a hidden PurchaseFeedbackWidget for each integer or item benefit of the pack passed under
 * INITIAL_PACK_KEY, and shows them one after another. Initialize fills the queue from
 * FilterBenefits, or from Benefits when there are no filter benefits, then calls ShowBenefit to
 * show the first. Each widget receives ShowBenefit as its callback, so collecting one brings up
 * the next, and an empty queue leads to Exit. Initialize may ask to exit before the view is open,
 * so isOpen and exitWhenOpen carry that request over to OnViewOpen.
 */
using Quorrel.Campaigns;
using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>
/// Shows what a bought pack gave, one benefit at a time, each collected with a tap; then says the purchase is complete and closes.
/// </summary>
public class PurchaseFeedbackView : BaseUIView
{
    public const string INITIAL_PACK_KEY = "InitialPackKey";
    public const string DECISION_POINT_PURCHASE_COMPLETED = "PURCHASE_COMPLETED";
    /// <summary>
    /// Neutral factor, used when the pack's multiplier is 0 or does not apply to the benefit.
    /// </summary>
    public const float INITIAL_MULTIPLIER_VALUE = 1;

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    internal Template widgetPurchaseFeedbackTemplate = null!;
    internal Transform widgetParent = null!;
    internal Canvas? rootCanvas;

    /// <summary>
    /// Widgets not yet shown, in the pack's order; the one on screen has already been dequeued.
    /// </summary>
    private Queue<PurchaseFeedbackWidget> benefitsToShow = [];
    private bool isOpen;
    /// <summary>
    /// Set when Exit is called too early; OnViewOpen then repeats the call.
    /// </summary>
    private bool exitWhenOpen;

    internal IReadOnlyCollection<PurchaseFeedbackWidget> Waiting => benefitsToShow;

    /// <summary>
    /// A missing pack, or a value of another type, throws before any sound is played or widget
    /// built.
    /// </summary>
    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        var pack = parameters?.GetValueOrDefault(INITIAL_PACK_KEY) as CurrencyPack
            ?? throw new ArgumentException($"The view parameter {INITIAL_PACK_KEY} is required", nameof(parameters));
        AudioManager.Instance.PlaySound("increaseBet", common: true);
        benefitsToShow = new Queue<PurchaseFeedbackWidget>();
        if (pack.FilterBenefits.Count == 0 && pack.Benefits.Count == 0)
        {
            CurrencyStoreLogger.Feature.Warning("Currency Pack is empty");
            Exit();
        }
        else
        {
            if (pack.FilterBenefits.Count > 0)
            {
                PrepareFromFilterBenefits(pack);
            }
            else
            {
                PrepareFromBenefits(pack);
            }

            // If the filters skipped all benefits, the queue is empty here and this call goes to
            // Exit, just as for an empty pack.
            ShowBenefit();
        }

        return base.Initialize(parameters);
    }

    public override void OnViewOpen()
    {
        base.OnViewOpen();
        // Must be set before the Exit below, which would otherwise only postpone itself again.
        isOpen = true;
        if (exitWhenOpen)
        {
            Exit();
        }
    }

    public override bool OnBackButtonPressed() => false;

    /// <summary>The widgets' collected callback: the next benefit, or the end.</summary>
    public void ShowBenefit()
    {
        if (benefitsToShow.Count == 0)
        {
            Exit();
            return;
        }

        benefitsToShow.Dequeue().ShowItem();
    }

    public void Exit()
    {
        // A view still opening is not yet one the view service can close, and the back key never closes this one.
        if (!isOpen)
        {
            exitWhenOpen = true;
            return;
        }

        ActiveContainer.Get<ICampaignManagerService>().KnockDecisionPoint(DECISION_POINT_PURCHASE_COMPLETED, null, null, null);
        signalBus.Service.Publish(new CurrencyStoreFeedbackClosedSignal());
        Quit().Forget();
    }

    protected override FrameTask OnQuit()
    {
        // With the store view still open behind this one, notifications are left as they are.
        if (!viewService.Service.IsViewOpen<CurrencyStoreView>())
        {
            GameController.Current?.UnMuteNotifications(force: false, animate: true, particles: true);
        }

        return FrameTask.Completed;
    }

    /// <summary>
    /// The pack's multiplier counts for integer benefits in a Coins or Credits pack. With
    /// Multiplier 2, an integer benefit of a Coins pack gets 2 and an item gets 1; with Multiplier
    /// 0, both get 1.
    /// </summary>
    private static float MultiplierOf(CurrencyPack pack, bool isInteger) =>
        isInteger && pack.CurrencyType is CurrencyType.Coins or CurrencyType.Credits
            ? pack.Multiplier == 0 ? INITIAL_MULTIPLIER_VALUE : pack.Multiplier
            : INITIAL_MULTIPLIER_VALUE;

    private void PrepareFromFilterBenefits(CurrencyPack pack)
    {
        foreach (var filter in pack.FilterBenefits)
        {
            // Skips a filter without a benefit, and a benefit that is neither an integer nor an
            // item, since the widget has just those two kinds of look.
            if (filter.Benefit is not { } benefit
                || (benefit.BenefitValue != Inventory.BenefitWrapper.BenefitValueType.Integer && benefit.BenefitType != Inventory.BenefitWrapper.BenefitTypes.ITEM))
            {
                continue;
            }

            var widget = NewWidget();
            widget.Init(benefit, MultiplierOf(pack, benefit.BenefitValue == Inventory.BenefitWrapper.BenefitValueType.Integer), ShowBenefit, rootCanvas);
            Enqueue(widget);
        }
    }

    private void PrepareFromBenefits(CurrencyPack pack)
    {
        foreach (var benefit in pack.Benefits)
        {
            if (benefit.BenefitType is not (BenefitTypeEnum.Int or BenefitTypeEnum.Item))
            {
                continue;
            }

            var widget = NewWidget();
            widget.Init(benefit, MultiplierOf(pack, benefit.BenefitType == BenefitTypeEnum.Int), ShowBenefit, rootCanvas);
            Enqueue(widget);
        }
    }

    /// <summary>
    /// The widget may sit on an inactive child of the template, so the search has to include
    /// inactive objects.
    /// </summary>
    private PurchaseFeedbackWidget NewWidget() =>
        ActiveContainer.Instantiate(widgetPurchaseFeedbackTemplate, widgetParent).GetComponentInChildren<PurchaseFeedbackWidget>(includeInactive: true)!;

    private void Enqueue(PurchaseFeedbackWidget widget)
    {
        widget.SceneObject.SetActive(false);
        benefitsToShow.Enqueue(widget);
    }
}
