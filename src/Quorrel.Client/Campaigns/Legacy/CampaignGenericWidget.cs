using System.Collections;
using Quorrel.Account;
using Quorrel.LegacyUI;
using Quorrel.UI;
using Quorrel.Rewards;
using Quorrel.Store;
using Button = KorvaneLib.Button;

namespace Quorrel.Campaigns;

/// <summary>
/// The message of an older campaign: its title, words and picture, and an accept button that leads where the campaign says; its
/// variants ask for a nickname, reward inviting every friend, or sell a ticket of the Christmas lottery.
/// </summary>
public class CampaignGenericWidget : Node
{
    public const string EXTRA_INFO_INVITE_ALL = "inviteAllFriendsDirectPrizeMobile";
    public const string INVITE_ALL_REWARD_ACTION = "inviteAllFriendsDirectPrizer";
    public const string EXTRA_INFO_NICKNAME = "changenickname";
    public const string EXTRA_INFO_NICKNAME_VIP = "changenicknamevip";
    public const string CHRISTMAS_REWARD_ACTION = "campaign.christmasLottery";
    public const string EXTRA_INFO_CHRISTMAS_LOTTERY = "campaign.christmasLottery";
    public const string CHRISTMAS_DEL_CURENCY = "christmaslottery";
    public const int CHRISTMAS_REWARD_ACTION_USAGE = 0;
    public const string EXTRA_INFO_USE_WEBVIEW = "webview";
    public const int InviteBatch = 50;
    public const float InviteRetrySeconds = 0.5f;

    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();

    private Button? buttonSelect;
    private Hashtable campaign = [];
    private Hashtable campaignData = [];
    private string extraInfo = "";
    private string remoteResource = "";
    private int cachedLotteryTicket;
    private bool rewardClaimed;

    public CampaignDestination destination { get; private set; } = CampaignDestination.UNKNOWN;

    public bool IsReady { get; private set; }

    public bool CanShow { get; private set; }

    public List<List<string>> friendsToInvite { get; } = [];

    public List<string> listFacebookFriends { get; } = [];

    public bool giveReward { get; private set; }

    public bool inviteQueueFinished { get; private set; }

    // Found while the popup still waits hidden, as it does until it opens itself.
    private PopupCampaign? ParentPopup => GetComponentInParent<PopupCampaign>(includeInactive: true);

    /// <summary>The reward action that this campaign's variant asks about, if any.</summary>
    private string? AskedRewardAction => extraInfo == EXTRA_INFO_INVITE_ALL.ToLowerInvariant() ? INVITE_ALL_REWARD_ACTION
        : extraInfo == EXTRA_INFO_CHRISTMAS_LOTTERY.ToLowerInvariant() ? CHRISTMAS_REWARD_ACTION : null;

    public void Init(Hashtable campaign, string title, string message, string img)
    {
        this.campaign = campaign;
        campaignData = campaign[Commands.Campaign.ListedCampaignKeys.Content] as Hashtable ?? [];
        remoteResource = img;
        GetChildTransform("ChangeNicknameLayout")?.SceneObject.SetActive(false);
        ShowLabel("LabelTitle", title);
        ShowLabel("LabelDescription", message);
        buttonSelect = GetChildButton("ButtonAccept");
        buttonSelect?.ShowPrice(false);
        destination = (CampaignDestination)campaignData.GetInt(Commands.Campaign.ListedCampaignKeys.Destination, (int)CampaignDestination.UNKNOWN);
        extraInfo = (campaign.GetString(Commands.Campaign.ListedCampaignKeys.ExtraInfo, "") ?? "").ToLowerInvariant();
        if (extraInfo is EXTRA_INFO_NICKNAME or EXTRA_INFO_NICKNAME_VIP)
        {
            SetUpNickname();
        }
        else if (extraInfo == EXTRA_INFO_CHRISTMAS_LOTTERY.ToLowerInvariant())
        {
            NumberSelectorWidget.CreateWidget(IntervalFactory.Build(0, 99999), selector =>
            {
                if (selector is null)
                    return;
                selector.SceneObject.Name = "LotteryNumberSelectorWidget";
                selector.SceneObject.SetSortingLayerRecursively(
                    ParentPopup?.GetComponentInChildren<Renderer>(includeInactive: true)?.SortingLayer ?? SortingLayers.Default);
                selector.Transform.LocalPosition = new Vector3(0, 120, 0);

                // The wheels come kept at their size on the screen, which the popup's opening scale would make huge, and drawn at
                // their own orders, under the sheet: they take the picture's place on the sheet, over it, at the size they were made
                // for, so that their arrows keep the whole tap size. The popup may still wait hidden, and lift its orders, the
                // wheels' with them, only when it opens.
                selector.Transform.LocalScale = Vector3.One;
                selector.SceneObject.IncSortingOrderRecursively(selector.SceneObject.GetParentSortingOrder(includeInactive: true));
                GetChildTransform("SpriteCampaignImage")?.SceneObject.SetActive(false);

                // The words, and the button under them, make room under the wheels, which come lower than the picture whose place
                // they take; the sheet grows under them.
                foreach (var part in new[] { GetChildLabel("LabelDescription")?.Transform, buttonSelect?.Transform })
                {
                    part?.LocalPosition += new Vector3(0, -LotteryWordsDrop, 0);
                }
            }, Transform);
            buttonSelect?.SetPrice(LotteryPrice);
            buttonSelect?.OnTouched = _ => BuyLotteryTicket();
        }
        else
        {
            buttonSelect?.OnTouched = _ => GoToDestination();
        }

        var key = $"PopupCampaign.{extraInfo}.AcceptButton";
        if (extraInfo.Length > 0 && Locales.HasKey(key) && buttonSelect?.ButtonLabel is { } label)
        {
            label.Text = Locales.Get(key);
            if (label.GetComponent<LocalizedLabel>() is { } localized)
            {
                localized.Enabled = false;
            }
        }
    }

    public void PostInit()
    {
        SubscribeToServerExtension(Commands.Lobby.HaveRewardAction, OnHaveRewardAction);
        switch (extraInfo)
        {
            case var invite when invite == EXTRA_INFO_INVITE_ALL.ToLowerInvariant():
                GameClient.Current?.RequestHaveRewardAction(INVITE_ALL_REWARD_ACTION, 1);
                break;
            case var lottery when lottery == EXTRA_INFO_CHRISTMAS_LOTTERY.ToLowerInvariant():
                GameClient.Current?.RequestHaveRewardAction(CHRISTMAS_REWARD_ACTION, CHRISTMAS_REWARD_ACTION_USAGE);
                break;
            case EXTRA_INFO_USE_WEBVIEW or "" or EXTRA_INFO_NICKNAME or EXTRA_INFO_NICKNAME_VIP:
                (IsReady, CanShow) = (true, true);
                break;
            default:
                KVLog.W(LogCat.Campaigns, "Campaing might be broken, unkown extraInfo:{0} found.", extraInfo);
                (IsReady, CanShow) = (true, false);
                break;
        }
    }

    public void OnReady()
    {
        if (remoteResource.Length > 0 && GetChildWidget<RemoteSprite>("SpriteCampaignImage") is { } image)
        {
            image.SetSprite(remoteResource);
        }
    }

    /// <summary>Closes the campaign as accepted.</summary>
    public void Close() => ParentPopup?.Close(accepted: true);

    internal void OnHaveRewardAction(Quorrel.GameServer.WireObject? answer)
    {
        var action = answer.GetString(Commands.Lobby.ActionAnswerKeys.Action, "");
        // The lobby asks about its own reward actions under the same name; only the answer about this campaign's own action counts.
        if (action != AskedRewardAction)
        {
            return;
        }

        if (action == INVITE_ALL_REWARD_ACTION && answer?.ContainsKey(Commands.Lobby.ActionAnswerKeys.Benefits) == true)
        {
            LoadInvitableFriends();
            buttonSelect?.OnTouched = _ => InviteAllFriends();
            CanShow = true;
        }
        else if (action == CHRISTMAS_REWARD_ACTION && answer.GetInt(Commands.Lobby.ActionAnswerKeys.Required, 0) == 100001)
        {
            // The ticket picker comes with the popup's template; without one there is nothing to choose with.
            CanShow = GetChildWidget<NumberSelectorWidget>("LotteryNumberSelectorWidget") is not null;
        }

        IsReady = true;
    }

    /// <summary>
    /// Cuts the friends into batches of fifty and sends them one after another from the game controller, so that the queue outlives
    /// the popup, which closes as accepted once the last batch has gone. The reward is claimed once, for the number of batches, at
    /// the first answer after the queue ended when some invitation counted.
    /// </summary>
    public void InviteAllFriends()
    {
        friendsToInvite.Clear();
        friendsToInvite.AddRange(listFacebookFriends.Chunk(InviteBatch).Select(batch => batch.ToList()));
        GameController.Instance.StartRoutine(SendInvitations(friendsToInvite.Count));
    }

    private IEnumerator SendInvitations(int batches)
    {
        foreach (var batch in friendsToInvite)
        {
            while (FacebookController.Instance.isSendingInvitation)
            {
                yield return Wait.Seconds(InviteRetrySeconds);
            }

            FacebookController.Instance.SendInvitation(Locales.Get("Facebook.Invitation"), [.. batch], sent => OnInvitationAnswered(sent, batches));
            batch.Clear();
        }

        inviteQueueFinished = true;
        Close();
    }

    private void OnInvitationAnswered(bool sent, int batches)
    {
        giveReward |= sent;
        if (inviteQueueFinished && giveReward && !rewardClaimed)
        {
            rewardClaimed = true;
            GameClient.Current?.RequestLobbyAction(INVITE_ALL_REWARD_ACTION, batches);
        }
    }

    private void LoadInvitableFriends()
    {
        if (!ConnectionHelpers.IsLoggedWithFacebook())
        {
            return;
        }

        FacebookController.Instance.ListInvitableFriends(result =>
        {
            if (string.IsNullOrEmpty(result.Error) && FacebookFriend.ListFrom(result.RawResult) is { Count: > 0 } friends)
            {
                listFacebookFriends.Clear();
                listFacebookFriends.AddRange(friends.Select(friend => friend.id).Where(id => id.Length > 0));
            }
        }, () => KVLog.L(LogCat.Campaigns, "Failed to load friends"));
    }

    private void SetUpNickname()
    {
        GetChildTransform("ChangeNicknameLayout")?.SceneObject.SetActive(true);
        GetChildTransform("GenericLayout")?.SceneObject.SetActive(false);
        GetChildLabel("LabelUserName")?.Text = GameClient.Current?.GetPlayerName() ?? "";
        GetChildButton("ButtonAcceptName")?.OnTouched = _ => Close();
        GetChildButton("ButtonMoreInfo")?.OnTouched = _ => OpenPage(campaignData.GetString(Commands.Campaign.ListedCampaignKeys.Url, "") ?? "");
        if (GetChildButton("ButtonChangeName") is { } change)
        {
            change.OnTouched = _ =>
            {
                GameController.GetCurrentScene()?.OpenPopup<PopupChangeNick>(popup => popup.Init(-1));
                Close();
            };
            change.SetActive(extraInfo != EXTRA_INFO_NICKNAME);
        }
    }

    private void GoToDestination()
    {
        switch (destination)
        {
            case CampaignDestination.ACHIEVEMENT:
                if (GameClient.Current is { } client)
                {
                    client.RequestAchievementList(client.GetPlayerKorvaneId());
                }

                break;
            case CampaignDestination.RANK:
                RankingManager.RequestRanking();
                break;
            case CampaignDestination.COINS:
                currentStoreView.Service.OpenCurrencyStore(CurrencyType.Coins);
                break;
            case CampaignDestination.CREDITS:
                currentStoreView.Service.OpenCurrencyStore(CurrencyType.Credits);
                break;
            case CampaignDestination.HELP:
                OpenPage(Quorrel.Support.TermsOfServiceSettings.Resolve(Locales.Get(Quorrel.Data.PopupConfiguration.HelpUrlKey)));
                break;
            case CampaignDestination.INVITE when ConnectionHelpers.IsLoggedWithFacebook():
                GameController.GetCurrentScene()?.OpenPopup<Quorrel.Friends.PopupInviteFriends>(popup => popup.Init());
                break;
            case CampaignDestination.INVITE:
                FacebookController.EnsureLoggedIn(() => { }, "facebook.loginreminder", "PopupSystem.FacebookLoginReminder");
                break;
            case CampaignDestination.SHARE:
                FacebookController.ShareStandard();
                break;
            case CampaignDestination.PLAY:
                GameClient.Current?.RequestPlayNow(null, null, null);
                break;
            case CampaignDestination.URL when campaignData.GetString(Commands.Campaign.ListedCampaignKeys.Url, "") is { Length: > 0 } url:
                if (extraInfo == EXTRA_INFO_USE_WEBVIEW)
                {
                    OpenPage(url);
                }
                else
                {
                    Utils.OpenInBrowser(url);
                }

                break;
        }

        Close();
    }

    // How much lower the words and the button stand under the lottery's wheels than under a picture.
    private const float LotteryWordsDrop = 50;

    /// <summary>The ticket's price: the server's rule for the lottery's reason, or 20000 coins.</summary>
    public (CurrencyType Currency, long Amount) LotteryPrice =>
        DefaultGameServerSettings.GetDeleteCurrencyByName(CHRISTMAS_DEL_CURENCY)?.Configurations.FirstOrDefault() is { } rule
            ? ((CurrencyType)rule.Currency, rule.Amount)
            : (CurrencyType.Coins, 20000);

    private void BuyLotteryTicket()
    {
        if (GetChildWidget<NumberSelectorWidget>("LotteryNumberSelectorWidget") is not { } selector)
        {
            return;
        }

        if (!selector.IsValid)
        {
            GameController.GetCurrentScene()?.ShowErrorMessage(Locales.Get("PopupCampaign.ChristmasLottery.Errors.InvalidTicket", 1, 99999));
            return;
        }

        // A button that shows the price has said what the ticket costs; without one the player is asked first.
        if (buttonSelect?.PricePanel is { SceneObject.ActiveSelf: true })
        {
            BuyTicket(selector.Value);
            return;
        }

        var ticket = selector.Value;
        var (currency, amount) = LotteryPrice;
        GameController.GetCurrentScene()?.OpenPopup<PopupGeneric>(popup =>
        {
            popup.Init(
                Locales.Get("PopupCampaign.ChristmasLottery.Confirmation.Title"),
                Locales.Get("PopupCampaign.ChristmasLottery.Confirmation.Message", ticket, amount.ToStringLocale(), currency.NameAfter(amount)),
                2);
            popup.buttonAccept?.OnTouched = _ =>
            {
                popup.Close();
                BuyTicket(ticket);
            };
        });
    }

    /// <summary>Takes the price first; the ticket counts only once the server says the price has gone from the wallet.</summary>
    private void BuyTicket(int ticket)
    {
        cachedLotteryTicket = ticket;
        var (currency, amount) = LotteryPrice;
        var wallet = GameClient.Get()?.Player.UserVariables;
        var held = currency switch { CurrencyType.Coins => wallet?.Coins ?? 0, CurrencyType.Credits => wallet?.Credits ?? 0, _ => 0 };
        if (held < amount || GameController.GetCurrentScene() is not { } scene)
        {
            BuyCurrency(currency);
            // Said over the store, which the player would otherwise meet without knowing why.
            GameController.GetCurrentScene()?.ShowErrorMessage(Locales.Get(
                "PopupCampaign.ChristmasLottery.Errors.NotEnough", amount.ToStringLocale(), currency.NameAfter(amount), held.ToStringLocale()));
            return;
        }

        scene.OnReceivedDeleteCurrencyCallback -= OnDeleteCurrency;
        scene.OnReceivedDeleteCurrencyCallback += OnDeleteCurrency;
        GameClient.Current?.RequestDeleteCurrency(CHRISTMAS_REWARD_ACTION, amount, currency);
        scene.OpenPopup<PopupLoading>(loading => loading.SetTextLocale("PopupLoading.waiting"), popupTag: CHRISTMAS_REWARD_ACTION);
    }

    private bool OnDeleteCurrency(string reason, long amount)
    {
        if (reason != CHRISTMAS_REWARD_ACTION)
        {
            return false;
        }

        var scene = GameController.GetCurrentScene();
        scene?.ClosePopup<PopupLoading>(CHRISTMAS_REWARD_ACTION);
        scene?.OnReceivedDeleteCurrencyCallback -= OnDeleteCurrency;
        var (currency, price) = LotteryPrice;
        if (Math.Abs(amount) == price)
        {
            GameClient.Current?.RequestLobbyAction(CHRISTMAS_REWARD_ACTION, cachedLotteryTicket + 1);
            Close();
            scene?.ShowErrorMessage(Locales.Get("PopupCampaign.ChristmasLottery.Confirmed", cachedLotteryTicket), PopupError.FeedbackType.Ok);
        }
        else
        {
            BuyCurrency(currency);
        }

        return true;
    }

    private void BuyCurrency(CurrencyType currency)
    {
        if (currency is CurrencyType.Coins or CurrencyType.Credits)
        {
            currentStoreView.Service.OpenCurrencyStore(currency);
            // A newer lobby's store is its shop tab, under this popup: the popup makes way for it.
            if (GameController.GetCurrentScene() is not SceneSprite2d)
            {
                Close();
            }
        }
        else
        {
            GameClient.Current?.RequestCurrencyPacks(currency);
        }
    }

    private static void OpenPage(string url)
    {
        if (url.Length > 0)
        {
            Utils.OpenInWebView(url, transparent: false, showCloseButton: true, showDim: true, fullscreen: true, enableEscapeKey: false);
        }
    }

    private void ShowLabel(string name, string text)
    {
        // The title sits on the popup's banner, outside the widget.
        if ((GetChildLabel(name) ?? ParentPopup?.GetChildLabel(name)) is { } label)
        {
            label.SceneObject.SetActive(text.Length > 0);
            label.Text = text;
        }
    }

    protected override void OnDie()
    {
        GameController.GetCurrentScene()?.OnReceivedDeleteCurrencyCallback -= OnDeleteCurrency;
        UnsubscribeToServerEvent(Commands.Lobby.HaveRewardAction);
        base.OnDie();
    }
}
