namespace Quorrel.Domain.Models;

public interface IReRollInfo
{
    int[]? RerollPrices { get; }

    /// <summary>How many re-rolls have been taken, and so the index of the next price.</summary>
    int CurrentReroll { get; }
}

public sealed class ReRollInfo(object? source = null) : SFSObjectWrapper<ReRollInfo>(source), IReRollInfo
{
    public int[]? RerollPrices { get; set; }

    public int CurrentReroll { get; set; }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        RerollPrices = GetIntArray(RoomVariableNames.MatchKeys.RerollPrices);
        CurrentReroll = GetInt(RoomVariableNames.MatchKeys.CurrentReroll, 0);
    }
}
