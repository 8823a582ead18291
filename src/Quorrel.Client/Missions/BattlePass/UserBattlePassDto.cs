/*
 * Holds the player's progress as the backend sends it and derives the state of a milestone from
 * it. A single milestone is looked up by number in the collected list of its path, while the
 * pending-prize checks only compare the length of that list with the current milestone. Those
 * checks are right only while a list has no duplicates and no milestone beyond the current one.
 */
using Newtonsoft.Json;

namespace Quorrel.Missions;

/// <summary>The player's progress in the pass. Milestone numbers count from 1; <see cref="CurrentMilestone"/> is 0 before the first.</summary>
public sealed class UserBattlePassDto
{
    public enum State
    {
        Locked = 0,
        Unlocked = 1,
        Collected = 2,
    }

    [JsonProperty(WebRoutes.Minigames.UserBattlePassKeys.IdUser)] public long IdUser { get; set; }

    [JsonProperty(WebRoutes.Minigames.UserBattlePassKeys.IdVideoGame)] public short IdVideoGame { get; set; }

    [JsonProperty(WebRoutes.Minigames.UserBattlePassKeys.IdBattlePass)] public int IdBattlePass { get; set; }

    [JsonProperty(WebRoutes.Minigames.UserBattlePassKeys.IdPath)] public int IdPath { get; set; }

    [JsonProperty(WebRoutes.Minigames.UserBattlePassKeys.CurrentMilestone)] public int CurrentMilestone { get; set; }

    [JsonProperty(WebRoutes.Minigames.UserBattlePassKeys.UnlocksAmount)] public int UnlocksAmount { get; set; }

    [JsonProperty(WebRoutes.Minigames.UserBattlePassKeys.PremiumPath)] public bool PremiumPath { get; set; }

    [JsonProperty(WebRoutes.Minigames.UserBattlePassKeys.ActivationDate)] public DateTime ActivationDate { get; set; }

    [JsonProperty(WebRoutes.Minigames.UserBattlePassKeys.CollectedFreeMilestones)] public List<int>? CollectedFreeMilestones { get; set; }

    [JsonProperty(WebRoutes.Minigames.UserBattlePassKeys.CollectedPremiumMilestones)] public List<int>? CollectedPremiumMilestones { get; set; }

    /// <summary>
    /// Locked is tested first, so without the premium path a premium milestone is Locked even if it
    /// is in the collected list. With CurrentMilestone 3 and free milestones 1 and 2 collected, 2
    /// is Collected, 3 is Unlocked and 4 is Locked.
    /// </summary>
    public State GetMilestoneState(int milestone, bool premium) =>
        CurrentMilestone < milestone || (premium && !PremiumPath) ? State.Locked
        : MilestoneAlreadyCollected(milestone, premium) ? State.Collected
        : State.Unlocked;

    public bool HasMilestoneState(int milestone, bool premium, State state) => GetMilestoneState(milestone, premium) == state;

    /// <summary>
    /// A missing list means that nothing has been collected.
    /// </summary>
    public bool MilestoneAlreadyCollected(int milestone, bool premium) => GetCollectedMilestones(premium)?.Contains(milestone) ?? false;

    public List<int>? GetCollectedMilestones(bool premium) => premium ? CollectedPremiumMilestones : CollectedFreeMilestones;

    // The backend keeps one entry a collected milestone, so counting the entries is enough.
    public bool HasPendingPrizes() =>
        (CurrentMilestone > 0 && (CollectedFreeMilestones?.Count ?? 0) < CurrentMilestone)
        || (PremiumPath && HasAnyPathPendingPrize(premium: true));

    /// <summary>
    /// With CurrentMilestone 5 and three entries, 3 &lt; 5 means a prize waits. Whether the player
    /// owns the premium path is not checked here; HasPendingPrizes does that before asking.
    /// </summary>
    public bool HasAnyPathPendingPrize(bool premium) => CurrentMilestone >= 1 && (GetCollectedMilestones(premium)?.Count ?? 0) < CurrentMilestone;
}
