namespace Quorrel.Domain.Models;

public interface IMatchResult
{
    long IdUser { get; }
}

public sealed class MatchResult(object? source = null) : SFSObjectWrapper<MatchResult>(source), IMatchResult
{
    public long IdUser => GetLong("idUser", -1);

    public bool IsWinner => GetBool("isWinner");

    public string Reason => GetString("reason") ?? "";

    public List<IMatchReward> Rewards { get; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Rewards.Reread(GetCollection("rewards"), reward => new MatchReward(reward));
    }
}
