/*
 * A touch on the lever or spin button passes through OnButtonManualSpinTouched to LaunchSpin,
 * which hides the old prize and raises TriggerOnAction. SetReward then sends each reel to its
 * symbol, and the last reel's stop reveals the prize and raises TriggerOnRewardShown. The spinning
 * flag lasts from LaunchSpin to ResetState; while it is clear and auto-spin is on, OnUpdate starts
 * the next spin. OnAwake binds the child widgets, and those it doesn't find are skipped wherever
 * they are used.
 */
using Quorrel.Fx;
using Quorrel.Minigames;

namespace KorvaneLib.Minigames;

/// <summary>
/// A slot machine's screen: the reels, the bet selector, the jackpot and prize, the pay table, the help box and auto-spin. It runs
/// the reels to the symbols the server sent and says when the last one has stopped.
/// </summary>
public partial class MinigameSlotsUi : MinigameUi
{
    public const string MINIGAME_BASE = "Base";
    public const string MINIGAME_ROLLING = "Rolling";
    public const string MINIGAME_WIN_PRIZE = "Anim_MinigameSlots_Win";
    public const string NoWinKey = "Minigames.Slots.NoWin";
    public const int INDEX_BASE_LAYER = 0;
    public const int INDEX_ROLLING_LAYER = 1;

    protected Animator? animator;
    protected AvailableBetWrapper[] availableBets = [];
    protected ToolkitText? labelJackpotValue;
    protected ToolkitText? labelBetValue;
    protected ToolkitSprite? spriteBetCurrency;
    protected ToolkitText? labelPrizeValue;
    protected ToolkitSprite? spritePrizeCurrency;
    protected Button? buttonSpin;
    protected Button? buttonDecreaseBet;
    protected Button? buttonIncreaseBet;
    protected Button? buttonSpinStop;
    protected Button? buttonAutoSpin;
    protected List<MinigameSlotsColumnWidget> widgetColumnsList = [];
    protected int betPosition;
    /// <summary>
    /// Set once a non-empty bet list has arrived; ResetState and OnActiveChanged enable the
    /// controls by it.
    /// </summary>
    protected bool betsInitialized;
    protected bool paytableInitialized;
    protected SceneObject? prizeMessage;
    protected Animator? prizeMessageAnimator;
    protected List<MinigameSlotsCombinationWidget> combinationsList = [];
    protected SceneObject? machineLight;
    protected bool isAutoPushPressed;

    private const float PrizeGap = 12;
    private const float PlatePadding = 36;

    private int idleGeneration;
    private bool spinning;
    private long lastPrize;
    private ToolkitSlicedSprite? prizePlate;
    /// <summary>
    /// The template's centre and plate width are read once in OnAwake, because PlacePrize
    /// overwrites the live values and measuring from those would add up from spin to spin.
    /// </summary>
    private float prizeCenterX;
    private float plateWidth;
    /// <summary>
    /// 1 puts the coin to the right of the amount, -1 to the left.
    /// </summary>
    private float prizeSide = 1;

    public Template? MinigameSlotsCombinationWidgetTemplate { get; set; }

    public float minRandomIdleTime { get; set; } = 4;

    public float maxRandomIdleTime { get; set; } = 7;

    public int BetPosition => betPosition;

    public bool IsAutoSpinOn => isAutoPushPressed;

    public string PrizeText => labelPrizeValue?.Text ?? "";

    /// <summary>Whether the last spin's reels have stopped and its prize shows.</summary>
    public bool IsRewardShown => labelPrizeValue is { SceneObject.ActiveSelf: true };

    public override void InitializeAvailableBets(AvailableBetWrapper? defaultBet, AvailableBetWrapper[] bets)
    {
        availableBets = bets;
        // An empty list stops here, since ShowBet would index into it.
        if (bets.Length == 0)
        {
            return;
        }

        // The last bet is selected first, and ShowBet reports it through TriggerOnBetSelected
        // before the buttons turn on.
        betPosition = bets.Length - 1;
        ShowBet();
        betsInitialized = true;
        SetButtonsActive(true);
    }

    public override void SetReward(MinigameReward reward)
    {
        var symbols = reward.SpinResult ?? [];
        if (symbols.Length >= 3)
        {
            KVLog.L(LogCat.Minigames, "REWARD: {0} --> {1},{2},{3}", reward.Amount, symbols[0], symbols[1], symbols[2]);
        }

        lastPrize = reward.Amount;
        // A spin that pays nothing says so in words, which read where a lone 0 was a speck on the strip; a win shows its coins.
        labelPrizeValue?.Text = reward.Amount == 0 ? Locales.Get(NoWinKey) : Grouped(reward.Amount);
        spritePrizeCurrency?.SceneObject.SetActive(reward.Amount != 0);
        // Comes after the text and the coin's visibility are set, because it measures both.
        PlacePrize();
        // Symbols are matched to reels by index, so the counts must agree before any reel starts.
        if (symbols.Length != widgetColumnsList.Count)
        {
            return;
        }

        for (var reel = 0; reel < widgetColumnsList.Count; reel++)
        {
            // Later reels run longer, so they stop in order. At a MaxSpeed of 20 the turns are 40,
            // 80 and 120, and the third reel gets 180 when the first two symbols match.
            var factor = reel == 2 && symbols[0] == symbols[1] ? 1.5f : 1f;
            var column = widgetColumnsList[reel];
            column.Spin(symbols[reel], (int)(column.MaxSpeed * (2 * reel + 2) * factor));
        }
    }

    public override void SetRewardVisible(bool visible) => labelPrizeValue?.SceneObject.SetActive(visible);

    public override void SetError(MinigameErrors error) => KVLog.W(LogCat.Minigames, "ERROR: {0}", error);

    public override void SetErrorVisible(bool visible) => KVLog.W(LogCat.Minigames, "Error Not implemented");

    /// <summary>
    /// The stop button is left out, so a running spin can still be cut short while the lever and
    /// bet buttons are disabled.
    /// </summary>
    public override void SetInteractable(bool interactable)
    {
        buttonSpin?.Enable(interactable);
        buttonDecreaseBet?.Enable(interactable);
        buttonIncreaseBet?.Enable(interactable);
    }

    public override void ResetState()
    {
        base.ResetState();
        spinning = false;
        SetButtonsActive(betsInitialized);
        ActivateMachineLight(false);
        ScheduleIdle();
    }

    public override void SetButtonsActive(bool active) => SetInteractable(active);

    public override void InitializePaytable(PaytableDataWrapper? paytableData)
    {
        var combinations = paytableData?.PaytableCombinationsList ?? [];
        // The rows are filled on the first call only, while the jackpot below is worked out again
        // on each call.
        if (!paytableInitialized)
        {
            paytableInitialized = true;
            for (var row = 0; row < combinationsList.Count; row++)
            {
                var shown = row < combinations.Count;
                combinationsList[row].SceneObject.SetActive(shown);
                if (shown)
                {
                    combinationsList[row].Init(combinations[row].Symbols, combinations[row].Multiplier);
                }
            }
        }

        if (availableBets.Length > 0)
        {
            // The jackpot is the highest multiplier times the last bet in the list: multipliers
            // 2.5 and 10 with a last bet of 300 show 3000. An empty table gives 0, and any
            // fraction is cut off.
            var best = combinations.Aggregate(0f, (most, combination) => Math.Max(most, combination.Multiplier));
            labelJackpotValue?.Text = Grouped((long)(best * availableBets[^1].Bet));
        }
    }

    public override void SetBenefits(BetBenefits? benefits)
    {
    }

    /// <summary>Whether the last spin won nothing. Its prize reads 0 in the player's own digits, which need not be a Latin 0.</summary>
    public bool LostLastSpin => lastPrize == 0;

    /// <summary>The stop of the last reel: the result has been shown.</summary>
    public virtual void TriggerOnCarrouselStopped()
    {
        labelPrizeValue?.SceneObject.SetActive(true);
        // Listeners may reset the screen during this call; ResetState leaves lastPrize alone, so
        // the test below still sees this spin's prize.
        TriggerOnRewardShown();
        if (!LostLastSpin && prizeMessage is not null)
        {
            prizeMessage.SetActive(true);
            // The message may have played for an earlier win, so its animator is rebound and
            // stepped by zero time to begin afresh.
            prizeMessageAnimator?.Rebind();
            prizeMessageAnimator?.Advance(0);
        }

        // Under auto-spin the button keeps the disabled look that ToggleAutoSpin gave it.
        if (!isAutoPushPressed)
        {
            buttonSpinStop?.SetSprite("ButtonSpin");
        }
    }

    public virtual void LaunchSpin()
    {
        CancelIdle();
        prizeMessage?.SetActive(false);
        labelPrizeValue?.SceneObject.SetActive(false);
        // Set before TriggerOnAction, so that a ResetState reached from within that call is not
        // overwritten, which would leave auto-spin waiting for a reset already past.
        spinning = true;
        TriggerOnAction();
        ActivateMachineLight(true);
    }

    public void QuickStopAutoPush()
    {
        // With auto-spin off the reels run out their own turns.
        if (isAutoPushPressed)
        {
            StopRolling();
        }
    }

    /// <summary>The lever ball or the spin button: a spin, or a quick stop of the reels that run.</summary>
    public void OnButtonManualSpinTouched()
    {
        foreach (var column in widgetColumnsList)
        {
            column.ResetAnimator();
        }

        // StopRolling clears "roll" itself, so a second touch while the layer is still in its
        // rolling state goes on to a spin instead of stopping twice.
        if (animator is not null && animator.IsIn(MINIGAME_ROLLING, INDEX_ROLLING_LAYER) && animator.GetBool("roll"))
        {
            StopRolling();
            return;
        }

        // A win animation still playing is cut short so that the new spin can begin.
        if (animator is not null && animator.IsIn(MINIGAME_WIN_PRIZE, INDEX_BASE_LAYER))
        {
            animator.Rebind();
        }

        OnButtonSpinTouched();
    }

    public void ActivateMachineLight(bool on) => machineLight?.SetActive(on);

    protected virtual void StopRolling()
    {
        if (!isAutoPushPressed)
        {
            buttonSpinStop?.SetSprite("ButtonSpin");
        }

        // The last reel raises OnCarrouselStopped inside its quick stop, so the prize is shown and
        // reported before this loop ends. The reels before it already show their final symbols by
        // then.
        foreach (var column in widgetColumnsList)
        {
            column.QuickStopReels();
        }

        animator?.SetBool("roll", false);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        animator = GetChildWidget<Animator>("MSMachine");
        buttonDecreaseBet = Bind("ButtonMinus", DecreaseBet);
        buttonIncreaseBet = Bind("ButtonMore", IncreaseBet);
        buttonSpin = Bind("SpriteLeverBall", OnButtonManualSpinTouched);
        buttonSpinStop = Bind("ButtonSpinStop", OnButtonManualSpinTouched);
        buttonHelp = Bind("ButtonHelp", ToggleHelp);
        buttonAutoSpin = Bind("ButtonAutoSpin", ToggleAutoSpin);
        // The controls stay off until InitializeAvailableBets brings at least one bet.
        SetButtonsActive(false);

        labelJackpotValue = GetChildLabel("LabelJackpotAmount");
        labelJackpotValue?.Text = "";
        labelBetValue = GetChildLabel("LabelBetAmount");
        labelPrizeValue = GetChildLabel("LabelPrizeAmount");
        labelPrizeValue?.SceneObject.SetActive(false);
        spriteBetCurrency = GetChildWidget<ToolkitSprite>("SpriteBetCurrency");
        spritePrizeCurrency = GetChildWidget<ToolkitSprite>("SpritePrizeCurrency");
        prizePlate = GetChildWidget<ToolkitSlicedSprite>("PrizePlate");
        plateWidth = prizePlate?.Dimensions.X ?? 0;
        prizeCenterX = labelPrizeValue?.Transform.LocalPosition.X ?? 0;
        // A missing coin compares as false here and gives 1.
        prizeSide = spritePrizeCurrency?.Transform.LocalPosition.X < 0 ? -1 : 1;

        for (var index = 0; index < 3; index++)
        {
            if (GetChildWidget<MinigameSlotsColumnWidget>($"SlotDisplayGroup{index}") is { } column)
            {
                // A missing reel is skipped, so the list can hold fewer than three; SetReward
                // compares against this count.
                widgetColumnsList.Add(column);
            }
        }

        if (widgetColumnsList.Count > 0)
        {
            // Only the last reel is listened to, because it is given the most turns and its stop
            // ends the spin.
            widgetColumnsList[^1].OnCarrouselStopped += TriggerOnCarrouselStopped;
        }

        // Without a template no row is created, and rows whose anchor is missing are passed over.
        for (var index = 0; index < 10 && MinigameSlotsCombinationWidgetTemplate is { } row; index++)
        {
            if (GetChildTransform($"VirtualCombination{index}") is { } anchor
                && InstantiateObject(row, anchor).GetComponent<MinigameSlotsCombinationWidget>() is { } combination)
            {
                combinationsList.Add(combination);
            }
        }

        prizeMessage = GetChildSceneObject("MiniGamePrizeMessage");
        prizeMessageAnimator = prizeMessage?.GetComponent<Animator>();
        machineLight = GetChildSceneObject("MSMachineLightPoligon");
        ActivateMachineLight(false);
        ScheduleIdle();
        prizeMessage?.SetActive(false);
        boxHelp = GetChildSceneObject("BoxHelp");
        boxHelp?.SetActive(false);
        // Paired with the unregistering in OnDie.
        GameController.RegisterUpdateCallback(this);
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (enabled)
        {
            SetButtonsActive(betsInitialized);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // The machine would otherwise pull its own lever again while the last spin still runs.
        if (isAutoPushPressed && !spinning && animator is not null && animator.IsIn(MINIGAME_BASE, INDEX_BASE_LAYER))
        {
            // This takes the same path as a touch, so an open help box is closed first and the
            // spin follows on a later update.
            OnButtonManualSpinTouched();
        }
    }

    protected override void OnDie()
    {
        CancelIdle();
        GameController.UnregisterUpdateCallback(this, false);
        base.OnDie();
    }

    private static string Grouped(long amount) => amount.ToStringLocale();

    // The amount and its coin stand as one group at one gap, centred where the template put the amount, on the plate, which grows
    // past the template's width only for a group longer than it: the coin follows the figures on the side the language reads towards.
    private void PlacePrize()
    {
        if (labelPrizeValue is null || spritePrizeCurrency is null)
        {
            return;
        }

        // The text was only just set, so it is committed before its ink is measured.
        labelPrizeValue.Commit();
        var ink = labelPrizeValue.LocalInkBounds;
        // A hidden coin counts as minus one gap, which cancels the gap in the next line and leaves
        // the group as wide as the text.
        var coin = spritePrizeCurrency.SceneObject.ActiveSelf ? spritePrizeCurrency.LocalBounds.Size.X : -PrizeGap;
        var group = ink.Size.X + PrizeGap + coin;
        // With ink 100 wide and a coin of 20 the group is 132, so the text's centre moves 16 away
        // from the coin's side.
        var textToGroup = (ink.Size.X - group) / 2;
        var label = labelPrizeValue.Transform;
        label.LocalPosition = label.LocalPosition with { X = prizeCenterX + prizeSide * textToGroup - ink.Center.X };
        // Coin and plate are placed from the label's own origin, so the label's shift is not added
        // again. In the same example the coin's centre lies 72 from the ink's centre.
        var coinX = ink.Center.X + prizeSide * (ink.Size.X / 2 + PrizeGap + coin / 2);
        spritePrizeCurrency.Transform.LocalPosition = spritePrizeCurrency.Transform.LocalPosition with { X = coinX };
        if (prizePlate is not null)
        {
            // A group of 132 needs 204 with padding; a template plate of 180 grows to that, and a
            // shorter prize later brings it back to 180.
            prizePlate.Dimensions = prizePlate.Dimensions with { X = Math.Max(plateWidth, group + 2 * PlatePadding) };
            prizePlate.Transform.LocalPosition = prizePlate.Transform.LocalPosition with { X = ink.Center.X - prizeSide * textToGroup };
        }
    }

    private void OnButtonSpinTouched()
    {
        // The touch is spent on closing the help box and starts no spin.
        if (IsHelpShown)
        {
            HideHelp();
            return;
        }

        if (!isAutoPushPressed)
        {
            buttonSpinStop?.SetSprite("ButtonStop");
        }

        LaunchSpin();
    }

    // Each schedule makes the earlier ones stale, so that a reset or a spin cancels the idle animation that was due.
    private void ScheduleIdle()
    {
        var generation = ++idleGeneration;
        TaskRunner.QueueOnMainThread(() =>
        {
            // The queued callback can outlive the screen, hence the check that it is alive.
            if (generation == idleGeneration && IsAlive)
            {
                RandomIdle();
            }
        }, Rng.Range(minRandomIdleTime, maxRandomIdleTime));
    }

    private void RandomIdle()
    {
        animator?.SetTrigger(Rng.Range(0, 2) == 0 ? "idleTrigger1Active" : "idleTrigger2Active");
        // Each idle queues the next after a fresh random delay, until a spin or the screen's end
        // cancels the chain.
        ScheduleIdle();
    }

    /// <summary>
    /// Queues nothing new, so idles stay off until ResetState schedules them again.
    /// </summary>
    private void CancelIdle() => idleGeneration++;

    private Button? Bind(string name, Action touched)
    {
        // A missing button gives null, which the users of the field pass over.
        var button = GetChildButton(name);
        button?.OnTouched = _ => touched();
        return button;
    }
}
