/*
 * Drives one die's animations from a small state machine. Each state change goes through Change,
 * which stores the state and has Animate pick the matching animation. A roll can start before its
 * value is known: RollingLoop then repeats until SetCurrentValue brings the value and switches to
 * Rolling, which lands on it. A caller that wants to know when the die has landed calls
 * ExecuteFinishAnimation first and then waits on FinishedDiceAnimationTask.
 */
using Korvane.Game.Animation;
using Korvane.SDK.Animation;

namespace Quorrel.Pawns;

/// <summary>One die in a player box: it floats while it can be tapped, tumbles, lands on the server's value and dims once used.</summary>
public sealed class DiceBehaviour : Actor
{
    public const int NoValue = -1;
    private const string RollAnimation = "DiceRoll";
    private const string RollEndAnimation = "DiceRollEnd";

    internal SkeletonRenderer? skeleton;
    internal string defaultSkin = "default";

    private IAnimationPlayer? animationPlayer;
    /// <summary>
    /// True from the start of the rolling loop until a Rolling state lands the die.
    /// </summary>
    private bool isWaitingForDiceValue;

    public enum States
    {
        Idle,
        Floating,
        Rolling,
        RollingLoop,
        Used,
    }

    public States CurrentState { get; private set; }

    public int CurrentValue { get; private set; } = NoValue;

    public FrameTaskSource? FinishedDiceAnimationTask { get; private set; }

    public void Change(States state)
    {
        CurrentState = state;
        Animate(state);
    }

    public void Float() => Change(States.Floating);

    public void StartRollingLoop() => Change(States.RollingLoop);

    public void Use() => Change(States.Used);

    public void EndDice() => Change(States.Used);

    public bool IsUsed() => CurrentState == States.Used;

    /// <summary>
    /// With a value already stored, the die lands on it directly. ResetValue must therefore come
    /// before a roll whose value is still to arrive, or the die shows the previous one.
    /// </summary>
    public void RollDice() => Change(CurrentValue == NoValue ? States.RollingLoop : States.Rolling);

    /// <summary>
    /// Without a waiting loop or one of the flags, the value is only stored, and a later RollDice
    /// lands on it.
    /// </summary>
    public void SetCurrentValue(int value, bool ignoreWaiting = false, bool fromRecovery = false)
    {
        CurrentValue = value;
        if (isWaitingForDiceValue || ignoreWaiting || fromRecovery)
        {
            Change(States.Rolling);
        }
    }

    public void ResetValue() => CurrentValue = NoValue;

    /// <summary>
    /// Call this before the landing can end, since the completion handler completes only the source
    /// that is held at that moment.
    /// </summary>
    public void ExecuteFinishAnimation() => FinishedDiceAnimationTask = new FrameTaskSource();

    /// <summary>
    /// Gives 0 when the skeleton or its animation is missing, so whoever waits out the roll does
    /// not wait at all.
    /// </summary>
    public float GetRollTime() => skeleton?.Skeleton.Data?.FindAnimation(RollAnimation)?.Duration ?? 0;

    /// <summary>
    /// The six landing animations must follow one another in AnimationId, as must the six used
    /// ones. A used 3 gives DICEEND1 + 2; a value outside 1 to 6, such as NoValue, gives the start
    /// pose.
    /// </summary>
    public AnimationId GetDiceAnimation(bool used) => CurrentValue is >= 1 and <= 6
        ? (used ? AnimationId.DICEEND1 : AnimationId.DICEROLLEND1) + (CurrentValue - 1)
        : AnimationId.DICESTART;

    public void SetSkin(string? url)
    {
        if (skeleton == null)
        {
            VevodizivLogger.Vevodiziv.Error("[DiceBehaviour] Skeleton was not assigned before trying to set its skin");
            return;
        }

        skeleton.Skeleton.SetSkin(GetSkin(url));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        animationPlayer = GetComponent<IAnimationPlayer>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        skeleton?.Tracks.Completed += OnAnimationComplete;
        Change(States.Idle);
    }

    protected override void OnDie()
    {
        // Releases whoever still waits for a landing that can no longer come.
        FinishedDiceAnimationTask?.TrySetCanceled();
        skeleton?.Tracks.Completed -= OnAnimationComplete;
        base.OnDie();
    }

    private string GetSkin(string? url)
    {
        if (!string.IsNullOrEmpty(url) && skeleton?.Skeleton.Data?.Skins is { } skins)
        {
            // The skin is named by the last segment of the url, so "dice/gold" looks for "gold",
            // whatever its case. Without a slash, LastIndexOf gives -1 and the whole text is used.
            var name = url[(url.LastIndexOf('/') + 1)..];
            if (skins.FirstOrDefault(skin => skin.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } found)
            {
                return found.Name;
            }
        }

        VevodizivLogger.Vevodiziv.Info("Not found skin for url {0}, using default skin ({1}) instead", url, defaultSkin);
        return defaultSkin;
    }

    private void Animate(States state)
    {
        var (id, loop) = state switch
        {
            States.Floating => (AnimationId.DICEFLOATING, true),
            States.Rolling => (GetDiceAnimation(used: false), false),
            States.RollingLoop => (AnimationId.DICEROLL, true),
            States.Used => (GetDiceAnimation(used: true), false),
            _ => (AnimationId.DICESTART, false),
        };
        // The loop sets the flag, Rolling clears it and other states keep it. A die that goes from
        // the loop to Used thus still lands when its value arrives.
        isWaitingForDiceValue = state == States.RollingLoop || (state != States.Rolling && isWaitingForDiceValue);
        animationPlayer.SafePlay(id, loop);
    }

    private void OnAnimationComplete(TrackEntry entry)
    {
        // The loop's name, "DiceRoll", does not contain "DiceRollEnd", so a finished turn of the
        // loop does not count as a landing.
        if (entry.Animation.Name.Contains(RollEndAnimation, StringComparison.Ordinal))
        {
            FinishedDiceAnimationTask?.TrySetResult();
        }
    }
}
