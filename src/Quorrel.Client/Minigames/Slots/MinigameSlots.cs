/*
 * PlayBet hands the selected bet to the client and starts the spin sound; the answer comes back to
 * OnPlayWithBetResponse, which picks the next sound and fires the lever. OnRewardShown closes the
 * round by settling the balance and resetting. The animation controller is looked up in OnAwake
 * and may be absent, in which case the round runs without it.
 */
using Quorrel.Fx;
using Quorrel.Minigames;

namespace KorvaneLib.Minigames;

/// <summary>
/// A slot machine. The server draws the symbols and pays the prize; the machine sounds the spin, runs the screen's reels and, once
/// they have stopped, shows the balance that the server reported.
/// </summary>
public class MinigameSlots : Minigame
{
    protected MinigameSlotsAnimationController? animationController;

    public override void InitClient() => client = new MinigameSlotsClient(MinigameUid, OnClientInitialized);

    public override void PlayBet(string name)
    {
        client?.PlayWithBetIndex(selectedBet, OnPlayWithBetResponse, name);
        PlaySound("wheelSlots");
    }

    public override void OnPlayWithBetResponse(MinigameReward? reward)
    {
        base.OnPlayWithBetResponse(reward);
        // Only a null answer takes the stop sound; a reward whose amount is 0 still comes through
        // here.
        if (reward is not null)
        {
            animationController?.FireToTargetWithReward(reward);
            PlaySound("winMiniSlots");
        }
        else
        {
            PlaySound("stopSlot");
        }
    }

    public override void OnRewardShown()
    {
        // Settling waits for the shown result, because a balance that moved earlier would give the
        // outcome away while the reels turn.
        MinigameSlotsBalance.SettleLastSpin(client, selectedBet);
        FreeNotificationsMuted();
        ResetState();
    }

    public override void ResetState()
    {
        base.ResetState();
        animationController?.ResetState();
    }

    public virtual void OnAnimationEvent(string eventName, int currentTarget) =>
        KVLog.L(LogCat.Minigames, "Animation event: {0}", eventName);

    protected static void PlaySound(string key) => AudioManager.Current?.PlaySound(key, common: true);

    protected override void OnAwake()
    {
        animationController = GetComponent<MinigameSlotsAnimationController>();
        if (animationController is not null)
        {
            animationController.OnEvent += OnAnimationEvent;
        }

        base.OnAwake();
    }

    protected override void OnStart()
    {
        base.OnStart();
        GetChildSceneObject("BoxHelp")?.SetActive(false);
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        // Activation before the game is initialized leaves the state alone.
        if (enabled && initialized)
        {
            ResetState();
        }
    }
}
