/*
 * Shows one message whose button, wording and outcome depend on a message id. OnAwake finds the
 * child widgets and wires the close button; Init then fills them, so it has to run after the popup
 * has awoken. Init's switch sends most types to Offer or BuyAccepts, which set the buy button's
 * label and handler. The buttons answer through the stored onAcceptAction before closing: Accept
 * passes true and the state of the remember box, the close button passes false twice. The
 * auto-close timer calls Close without invoking that action.
 */
using Quorrel.Campaigns;
using Quorrel.Store;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.LegacyUI;

/// <summary>
/// The standard message: a title, a text, an optional "remember" box and one button that accepts or, for a shortage of coins or
/// credits, offers the store. The player can close it only with its close button.
/// </summary>
public class PopupSystem : Popup
{
    private const float AutoCloseSeconds = 5;

    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();

    /// <summary>
    /// The first argument says whether the player accepted, the second whether the remember box was
    /// ticked at that moment.
    /// </summary>
    private Action<bool, bool>? onAcceptAction;

    /// <summary>
    /// The values are negative because they share one int parameter with the server's message ids,
    /// and Init's switch tells the two apart by number alone.
    /// </summary>
    public enum CustomType
    {
        FacebookLoginReminer = -100,
        SimpleMessage = -99,
        GrantPromo = -98,
        LobbyCoins = -97,
        LobbyCredits = -96,
        LobbyDestroyCoins = -95,
        GuestLoginAdvice = -94,
    }

    public enum AdviceType
    {
        Warning,
        Error,
        Info,
    }

    public PopupLoading? popupLoading { get; set; }

    public CheckBox? checkBoxRemember { get; private set; }

    public Button? buttonClose { get; private set; }

    public Button? buttonBuy { get; private set; }

    public ToolkitText? textLabel { get; private set; }

    public void Init(
        string? text, CustomType type, string? title, bool remember, Action<bool, bool>? onAccept, bool hasButton = true, string? buttonPreset = null,
        bool autoClose = false, bool hasCloseButton = true, AdviceType adviceType = AdviceType.Info, CurrencyType currencyType = CurrencyType.None) =>
        Init(text, (int)type, title, remember, onAccept, hasButton, buttonPreset, autoClose, hasCloseButton, adviceType, currencyType);

    /// <param name="type">A server message id, or a <see cref="CustomType"/>.</param>
    public void Init(
        string? text, int type, string? title, bool remember, Action<bool, bool>? onAccept, bool hasButton = true, string? buttonPreset = null,
        bool autoClose = false, bool hasCloseButton = true, AdviceType adviceType = AdviceType.Info, CurrencyType currencyType = CurrencyType.None)
    {
        CloseLoading();
        onAcceptAction = onAccept;
        buttonClose?.SetActive(hasCloseButton);
        var titleLabel = GetChildLabel("LabelTitle");
        titleLabel?.Text = string.IsNullOrEmpty(title) ? Locales.Get("PopupSystem.Title") : title;
        if (checkBoxRemember != null)
        {
            checkBoxRemember.SetActive(remember);
            // One flag both shows the box and ticks it, so a player who accepts without touching a
            // visible box reports true; a hidden box is left unticked and reports false.
            checkBoxRemember.SetChecked(remember);
        }

        // Each case below changes only what differs from these defaults, and they are applied
        // together after the switch. hasButton governs the buy button alone: the Facebook types
        // show their own button even when it is false.
        var (showTitle, showBuy, showFacebook) = (true, true, false);
        if (!hasButton)
        {
            showBuy = false;
            textLabel?.Transform.LocalPosition = new Vector3(0, -14, 0);
        }

        // Written before the switch, because type 35 may replace the caller's text.
        textLabel?.Text = text ?? "";
        var facebook = GetChildButton("ButtonFacebook");
        switch (type)
        {
            // Type 35 leaves the missing currency to currencyType. With Coins the text comes from
            // "PopupSystem.ErrorMessage.27" and the coin offer follows, whereas type 27 itself
            // makes the same offer but keeps the caller's text.
            case 35 when currencyType == CurrencyType.Coins:
                textLabel?.Text = Locales.Get(string.Format("PopupSystem.ErrorMessage.{0}", 27));
                Offer(CurrencyType.Coins);
                break;
            case 35 when currencyType == CurrencyType.Credits:
                textLabel?.Text = Locales.Get(string.Format("PopupSystem.ErrorMessage.{0}", 15));
                Offer(CurrencyType.Credits);
                break;
            case 35:
                break;
            case 15:
                Offer(CurrencyType.Credits);
                break;
            case 27 or 2:
                Offer(CurrencyType.Coins);
                break;
            case (int)CustomType.FacebookLoginReminer or (int)CustomType.GuestLoginAdvice:
                (showFacebook, showBuy) = (true, false);
                GetChildLabel("ButtonBuyText")?.Text = "";
                facebook?.OnTouched = _ => Accept();
                break;
            case (int)CustomType.SimpleMessage or (int)CustomType.LobbyCoins or (int)CustomType.LobbyCredits or (int)CustomType.LobbyDestroyCoins:
                // These types hide the title when the caller gave none, so the default title set
                // above is not seen.
                showTitle = !string.IsNullOrEmpty(title);
                BuyAccepts();
                break;
            case (int)CustomType.GrantPromo:
                // Replaces whatever title the caller passed.
                titleLabel?.Text = Locales.Get("PopupSystem.KVPromoTitle");
                BuyAccepts();
                break;
            default:
                BuyAccepts();
                break;
        }

        titleLabel?.SetActive(showTitle);
        buttonBuy?.SetActive(showBuy);
        facebook?.SetActive(showFacebook);
        if (autoClose)
            this.WaitForSecondsAndExec(AutoCloseSeconds, Close);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Closable = false;
        checkBoxRemember = GetChildWidget<CheckBox>("CheckBoxRemember");
        buttonClose = GetChildButton("ButtonClose");
        buttonBuy = GetChildButton("ButtonBuy");
        textLabel = GetChildLabel("LabelText");
        buttonClose?.OnTouched = _ =>
        {
            onAcceptAction?.Invoke(false, false);
            Close();
        };
    }

    /// <summary>
    /// Init calls this with Coins or Credits only; the label and the decision point treat anything
    /// but Coins as credits. Touching the button opens the store first and then accepts, so the
    /// caller hears true whether or not anything is bought.
    /// </summary>
    private void Offer(CurrencyType currency)
    {
        CampaignLaunch.KnockDecisionPoint(currency == CurrencyType.Coins ? "NO_COINS" : "NO_CREDITS");
        GetChildLabel("ButtonBuyText")?.Text =
            Locales.Get(currency == CurrencyType.Coins ? "PopupSystem.ButtonBuy.Coins" : "PopupSystem.ButtonBuy.Credits");
        buttonBuy?.OnTouched = _ =>
        {
            currentStoreView.Service.OpenCurrencyStore(currency);
            Accept();
        };
    }

    private void BuyAccepts()
    {
        GetChildLabel("ButtonBuyText")?.Text = Locales.Get("Generic.Accept");
        buttonBuy?.OnTouched = _ => Accept();
    }

    /// <summary>
    /// The action runs before Close is called. Without a remember box its second argument is false.
    /// </summary>
    private void Accept()
    {
        onAcceptAction?.Invoke(true, checkBoxRemember != null && checkBoxRemember.IsChecked());
        Close();
    }
}
