/*
 * Answers the leaderboard, player score and league queries from fixed data shaped by the
 * constructor's arguments. Each SendAsync builds its full value and passes it to Answer, which
 * alone decides whether the caller gets that value, an exception or a task that stays pending. The
 * factory methods choose the combination, and the queries' own parameters are ignored.
 */
using Quorrel.Rewards;

namespace Quorrel.Workbench;

/// <summary>Leaderboard answers made up for the gallery: one that never comes, one that fails, and a long board without the player.</summary>
internal sealed class SampleBoard(int entries, bool fails, bool waits, DateTimeOffset finish) : IGetGroupLeaderboard, IGetGroupPlayerScore, IGetLeagues
{
    // One name for each rival, as a real board has them.
    private static readonly string[] Names =
    [
        "Kestrel", "Marisol", "Tobiah", "Yara", "Dashiell", "Ottilie", "Bramwell", "Inés", "Leopold", "Saoirse", "Mireille", "Noor",
        "Ayla", "Ximena", "Juniper", "Oskar", "Nadia", "Paloma", "Vesna", "Lilou", "Teodor", "Amara", "Florian", "Zofia", "Rafael",
        "Hana", "Emeric", "Soraya", "Anselm", "Greta", "Idris", "Maelle", "Cosimo", "Ilse", "Tariq", "Wren", "Benedek", "Liv",
        "Matteo", "Selin",
    ];

    public static SampleBoard Waiting(DateTimeOffset now) => new(0, fails: false, waits: true, now);

    public static SampleBoard Failing(DateTimeOffset now) => new(0, fails: true, waits: false, now);

    /// <summary>Forty rivals, the player 57th, and two days left.</summary>
    public static SampleBoard Long(DateTimeOffset now) => new(40, fails: false, waits: false, now.AddDays(2).AddHours(5));

    /// <summary>
    /// Points fall by 37 a place, from 1963 for the first to 520 for the fortieth. They would drop
    /// below zero from place 55. The remainder reuses names from the start when entries outnumber
    /// them.
    /// </summary>
    public FrameTask<PaginatedResult<ScoreDto>> SendAsync(GetGroupLeaderboardParams input) => Answer(new PaginatedResult<ScoreDto>
    {
        Results = [.. Enumerable.Range(1, entries).Select(place => new ScoreDto
        {
            UserId = 1_900_000_000 + place, Points = 2000 - (place * 37), Position = place, Nickname = Names[(place - 1) % Names.Length],
        })],
    });

    /// <summary>
    /// Place 57 lies beyond the forty rows of the long board, and 120 points are fewer than its
    /// last row's 520, so the two answers agree.
    /// </summary>
    public FrameTask<ScoreDto> SendAsync(GetGroupPlayerScoreParams input) =>
        Answer(new ScoreDto { UserId = 1042, Points = 120, Position = 57, Nickname = "Guest" });

    /// <summary>
    /// START and FINISH stand without quotes, so the numbers put in their place parse as JSON
    /// numbers. The ordinal match is case-sensitive and leaves the startDate and finishDate keys
    /// alone. The league lasts seven days up to finish.
    /// </summary>
    public FrameTask<List<LeagueDto>> SendAsync(VoidQueryParam input) => Answer(Newtonsoft.Json.JsonConvert.DeserializeObject<List<LeagueDto>>("""
        [{"idVideoGame": 1, "groups": ["ONE_VS_ONE"], "startDate": START, "finishDate": FINISH,
          "prizes": {"1": [{"idBenefit": "lobby.coins", "type": "COINS", "amount": 20000}, {"idBenefit": "lobby.credits", "type": "CREDITS", "amount": 40}],
                     "2": [{"idBenefit": "lobby.coins", "type": "COINS", "amount": 12000}, {"idBenefit": "lobby.credits", "type": "CREDITS", "amount": 25}],
                     "3": [{"idBenefit": "lobby.coins", "type": "COINS", "amount": 8000}],
                     "4": [{"idBenefit": "lobby.coins", "type": "COINS", "amount": 5000}]}}]
        """.Replace("START", Millis(finish.AddDays(-7)), StringComparison.Ordinal)
        .Replace("FINISH", Millis(finish), StringComparison.Ordinal))!);

    private static string Millis(DateTimeOffset time) =>
        time.ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void CancelAllPending()
    {
    }

    private FrameTask<T> Answer<T>(T value)
    {
        // Checked before fails, so waiting wins if both are set. The source is not kept, so
        // nothing can complete its task later.
        if (waits)
            return new FrameTaskSource<T>().Task;
        return fails ? FrameTask.FromException<T>(new RestResponseException(null, "The board is closed.")) : FrameTask.FromResult(value);
    }
}
