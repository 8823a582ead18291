using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>The older screens' thanks for a purchase: the pack's rewards one card at a time, each collected with a tap.</summary>
public class PopupPurchaseFeedback : Popup
{
    public const string SoundOpen = "increaseBet";

    private readonly Queue<WidgetPurchaseFeedback> benefitsToShow = new();

    /// <summary>The card of one reward, set by the template.</summary>
    public Template? WidgetPurchaseFeedbackTemplate { get; set; }

    /// <summary>Raised by a card once its exit has played.</summary>
    public Action? OnBenefitCollected { get; set; }

    public int CardsLeft => benefitsToShow.Count;

    protected override void OnAwake()
    {
        base.OnAwake();
        EatInput = true;

        // It opens while the device store's page may still cover the canvas; its taps are its own.
        IgnoreCanvasInput = true;
        OnIntroFinished -= ShowFirst;
        OnIntroFinished += ShowFirst;
    }

    public void Init(CurrencyPack pack)
    {
        AudioManager.Instance.PlaySound(SoundOpen, common: true);
        var currencyPack = pack.CurrencyType is CurrencyType.Coins or CurrencyType.Credits;
        foreach (var benefit in pack.Benefits.Where(benefit => benefit.BenefitType is BenefitTypeEnum.Int or BenefitTypeEnum.Item))
        {
            var multiplier = currencyPack && benefit.BenefitType == BenefitTypeEnum.Int ? (pack.Multiplier == 0 ? 1 : pack.Multiplier) : 1;
            if (WidgetPurchaseFeedbackTemplate is null)
                break;
            var card = InstantiateObject(WidgetPurchaseFeedbackTemplate, Transform.Find("Sheet") ?? Transform, Vector3.Zero, local: true).GetComponent<WidgetPurchaseFeedback>()!;
            card.Init(benefit, multiplier, this);
            benefitsToShow.Enqueue(card);
        }

        OnBenefitCollected -= ShowBenefit;
        OnBenefitCollected += ShowBenefit;
    }

    /// <summary>Shows the next card, or closes once every reward was collected.</summary>
    public void ShowBenefit()
    {
        if (benefitsToShow.Count == 0)
        {
            Close();
            return;
        }

        benefitsToShow.Dequeue().ShowItem();
    }

    protected override void OnDie()
    {
        base.OnDie();
        GameController.Current?.UnMuteNotifications(force: false, animate: true, particles: true);
    }

    private void ShowFirst(Popup _) => ShowBenefit();
}
