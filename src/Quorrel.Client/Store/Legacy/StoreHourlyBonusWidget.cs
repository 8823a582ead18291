using Quorrel.LegacyUI;
using Quorrel.Minigames;
using KorvaneLib.REST.Minigames;

namespace Quorrel.Store;

/// <summary>
/// The older store's free bonus: a minigame of the server's that pays once a period. It shows the prize and either a free state to
/// tap or the time to the next one, and collects by playing the minigame's first bet; what it pays and when is the server's to say.
/// </summary>
public class StoreHourlyBonusWidget : Button
{
    public const string KEY_FREE = "Generic.Free";
    public const string KEY_BONUS_NAME = "PopupStore.HourlyBonus";
    public const string ANIM_BONUS_ALERT = "Anim_BonusAlert";

    private readonly OnDemandServiceBridge<ISmartFoxClient> sfsClient = new();

    public string? MinigameUid { get; protected set; }

    public ConfigMinigameResponseWrapper? config { get; private set; }

    public MinigameClient? client { get; private set; }

    public TimerWidget? timer { get; set; }

    public ToolkitText? labelTimer { get; set; }

    public ToolkitText? labelFree { get; set; }

    public ToolkitText? labelBonusName { get; set; }

    public ToolkitText? labelBonusValue { get; set; }

    public ToolkitText? labelBonusCurrency { get; set; }

    public Animator? animatorBonusAlert { get; set; }

    /// <summary>The tints of the two looks; the waiting look greys the art and the texts out.</summary>
    public Color? colorEnabledSprite { get; set; }

    public Color? colorBlackAndWhiteWDisableSprites { get; set; }

    public Color? colorEnabledLabel { get; set; }

    public Color? colorDisableLabel { get; set; }

    /// <summary>The art that takes the sprite tint: the background, the status background, the gift and its ornaments.</summary>
    public List<ToolkitSprite> customShaderSprites { get; } = [];

    public bool IsCollectable { get; private set; }

    /// <summary>
    /// The lobby's forms: they show the bonus's state but never collect, show no prize, and look again when it was collected in the
    /// store.
    /// </summary>
    protected bool DisplayOnly { get; init; }

    protected override void OnAwake()
    {
        base.OnAwake();
        if (DisplayOnly)
            AddEventListener<TouchStoreHourlyEvent>(_ => CheckExtraBonus());
        labelFree?.Text = Locales.Get(KEY_FREE);
        labelBonusName?.Text = Locales.Get(KEY_BONUS_NAME);
        OnTouched = _ => Collect();
        Init();
    }

    /// <summary>Shows the waiting look and starts again from the bonus's configuration.</summary>
    public void Init()
    {
        Enable(false);
        if (string.IsNullOrEmpty(MinigameUid))
        {
            SceneObject.SetActive(false);
            return;
        }

        var uid = MinigameUid;
        Api.GetMinigameConfig(uid, (success, answer) =>
        {
            if (this == null || IsDestroyed)
                return;
            if (!success || answer is null)
            {
                Enable(false);
                return;
            }

            config = answer;
            client = new MinigameClient(uid, answer);
            OnClientInitialized(true);
        });
    }

    public virtual void OnClientInitialized(bool success)
    {
        if (!success)
        {
            Enable(false);
            return;
        }

        if (!DisplayOnly && client?.GetBenefitsForBetIndex(0)?.Benefits is [var prize, ..])
        {
            CurrencyType? currency = prize.Description switch
            {
                "lobby.credits" => CurrencyType.Credits,
                "lobby.coins" => CurrencyType.Coins,
                _ => null,
            };

            // Where the language says the count in words alone (Arabic's جوهرتان), those words stand in the figure's place, which
            // above them would say it a second time.
            var inWords = currency is not null && MiscExt.SaysCountInWords(prize.Value);
            labelBonusValue?.Text = inWords ? currency!.Value.AmountOf(prize.Value) : prize.Value.ToStringLocale();
            labelBonusCurrency?.Text = currency is not { } named || inWords ? "" : named.NameAfter(prize.Value);
        }

        CheckExtraBonus();
    }

    /// <summary>Asks whether the bonus may be collected now, and counts down to the next one when not.</summary>
    public void CheckExtraBonus() => Api.GetExtrabonus((success, state) =>
    {
        if (this == null || IsDestroyed)
            return;
        if (!success || state is null)
        {
            Enable(false);
            return;
        }

        if (state.CanCollect)
        {
            Enable(true);
            return;
        }

        StartCountdown(state.NextCollect);
        Enable(false);
    }, MinigameUid);

    public override void Enable(bool enable)
    {
        base.Enable(enable);
        IsCollectable = enable;
        HasInput = enable && !DisplayOnly;
        if (animatorBonusAlert is not null)
        {
            animatorBonusAlert.Enabled = enable;
            if (enable)
                animatorBonusAlert.Play(ANIM_BONUS_ALERT);
        }

        timer?.Enabled = !enable;
        labelTimer?.SetActive(!enable);
        labelFree?.SetActive(enable);
        if ((enable ? colorEnabledSprite : colorBlackAndWhiteWDisableSprites) is { } spriteTint)
            customShaderSprites.ForEach(sprite => sprite.Color = spriteTint);
        if ((enable ? colorEnabledLabel : colorDisableLabel) is { } labelTint)
        {
            foreach (var label in new[] { labelBonusValue, labelBonusCurrency, labelBonusName })
                label?.Color = labelTint;
        }
    }

    private void StartCountdown(long nextCollect)
    {
        if (timer is null)
            return;
        var end = sfsClient.Service.ConvertToLocalTimeInMiliSeconds(nextCollect);
        timer.OnEnd -= CheckExtraBonus;
        timer.OnEnd += CheckExtraBonus;
        timer.Init(TimerWidget.TimerMode.CountDown, Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds(), end, TimerWidget.ProgressDirection.Right);
    }

    private void Collect()
    {
        if (client is null)
            return;
        client.PlayWithBetIndex(0, _ =>
        {
            GlobalEventManager.TriggerEvent(new TouchStoreHourlyEvent());
            if (this != null && !IsDestroyed)
                CheckExtraBonus();
        }, "");
    }
}

/// <summary>The coins bonus of the older store.</summary>
public class StoreHourlyCoinsBonusWidget : StoreHourlyBonusWidget
{
    protected override void OnAwake()
    {
        MinigameUid = DefaultGameServerSettings.StoreHourlyBonus?.UidStoreHourlyBonusCoins;
        base.OnAwake();
    }
}

/// <summary>The credits bonus of the older store.</summary>
public class StoreHourlyCreditsBonusWidget : StoreHourlyBonusWidget
{
    protected override void OnAwake()
    {
        MinigameUid = DefaultGameServerSettings.StoreHourlyBonus?.UidStoreHourlyBonusCredits;
        base.OnAwake();
    }
}
