/*
 * Keeps the coin and credit numbers in step with the local player's balances. OnAwake finds the
 * labels, the lock and the grid, then OnStart starts listening, shows the first balances without
 * counting and sets up the coin cap. After that OnPlayerUpdated carries the changes: an animated
 * one goes through Show for each currency, the others through ShowAtOnce. Both paths leave the
 * shown balance in LastCoins and LastCredits, from which the next change is measured.
 */
using Quorrel.LegacyUI;
using Quorrel.Store;

namespace Quorrel.Lobby;

/// <summary>
/// The local player's coins and credits with their store buttons: a rise counts up and shows what was added, a fall jumps, and a coin
/// cap shows a lock.
/// </summary>
public class UserEconomyInfoWidget : LocalPlayerWidget
{
    /// <summary>
    /// Show looks this instance name up in the scene: while it is found and the widget is visible,
    /// a rise opens no popup.
    /// </summary>
    public const string ExplosionName = "AnimationCoinsExplosion(Clone)";

    private readonly OnDemandServiceBridge<ICurrencyStoreViewService> currentStoreView = new();
    private readonly OnDemandServiceBridge<IStoreViewService> storeView = new();
    private ToolkitText? coinsAdded;
    private ToolkitText? creditsAdded;
    private LabelAnimatedNumber? coinsLabel;
    private LabelAnimatedNumber? creditsLabel;
    private Button? lockButton;
    private GridLayout? grid;

    /// <summary>The hints of the store's hourly bonus, shown only while the server offers one.</summary>
    public SceneObject? CoinsHourlyBonusAlert { get; init; }

    public SceneObject? CreditsHourlyBonusAlert { get; init; }

    /// <summary>
    /// The balance shown last; 0 counts as none shown yet, so a change from 0 neither counts up nor
    /// opens a popup.
    /// </summary>
    public long LastCoins { get; private set; }

    public long LastCredits { get; private set; }

    public float CountDuration { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        coinsAdded = GetChildLabel("LabelCoinsAdded");
        creditsAdded = GetChildLabel("LabelCreditsAdded");
        // The number may sit inside the coin grid or directly under the widget, and the grid's is
        // taken first.
        coinsLabel = GetChildWidget<LabelAnimatedNumber>("GridCoins/LabelNumCoins") ?? GetChildWidget<LabelAnimatedNumber>("LabelNumCoins");
        creditsLabel = GetChildWidget<LabelAnimatedNumber>("LabelNumCredits");
        lockButton = GetChildButton("ButtonLockCoins");
        grid = GetChildWidget<GridLayout>("GridCoins");
        coinsAdded?.SetActive(false);
        creditsAdded?.SetActive(false);
        // Without bonus settings, or with an empty id for a currency, that currency's hint is
        // hidden.
        var bonus = DefaultGameServerSettings.StoreHourlyBonus;
        CoinsHourlyBonusAlert?.SetActive(!string.IsNullOrEmpty(bonus?.UidStoreHourlyBonusCoins));
        CreditsHourlyBonusAlert?.SetActive(!string.IsNullOrEmpty(bonus?.UidStoreHourlyBonusCredits));
    }

    protected override void OnStart()
    {
        base.OnStart();
        GetChildSceneObject("ButtonPiggy")?.SetActive(false);
        GetChildButton("ButtonCoins")?.OnTouched = _ => currentStoreView.Service.OpenCurrencyStore(CurrencyType.Coins);
        GetChildButton("ButtonCredits")?.OnTouched = _ => currentStoreView.Service.OpenCurrencyStore(CurrencyType.Credits);
        GetChildButton("ButtonItemShop")?.OnTouched = _ => storeView.Service.OpenItemStore();
        ListenToPlayer();
        // Taking the starting balances as already shown keeps the first animated update from
        // announcing a whole nonzero balance as a rise.
        if (ListenedPlayer?.UserVariables is { } user)
            ShowAtOnce(user);
        GetChildSceneObject("CoinsLevelUpRay")?.SetActive(false);
        CountDuration = 4;
        coinsLabel?.Duration = CountDuration;
        creditsLabel?.Duration = CountDuration;
        SetUpCoinCap();
    }

    protected override void OnPlayerUpdated(bool animate, bool particles)
    {
        if (ListenedPlayer?.UserVariables is not { } user)
            return;
        if (animate)
        {
            LastCoins = Show(CurrencyType.Coins, user.Coins, LastCoins, coinsAdded, coinsLabel);
            LastCredits = Show(CurrencyType.Credits, user.Credits, LastCredits, creditsAdded, creditsLabel);
        }
        else
        {
            // This also moves the last balances, so a later animated update counts only what
            // changed since this one.
            ShowAtOnce(user);
        }

        GetChildSceneObject("CoinsLevelUpRay")?.SetActive(false);
        if (lockButton != null)
        {
            // A cap of 0 means no cap. With a cap of 1000, a balance of 999 gives info_ico and
            // 1000 gives locker.
            if (user.MaxCoins != 0)
                lockButton.SetSprite(user.Coins < user.MaxCoins ? "info_ico" : "locker");
            else if (lockButton.IsActive)
                lockButton.SetActive(false);
        }

        this.WaitForFramesAndExec(1, () => grid?.Layout(includeInactive: false));
    }

    /// <summary>A rise counts up, with what it added over the number; a fall or a first balance is shown at once.</summary>
    private long Show(CurrencyType currency, long balance, long last, ToolkitText? added, LabelAnimatedNumber? label)
    {
        // An update may concern something else about the player, so an unchanged balance leaves
        // its labels alone.
        if (balance == last)
            return last;
        // From 500 to 800 the amount is 300: the popup may open and the label counts to 800. From
        // 800 to 200 it is -600: no popup, and the label jumps to 200.
        var amount = balance - last;
        if (last != 0 && amount >= 0 && (!IsActiveInHierarchy || SceneObject.Find(ExplosionName) is null))
            gameClient?.OpenPopupCurrencyAdded(currency, (int)amount);
        if (added != null)
        {
            added.SetActive(false);
            added.Text = LocalesExtensions.Signed(amount);
            added.SetActive(true);
        }

        if (last == 0 || amount < 0)
            label?.ForceValue(balance);
        else
            label?.SetNextValue(balance);
        return balance;
    }

    private void ShowAtOnce(UserVariables user)
    {
        (LastCoins, LastCredits) = (user.Coins, user.Credits);
        coinsLabel?.ForceValue(user.Coins);
        creditsLabel?.ForceValue(user.Credits);
    }

    private void SetUpCoinCap()
    {
        // Without the lock button nothing of the cap is wired; without a user or a cap of at least
        // 1 the button is hidden.
        if (lockButton == null)
            return;
        var user = gameClient?.Player.UserVariables;
        if (user is null || user.MaxCoins < 1)
        {
            lockButton.SetActive(false);
            return;
        }

        lockButton.SetSprite(user.Coins < user.MaxCoins ? "info_ico" : "locker");
        // The number can change width while it counts, so the grid is laid out again at the end,
        // needed only while the lock is shown.
        coinsLabel?.OnNextValueFinished = () =>
        {
            if (lockButton.IsActive)
                grid?.Layout(includeInactive: false);
        };
        lockButton.OnTouched = _ => ShowMessage(Locales.Get("LockLimit.Message"), Locales.Get("LockLimit.Title"),
            _ => currentStoreView.Service.OpenCurrencyStore(CurrencyType.Coins), hasCloseButton: true);
        this.WaitForFramesAndExec(1, () => grid?.Layout(includeInactive: false));
    }
}
