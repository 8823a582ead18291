/*
 * Plays one progress toast from its entry to its own destruction. OnAwake finds the child widgets
 * and works out the two resting places, so it has to run before Init, which fills in the texts,
 * bar and reward and then starts one action sequence. That sequence calls UpdateNotification
 * halfway, and a bar that fills up answers through OnProgressFull. Destroying the scene object at
 * the end also lets NotificationProgressManager show the next toast, since it waits while Current
 * is not destroyed.
 */
using System.Collections;
using Quorrel.Fx;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.Missions;

namespace Quorrel.Rewards;

/// <summary>
/// A toast that slides down from the top edge with the title, logo and bar of a mission or a collection and its first reward, moves
/// the bar from the progress before to the progress after, and slides back up and away.
/// </summary>
public class NotificationProgressWidget : KorvaneLib.Button
{
    public const string CompleteKey = "NotificationProgress.Complete";

    private ToolkitText? labelTitle, labelComplete, labelCurrencyPrize;
    private RemoteSprite? logo, remotePrize;
    private ProgressBarMask? progressBar;
    private GridLayout? prize;
    private ToolkitSprite? currencyPrize;

    public float timeAnimDown { get; set; } = 0.2f;

    public float timeAnimStayDownBeforeUpdating { get; set; } = 0.5f;

    public float timeAnimStayDownBeforeGoingUp { get; set; } = 3;

    public float timeAnimUp { get; set; } = 0.2f;

    public float timeBlinkComplete { get; set; } = 1;

    public float timeBeforeDestroy { get; set; } = 0.2f;

    /// <summary>
    /// Where the toast rests while it is shown: centred, with its position on the top edge.
    /// </summary>
    public Vector2 posBottom { get; private set; }

    public Vector2 posTop { get; private set; }

    public NotificationProgressData? Data { get; private set; }

    protected override void OnAwake()
    {
        base.OnAwake();
        labelTitle = GetChildLabel("LabelTitle");
        logo = GetChildWidget<RemoteSprite>("SpriteNotificationLogo");
        progressBar = GetChildWidget<ProgressBarMask>("ProgressBar");
        labelComplete = GetChildLabel("LabelComplete");
        prize = GetChildWidget<GridLayout>("Prize");
        labelCurrencyPrize = GetChildLabel("LabelCurrencyPrize");
        currencyPrize = GetChildSprite("SpriteCurrencyPrize");
        remotePrize = GetChildWidget<RemoteSprite>("SpriteRemotePrize");
        // Half the camera's height is the y of the top edge; 960 stands in when there is no
        // camera.
        var top = ScreenUtils.GetSprite2dCamera()?.ScreenExtents.Size.Y / 2 ?? 960;
        posBottom = new Vector2(0, top);
        // The widget's own bounds hold only its touch area; its art says how tall it is.
        var extent = GetComponentsInChildren<ToolkitSlicedSprite>().Select(sprite => sprite.Dimensions.Y / 2).DefaultIfEmpty(0).Max();
        // Twice the larger half height lifts the toast clear of the edge: with top at 960 and a
        // half height of 100, it starts and ends at 1160.
        posTop = new Vector2(0, top + 2 * Math.Max(extent, this.GetBounds().Extents.Y));
        Transform.LocalPosition = new Vector3(posTop, 0);
    }

    protected override void OnStart()
    {
        base.OnStart();
        labelComplete?.SetActive(false);
        OnTouched = _ => OnNotificationTouched();
        // This has to be set before the sequence moves the bar, or a bar that fills up would not
        // show the complete label.
        progressBar?.OnProgressFull = _ => OnProgressFull();
    }

    public void Init(NotificationProgressData data)
    {
        Data = data;
        InitNotification();
        InitPrizes();
        // The durations are read here, so changing them later does not affect a running toast.
        // With the defaults they add up to 0.2 + 0.5 + 3 + 0.2 + 0.2 = 4.1, and the bar starts to
        // move at 0.7.
        RunAction(NodeActionSequence.Create(
            NodeActionMoveTo.Create(timeAnimDown, posBottom),
            NodeActionDelay.Create(timeAnimStayDownBeforeUpdating),
            NodeActionInvoke.Create(UpdateNotification),
            NodeActionDelay.Create(timeAnimStayDownBeforeGoingUp),
            NodeActionMoveTo.Create(timeAnimUp, posTop),
            NodeActionDelay.Create(timeBeforeDestroy),
            NodeActionInvoke.Create(() => SceneObject.Destroy())));
    }

    public virtual void InitNotification()
    {
        labelTitle?.Text = Data?.Title ?? "";
        logo?.SetSprite(Data?.LogoPath);
        progressBar?.Init(Data?.TotalElements ?? 0, Data?.ProgressBefore ?? 0);
    }

    public virtual void InitPrizes()
    {
        // Missing data and an empty list both hide the whole prize area; otherwise the first
        // benefit alone is used.
        if (Data?.Benefits is not [var first, ..])
        {
            prize?.SetActive(false);
            return;
        }

        if (first.BenefitDesc is (int)BenefitDesc.Chest or (int)BenefitDesc.LobbyItem)
            InitItemReward(first);
        else
            InitCurrencyReward(first);
        // The layout comes last because it skips inactive children, and the reward methods have
        // just chosen which picture is active.
        prize?.Layout(includeInactive: false);
    }

    public virtual void InitItemReward(NotificationProgressBenefitData benefit)
    {
        remotePrize?.SetActive(true);
        remotePrize?.SetSprite(benefit.BenefitPath);
        currencyPrize?.SetActive(false);
        // An amount below 1 leaves the label blank, so the picture stands alone.
        labelCurrencyPrize?.Text = benefit.BenefitAmount >= 1 ? LocalesExtensions.Signed(benefit.BenefitAmount) : "";
    }

    public virtual void UpdateNotification()
    {
        progressBar?.UpdateProgress(Data?.ProgressAfter ?? 0, animate: true);
        if (Data is { OnUpdatedProgress: { } heard } data)
            heard.SafeInvoke(data.Uid);
    }

    /// <summary>
    /// Does nothing here; a subclass overrides it to react to a touch, as the collection toast does
    /// to show its collection.
    /// </summary>
    public virtual void OnNotificationTouched()
    {
    }

    public virtual void OnProgressFull()
    {
        labelComplete?.SetActive(true);
        labelComplete?.Text = Locales.Get(CompleteKey);
        if (labelComplete is not null)
            RunAction(NodeActionBlink.Create(timeBlinkComplete, 0.5f), labelComplete.SceneObject);
    }

    private void InitCurrencyReward(NotificationProgressBenefitData benefit)
    {
        remotePrize?.SetActive(false);
        currencyPrize?.SetActive(true);
        currencyPrize?.SetSprite(benefit.BenefitDesc switch
        {
            (int)BenefitDesc.LobbyCoins => "IconCurrencySoft",
            (int)BenefitDesc.LobbyCredits => "IconCurrencyHard",
            (int)BenefitDesc.PlayerStat => "IconHeartPoints",
            _ => "IconLevelStar",
        });
        // PlayerStat carries JSON text, from which levelUp.extraPrize is read, or 0 when it is
        // absent. Other kinds prefer BenefitValue and fall back to BenefitAmount when it is null
        // or empty: a value of "250" with amount 1 shows 250, and no value shows 1. Text given
        // here has to read as a whole number.
        var value = benefit.BenefitDesc == (int)BenefitDesc.PlayerStat
            ? ((benefit.BenefitValue as string).FromJSONString() ?? new Hashtable()).GetInt("levelUp.extraPrize", 0)
            : benefit.BenefitValue is null or "" ? benefit.BenefitAmount
            : Convert.ToInt64(benefit.BenefitValue, System.Globalization.CultureInfo.InvariantCulture);
        labelCurrencyPrize?.Text = LocalesExtensions.Signed(value);
    }
}
