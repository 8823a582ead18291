namespace Quorrel.Rewards;

/// <summary>The answer of the leagues request: the leagues, and when the current league period ends on the server's clock.</summary>
public sealed class TrophiesLeaguePagination(object? source = null) : SFSObjectWrapper<TrophiesLeaguePagination>(source)
{
    public long EndOfLeagues => GetLong(WebRoutes.Web.GameLeaguesKeys.EndOfLeagues, -1);

    public List<TrophiesLeague> Values { get; private set; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Values = TrophiesLeague.CreateFromArray(GetCollection(WebRoutes.Web.GameLeaguesKeys.Values));
    }
}
