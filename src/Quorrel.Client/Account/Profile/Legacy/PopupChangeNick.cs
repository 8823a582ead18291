using Quorrel.LegacyUI;
using Quorrel.UI;
using Button = KorvaneLib.Button;
using TextField = KorvaneLib.TextField;

/// <summary>
/// The older screens' nickname change, which spends a use of the nickname-change item. A player who holds none is offered the item
/// for coins or credits; one who does types a name, which is checked here and, two seconds after the typing stops, on the server,
/// before the change is sent and the player logs in again under the new name.
/// </summary>
public partial class PopupChangeNick : Popup
{
    public const string EquipmentType = "changenickname";
    public const string LoadingTag = nameof(PopupChangeNick);
    public const float CheckDelaySeconds = 2;
    public const float ReconnectDelaySeconds = 1;
    public const int MaxNickLength = 11;
    public const int MinNickLength = 4;

    /// <summary>The mark that the field puts into a text too long for its label.</summary>
    private const string TooLongMark = "... ";

    public delegate void LengthChangedDelegate(int length);

    private readonly Dictionary<string, bool> nicksTested = [];
    private SceneObject? hasItemLayout;
    private SceneObject? buyItemLayout;
    private ToolkitText? newNickLabel;
    private Button? confirmButton;
    private Routine? pendingCheck;
    private int newNickLength;
    private int chosenOfferId;
    private bool lengthWatched;
    private bool awaitingInventory;

    public Color Valid { get; set; } = Color.Green;

    public Color Invalid { get; set; } = Color.Red;

    public Color Neutral { get; set; } = Color.Black;

    /// <summary>The look of the button of the success message; none keeps the message's own.</summary>
    public string? Preset { get; set; }

    public TextField? textField { get; set; }

    public int itemUsages { get; private set; }

    public IReadOnlyDictionary<string, bool> NicksTested => nicksTested;

    public event LengthChangedDelegate? OnLengthChanged;

    protected override void OnAwake()
    {
        base.OnAwake();
        newNickLabel = GetChildLabel("LabelNewNick");
        textField ??= GetChildWidget<TextField>("TextFieldNewNick");
        textField?.RegisterOnSubmitDelegate(field => field.HideKeyboard());
    }

    /// <summary>The popup waits, unseen, until it knows whether the player holds a change or has to buy one.</summary>
    public override void IntroTween() => Transform.LocalScale = Vector3.Zero;

    private void LateIntroTween() => base.IntroTween();

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        SubscribeToServerExtension(Commands.Lobby.ChangeNickname, OnReceivedNewNickname);
        SubscribeToServerExtension(Commands.Store.ItemsByEquipmentType, OnReceivedItemsByEquipmentType);
        SubscribeToServerExtension(Commands.Store.Inventory, OnReceivedInventory);
        SubscribeToServerExtension(Commands.Store.Buy, OnReceivedBuy);
    }

    /// <param name="itemUses">The uses that the opener knows of, or -1 for the popup to ask for them.</param>
    public void Init(int itemUses)
    {
        hasItemLayout = GetChildSceneObject("HasItemLayout");
        buyItemLayout = GetChildSceneObject("BuyItemLayout");
        newNickLabel?.Color = Neutral;
        GetChildLabel("LabelAmount")?.Text = itemUsages.ToStringLocale();
        nicksTested.Clear();
        GetChildButton("ButtonHelp")?.OnTouched = _ =>
            ShowMessage(Locales.Get("PopupChangeNick.rules"), hasButton: false, hasCloseButton: true);
        GetChildLabel("LabelActualNick")?.Text = gameClient?.GetPlayerName() ?? "";
        if (itemUses == -1)
        {
            awaitingInventory = true;
            gameClient?.RequestInventory(ItemScope.Game, null, unchecked((int)(gameClient?.GetPlayerKorvaneId() ?? 0)));
            return;
        }

        itemUsages = itemUses;
        ShowChangeLayout();
    }

    private void ShowChangeLayout()
    {
        buyItemLayout?.SetActive(false);
        hasItemLayout?.SetActive(true);
        SetHasItemButtonsLogic();
        LateIntroTween();
    }

    private void OnReceivedInventory(WireObject? answer)
    {
        // Other screens ask for the inventory too; only the answer that this popup waits for decides its layout.
        if (!awaitingInventory || (answer is not null && new Inventory(answer).Scope is { } scope && scope != ItemScope.Game))
            return;
        awaitingInventory = false;
        var held = answer is null ? null : new Inventory(answer).Items?.Select(entry => entry.Item)
            .FirstOrDefault(item => item?.EquipmentTypes.Contains(EquipmentType) == true);
        if (held is not null)
        {
            itemUsages = held.MaxUses;
            ShowChangeLayout();
            return;
        }

        gameClient?.RequestItemsByEquipmentType(EquipmentType);
    }

    private void OnReceivedItemsByEquipmentType(WireObject? answer)
    {
        if (answer?.GetString(Commands.Store.ItemsByEquipmentTypeAnswerKeys.EquipmentType, EquipmentType) != EquipmentType)
            return;
        hasItemLayout?.SetActive(false);
        var (lowestCoins, coins, credits) = (0, 0, 0);
        foreach (var item in (answer.GetArray(Commands.Store.ItemsByEquipmentTypeAnswerKeys.Items, null) ?? []).OfType<WireObject>())
        {
            var cost = item.GetInt(Commands.Store.ItemAnswerKeys.CostCoins, 0);
            if (lowestCoins != 0 && cost >= lowestCoins)
                continue;
            (lowestCoins, coins, credits, chosenOfferId) = (cost, cost, item.GetInt(Commands.Store.ItemAnswerKeys.CostCredits, 0), item.GetInt(Commands.Store.ItemAnswerKeys.Id, 0));
        }

        GetChildLabel("LabelCostCredits")?.Text = credits.ToStringLocale();
        GetChildLabel("LabelCostCoins")?.Text = coins.ToStringLocale();
        GetChildLabel("LabelAmount")?.Text = itemUsages.ToStringLocale();
        GetChildButton("ButtonBuyCoins")?.OnTouched = _ => ConfirmPurchase("PopupChangeNick.buyWithCoins", CurrencyType.Coins);
        GetChildButton("ButtonBuyCredits")?.OnTouched = _ => ConfirmPurchase("PopupChangeNick.buyWithCredits", CurrencyType.Credits);
        GetChildButton("ButtonBuyItemCancel")?.OnTouched = _ => RememberAndClose();
        buyItemLayout?.SetActive(true);
        LateIntroTween();
    }

    private void ConfirmPurchase(string textKey, CurrencyType currency) => ShowDialog("PopupChangeNick.confirmation", textKey, result =>
    {
        if (result == PopupGeneric.ResultCode.Accept)
            gameClient?.RequestStoreBuy(chosenOfferId, currency);
    }, hasClose: true);

    /// <summary>Only the answer about the offer that this popup chose, and not a refusal, is a nickname change bought.</summary>
    private void OnReceivedBuy(WireObject? answer)
    {
        if (answer is null || answer.GetInt(Commands.Store.BuyAnswerKeys.Id, -1) != chosenOfferId || !answer.GetBool(Commands.Store.BuyAnswerKeys.Success, true))
            return;
        buyItemLayout?.SetActive(false);
        hasItemLayout?.SetActive(true);
        itemUsages++;
        SetHasItemButtonsLogic();
    }

    private void RememberAndClose()
    {
        ShowErrorMessage(Locales.Get("PopupChangeNick.remember"), PopupError.FeedbackType.Neutral);
        Close();
    }

    private void SetHasItemButtonsLogic()
    {
        GetChildLabel("LabelAmount")?.Text = itemUsages.ToStringLocale();
        GetChildSprite("SpriteTick")?.SceneObject.SetActive(false);
        GetChildLabel("LabelInfo")?.SceneObject.SetActive(false);
        confirmButton = GetChildButton("ButtonConfirm");
        confirmButton?.Disable();
        newNickLength = newNickLabel?.Text.Length ?? 0;
        if (!lengthWatched)
        {
            lengthWatched = true;
            OnLengthChanged += NewNickLenghtChanged;
        }

        GetChildButton("ButtonHasItemCancel")?.OnTouched = _ => RememberAndClose();
        confirmButton?.OnTouched = _ =>
        {
            if (!CheckNicknameValid(NickUnderTest))
            {
                DisableAcceptButton(Locales.Get("PopupChangeNick.nickInvalid", NickUnderTest, MinNickLength, MaxNickLength));
                return;
            }

            ShowLoading(Locales.Get("PopupLoading.loading"), LoadingTag);
            gameClient?.RequestChangeNickName(NickUnderTest, test: false);
        };
    }
}
