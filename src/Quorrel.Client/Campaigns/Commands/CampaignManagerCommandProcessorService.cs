/*
 * Keeps a table of handlers, built in the constructor and keyed by command name, each taking the
 * command's content and data tables. ProcessCommand logs a command and hands it to RunCommand,
 * which looks it up and falls back to DefaultProcessCommand; a subclass can override RunCommand to
 * act before the table or DefaultProcessCommand to act after it. ProcessNativeCommand is a
 * separate path, whose caller gets a Boolean answer through onSuccess. Handlers look up the scene,
 * client and services when they run, so many do nothing while there is no scene or client.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Korvane.SDK.Campaign;
using Quorrel.AdsAnalytics;
using Quorrel.Inventory;
using Quorrel.Store;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Campaigns;

/// <summary>
/// Runs the named commands of campaign decisions and of server-configured buttons, and the native decisions that the game shows
/// itself. A name it does not know goes to the game client's own command hook.
/// </summary>
public class CampaignManagerCommandProcessorService : ICampaignManagerCommandProcessorService
{
    /// <summary>
    /// The one native command that ProcessNativeCommand runs itself; other names go to
    /// DefaultProcessNativeCommand.
    /// </summary>
    public const string NativeCampaignAd = CampaignCommands.NativeCampaignAd;
    /// <summary>
    /// Three minutes, handed to the toast that OfferIncreaseBet queues.
    /// </summary>
    public const float IncreaseBetToastSeconds = 180;

    /// <summary>
    /// Static because OpenStoreNow, which uses it, is static.
    /// </summary>
    private static readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();

    /// <summary>
    /// The first argument of a handler is the command's content and the second its data; most
    /// handlers ignore the data, while PaymentPack and Link read it.
    /// </summary>
    private readonly Dictionary<string, Action<Hashtable?, Hashtable?>> commands;

    public CampaignManagerCommandProcessorService()
    {
        // Names match exactly, including case. The entries are set through the indexer, so a
        // second entry with the same name would silently replace the first instead of throwing.
        commands = new(StringComparer.Ordinal)
        {
            [CampaignCommands.PaymentPack] = (_, data) => PurchasePack(data.GetHash(CampaignCommands.PaymentPackKeys.PackData).GetHash(CampaignCommands.PaymentPackKeys.Pack)),
            [CampaignCommands.OpenStore] = (content, _) => OpenStore(content.GetString(CampaignCommands.OpenStoreKeys.Type, "") ?? "", content.GetBool(CampaignCommands.OpenStoreKeys.OpenInventory, false)),
            [CampaignCommands.OpenFriends] = (_, _) => FacebookController.EnsureLoggedIn(
                () => GameController.GetCurrentScene()?.OpenPopup<Quorrel.Friends.PopupInviteFriends>(popup => popup.Init()), "facebook.loginreminder",
                "PopupSystem.FacebookLoginReminder"),
            [CampaignCommands.ShowAd] = (content, _) => ShowAd(content),
            [CampaignCommands.Theme] = (content, _) => ApplyTheme(content.GetString(CampaignCommands.ThemeKeys.Theme, "") ?? ""),
            [CampaignCommands.GameExit] = (_, _) => GameController.GetCurrentScene()?.OnBackButtonPressed(),
            [CampaignCommands.IncreaseBet] = (_, _) => OfferIncreaseBet(),
            [CampaignCommands.GameSettings] = (content, _) => (GameController.GetCurrentScene() as BaseGameScene)?.OnReceivedGameSettings(
                WireObject.FromJson((content.GetHash(CampaignCommands.GameSettingsKeys.Settings) ?? []).ToJSONString())),
            [CampaignCommands.LoginFacebookCancel] = (_, _) =>
            {
                // Only a Facebook session is disconnected; for a player logged in another way the
                // command does nothing.
                if (ConnectionHelpers.IsLoggedWithFacebook())
                {
                    ConnectionHelpers.ForceDisconnect(true);
                }
            },
            [CampaignCommands.TournamentPaytable] = (_, _) => GameController.GetCurrentScene()?.OpenPayTable(),
            [CampaignCommands.OpenExtraBonus] = (_, _) => OpenExtraBonus(),
            [CampaignCommands.OpenExtraBonusPayment] = (content, _) => GameController.GetCurrentScene()?.OpenVipRoulette(content.GetInt(CampaignCommands.OpenExtraBonusKeys.Item, -1)),
            [CampaignCommands.OpenExtraBonusAd] = (content, _) =>
                GameController.GetCurrentScene()?.OpenAdRouletteByItem(content.GetInt(CampaignCommands.OpenExtraBonusKeys.Item, -1), content.GetInt(CampaignCommands.OpenExtraBonusKeys.Benefit, -1)),
            [CampaignCommands.ShowFillMeter] = (_, _) => (GameController.GetCurrentScene() as SceneSprite2d)?.EnableFillMeters(),
            [CampaignCommands.ShowAeroBox] = (content, _) => ShowAeroBox(content.GetInt(CampaignCommands.ShowAeroBoxKeys.DelayMinInSec, 60), content.GetInt(CampaignCommands.ShowAeroBoxKeys.DelayMaxInSec, 120)),
            [CampaignCommands.LobbyButtons] = (content, _) =>
            {
                // The buttons are configured only when the project does not use custom lobby
                // buttons, and only if the current scene is a KorvaneLib.LobbyScene; in any other
                // scene the cast gives null and the command is dropped.
                if (!ProjectSettings.Features.UseCustomLobbyButtons && content is not null)
                {
                    (GameController.GetCurrentScene() as KorvaneLib.LobbyScene)?.ConfigureLobbyButtons(content);
                }
            },
            [CampaignCommands.LabelSpecialOffer] = (content, _) =>
            {
                // Without content there is nothing to configure, and outside a
                // KorvaneLib.LobbyScene the cast gives null, so the label stays as it is.
                if (content is not null)
                {
                    (GameController.GetCurrentScene() as KorvaneLib.LobbyScene)?.ConfigureSpecialOffer(content);
                }
            },
            [CampaignCommands.OpenProfile] = (content, _) => OpenProfile(content.GetLong(CampaignCommands.OpenProfileKeys.Id, -1)),
            [CampaignCommands.OpenFreeCoins] = (_, _) => GameClient.Current?.OpenPopupFreeCoins(),
            [CampaignCommands.ShowAdFreeCoins] = (_, _) => (GameController.GetCurrentScene() as KorvaneLib.SceneSprite2d)?.OpenPopupUnique<Rewards.PopupFreeCoins>(popup =>
            {
                // The ad option is switched on before Init runs, so keep this order if Init is to
                // see it.
                popup.EnableAdOption();
                popup.Init();
            }),
            [CampaignCommands.Metro] = (_, _) => { },
            [CampaignCommands.Link] = OpenLink,
            [CampaignCommands.Game] = (content, _) => RoomPlay(content),
            [CampaignCommands.FastPromo] = (content, _) => RedeemPromo(content.GetString(CampaignCommands.FastPromoKeys.Promo, null)),
            [CampaignCommands.DeleteCurrency] = (content, _) => GameClient.Current?.RequestDeleteCurrency(
                content.GetString(CampaignCommands.DeleteCurrencyKeys.Reason, "") ?? "", content.GetLong(CampaignCommands.DeleteCurrencyKeys.Tip, 0), (CurrencyType)content.GetInt(CampaignCommands.DeleteCurrencyKeys.Currency, 0)),
            [CampaignCommands.Share] = (_, _) => GameClient.Current?.ShareGame(),
            [CampaignCommands.Reconnect] = (_, _) => GameClient.Current?.Reconnect(),
            [CampaignCommands.Reload] = (_, _) => KVLog.L(LogCat.Campaigns, "NotImplemented"),
            [CampaignCommands.OpenMinigames] = (content, _) => SetMinigame(content.GetString(CampaignCommands.OpenMinigameKeys.Uid, "minislots") ?? "minislots"),
            [CampaignCommands.OpenSlots] = (content, _) => GameController.GetCurrentScene()?.OpenPopupUnique<Quorrel.Minigames.PopupMiniGame>(
                popup => popup.Init(content.GetString(CampaignCommands.OpenMinigameKeys.Uid, "minislots") ?? "minislots", "")),
            [CampaignCommands.Toast] = (content, _) => FireToast(content),
            [CampaignCommands.OpenNoLives] = (_, _) => GameClient.Current?.OpenPopupFreeLives(),
            [CampaignCommands.OpenPlayNow] = (content, _) => GameClient.Current?.OpenPlayNow(content),
            [CampaignCommands.GameActivateAssist] = (content, _) => GameClient.Current?.ToggleGameAssist(content.GetBool(CampaignCommands.GameActivateAssistKeys.Active, false)),
            [CampaignCommands.KnockDecisionPoint] = (content, _) => CampaignLaunch.KnockDecisionPoint(content.GetString(CampaignCommands.KnockDecisionPointKeys.DecisionPoint, "NONE") ?? "NONE"),
            [CampaignCommands.OpenIosRatings] = (_, _) => GameClient.Current?.RequestOpenIOSRatings(),
            [CampaignCommands.OpenNativeRatings] = (_, _) => ActiveContainer.Get<IInAppRatingProvider>().OpenInAppRatingPopup(),
            [CampaignCommands.OpenZendesk] = (_, _) => ZendeskMenu.ShowZendeskMenu(true),
            [CampaignCommands.ShowHint] = (content, _) => ActiveContainer.Get<ICommandService>()
                .Trigger(new HintMessageEvent(content.GetString(CampaignCommands.MessageKeys.Message, "") ?? "")),
            [CampaignCommands.RequestIdfa] = (_, _) => ActiveContainer.Get<IAdvertisingIdService>().RequestAdvertisingIdentifierAsync(null, "Campaigns", false),
            [CampaignCommands.LogOut] = (_, _) => GameClient.SaveUserSettings(_ => ConnectionHelpers.ForceDisconnect(false)),
            [CampaignCommands.LoginFacebook] = (_, _) => ConnectionHelpers.MergeToFacebook(null, null),
            [CampaignCommands.OpenTournament] = (_, _) => Unsupported(CampaignCommands.OpenTournament),
            [CampaignCommands.TournamentRegister] = (_, _) => Unsupported(CampaignCommands.TournamentRegister),
            [CampaignCommands.OpenTutorial] = (_, _) => ActiveContainer.Get<INewTutorial>().RunNewTutorial(),
            [CampaignCommands.OpenRanking] = (_, _) => Rewards.RankingManager.RequestRanking(),
            [CampaignCommands.NativeRewardAd] = (content, _) => PostRewardAd(content),
            [CampaignCommands.GuestCustomPopups] = (content, _) => OpenGuestCustomPopups(content),
            [CampaignCommands.FacebookAppRequest] = (content, _) => FacebookController.Instance.OpenAppRequest(content.GetString(CampaignCommands.MessageKeys.Message, "Korvane") ?? ""),
        };
    }

    /// <summary>
    /// Opens the guest's nickname and avatar popups that the campaign enables, lowest order first, each opening the next as it closes.
    /// </summary>
    public static void OpenGuestCustomPopups(Hashtable? content)
    {
        // The ids may arrive as numbers or text; both become text, in the invariant culture so
        // that the player's locale does not change them. Only the avatar popup uses them, to ask
        // for its promos.
        var uids = (content.GetList(CampaignCommands.GuestCustomPopupsKeys.Uid) ?? []).Cast<object?>().Select(uid => Convert.ToString(uid, CultureInfo.InvariantCulture) ?? "").ToList();
        var popups = CampaignCustomGuestConfigModel.CreateFromArray(content.GetList(CampaignCommands.GuestCustomPopupsKeys.EnableChangePopup)).Where(popup => popup.Enable).ToList();
        // The chain is built from its last popup back to its first, hence the descending sort.
        // Orders 1, 2 and 3 are visited as 3, 2, 1, so next ends as popup 1, which leads to 2,
        // which leads to 3. The sort is not stable, so popups that share an order may open in
        // either sequence.
        popups.Sort(CampaignCustomGuestConfigModel.SortDescendingOrder());
        System.Action? next = null;
        foreach (var popup in popups)
        {
            // Each popup needs its own copy of its successor. A lambda that captured next itself
            // would read its final value when run, which is the first popup of the chain.
            var afterThis = next;
            next = popup.Name switch
            {
                CampaignCustomGuestConfigModel.ChangeNickname => () => GameController.GetCurrentScene()?.OpenPopupUnique<KorvaneLib.PopupChangeNicknameGuest>(
                    shown => shown.Init(popup.HasCloseButton, afterThis, null)),
                CampaignCustomGuestConfigModel.ChangeAvatar => () =>
                {
                    // The scene is taken when this popup's turn comes, before the promos are asked
                    // for, so the popup opens on the scene that made the request even if another
                    // has become current since.
                    var scene = GameController.GetCurrentScene();
                    FastPromoApiRequest.GetPromosByUId(uids,
                        promos => scene?.OpenPopupUnique<KorvaneLib.PopupChangeAvatarGuest>(shown => shown.Init(popup.HasCloseButton, afterThis, promos)),
                        error => KVLog.E(LogCat.HTTP, "Error getting promo: {0}", error));
                },
                _ => Unknown(popup.Name),
            };
        }

        // Starts the popup of lowest order; with no popup enabled next is still null and nothing
        // opens.
        next?.Invoke();

        // The popups of higher order than an unknown one are dropped with it; those after it still open.
        static System.Action? Unknown(string name)
        {
            KVLog.E(LogCat.Campaigns, "Error getting popup custom guest to open: {0}", name);
            return null;
        }
    }

    public void ProcessCommand(string? name, Hashtable? content, Hashtable? data)
    {
        // Logged before the command runs, so the log names the command even when its handler
        // throws.
        KVLog.D(LogCat.Campaigns, ":CampaignCommandProcessor: Received command {0} with params: content [{1}] data [{2}]", name,
            Describe(content, "{0}:{1}"), Describe(data, "{0}:{1} "));
        RunCommand(name, content, data);
    }

    public void ProcessNativeCommand(string? name, Hashtable? content, Hashtable? data, Action<bool> onSuccess)
    {
        if (name == NativeCampaignAd)
        {
            // The decision point of the current knock goes along with the ad, and is null when no
            // knock is current. The ad helper receives onSuccess, so the answer comes from there
            // and this method must not call it as well.
            var knock = ActiveContainer.Get<ICampaignManagerService>().CurrentKnockData;
            AdsServiceHelper.ShowAd(AdPlacement.Rewarded, AdZone.CampaignCommand.ToString(), knock?.DecisionPoint, onSuccess);
            return;
        }

        DefaultProcessNativeCommand(name, content, data, onSuccess);
    }

    protected virtual void RunCommand(string? name, Hashtable? content, Hashtable? data)
    {
        // The null check comes first because a dictionary lookup throws on a null key.
        // DuroredCampaignManagerCommandProcessorService overrides this method and takes the Game
        // command itself, so for that class the table's own Game entry is not reached.
        if (name is not null && commands.TryGetValue(name, out var command))
        {
            command(content, data);
            return;
        }

        DefaultProcessCommand(name, content, data);
    }

    /// <summary>
    /// Reached only by names that the table lacks. An override should pass on the names it does not
    /// handle, or they never reach the client; a null name is sent as an empty one.
    /// </summary>
    protected virtual void DefaultProcessCommand(string? name, Hashtable? content, Hashtable? data) =>
        GameClient.Current?.ProcessCommand(name ?? "", content, data);

    protected virtual void DefaultProcessNativeCommand(string? name, Hashtable? content, Hashtable? data, Action<bool> onSuccess)
    {
        // Nothing here runs another native command: the campaign hears a refusal rather than waiting for an answer that never comes.
        KVLog.W(LogCat.Campaigns, "No native command {0} in this game", name);
        // The client still sees the command but gets null in place of the callback, so the false
        // below is the only answer the campaign receives.
        GameClient.Current?.ProcessNativeCommand(name ?? "", content, data, null);
        onSuccess(false);
    }

    /// <summary>
    /// Joins the entries with the given format, and the format has to bring its own separator. With
    /// "{0}:{1} " a table of a=1 and b=2 gives "a:1 b:2 ", in whatever order the Hashtable yields
    /// them. A null value prints as nothing.
    /// </summary>
    private static string Describe(Hashtable? table, string format)
    {
        if (table is null)
        {
            return "null";
        }

        var text = new StringBuilder();
        foreach (DictionaryEntry entry in table)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, format, entry.Key, entry.Value);
        }

        return text.ToString();
    }

    /// <summary>
    /// The pack's table comes from the command's data, not its content, nested under PackData and
    /// then Pack. A missing table is read as an empty pack, and the product looked up for it
    /// decides whether a purchase starts.
    /// </summary>
    private static void PurchasePack(Hashtable? packTable)
    {
        var inApps = ActiveContainer.Get<IInAppsService>();
        var pack = new Quorrel.Store.CurrencyPack(packTable ?? []);
        var product = inApps.GetOrAddProductData(pack);
        // An unavailable product ends here with an error shown to the player, before any purchase
        // is attempted.
        if (!product.AvailableToPurchase)
        {
            inApps.ShowPurchaseError(PurchaseResult.ProductUnavailable);
            return;
        }

        // Coins have a zone of their own; a pack of any other currency is booked under the credits
        // store.
        var zone = pack.CurrencyType == CurrencyType.Coins ? PaymentZone.COINS_STORE : PaymentZone.CREDITS_STORE;
        inApps.TryPurchase(product, zone, pack.PaymentPlatform, null, false);
    }

    /// <summary>
    /// Closes every open campaign page first: the store opens once the last of them has gone, so that it is not drawn under a page
    /// that is leaving.
    /// </summary>
    private static void OpenStore(string type, bool openInventory)
    {
        if (GameController.GetCurrentScene() is null)
        {
            return;
        }

        // Pages that have already died are left out, because the gate counts one OnPostDie for
        // each page and would wait for an event that had already been raised. The list is a copy,
        // so pages can close while it is walked.
        var pages = Popup.FindPopups<PopupCampaignWebview>().Where(popup => !popup.HasDied).ToList();
        // With no page to wait for, nothing would ever knock the gate, so the store is opened
        // directly.
        if (pages.Count == 0)
        {
            OpenStoreNow(type, openInventory);
            return;
        }

        var gate = new MultiGate(pages.Count, () => OpenStoreNow(type, openInventory));
        foreach (var page in pages)
        {
            // Subscribed before the page is told to close, so that a page that dies during the
            // call itself is still counted.
            page.OnPostDie += _ => gate.Knock();
            page.CleanUpAndClose();
        }
    }

    private static void OpenStoreNow(string type, bool openInventory)
    {
        // Types are matched exactly, and one that is not listed opens nothing. The inventory flag
        // matters only for "items", whose guarded case has to stand before the plain one to be
        // chosen.
        switch (type)
        {
            case "coins":
                currentStoreView.Service.OpenCurrencyStore(CurrencyType.Coins);
                break;
            case "credits":
                currentStoreView.Service.OpenCurrencyStore(CurrencyType.Credits);
                break;
            case "items" when openInventory:
                ActiveContainer.Get<IStoreViewService>().OpenInventory();
                break;
            case "items":
                ActiveContainer.Get<IStoreViewService>().OpenItemStore();
                break;
        }
    }

    private static void ShowAd(Hashtable? content)
    {
        // The records fill a missing ticket or show data with defaults, so a content without them is told by its own tables.
        if (content?[CampaignCommands.ShowAdKeys.AdTicket] is not Hashtable ticket || ticket[CampaignCommands.ShowAdKeys.AdShowData] is not Hashtable
            || Hashable.CreateOrNull<AdShowOptions>(content) is not { AdTicket.AdShowData: { } show })
        {
            return;
        }

        // The ad is tagged with the current knock's decision point, or null when there is no
        // campaign service or no knock. An ordinary command has nobody waiting for a result, so no
        // callback is passed.
        var knock = CampaignLaunch.Service?.CurrentKnockData;
        AdsServiceHelper.ShowAd(show.AdPlacement, AdZone.CampaignCommand.ToString(), knock?.DecisionPoint, null);
    }

    /// <summary>Counts a watched video as a periodic action; the backend decides whether it pays, and says why when it does not.</summary>
    private static void PostRewardAd(Hashtable? content)
    {
        // Content that cannot be read gives default parameters, and the action is posted all the
        // same.
        var parameters = Hashable.CreateOrNull<Rewards.PeriodicActionParameters>(content) ?? new Rewards.PeriodicActionParameters();
        Rewards.PeriodicActionApiRequest.PostPeriodicAction(parameters.PeriodicAction, parameters.IdBenefit, parameters.IncAmount,
            answer => ShowPeriodicActionAnswer(new Rewards.PeriodicActionResponse(answer), parameters.IncAmount),
            error => KVLog.F(LogCat.HTTP, null, "Error posting periodic action: {0}", error));
    }

    internal static void ShowPeriodicActionAnswer(Rewards.PeriodicActionResponse response, int increment)
    {
        // A granted action opens no popup here; only the other answers are explained to the
        // player.
        if (response.IsGranted)
            return;

        var key = "periodicAction." + response.Status;
        string message;
        if (response.Status == Rewards.PeriodicActionResultType.OK_NEED_MORE_ACTIONS)
        {
            // Turns amounts into numbers of actions by whole division, and a zero increment gives
            // 0 instead of a division by zero. With an increment of 10, a PeriodicAction.Amount of
            // 50 and an Amount of 25, the message says 5 - 2 = 3.
            long Steps(long amount) => increment == 0 ? 0 : amount / increment;
            message = Locales.Get(key, Steps(response.PeriodicAction?.Amount ?? 0) - Steps(response.Amount));
        }
        else
        {
            message = Locales.Get(key);
        }

        GameController.GetCurrentScene()?.OpenPopup<Quorrel.LegacyUI.PopupGeneric>(popup => popup.Init(Locales.Get("PeriodicActionTitle"), message, 1));
    }

    /// <summary>Asks for the aero box after a whole number of seconds from the minimum up to, not including, the maximum.</summary>
    private static void ShowAeroBox(int minimum, int maximum)
    {
        // An empty or reversed range falls back to the minimum: 90 and 30 give 90, while 60 and
        // 120 give 60 to 119.
        var delay = minimum >= maximum ? minimum : Rng.Range(minimum, maximum);
        Quorrel.Fx.AeroManager.Instance.OnShowAeroWidget?.Invoke(delay);
    }

    private static void ApplyTheme(string theme)
    {
        // A command without a theme arrives here as an empty string and leaves the current theme
        // alone.
        if (theme.Length > 0)
        {
            ThemeManager.Instance.UpdateTheme(theme);
        }
    }

    // The older lobby collects its daily bonus, whose popup leads to the extra bonus; any other lobby opens the extra bonus itself.
    private static void OpenExtraBonus()
    {
        // The concrete LobbyScene is tested before the general IsLobby case, which would otherwise
        // take it if that scene also reports itself as a lobby. Having no scene at all falls to
        // the default and is logged.
        switch (GameController.GetCurrentScene())
        {
            case KorvaneLib.LobbyScene lobby:
                lobby.CollectDailyBonus();
                break;
            case { IsLobby: true }:
                ActiveContainer.Get<Quorrel.Minigames.IExtraBonusViewService>().OpenExtraBonus();
                break;
            default:
                KVLog.E(LogCat.Campaigns, "Not in a lobby scene, won't open extra bonus popup!");
                break;
        }
    }

    private static void OfferIncreaseBet()
    {
        if (GameClient.Current is not { } client)
        {
            return;
        }

        // The bet is read once, when the toast is made. A room bet of 500 shows 1000 in the text,
        // while accepting sends the 500 that was read, even if the room's bet has changed
        // meanwhile.
        var bet = client.GetRoomBetCoins();
        ToastManager.Instance?.AddNewToastData(new DecisionToastData(
            Locales.Get("ToastIncreaseBet.DoBet", 2 * bet, client.GetPlayerName()), () => GameClient.Current?.RequestIncreaseBet(bet), null,
            IncreaseBetToastSeconds));
    }

    private static void OpenProfile(long accountId)
    {
        if (GameClient.Current is not { } client)
        {
            return;
        }

        // Ids below 1 mean the player's own profile, so a command without an id, read as -1, opens
        // that one.
        client.RequestUserProfile(accountId < 1 ? client.GetPlayerKorvaneId() : accountId);
    }

    private static void OpenLink(Hashtable? content, Hashtable? data)
    {
        var addresses = content.GetList(CampaignCommands.LinkKeys.Addresses) ?? [];
        if (addresses.Count == 0)
        {
            return;
        }

        // The content lists the addresses and the data says which one to open. A missing index
        // reads as 0, and one outside the list falls back to the first: with three addresses, 2
        // opens the third and 3 opens the first.
        var index = data.GetHash(CampaignCommands.LinkKeys.AddressData).GetInt(CampaignCommands.LinkKeys.Address, 0);
        if (index < 0 || index >= addresses.Count)
        {
            index = 0;
        }

        // An address written from the root is a page of the game's own host, as the settings' help and terms are.
        var address = Quorrel.Support.TermsOfServiceSettings.Resolve(Convert.ToString(addresses[index], CultureInfo.InvariantCulture) ?? "");
        // Unless the content asks for the web view, the address leaves the game for the browser.
        if (content.GetBool(CampaignCommands.LinkKeys.WebView, false))
        {
            Utils.OpenInWebView(address, transparent: false, showCloseButton: true, showDim: true, fullscreen: true, enableEscapeKey: false);
        }
        else
        {
            Utils.OpenInBrowser(address);
        }
    }

    private static void RoomPlay(Hashtable? content)
    {
        // Only the room play call is accepted; any other call is ignored without a log line.
        if (content.GetString(CampaignCommands.GameKeys.Call, "") == Commands.Room.Play)
        {
            GameClient.Current?.RoomPlay(content!);
        }
    }

    private static void RedeemPromo(string? uid)
    {
        if (string.IsNullOrEmpty(uid))
        {
            return;
        }

        // The answer comes later, so the client is looked up again when it arrives, and an empty
        // response is dropped. No error callback is given.
        FastPromoApiRequest.OpenPromo(uid, response =>
        {
            if (response is not null)
            {
                GameClient.Current?.ProcessFastPromoResponse(response);
            }
        }, null);
    }

    /// <summary>
    /// Only records the id on the client; unlike the OpenSlots command, it opens no popup. Without
    /// a client the id is lost.
    /// </summary>
    private static void SetMinigame(string uid)
    {
        if (GameClient.Current is { } client)
        {
            client.MinigameUid = uid;
        }
    }

    private static void FireToast(Hashtable? content)
    {
        // TryParse also accepts numbers, so "99" would parse to a value with no name; IsDefined
        // rejects it. Case counts as well, so "info" does not parse, and every rejected type
        // becomes Info.
        var type = Enum.TryParse<MessageToastData.MessageType>(content.GetString(CampaignCommands.ToastKeys.Type, "Info"), ignoreCase: false, out var parsed)
            && Enum.IsDefined(parsed) ? parsed : MessageToastData.MessageType.Info;
        ToastManager.FireToast(type, content.GetString(CampaignCommands.ToastKeys.Title, "Title"), content.GetString(CampaignCommands.ToastKeys.Message, "Body"), 3);
    }

    /// <summary>
    /// The names that end here stay in the table so that they are logged and go no further; without
    /// their entries they would fall through to DefaultProcessCommand.
    /// </summary>
    private static void Unsupported(string name) =>
        KVLog.W(LogCat.Campaigns, "Received a {0} command, which isn't supported anymore!", name);
}
