/*
 * Tells how the match ended for one account and what it earned. IdUser is -1 when the source has
 * none.
 */
namespace Quorrel.Domain.Models;

public interface IMatchResult
{
    long IdUser { get; }
}

public sealed class MatchResult(object? source = null) : SFSObjectWrapper<MatchResult>(source), IMatchResult
{
    public long IdUser => GetLong(ServerEvents.WinnersKeys.AccountId, -1);

    public bool IsWinner => GetBool(ServerEvents.WinnersKeys.IsWinner);

    public string Reason => GetString(ServerEvents.WinnersKeys.Reason) ?? "";

    public List<IMatchReward> Rewards { get; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        // Rewards keep their objects by index, so one held across an update may then describe
        // another reward.
        Rewards.Reread(GetCollection(ServerEvents.WinnersKeys.Rewards), reward => new MatchReward(reward));
    }
}
