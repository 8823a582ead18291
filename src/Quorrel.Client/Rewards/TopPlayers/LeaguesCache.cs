namespace Quorrel.Rewards;

/// <summary>The leagues, asked for once while a top players view is open, and again only after a failure.</summary>
public sealed class LeaguesCache(IGetLeagues request)
{
    private List<LeagueDto>? leagues;

    public async FrameTask<List<LeagueDto>?> GetLeagues(CancellationToken token = default)
    {
        if (leagues is not null)
        {
            return leagues;
        }

        try
        {
            leagues = await request.SendAsync(VoidQueryParam.Default).WithCancellation(token);
        }
        catch (RestResponseException failure)
        {
            VevodizivLogger.Vevodiziv.Info("LeaguesCache: No leagues data available: {0}", failure.Message);
        }

        return leagues;
    }

    public async FrameTask<LeagueDto?> GetLeague(string group, CancellationToken token = default) =>
        (await GetLeagues(token))?.FirstOrDefault(league => league.Groups?.Contains(group) == true);
}
