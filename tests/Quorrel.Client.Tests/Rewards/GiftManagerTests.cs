/*
 * Checks how gifts are fetched, collected and read from the server's tables. The constructor
 * stages a game, runs the launch sequence to its end and points the web endpoint at a test host,
 * after which ScriptedWeb supplies the answers for the request tests. The remaining tests build
 * gift models straight from hashtables, or compare the backend's reasons with those the client
 * knows.
 */
using System.Collections;
using Quorrel.Harness;
using Quorrel.Rewards;

namespace Quorrel.Client.Tests.Rewards;

public sealed class GiftManagerTests : IDisposable
{
    private readonly Game game = Game.Stage();
    private readonly ScriptedWeb web = new();

    public GiftManagerTests()
    {
        var launch = AppLauncher.LaunchRuntime();
        // Each poll advances the launch by one step, so it moves along with the engine until
        // MoveNext returns false.
        game.RunUntil(() => !launch.MoveNext());
        ActiveContainer.Get<IServerSettingsManager>();
        // Comes after the launch, so that the test address is the one in force when a test makes
        // its requests.
        BackendServiceEndpointSettings.Instance.Deserialize(new Hashtable { ["web"] = "https://api.test" });
    }

    public void Dispose() => game.Dispose();

    [GameFact]
    public void A_failed_gift_list_still_lets_the_next_refresh_run()
    {
        web.Answer("/list/", "{\"message\":\"down\"}", 503);
        var manager = ActiveContainer.Get<IGiftService>();
        // Set by hand, so that finding it false later proves that the failed request cleared it;
        // left true, it would hold up the next refresh.
        GiftController.Instance.SetRefreshing(true);

        manager.CheckForGifts();
        game.RunUntil(() => web.Calls.Count == 1);
        // The call is counted when it goes out, so a little more time is run for its answer to be
        // handled.
        game.Run(0.1);

        Assert.False(GiftController.Instance.IsRefreshing);
        game.ExpectError("Error getting gifts: down");
        game.ExpectError("503 Service Unavailable");
    }

    [GameFact]
    public void A_failed_collect_without_an_error_text_is_a_failure()
    {
        // The empty message is the point: the failure callback must still run, and the quotes in
        // the outcome make the empty text visible.
        web.Answer("/collect/", "{\"message\":\"\"}", 500);
        var outcomes = new List<string>();

        GiftApiRequests.PostCollectGift(7, _ => outcomes.Add("collected"), error => outcomes.Add($"refused '{error}'"));
        game.RunUntil(() => outcomes.Count == 1);

        Assert.Equal(["refused ''"], outcomes);
        Assert.Contains("idGift=7", web.Calls.Single().Url);
    }

    [GameTheory]
    [InlineData("give.levelUp", GiftModel.ReasonEnum.GIVE_LEVELUP, Gift.ReasonType.LevelUp)]
    [InlineData("give.levelup", null, Gift.ReasonType.LevelUp)]
    [InlineData("GIVE.MINIGAME", null, Gift.ReasonType.MiniGameWin)]
    [InlineData("give.request", GiftModel.ReasonEnum.GIVE_REQUEST, Gift.ReasonType.RequestGift)]
    [InlineData("give.rankweek.winner", GiftModel.ReasonEnum.GIVE_RANKWEEK_WINNER, Gift.ReasonType.RankWeekWinner)]
    [InlineData("guest.merge", GiftModel.ReasonEnum.GUEST_MERGE, Gift.ReasonType.Unkown)]
    [InlineData("give.quiz", GiftModel.ReasonEnum.GIVE_QUIZ, Gift.ReasonType.Unkown)]
    [InlineData("give.nothing", null, Gift.ReasonType.Unkown)]
    public void A_gift_reads_its_reason_to_the_letter_and_the_older_gift_in_any_letter_case_each_as_its_own_value(
        string text, GiftModel.ReasonEnum? reason, Gift.ReasonType older)
    {
        // A null reason stands for the GIVE_ADMIN fallback. "give.levelup" misses the exact
        // "give.levelUp" and so falls back here, while the older gift ignores case and reads
        // LevelUp.
        Assert.Equal(reason ?? GiftModel.ReasonEnum.GIVE_ADMIN, new GiftModel(new Hashtable { ["reason"] = text }).Reason);
        Assert.Equal(older, new Gift(new Hashtable { ["r"] = text }).Reason);
    }

    /// <summary>
    /// The backend keeps every gift under a reason of the wire's table, and the client knows each of them: a prize given under a
    /// text of the backend's own would reach the player as a gift of no reason at all.
    /// </summary>
    [GameFact]
    public void Every_reason_that_the_backend_gives_a_gift_under_is_known_to_the_client()
    {
        // GetRawConstantValue works on constants only, so a public field of another kind in
        // GiftReasons would make this throw.
        var reasons = typeof(GiftReasons).GetFields().Select(field => (string)field.GetRawConstantValue()!).ToList();
        Assert.All(reasons, text => Assert.True(GiftModel.ReasonsByText.ContainsKey(text), $"The client has no reason for \"{text}\"."));
        // Sorted and compared whole, so the client may not know a reason that the backend lacks
        // either.
        Assert.Equal(reasons.Order(), GiftModel.ReasonsByText.Keys.Order());

        // Searches the backend's source text, taking the first argument of each offer up to its
        // comma, and prefixes the file name so that a failure shows where to look.
        var given = Directory.EnumerateFiles(Path.Combine(Repository.Root, "src/Quorrel.Backend"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(file), @"new GiftOffer\(\s*([^,]+),")
                .Select(match => $"{Path.GetFileName(file)}: {match.Groups[1].Value.Trim()}"))
            .ToList();
        // Assert.All passes on an empty list, so a search that found nothing must fail here.
        Assert.NotEmpty(given);
        Assert.All(given, offer => Assert.Matches(@": (GiftReasons\.\w+|Gifts\.ServerReason)$", offer));
    }

    [GameFact]
    public void A_gift_counts_once_unless_aggregated_and_its_message_is_the_first_value_of_an_object()
    {
        var plain = new GiftModel(new Hashtable());
        var manager = new DefaultGiftManager();

        Assert.Equal((1, -1), (plain.Aggregation, plain.Id));
        Assert.Equal("hello", manager.GetGiftCustomMessage(new GiftModel(new Hashtable { ["message"] = "{\"text\":\"hello\"}" })));
        // Text that is not a JSON object yields an empty message, not the text itself.
        Assert.Equal("", manager.GetGiftCustomMessage(new GiftModel(new Hashtable { ["message"] = "hello" })));
        Assert.EndsWith(" (x3)", new Gift(new Hashtable { ["ag"] = 3 }).GetLocalTitle(), StringComparison.Ordinal);
    }
}
