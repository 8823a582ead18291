/*
 * Reads one player's pet entry into three lists through UpdateObject, which passes each stored
 * collection to Reread with a factory for its element type. The lists are created once and never
 * replaced, so whoever needs a fixed snapshot has to copy them, as PetGrantedRewardsProvider does.
 */
using Quorrel.Pets;

namespace Quorrel.Domain.Models;

/// <summary>One player's pet in this match: what it has earned, how often each skill acted, and every grant so far.</summary>
public interface IPetStatus
{
    List<AccumulatedPetReward> AccumulatedPetRewards { get; }

    List<PetPassiveExecutionsInfo> PetPassiveExecutionsInfos { get; }

    List<IPetGrantedReward> PetGrantedRewards { get; }
}

public sealed class PetStatus(object? source = null) : SFSObjectWrapper<PetStatus>(source), IPetStatus
{
    public List<AccumulatedPetReward> AccumulatedPetRewards { get; } = [];

    public List<PetPassiveExecutionsInfo> PetPassiveExecutionsInfos { get; } = [];

    public List<IPetGrantedReward> PetGrantedRewards { get; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        AccumulatedPetRewards.Reread(GetCollection(RoomVariableNames.PetStatusKeys.AccumulatedPetRewards), reward => new AccumulatedPetReward(reward));
        PetPassiveExecutionsInfos.Reread(GetCollection(RoomVariableNames.PetStatusKeys.PassiveExecutions), info => new PetPassiveExecutionsInfo(info));
        // Each grant is itself a wrapper that reads its own reward lists from the entry it is
        // given.
        PetGrantedRewards.Reread(GetCollection(RoomVariableNames.PetStatusKeys.GrantedRewards), grant => new PetGrantedReward(grant));
    }
}
