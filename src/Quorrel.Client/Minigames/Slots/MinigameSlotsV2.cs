/*
 * PlayBet sends the selected bet through the client, the answer picks a sound in
 * OnPlayWithBetResponse, and OnRewardShown settles the balance and resets for the next round. No
 * animation is driven from here; the spin's visible part belongs to the screen.
 */
using Quorrel.Fx;
using Quorrel.Minigames;

namespace KorvaneLib.Minigames;

/// <summary>The second slot machine: no lever ball, the machine's own animation plays the spin instead.</summary>
public class MinigameSlotsV2 : Minigame
{
    public override void InitClient() => client = new MinigameSlotsClient(MinigameUid, OnClientInitialized);

    public override void PlayBet(string name)
    {
        client?.PlayWithBetIndex(selectedBet, OnPlayWithBetResponse, name);
        AudioManager.Current?.PlaySound("wheelSlots", common: true);
    }

    public override void OnPlayWithBetResponse(MinigameReward? reward)
    {
        base.OnPlayWithBetResponse(reward);
        // Only a null answer plays the stop sound; a reward of 0 counts as an answer.
        AudioManager.Current?.PlaySound(reward is null ? "stopSlot" : "winMiniSlots", common: true);
    }

    public override void OnRewardShown()
    {
        // Done once the result is visible, so the balance does not reveal it early.
        MinigameSlotsBalance.SettleLastSpin(client, selectedBet);
        FreeNotificationsMuted();
        ResetState();
    }

    public virtual void OnAnimationEvent(string eventName, int currentTarget) =>
        KVLog.L(LogCat.Minigames, "Animation event: {0}", eventName);

    protected override void OnStart()
    {
        base.OnStart();
        GetChildSceneObject("BoxHelp")?.SetActive(false);
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        // Before initialization there is no round to reset.
        if (enabled && initialized)
        {
            ResetState();
        }
    }
}
