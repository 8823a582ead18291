using System.Collections;
using Quorrel.LegacyUI;
using Quorrel.Rewards;
using Quorrel.Store;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Campaigns;

/// <summary>
/// The older screens' campaign: a message with a picture, or an offer of up to two currency packs, from a game-server campaign
/// object. It waits, hidden, until its widget is ready and no download, system, daily-bonus or loading popup is on screen.
/// </summary>
public class PopupCampaign : Popup
{
    public const string GenericWidgetName = "WidgetCampaignGeneric";
    public const string PackWidgetName = "WidgetCampaignPack";
    public const string OfferTitleKey = "PopupCampaignSingle.Title";

    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();
    private bool onlyShow;

    public Hashtable Campaign { get; private set; } = [];

    public Hashtable A { get; private set; } = [];

    public int Id { get; private set; } = -1;

    public bool IsGeneric { get; private set; }

    public long RemainingTime { get; set; }

    public CampaignGenericWidget? genericCampaingWidget { get; private set; }

    /// <summary>The price labels and the time left of an offer's layout, where it has them; the campaign itself fills none.</summary>
    public ToolkitText? LabelPrice { get; private set; }

    public ToolkitText? LabelOldPrice { get; private set; }

    public ToolkitText? LabelRemainingTime { get; private set; }

    public ToolkitText? LabelRemainingTimeTitle { get; private set; }

    /// <summary>Whether the server has heard that the campaign was shown.</summary>
    public bool Opened { get; private set; }

    /// <summary>
    /// Opens each campaign of the list that the login asked for, as a lobby's arrival ends; each opens once, on the first arrival
    /// after the list came. They wait, hidden, behind whatever the arrival itself opens.
    /// </summary>
    public static void OpenListed()
    {
        if (BaseScene.CampaignList is not { Count: > 0 } listed || GameController.GetCurrentScene() is not { } scene)
        {
            return;
        }

        BaseScene.CampaignList = new ArrayList();
        foreach (var campaign in listed.OfType<WireObject>())
        {
            scene.OpenPopup<PopupCampaign>(popup => popup.Init(campaign.ToHash(), 0, forceOpen: false));
        }
    }

    public override bool DelayedPreInit() => true;

    protected override void OnAwake()
    {
        base.OnAwake();
        (LabelPrice, LabelOldPrice, LabelRemainingTime, LabelRemainingTimeTitle) = (
            GetChildLabel(nameof(LabelPrice)), GetChildLabel(nameof(LabelOldPrice)), GetChildLabel(nameof(LabelRemainingTime)),
            GetChildLabel(nameof(LabelRemainingTimeTitle)));

        // The older lobby draws parts of itself on the canvas; the offer's buttons must still take the touches over them.
        IgnoreCanvasInput = true;
    }

    private bool openAsked;

    /// <summary>The popup opens itself once its wait is over.</summary>
    public override void Open() => openAsked = true;

    public void Init(Hashtable campaign, long serverTime, bool forceOpen)
    {
        Campaign = campaign;
        A = campaign[Commands.Campaign.ListedCampaignKeys.Content] as Hashtable ?? [];
        Id = A.GetInt(Commands.Campaign.ListedCampaignKeys.Id, -1);
        onlyShow = campaign.GetBool(Commands.Campaign.ListedCampaignKeys.OnlyShow, false);
        if (GetChildWidget<Button>("ButtonClose") is { } close)
        {
            close.OnTouched = _ => Close();
        }

        if (GetChildWidget<Button>("ButtonBuy") is { } buy)
        {
            buy.OnTouched = _ =>
            {
                currentStoreView.Service.OpenCurrencyStore(CurrencyType.Coins);
                Close();
            };
        }

        Closable = false;
        if (forceOpen)
        {
            isStackable = false;
        }
        else
        {
            SceneObject.SetActive(false);
        }

        ShowCampaign();
    }

    public virtual void ShowCampaign()
    {
        IsGeneric = A.GetBool(Commands.Campaign.ListedCampaignKeys.Generic, false);
        if (IsGeneric)
        {
            var image = A.GetString(Commands.Campaign.ListedCampaignKeys.Graphic, "") ?? "";
            if (image.Length == 0)
            {
                KVLog.W(LogCat.Campaigns, "Generic campaign [{0}] has no valid campaign image.", Id);
                CloseWithoutShowing();
                return;
            }

            genericCampaingWidget = GetChildWidget<CampaignGenericWidget>(GenericWidgetName);
            genericCampaingWidget?.Init(Campaign, Text(Commands.Campaign.ListedCampaignKeys.Title), Text(Commands.Campaign.ListedCampaignKeys.Message), image);
            foreach (var pack in PackWidgets())
            {
                pack.SceneObject.SetActive(false);
            }

            GameController.Current?.StartRoutine(WaitBeforeOpening());
            return;
        }

        if (Campaign.GetList(Commands.Campaign.ListedCampaignKeys.Packs) is not { } packs)
        {
            KVLog.W(LogCat.Campaigns, "Starter Pack [{0}] does not have any pack (pk is empty)", Id);
            CloseWithoutShowing();
            return;
        }

        var shown = 0;
        foreach (var unused in PackWidgets())
        {
            unused.SceneObject.SetActive(false);
        }

        for (var i = 0; i < Math.Min(2, packs.Count); i++)
        {
            if (packs[i] is Hashtable pack && pack.GetString(Commands.Currency.PackAnswerKeys.PaymentUid, "") is { Length: > 0 }
                && PackWidgets().FirstOrDefault(each => each.Name == PackWidgetName + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } widget)
            {
                widget.SceneObject.SetActive(true);
                widget.Init(pack);
                shown++;
            }
        }

        if (shown == 0)
        {
            KVLog.W(LogCat.Campaigns, "Starter Pack [{0}] has no valid paymentUid in it's pack (pk) list.", Id);
        }

        GetChildWidget<CampaignGenericWidget>(GenericWidgetName)?.SceneObject.SetActive(false);
        GetChildLabel("LabelTitle")?.Text = Text(Commands.Campaign.ListedCampaignKeys.Title) is { Length: > 0 } title ? title : Locales.Get(OfferTitleKey);
        if (shown == 1 && PackWidgets().FirstOrDefault(each => each.SceneObject.ActiveSelf) is { } only)
        {
            only.Transform.LocalPosition = only.Transform.LocalPosition with { X = 0 };
        }

        if (shown > 0)
        {
            GameController.Current?.StartRoutine(WaitBeforeOpening());
        }
        else
        {
            CloseWithoutShowing();
        }
    }

    /// <summary>Closes; as accepted, the server hears that the player took the campaign.</summary>
    public void Close(bool accepted)
    {
        if (accepted)
        {
            GameClient.Current?.RequestCampaignAccepted(Id);
        }

        Close();
    }

    /// <summary>The view that hosts the popup has already run its opening, so a popup that waited hidden only plays its intro now.</summary>
    private void OpenCampaign()
    {
        // An older scene asked the popup itself to open: it takes its place among the open popups, and so the touches, only now.
        if (openAsked)
        {
            SceneObject.SetActive(true);
            base.Open();
        }
        else if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
            IntroTween();
        }

        Opened = true;
        if (onlyShow)
        {
            GameClient.Current?.RequestCampaignShowed(Id);
        }
    }

    private IEnumerator WaitBeforeOpening()
    {
        if (genericCampaingWidget is { } widget)
        {
            widget.PostInit();
            while (!widget.IsReady)
            {
                yield return null;
            }

            if (!widget.CanShow)
            {
                KVLog.W(LogCat.Campaigns, "(AutoClosingPopup) Couldn't show campaign [{0}], rejected by widget with A:{1}", Id, A.ToJSONString());
                Close();
                yield break;
            }

            widget.OnReady();
        }

        while (IsBusyScreen())
        {
            yield return null;
        }

        if (!IsDestroyed && !IsClosing)
        {
            OpenCampaign();
        }
    }

    private static bool IsBusyScreen() =>
        Popup.FindPopups<PopupSystem>().Count > 0 || Popup.FindPopups<PopupDailyBonus>().Count > 0 || NumPopupLoading > 0;

    private void CloseWithoutShowing()
    {
        KVLog.W(LogCat.Campaigns, "(AutoClosingPopup) Couldn't show campaign [{0}] with A:{1}", Id, A.ToJSONString());
        Close();
    }

    private string Text(string key) => A.GetString(key, "") is { } text && !text.Equals("null", StringComparison.OrdinalIgnoreCase) ? text : "";

    private IEnumerable<CampaignPackWidget> PackWidgets() => GetComponentsInChildren<CampaignPackWidget>(includeInactive: true);
}
