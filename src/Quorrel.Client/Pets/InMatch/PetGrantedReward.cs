using Quorrel.Domain.Models;
using Quorrel.Store;

namespace Quorrel.Pets;

/// <summary>What a pet has earned in this match in one currency.</summary>
public sealed class AccumulatedPetReward(object? source = null) : SFSObjectWrapper<AccumulatedPetReward>(source)
{
    /// <summary>The currency's wire name, as the server wrote it.</summary>
    public string CurrencyName => GetString(RoomVariableNames.PetStatusKeys.CurrencyType) ?? "";

    public CurrencyType? CurrencyType => CurrencyTypeConv.FromString(CurrencyName) is var type && type != Store.CurrencyType.None ? type : null;

    public long Value => GetLong(RoomVariableNames.PetStatusKeys.Value, -1);
}

/// <summary>How often one passive skill has acted.</summary>
public sealed class PetPassiveExecutionsInfo(object? source = null) : SFSObjectWrapper<PetPassiveExecutionsInfo>(source)
{
    public string PassiveUid => GetString(RoomVariableNames.PetStatusKeys.PassiveUid) ?? "";

    public int Amount => GetInt(RoomVariableNames.PetStatusKeys.Amount, -1);
}

public interface IPetGrantedReward
{
    List<IMatchReward> Rewards { get; }

    List<PetInGameReward> InGameRewards { get; }
}

/// <summary>One grant of a pet: the trigger that fired, the skills that acted and what they gave.</summary>
public sealed class PetGrantedReward(object? source = null) : SFSObjectWrapper<PetGrantedReward>(source), IPetGrantedReward
{
    public string Trigger => GetString(RoomVariableNames.PetStatusKeys.Trigger) ?? "";

    public string[] Passives => GetStringArray(RoomVariableNames.PetStatusKeys.Passives) ?? [];

    public List<IMatchReward> Rewards { get; } = [];

    public List<PetInGameReward> InGameRewards { get; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Rewards.Reread(GetCollection(RoomVariableNames.PetStatusKeys.Rewards), reward => new MatchReward(reward));
        InGameRewards.Reread(GetCollection(RoomVariableNames.PetStatusKeys.InGameRewards), reward => new PetInGameReward(reward));
    }
}

public enum PetInGameRewardType
{
    None,
    Free_Reroll,
}

/// <summary>An advantage inside the match, such as a free re-roll.</summary>
public sealed class PetInGameReward(object? source = null) : SFSObjectWrapper<PetInGameReward>(source)
{
    private static readonly PetInGameRewardType[] Kinds = Enum.GetValues<PetInGameRewardType>();

    /// <summary>By name only, ignoring case: a number is no name.</summary>
    public PetInGameRewardType Type => GetString(RoomVariableNames.PetStatusKeys.Type) is { } name
        ? Array.Find(Kinds, kind => string.Equals(kind.ToString(), name, StringComparison.OrdinalIgnoreCase))
        : PetInGameRewardType.None;

    public long Amount => GetLong(RoomVariableNames.PetStatusKeys.Amount);
}
