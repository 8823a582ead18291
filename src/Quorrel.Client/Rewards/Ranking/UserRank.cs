namespace Quorrel.Rewards;

/// <summary>One row of the weekly ranking. Place 0 marks the local player's own row, which has no place.</summary>
public sealed class UserRank(object? source = null) : SFSObjectWrapper<UserRank>(source)
{
    public long IdUser => GetLong("idUser", -1);

    public string Nickname => GetString("nickname", "JohnDoe") ?? "JohnDoe";

    public int WeekTrophies => GetInt("weekTrophies", 0);

    public int Position => GetInt("position", -1);
}
