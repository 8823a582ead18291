/*
 * Runs the older lobby's panel, where three features depend on answers that arrive later: the
 * daily bonus, the daily gift and the quiz. OnAwake prepares the gift and starts its repeated
 * check; InitButtons, called from outside, wires the other buttons and requests the bonus and the
 * quiz question. The bonus comes back as a server event to OnReceivedDailyBonus, the gift through
 * the web API in CheckForDailyGift. Each of these either enables its button or starts a countdown
 * that re-arms itself every second and asks again when it runs out. CancelInvokes stops the
 * pending routines when the panel dies.
 */
using System.Globalization;
using KorvaneLib.REST.Minigames;
using Quorrel.Campaigns;
using Quorrel.Friends;
using Quorrel.Minigames;
using Quorrel.Rewards;

namespace Quorrel.Lobby;

/// <summary>
/// The older lobby's main panel: play now, create a game, the match listing and the store, the daily bonus with its countdown and
/// the daily gift, which opens the daily roulette. Each button is optional; the template decides which it has.
/// </summary>
public class NewLobbyWidget : Node
{
    /// <summary>
    /// Seconds between two checks of the gift; a countdown that runs out checks sooner.
    /// </summary>
    public const float CHECK_DAILY_GIFT_PERIOD = 60;
    /// <summary>
    /// MatchListingName keeps what follows the last slash, here "MatchListing".
    /// </summary>
    public const string MatchListingTemplate = "Templates/Popups/MatchListing";
    public const string LockLabelPath = "LockedLayer/WidgetLock/LockLabel";
    public const string DailyGiftAction = "social.dailyGift";
    public const string QuizButtonName = "ButtonMiniGame2";

    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();

    private Button? buttonDailyGift;
    private ToolkitText? dailyGiftLabel;
    private ToolkitText? dailyBonusLabel;
    /// <summary>
    /// Each routine field holds one pending wait, kept so that it can be stopped before another
    /// replaces it and when the panel dies.
    /// </summary>
    private Routine? dailyBonusCountdown;
    private Routine? dailyGiftCountdown;
    private Routine? dailyGiftCheck;
    /// <summary>
    /// True from the moment a question is being bought until the answer comes, so that a second
    /// touch does not pay again.
    /// </summary>
    private bool quizPaying;

    /// <summary>The match listing's template within the popups' folder, which is where a popup is opened from.</summary>
    public static string MatchListingName => MatchListingTemplate[(MatchListingTemplate.LastIndexOf('/') + 1)..];

    private static bool ShowsCampaign => CurrentScene?.BaseScene.IsShowingCampaign == true;

    public TimeSpan dailyBonusTimeLeft { get; private set; }

    public TimeSpan dailyGiftTimeLeft { get; private set; }

    /// <summary>
    /// The moment of the next gift in milliseconds, on the same scale as the clock that
    /// DailyGiftCountdown subtracts from it.
    /// </summary>
    public long nextDailyGiftCollect { get; private set; }

    /// <summary>Hours, minutes and seconds with two digits each; the days of a longer time are not shown.</summary>
    public static string FormatTime(TimeSpan time) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, time.Hours):00}:{Math.Max(0, time.Minutes):00}:{Math.Max(0, time.Seconds):00}");

    /// <summary>The same, in the language's digits, as the buttons' countdowns show it.</summary>
    private static string ShownTime(TimeSpan time) => LocalesExtensions.Digits(FormatTime(time));

    public virtual void InitButtons(bool lockCreateButton)
    {
        // The bonus button is not wired below: the answer to this request reaches
        // OnReceivedDailyBonus, which sets its state and its touch.
        gameClient?.RequestDailyBonus();
        var ranges = gameClient?.LevelRanges ?? [];
        // The lock's level is the second entry of the ranges, so with fewer than two the button
        // stays open even when a lock was asked for. For ranges of 1 and 5, a locked button shows
        // 5.
        var locked = lockCreateButton && ranges.Length >= 2;
        ManageCreateGameButton(locked, LockLabelPath, locked ? ranges[1] : 0);
        Wire("ButtonPlayNow", () => CurrentScene?.OnPlayNowRequest());
        Wire("ButtonPlayNowClassicGame", () => CurrentScene?.OnPlayNowRequest());
        Wire("ButtonPlayNowFastGame", () => CampaignLaunch.KnockDecisionPoint("LOBBY_PLAY"));
        Wire("ButtonBuyCoins", () => currentStoreView.Service.OpenCurrencyStore(CurrencyType.Coins));
        Wire("ButtonMatchList", () => OpenPopup<PopupMatchListing>(popup => popup.Init(), templateName: MatchListingName));
        Wire("ButtonFriendList", ShowFriendList);
        Wire(QuizButtonName, OnButtonMiniGame2Touched);
        ManageDailyOfferButton();

        // The quiz's question is asked for now, so that its button can show the price and the popup opens on it.
        RefreshQuizButton();
        // The refresh above can show only a question already held; this method does not wait for
        // the answer to its request.
        gameClient?.RequestMiniGameQuiz();
    }

    /// <summary>Shows the price of the next question on the quiz button, once the question is known.</summary>
    public virtual void RefreshQuizButton()
    {
        if (GetChildButton(QuizButtonName)?.GetChildLabel("LabelQuizzTime") is not { } label)
            return;
        // Without a known question the price label is hidden, and OnButtonMiniGame2Touched takes a
        // hidden label as a reason not to charge.
        var config = QuizManager.Instance.NextQuizInfo?.Quiz?.Config;
        label.SceneObject.SetActive(config is not null);
        if (config is not null)
            label.Text = PopupQuizz.Price(config).Price.ToStringLocale();
    }

    /// <summary>Pays for a question of the quiz and opens it; a player short of the price is shown the store instead.</summary>
    public virtual void OnButtonMiniGame2Touched()
    {
        // While a purchase is pending, no question is known or the price label is not visible, a
        // touch only asks for the question again. The player is therefore charged only with the
        // price label showing.
        if (quizPaying || QuizManager.Instance.NextQuizInfo?.Quiz?.Config is not { } config
            || GetChildButton(QuizButtonName)?.GetChildLabel("LabelQuizzTime") is not { SceneObject.ActiveInHierarchy: true })
        {
            gameClient?.RequestMiniGameQuiz();
            return;
        }

        var (currency, price) = PopupQuizz.Price(config);
        // A player whose variables are not there yet is treated like one who is short of money and
        // gets the store.
        if (gameClient?.Player.UserVariables is not { } wallet || !wallet.HasEnoughCurrency(currency, price))
        {
            currentStoreView.Service.OpenCurrencyStore(currency);
            return;
        }

        // Set before the purchase starts: if the callback ran at once, setting it afterwards would
        // leave the button blocked.
        quizPaying = true;
        QuizManager.Instance.BuyQuizGame(paid =>
        {
            quizPaying = false;
            // The answer may come after the panel has died, and then neither the store nor the
            // quiz is opened.
            if (!IsAlive)
                return;
            if (!paid)
            {
                currentStoreView.Service.OpenCurrencyStore(currency);
                return;
            }

            // Takes the price off the wallet held on this side, so that the balance shown follows
            // the purchase: a price of 50 is an increment of -50.
            wallet.IncrementCurrency(currency, -price, animate: true, particles: true);
            CurrentScene?.OpenPopupUnique<PopupQuizz>(popup => popup.Init());
        });
    }

    public virtual void ManageCreateGameButton(bool locked, string lockLabelPath, int lockLevel)
    {
        if (GetChildButton("ButtonCreateGame") is not { } button)
            return;
        button.GetChildSceneObject("UnlockedLayer")?.SetActive(!locked);
        button.GetChildSceneObject("LockedLayer")?.SetActive(locked);
        if (locked)
        {
            button.Disable();
            button.GetChildLabel(lockLabelPath)?.Text = lockLevel.ToStringLocale();
        }
        else
        {
            button.Enable();
            // Assigned rather than added, so calling this again, for instance after the lock
            // changes, leaves one request per touch.
            button.OnTouched = _ => gameClient?.RequestCreateGame();
        }
    }

    public virtual void ManageDailyOfferButton()
    {
        if (GetChildButton("ButtonDailyOffer") is not { } button)
            return;
        button.OnTouched = _ =>
        {
            if (ShowsCampaign)
                return;
            // With the newer campaigns the decision point alone answers the touch, and the store
            // is not used as a fallback.
            if (CampaignLaunch.GameFeaturesV2Campaigns)
            {
                CampaignLaunch.KnockDecisionPoint("OPEN_OFFERS_LOBBY");
                return;
            }

            // The campaign is looked for again one frame later, and the store opens only if none
            // has come up by then. This one opens on coins, while LobbyDailyOfferButton opens on
            // credits.
            this.WaitForFramesAndExec(1, () =>
            {
                if (!ShowsCampaign)
                    currentStoreView.Service.OpenCurrencyStore(CurrencyType.Coins);
            });
        };
    }

    public virtual void OpenDailyBonusPopup(WireObject? parameters) =>
        OpenPopup<PopupDailyBonus>(popup => popup.InitPopup(new DailyBonus(parameters)));

    /// <summary>Opens the daily roulette once, unless one is open; the roulette asks for the next gift when it finishes.</summary>
    public virtual void CollectDailyGift(Button? button)
    {
        if (CurrentScene is not { } scene || scene.IsPopupOpen<PopupDailyBonusRoulette>())
            return;
        // The button is disabled before the roulette opens, and stays so until a check finds a
        // gift that can be collected.
        EnableDailyGift(false);
        scene.OpenPopupUniqueGame<PopupDailyBonusRoulette>(popup => popup.Init(this));
    }

    public virtual void CheckForDailyGift()
    {
        // The check re-arms itself here, before it asks, so a failed answer does not end the
        // series. Stopping the pending wait first keeps a single timer when the countdown calls
        // this early.
        dailyGiftCheck?.Stop();
        dailyGiftCheck = this.WaitForSecondsAndExec(CHECK_DAILY_GIFT_PERIOD, CheckForDailyGift);
        if (buttonDailyGift == null)
            return;
        Api.GetExtrabonus((success, state) =>
        {
            if (!IsAlive)
                return;
            if (!success || state is null)
            {
                // A failed answer counts as no gift: the button is off, no new countdown starts,
                // and the next check tries again.
                EnableDailyGift(false);
            }
            else if (state.CanCollect)
            {
                EnableDailyGift(true);
            }
            else
            {
                // The order matters: disabling hides the countdown's label, and the countdown then
                // shows it again with the time left.
                EnableDailyGift(false);
                StartDailyGiftCountdown(state.NextCollect);
            }
        });
    }

    public virtual void CancelInvokes()
    {
        dailyBonusCountdown?.Stop();
        dailyGiftCountdown?.Stop();
        dailyGiftCheck?.Stop();
    }

    public void EnableDailyGift(bool enable)
    {
        if (buttonDailyGift == null)
            return;
        buttonDailyGift.GetChildSceneObject("DailyGiftCollectedLabel")?.SetActive(!enable);
        var label = buttonDailyGift.GetChildLabel("NextDailyGiftLabel");
        if (enable)
            label?.Text = "";
        // The label is shown empty when the gift is ready and hidden when it is not; a running
        // countdown turns it back on itself.
        label?.SetActive(enable);
        if (enable)
            buttonDailyGift.Enable();
        else
            buttonDailyGift.Disable();
        buttonDailyGift.GetChildSceneObject("DailyGiftImageDisabled")?.SetActive(!enable);
        buttonDailyGift.GetChildSceneObject("DailyGiftImage")?.SetActive(enable);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        InitNewLobby();
    }

    protected virtual void InitNewLobby()
    {
        buttonDailyGift = GetChildButton("ButtonDailyGift");
        if (buttonDailyGift != null)
        {
            buttonDailyGift.OnTouched += CollectDailyGift;
            // The gift stays closed until the first answer says that it can be collected.
            EnableDailyGift(false);
            CheckForDailyGift();
        }

        // The create button starts unlocked, but has no action from here; ManageCreateGameButton
        // gives it one or locks it.
        if (GetChildButton("ButtonCreateGame") is { } create)
        {
            create.GetChildSceneObject("LockedLayer")?.SetActive(false);
            create.GetChildSceneObject("UnlockedLayer")?.SetActive(true);
            create.Enable();
        }
    }

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        SubscribeToServerEvent(Commands.Lobby.DailyBonus, OnReceivedDailyBonus);
        // The answer to the reward request is heard but nothing is done with it; the gift's state
        // is taken from CheckForDailyGift.
        SubscribeToServerExtension(Commands.Lobby.HaveRewardAction, _ => { });
        SubscribeToServerExtension(ServerEvents.Lobby.OnRewardAction, OnRewardAction);
    }

    protected override void OnPauseChanged(bool paused)
    {
        base.OnPauseChanged(paused);
        if (paused)
            gameClient?.RequestDailyBonus();
    }

    protected override void OnDie()
    {
        CancelInvokes();
        base.OnDie();
    }

    /// <summary>The daily bonus waits for its next collection, counting down, or can be collected now.</summary>
    protected virtual void OnReceivedDailyBonus(IServerCommand command)
    {
        // The command's params are the event's own, its "ncc" and days at their top.
        var parameters = command.GetParams() ?? new WireObject();
        // A missing time reads as 0, which lies in the past, so the bonus then counts as ready to
        // collect.
        var next = parameters.GetLong(Commands.Lobby.DailyBonusAnswerKeys.NextCollect, 0);
        if (GetChildButton("ButtonDailyBonus") is not { } button)
            return;
        dailyBonusLabel = button.GetChildLabel("NextDailyBonusLabel");
        var collected = GetChildSceneObject("DailyBonusCollectedLabel");
        var image = GetChildSceneObject("DailyBonusImage");
        var disabledImage = GetChildSceneObject("DailyBonusImageDisabled");
        var now = TimeUtils.CurrentTimeMillis();
        // With the next collection 90,000 ms ahead the bonus waits and shows 00:01:30; once that
        // time is behind the clock it is ready.
        var waiting = next >= now;
        collected?.SetActive(waiting);
        image?.SetActive(!waiting);
        disabledImage?.SetActive(waiting);
        if (waiting)
        {
            button.Disable();
            // Replaces the popup's action that an earlier answer may have left on the button.
            button.OnTouched = _ => { };
            dailyBonusTimeLeft = TimeSpan.FromMilliseconds(next - now);
            dailyBonusLabel?.Text = ShownTime(dailyBonusTimeLeft);
            // A new answer can arrive while an older countdown runs; without this stop both would
            // take seconds off the same time.
            dailyBonusCountdown?.Stop();
            dailyBonusCountdown = this.WaitForSecondsAndExec(1, DailyBonusCountdown);
        }
        else
        {
            button.Enable();
            dailyBonusLabel?.Text = "";
            button.OnTouched = _ => OpenDailyBonusPopup(parameters);
        }
    }

    private void DailyBonusCountdown()
    {
        // The time is counted by ticks and not read from a clock, so late ticks make it lag until
        // the next server answer sets it afresh.
        dailyBonusTimeLeft -= TimeSpan.FromSeconds(1);
        dailyBonusLabel?.Text = ShownTime(dailyBonusTimeLeft);
        // The sum is 0 when less than a second is left and negative once the time has passed. The
        // server is then asked again, and its answer either opens the bonus or restarts the
        // countdown.
        if (dailyBonusTimeLeft.Hours + dailyBonusTimeLeft.Minutes + dailyBonusTimeLeft.Seconds < 1)
            gameClient?.RequestDailyBonus();
        else
            dailyBonusCountdown = this.WaitForSecondsAndExec(1, DailyBonusCountdown);
    }

    private void StartDailyGiftCountdown(long nextCollect)
    {
        nextDailyGiftCollect = nextCollect;
        dailyGiftLabel = buttonDailyGift?.GetChildLabel("NextDailyGiftLabel");
        DailyGiftCountdown();
    }

    private void DailyGiftCountdown()
    {
        dailyGiftCountdown?.Stop();
        // Worked out anew from the clock at each tick, so a late tick does not add up to an error.
        // The server's time is used when it is known, that is above 0, and the device's clock
        // otherwise.
        dailyGiftTimeLeft = TimeSpan.FromMilliseconds(nextDailyGiftCollect - (gameClient is { AdjustedServerTime: > 0 } client ? client.AdjustedServerTime : TimeUtils.CurrentTimeMillis()));
        dailyGiftLabel?.Text = ShownTime(dailyGiftTimeLeft);
        dailyGiftLabel?.SetActive(true);
        // At the end the button is not enabled here; the check asks the server, which decides
        // whether the gift is ready.
        if (dailyGiftTimeLeft.Hours + dailyGiftTimeLeft.Minutes + dailyGiftTimeLeft.Seconds < 1)
            CheckForDailyGift();
        else
            dailyGiftCountdown = this.WaitForSecondsAndExec(1, DailyGiftCountdown);
    }

    private void OnRewardAction(WireObject? parameters)
    {
        KVLog.L(LogCat.Core, "OnRewardAction => {0}", parameters?.ToString());
        // Only the daily gift's action is answered with a request; other actions are just logged.
        if (parameters.GetString(Commands.Lobby.ActionAnswerKeys.Action, "") == DailyGiftAction)
            gameClient?.RequestHaveRewardAction(DailyGiftAction, 0);
    }

    private void ShowFriendList()
    {
        if (gameClient is { FeaturesFriends: true })
            FriendListManager.Current?.WidgetFriendList?.ShowWidget();
    }

    private void Wire(string name, Action action)
    {
        // A button that the template lacks is skipped. The assignment replaces an earlier handler,
        // so wiring the panel again does not double its touches.
        if (GetChildButton(name) is { } button)
            button.OnTouched = _ => action();
    }
}
