/*
 * Drives the bonus wheel's screen through one round and reports back to the owning minigame by
 * raising events. Selecting bet 0 makes the minigame answer with SetBenefits, which fills the
 * wheel. A touch on spin raises the action, and the play's answer comes back through SetReward or
 * SetError, both of which bring the wheel to a stop. The wheel's end-of-spin event then runs
 * OnEndedSpinning, which shows the prize and raises the reward-shown event. ResetState puts the
 * captions, the buttons and the failure flag back for another round.
 */
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.Rewards;
using Button = KorvaneLib.Button;

namespace Quorrel.Minigames;

/// <summary>
/// The extra-bonus roulette's screen: it puts the server's prizes on the wheel, spins it when the player touches spin, stops it on the
/// prize that the server picked and shows that prize. While the wheel turns the popup cannot be closed.
/// </summary>
public class ExtraBonusMinigameUi : MinigameUi
{
    public const string BENEFIT_ITEM_GENERIC = "Benefit_item_generic";
    /// <summary>
    /// Equals what Array.FindIndex returns on a miss, so SetReward needs one test for both a
    /// missing prize and an unmatched one.
    /// </summary>
    public const int INDEX_NOT_FOUND = -1;
    public const string PrizeTrigger = "Prize";
    private const string CoinIcon = "IconBenefit_Coin_1";
    private const string CreditIcon = "IconBenefit_Credit_1";

    private BetBenefits? benefits;
    /// <summary>
    /// Held from SetReward until OnEndedSpinning picks the prize sound. ResetState leaves it in
    /// place, and a failed play returns before it is read.
    /// </summary>
    private MinigameReward? reward;
    private ExtraBonusMinigameSFX? sfx;
    private PopupDailyBonusRoulette? popup;
    /// <summary>
    /// Raised by SetError, read when the wheel comes to rest and lowered by ResetState, so that a
    /// failed play ends without a prize display.
    /// </summary>
    private bool failed;

    // The descriptions that gave way to a prize shown, back at the next reset.
    private readonly List<SceneObject> descriptionsAside = [];

    public DailyBonusRoulette? Roulette { get; set; }

    /// <summary>The prize display, with the icon "SpriteIconPrize" and the value "LabelPrizeValor"; its animation shows it.</summary>
    public SceneObject? RewardObject { get; set; }

    public SceneObject? SpinButtonParticles { get; set; }

    public Button? ButtonClose { get; set; }

    public ToolkitText? LabelSpin { get; set; }

    public ToolkitText? LabelPrice { get; set; }

    public List<ToolkitSprite> SpriteBounds { get; set; } = [];

    public List<ToolkitSprite> SeparationSprites { get; set; } = [];

    public List<ToolkitSprite> KnobShineSprite { get; set; } = [];

    public List<DailyBonusRouletteSlice> Slices { get; set; } = [];

    public List<Color> PaymentSliceColors { get; set; } = [];

    public ToolkitSprite? FlipperSprite { get; set; }

    public Color ColorSeparation { get; set; } = Color.White;

    public Color ColorShine { get; set; } = Color.White;

    public ExtraBonusMinigame? Minigame { get; set; }

    public ToolkitText? LabelVipAmount { get; set; }

    public ToolkitSprite? SpriteCoinVip { get; set; }

    public GridLayout? VipGroup { get; set; }

    public BetBenefits? Benefits => benefits;

    public MinigameReward? Reward => reward;

    /// <summary>The extra bonus has one bet, chosen at once, so that the prizes of that bet reach the wheel.</summary>
    public override void InitializeAvailableBets(AvailableBetWrapper? defaultBet, AvailableBetWrapper[] bets) => TriggerOnBetSelected(0, false);

    /// <summary>
    /// Keeps the prizes even when there is no wheel to show them on, because SetReward looks the
    /// won prize up in them. A null also replaces the earlier prizes.
    /// </summary>
    public override void SetBenefits(BetBenefits? prizes)
    {
        benefits = prizes;
        if (prizes is null || Roulette is null)
        {
            return;
        }

        // What the wheel hands back replaces the prizes' own array. SetReward takes an index from
        // that array and passes it to StopAtPrize, so the two must keep the same order. The object
        // is the one that the client stores, so the change is visible there too.
        prizes.SetBenefits(Roulette.SetBenefits(prizes.Benefits));
        var (amount, icon) = (0L, CoinIcon);
        // Finds the largest prize of the wheel's first listed type: values of 500, 2000 and 1000
        // give 2000. Without a match, or with no value above zero, the amount stays 0 beside the
        // coin icon.
        foreach (var prize in prizes.Benefits.Where(prize => prize.BenefitType == Roulette.BenefitShortType[0]))
        {
            if (prize.Value > amount)
            {
                (amount, icon) = (prize.Value, GetVipCurrencySprite((int)prize.BenefitType));
            }
        }

        LabelVipAmount?.Text = amount.ToStringLocale();
        SpriteCoinVip?.SetSprite(icon);
        VipGroup?.Layout(includeInactive: false);
    }

    /// <summary>
    /// Prepares the prize display while the wheel still turns, then stops the wheel. The prize is
    /// matched by Id against the array that SetBenefits stored. The display's animation and the
    /// sounds wait for OnEndedSpinning.
    /// </summary>
    public override void SetReward(MinigameReward won)
    {
        reward = won;
        var index = won.Prize is { } prize && benefits is not null
            ? Array.FindIndex(benefits.Benefits, candidate => candidate.Id == prize.Id)
            : INDEX_NOT_FOUND;
        LabelSpin?.SetActive(false);
        LabelPrice?.SetActive(false);
        var icon = RewardObject?.Transform.Find("SpriteIconPrize")?.GetComponent<ToolkitSprite>();
        var label = RewardObject?.Transform.Find("LabelPrizeValor")?.GetComponent<ToolkitText>();
        if (index == INDEX_NOT_FOUND || won.Prize is not { } shown)
        {
            // Reached when nothing was won or the prize is not on the wheel: a generic icon stands
            // in for it and the value label is not written.
            icon?.SetSprite(BENEFIT_ITEM_GENERIC);
        }
        else
        {
            SetRewardVisualFeedback(shown, icon, label);
            // Items are left out because SetRewardVisualFeedback has already written their name
            // and number of uses into the same label.
            if (shown.BenefitType != BenefitWrapper.BenefitTypes.ITEM)
            {
                label?.Text = shown.Value.ToStringLocale();
            }
        }

        // Runs for INDEX_NOT_FOUND as well, since the wheel has to be told to stop whatever the
        // result.
        Roulette?.StopAtPrize(index);
    }

    public override void SetRewardVisible(bool visible)
    {
    }

    /// <summary>
    /// A play that gets no answer stops the wheel where it is and gives the player the way out again, with a word that it failed;
    /// the server has charged and paid nothing.
    /// </summary>
    public override void SetError(MinigameErrors error)
    {
        KVLog.E(LogCat.Minigames, "Extra Bonus Minigame failure due to: {0}", error);
        // Set before the wheel is stopped, so that OnEndedSpinning finds it however soon the end
        // of the spin is reported.
        failed = true;
        Roulette?.Stop();
        // A failed play never reaches TriggerOnRewardShown in OnEndedSpinning, which is the usual
        // way to the release, so the balance notifications are released here.
        Minigame?.FreeNotificationsMuted();
    }

    public override void SetErrorVisible(bool visible)
    {
    }

    /// <summary>
    /// Acts on the spin button alone; the way out of the popup is governed separately by
    /// SetButtonCloseEnable.
    /// </summary>
    public override void SetInteractable(bool interactable)
    {
        if (Roulette?.SpinButton is { } button)
        {
            if (interactable)
            {
                button.Enable();
            }
            else
            {
                button.Disable();
            }
        }
    }

    public override void ResetState()
    {
        base.ResetState();
        failed = false;
        SetButtonCloseEnable(true);
        // The price caption needs a paid roulette and no ticket in hand. A free roulette, a held
        // ticket or a missing minigame gives the spin caption instead.
        var paidWithoutTicket = Minigame is { IsPaymentRoulette: true } && !Minigame.HasTicket();
        LabelPrice?.SetActive(paidWithoutTicket);
        LabelSpin?.SetActive(!paidWithoutTicket);
        Roulette?.SpinButton?.SetActive(true);
        // Brings back just the captions that SetDescriptionsAside hid, so one that was already
        // inactive stays so. Clearing the list afterwards keeps a later reset from showing them
        // again.
        foreach (var description in descriptionsAside)
        {
            description.SetActive(true);
        }

        descriptionsAside.Clear();
        Roulette?.ResetState();
    }

    /// <summary>
    /// Dresses the wheel for the paid roulette: caption and price first, then the bounds, slices,
    /// separators and shine. The two best slots get their own look from SetBestSlice, and the
    /// others share the payment colours.
    /// </summary>
    public override void InitializePaymentMinigame(CurrencyPack pack)
    {
        var hasTicket = Minigame?.HasTicket() ?? false;
        LabelSpin?.SetActive(hasTicket);
        LabelPrice?.SetActive(!hasTicket);
        LabelPrice?.Text = PacksManager.GetExternalPrice(pack);
        foreach (var bound in SpriteBounds)
        {
            bound.SetSprite("boundsB");
        }

        for (var index = 0; index < Slices.Count; index++)
        {
            var slice = Slices[index];
            if (index == DailyBonusRoulette.BestSlot)
            {
                slice.SetBestSlice(1);
            }
            else if (index == DailyBonusRoulette.SecondBestSlot)
            {
                slice.SetBestSlice(2);
            }
            else
            {
                slice.SetVipTextPreset(false);
                // Each spread builds a separate collection, so a change to one slice's current
                // colours does not reach its other states, the other slices or PaymentSliceColors.
                slice.NormalColor = [.. PaymentSliceColors];
                slice.CurrentColor = [.. PaymentSliceColors];
                slice.SelectedColor = [.. PaymentSliceColors];
            }

            slice.ResetSlice();
        }

        foreach (var separator in SeparationSprites)
        {
            separator.Color = ColorSeparation;
        }

        foreach (var shine in KnobShineSprite)
        {
            shine.Color = ColorShine;
        }

        // The flipper's colour is given on the 0-to-1 scale as the figures stand, so that it saturates.
        FlipperSprite?.Color = new Color(255, 183, 0, 1);
    }

    /// <summary>
    /// Picks the icon by the kind of prize. For items it also writes the label; for the other kinds
    /// SetReward writes the value itself.
    /// </summary>
    public virtual void SetRewardVisualFeedback(BenefitWrapper prize, ToolkitSprite? icon, ToolkitText? label)
    {
        switch (prize.BenefitType)
        {
            case BenefitWrapper.BenefitTypes.COINS:
                icon?.SetSprite("Benefit_coin");
                break;
            case BenefitWrapper.BenefitTypes.CREDITS:
                icon?.SetSprite("Benefit_credit");
                break;
            case BenefitWrapper.BenefitTypes.POINTS:
                icon?.SetSprite("Benefit_points");
                break;
            case BenefitWrapper.BenefitTypes.ITEM:
                var item = prize.Item;
                // The first equipment type decides the icon. An item without types, or with one
                // not listed here, gives null and leaves the icon as it was.
                var sprite = item?.EquipmentTypesApiRest.FirstOrDefault()?.Type switch
                {
                    EquipmentTypeApiRest.TypeEnum.GiftCard => "Benefit_item_card",
                    EquipmentTypeApiRest.TypeEnum.Pairs => "Benefit_item_pairs",
                    EquipmentTypeApiRest.TypeEnum.Turbo => "Benefit_item_turbo",
                    EquipmentTypeApiRest.TypeEnum.Unsupported => BENEFIT_ITEM_GENERIC,
                    _ => null,
                };
                if (sprite is not null)
                {
                    icon?.SetSprite(sprite);
                }

                // The figure is the total number of uses: an item with 5 uses, won 3 times, shows
                // 15 after the "x". A missing item has an empty name and counts as 0.
                label?.Text = string.Format(Locales.CI, "{0} x{1}", item?.Translated?.ShortDescription ?? "",
                    ((item?.MaxUses ?? 0) * prize.Amount).ToStringLocale());
                break;
            case BenefitWrapper.BenefitTypes.UNSUPPORTED:
                icon?.SetSprite(BENEFIT_ITEM_GENERIC);
                break;
        }
    }

    /// <summary>
    /// Any type other than coins gets the credit icon, points included.
    /// </summary>
    public virtual string GetVipCurrencySprite(int type) => type == (int)BenefitWrapper.BenefitTypes.COINS ? CoinIcon : CreditIcon;

    /// <summary>Turns the wheel until the server's prize stops it; meanwhile the popup stays open.</summary>
    public void StartSpinning()
    {
        SetButtonCloseEnable(false);
        // The captions go before the wheel turns, and are remembered so that ResetState can
        // restore them.
        SetDescriptionsAside();
        Roulette?.SpinRandom(5, 10);
        sfx?.PlayStartSpin();
    }

    /// <summary>The paid roulette plays its own music.</summary>
    public void SetBackgroundMusic()
    {
        if (Minigame is { IsPaymentRoulette: true })
        {
            sfx?.SetMinigameBackgroundMusic();
        }
    }

    /// <summary>
    /// Switches the close button and the popup's own Closable together, since hiding the button
    /// alone would leave the popup marked as closable. The popup is looked up again here for as
    /// long as it has not been found.
    /// </summary>
    public void SetButtonCloseEnable(bool enable)
    {
        ButtonClose?.SetActive(enable);
        popup ??= GetComponentInParent<PopupDailyBonusRoulette>();
        popup?.Closable = enable;
    }

    public void ShowSpinParticles(bool show) => SpinButtonParticles?.SetActive(show);

    /// <summary>
    /// The sound node is fetched or added on the same scene object and given the scene's current
    /// shouter once. A shouter that the scene takes up later is not picked up here.
    /// </summary>
    protected override void OnAwake()
    {
        base.OnAwake();
        sfx = SceneObject.GetOrAddComponent<ExtraBonusMinigameSFX>();
        sfx.SetShouter(GameController.GetCurrentScene()?.BaseScene?.CurrentShouter);
        LabelPrice?.SetActive(false);
        popup = GetComponentInParent<PopupDailyBonusRoulette>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Roulette?.SpinButton is { } spin)
        {
            spin.OnTouched += OnSpinTouched;
        }

        if (Roulette is { } wheel)
        {
            wheel.OnEndedSpinning += OnEndedSpinning;
        }

        ShowSpinParticles(false);
    }

    /// <summary>
    /// Undoes the subscriptions of OnStart, so that the button and the wheel keep no handler of a
    /// dead screen. The scene's music is refreshed for the free roulette too, although
    /// SetBackgroundMusic changes it for the paid one alone.
    /// </summary>
    protected override void OnDie()
    {
        if (Roulette?.SpinButton is { } spin)
        {
            spin.OnTouched -= OnSpinTouched;
        }

        if (Roulette is { } wheel)
        {
            wheel.OnEndedSpinning -= OnEndedSpinning;
        }

        sfx?.RestoreBackgroundMusic();
        base.OnDie();
    }

    /// <summary>
    /// Does not turn the wheel itself: it raises the action, and the minigame bound to it checks
    /// the wallet before sending a play.
    /// </summary>
    private void OnSpinTouched(Button _) => TriggerOnAction();

    // A turning wheel, or one come to rest on its prize, no longer asks for a spin; the captions come back with the next reset.
    private void SetDescriptionsAside()
    {
        foreach (var description in (ReadOnlySpan<SceneObject?>)[Minigame?.LabelDescriptionFree, Minigame?.LabelDescriptionVip])
        {
            // The test for active captions also keeps the list free of duplicates when this runs
            // twice in a round, at the start of the spin and at its end.
            if (description is { ActiveSelf: true })
            {
                description.SetActive(false);
                descriptionsAside.Add(description);
            }
        }
    }

    private void OnEndedSpinning()
    {
        // Done ahead of the failure test, so that the player can leave after a failed play as well
        // as after a prize.
        SetButtonCloseEnable(true);
        ShowSpinParticles(false);
        if (failed)
        {
            return;
        }

        // The prize takes the spin button's place until the next reset: spent, without either caption, it would say nothing.
        Roulette?.SpinButton?.SetActive(false);

        // Repeated in case a caption was switched on while the wheel turned.
        SetDescriptionsAside();
        RewardObject?.GetComponent<Animator>()?.SetTrigger(PrizeTrigger);
        // Leads to the minigame's OnRewardShown, which releases the muted balance notifications.
        // Raising it here keeps a new balance from giving the result away before the wheel has
        // stopped.
        TriggerOnRewardShown();
        sfx?.PlayStopSpin();
        if (reward is not null)
        {
            sfx?.PlayPrizeWon(reward);
        }
    }
}
