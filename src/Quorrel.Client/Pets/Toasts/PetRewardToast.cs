/*
 * Plays one reward step in a reusable slot. Initialize must come first, as it supplies the icons
 * and creates the number helper that Play writes to. Play fills in the icon and texts, marks the
 * slot busy and starts Show, which runs the show sequence, the visible time and the hide sequence
 * in turn while CountUp animates the number alongside. Show ends by freeing the slot and raising
 * OnShowEnd.
 */
using System.Globalization;
using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.UI;

namespace Quorrel.Pets;

/// <summary>One toast beside a pet's skills: its reward's icon and total, the bonus with a plus, then the total counting up.</summary>
public sealed class PetRewardToast : Actor, IPetRewardSlot<PetRewardToast>
{
    public const float DEFAULT_SIZE = 1.0f;
    public const float MAX_BEAT_SIZE = 1.2f;
    public const int NUM_THROBS = 2;
    public const int NUM_THROB_TWEENS = 2;
    public const int NOT_FOUND = -1;

    internal ImageBinding imageBinding = null!;
    internal CanvasText amountText = null!;
    internal CanvasText bonusText = null!;
    internal TweenSequencer? showSequence;
    internal TweenSequencer? hideSequence;
    /// <summary>
    /// These three times are in seconds and run one after another in CountUp: 0.1 + 0.5 + 0.6 = 1.2
    /// by default.
    /// </summary>
    internal float bonusShowDelay = 0.1f;
    internal float bonusVisibleTime = 0.5f;
    internal float animIncreaseTime = 0.6f;
    internal Color defaultTextColor = Color.White;
    internal Color bonusTextColor = Color.White;

    private IReadOnlyList<RewardEntry> rewardIcons = [];
    private NumberTextHelper? amountTextHelper;

    public event Action<PetRewardToast>? OnShowEnd;

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Follows the count-up while it runs, so it can lie between the old and new totals; 0 before
    /// Initialize.
    /// </summary>
    public long Amount => amountTextHelper?.NumberValue ?? 0;

    public void Initialize(IReadOnlyList<RewardEntry> icons)
    {
        rewardIcons = icons;
        amountTextHelper = new NumberTextHelper(amountText) { NumberValue = 0 };
    }

    /// <summary>Starts showing the step and returns at once; a slot already showing one ignores it.</summary>
    public void Play(PetRewardStep step, float visibleSeconds)
    {
        if (IsPlaying)
        {
            return;
        }

        var kind = step.BonusType == PetRewardType.InGame ? PetInGameRewardType.Free_Reroll : step.InGameRewardType;
        // Without a matching icon the step is skipped: the slot stays free and OnShowEnd is not
        // raised for it.
        if (RewardEntry.FindRewardEntry(rewardIcons, step.BonusType, step.Currency, kind) is not { } entry)
        {
            return;
        }

        imageBinding.Refresh(entry.RewardSpriteName);
        // Halves round to the even number, so 2.5 shows as 2 and 3.5 as 4. Show rounds the new
        // total the same way.
        amountTextHelper!.NumberValue = (long)Math.Round(step.PreviousValue, MidpointRounding.ToEven);
        bonusText.Text = Quorrel.Assets.LocalesExtensions.Plus(Quorrel.Assets.LocalesExtensions.Digits(string.Format(CultureInfo.CurrentCulture, "{0}", step.BonusValue)));
        amountText.SceneObject.SetActive(true);
        bonusText.SceneObject.SetActive(false);
        // Set before Show starts, so that a second Play is turned away even while the show
        // sequence runs.
        IsPlaying = true;
        SceneObject.SetActive(true);
        Show(step, visibleSeconds).Forget();
    }

    protected override void OnDie()
    {
        // The count and the throb both carry this toast as their id, so this one call stops them
        // before their texts go away.
        Tweens.Kill(this);
        base.OnDie();
    }

    private async FrameTask Show(PetRewardStep step, float visibleSeconds)
    {
        await Run(showSequence);
        // Not awaited: the count-up shares the visible time, so visibleSeconds must cover its 1.2
        // seconds for it to end before hiding starts.
        CountUp((long)Math.Round(step.NewValue, MidpointRounding.ToEven)).Forget();
        await FrameTask.DelaySeconds(visibleSeconds, DestroyToken);
        await Run(hideSequence);
        SceneObject.SetActive(false);
        // Cleared before the event, so that a listener can call Play on this slot straight away.
        IsPlaying = false;
        OnShowEnd?.Invoke(this);
    }

    private async FrameTask CountUp(long to)
    {
        await FrameTask.DelaySeconds(bonusShowDelay, DestroyToken);
        bonusText.SceneObject.SetActive(true);
        await FrameTask.DelaySeconds(bonusVisibleTime, DestroyToken);
        bonusText.SceneObject.SetActive(false);
        amountText.Color = bonusTextColor;
        Throb();
        // Lets the method wait for the tween's completion callback, so the text keeps the bonus
        // colour until the count ends.
        var counted = new FrameTaskSource();
        _ = Tweens.Count(amountTextHelper!.NumberValue, to, animIncreaseTime, value => amountTextHelper.NumberValue = value)
            .WithId(this).OnComplete(() => counted.TrySetResult());
        await counted.Task;
        amountText.Color = defaultTextColor;
    }

    private void Throb()
    {
        // Splits the counting time evenly over all scalings: 0.6 / (2 * 2) = 0.15 seconds each, so
        // the throbbing ends together with the count.
        var beat = animIncreaseTime / (NUM_THROBS * NUM_THROB_TWEENS);
        var sequence = Tweens.Sequence();
        for (var i = 0; i < NUM_THROBS; i++)
        {
            sequence.Append(amountText.Transform.ScaleTo(MAX_BEAT_SIZE, beat)).Append(amountText.Transform.ScaleTo(DEFAULT_SIZE, beat));
        }

        sequence.WithId(this);
    }

    /// <summary>
    /// A sequence that isn't set counts as finished, so Show goes straight on.
    /// </summary>
    private FrameTask Run(TweenSequencer? sequence) => sequence == null ? FrameTask.Completed : sequence.ExecuteAsync(DestroyToken);
}
