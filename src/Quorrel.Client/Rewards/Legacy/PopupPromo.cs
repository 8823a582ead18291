/*
 * Unwraps a list of rewards one at a time. An Init overload builds a hidden row for each reward
 * and queues it; the first accepted touch starts the box's animation, and the end of its opening
 * calls ShowGift, which takes the next row from the queue and shows it. Collecting that row plays
 * its exit, whose end raises OnBenefitCollected, and this calls ShowGift again. With the queue
 * empty, ShowGift announces the collected gift and closes the popup. Init has to run before the
 * touch, since an empty queue leads straight to the close.
 */
using Quorrel.Fx;
using Quorrel.Inventory;
using Quorrel.Store;
using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>
/// The older screens' unwrapping of rewards: a box that opens at the first touch, then each reward on its own row, collected with a
/// tap; after the last one the popup closes. It shows the rewards of chests, of gifts and of the tutorial.
/// </summary>
public class PopupPromo : Popup
{
    public const string TriggerStart = "Start";
    public const string TriggerOpen = "Open";
    public const float OpeningSeconds = 0.7f;
    public const string CoinsLoop = "coinsLoop";

    private readonly Queue<WidgetPromo> _benefitsToShow = new();
    private readonly OnDemandServiceBridge<ICommandService> commandServiceBridge = new();
    /// <summary>
    /// Set by the first accepted touch and not cleared afterwards, so the box opens once; it turns
    /// true at the touch, OpeningSeconds before the opening animation is triggered.
    /// </summary>
    private bool _collect;
    private AudioSource? coinsLoop;

    public Template? WidgetPromoTemplate { get; set; }

    public Template? WidgetPromoDoubleUpTemplate { get; set; }

    public WidgetAC? PromoAC { get; set; }

    public ToolkitText? SubtitleLabel { get; set; }

    public Action? OnBenefitCollected { get; set; }

    public Action? OnDieAction { get; set; }

    public int RowsLeft => _benefitsToShow.Count;

    public bool IsBoxOpened => _collect;

    protected override void OnAwake()
    {
        base.OnAwake();
        IgnoreCanvasInput = true;
        // The end of the opening animation, not the touch, brings the first reward.
        PromoAC?.OnEnd(TriggerOpen, ShowGift);
    }

    public virtual void Init(List<BenefitWrapper> benefits) => Init(benefits, false);

    public virtual void Init(List<BenefitWrapper> benefits, bool showDoubleUp)
    {
        StartCoinsLoop();
        Build(benefits, showDoubleUp ? WidgetPromoDoubleUpTemplate : WidgetPromoTemplate, (row, benefit) => row.Init(benefit, this));
        SetSubtitle(Locales.Get("PopupPromo.SubTitle"));
    }

    public void Init(List<KorvaneLib.Core.Benefit> benefits, Action? onDie)
    {
        Build(benefits, WidgetPromoTemplate, (row, benefit) => row.Init(benefit, this));
        SetSubtitle(Locales.Get("PopupPromo.SubTitle"));
        OnDieAction = onDie;
    }

    public virtual void Init(string message, GiftModel gift, Action onDie)
    {
        StartCoinsLoop();
        Build([gift], WidgetPromoTemplate, (row, one) => row.Init(message, one, this));
        SetSubtitle(SubtitleOf(message, gift));
        OnDieAction = onDie;
    }

    public void Init(string message, TutorialClientGift gift)
    {
        StartCoinsLoop();
        Build([gift], WidgetPromoTemplate, (row, one) => row.Init(message, one, this));
        SetSubtitle(message);
    }

    /// <summary>Shows the next reward, or ends once every one was collected.</summary>
    public virtual void ShowGift()
    {
        // Checked here because ShowNextItem dequeues without looking, and Dequeue throws on an
        // empty queue.
        if (_benefitsToShow.Count > 0)
        {
            ShowNextItem();
            return;
        }

        GameController.Current?.UnMuteNotifications(false, true, true);
        commandServiceBridge.Service.Trigger(new PlayerCollectedGiftEvent());
        Close();
    }

    public virtual void ShowNextItem() => _benefitsToShow.Dequeue().ShowItem();

    public virtual void CollectChest() => PromoAC?.SetTrigger(TriggerOpen);

    public override void OnTouchEnded(LegacyUI.UITypes.InputData input)
    {
        base.OnTouchEnded(input);
        // A touch while the popup is still opening leaves the box closed. Once _collect is set,
        // another touch must not start a second sequence, which would reach ShowGift out of turn.
        if (_collect || IsOpening)
            return;
        _collect = true;
        GetChildSceneObject("LabelTapToOpen")?.SetActive(false);
        PromoAC?.SetTrigger(TriggerStart);
        RunAction(NodeActionSequence.Create(NodeActionDelay.Create(OpeningSeconds), NodeActionInvoke.Create(() =>
        {
            StopCoinsLoop();
            CollectChest();
        })));
    }

    public void PlayGiftLanding() => Play("giftLanding");

    public void PlaySwishFX() => Play("swish");

    public void PlayBoxShake() => Play(OneOf("boxShake1", "boxShake2"));

    public void PlayBoxJump() => Play(OneOf("boxJump1", "boxJump2"));

    public void PlayGoldenEnhancer() => Play("goldenEnhancer");

    public void PlayFruitBounce() => Play(OneOf("fruitBounce1", "fruitBounce2"));

    public void PlayCandyPopup() => Play("candyPopup");

    public void PlayCoinsLoop() => StartCoinsLoop();

    public void StopCoinsLoop()
    {
        coinsLoop?.Stop();
        coinsLoop = null;
    }

    protected override void OnDie()
    {
        // The popup may die before the opening sequence has stopped the loop, so it is stopped
        // here too.
        StopCoinsLoop();
        OnDieAction.SafeInvoke();
        base.OnDie();
    }

    private void StartCoinsLoop()
    {
        // Lets go of a running loop first: the field holds one source, and an overwritten one
        // could no longer be stopped.
        StopCoinsLoop();
        coinsLoop = AudioManager.Instance.LoadSound(CoinsLoop, common: true, loop: true);
        coinsLoop?.Play();
    }

    private void Build<T>(IEnumerable<T> rewards, Template? template, Action<WidgetPromo, T> init)
    {
        _benefitsToShow.Clear();
        foreach (var reward in rewards)
        {
            // Without a template the queue stays empty, so the opened box goes straight to the
            // close.
            if (template is null)
                break;
            var row = InstantiateObject(template, Transform.Find("Sheet") ?? Transform, Vector3.Zero, local: true).GetComponent<WidgetPromo>()!;
            // This hides the row through DoInit, so it stays out of sight until it is dequeued.
            init(row, reward);
            _benefitsToShow.Enqueue(row);
        }

        // Removed before it is added, so a second Init leaves one subscription; with two, each
        // collected reward would take two rows from the queue.
        OnBenefitCollected -= ShowGift;
        OnBenefitCollected += ShowGift;
    }

    private void SetSubtitle(string text) => SubtitleLabel?.Text = text;

    /// <summary>
    /// Picks the first text that applies: the message, then the admin texts, with or without an
    /// item, then the player's gift if both sender and item are known, else the general subtitle.
    /// </summary>
    private static string SubtitleOf(string message, GiftModel gift)
    {
        if (message.Length > 0)
            return message;
        if (gift.Reason == GiftModel.ReasonEnum.GIVE_ADMIN)
        {
            return gift.Item is { } item ? Locales.Get("PopupPromo.AdminItemGift", item.Translated?.Description ?? "")
                : Locales.Get("PopupPromo.AdminGift");
        }

        return gift is { Sender: { } sender, Item: { } given }
            ? Locales.Get("PopupPromo.UserGift", sender.Nickname, given.Translated?.ShortDescription ?? "", gift.Aggregation)
            : Locales.Get("PopupPromo.SubTitle");
    }

    private static void Play(string sound) => AudioManager.Instance.PlaySound(sound, common: true);

    private static string OneOf(string first, string second) => Rng.Range(0, 2) == 0 ? first : second;
}
