/*
 * Holds the backend to its declared bounds in two ways. The first two tests run the KeptBounds
 * scans over the real schema and the backend's assembly, expecting no findings, then over planted
 * tables and the nested fixture classes, expecting each planted gap by name. The others flood one
 * kind of record past its limit through requests or direct calls, then check which entries are
 * left and what the caller is told. Sizes come from the constants of the classes under test, and
 * each flood starts a backend of its own, so no test depends on another.
 */
using System.Diagnostics;
using System.Net;
using Quorrel.Backend.Account;
using Quorrel.Backend.Campaigns;
using Quorrel.Backend.Chat;
using Quorrel.Backend.Hosting;
using Quorrel.Backend.Storage;
using Quorrel.Backend.Tests.Match;
using Quorrel.Backend.Voice;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Hosting;

/// <summary>
/// Everything that the backend keeps for whoever asks has its bound: each table that holds an account's id, each collection that
/// its services hold, and the records that a flood of one account used to fill, which keep to theirs however often it comes.
/// </summary>
public sealed class KeptBoundsTests
{
    /// <summary>
    /// Parts the quoted chat in a report's "h" from the name=id line that ties a speaker to an
    /// account.
    /// </summary>
    private const string Rule = "\n----------------------------\n\n";

    [Fact]
    public async Task Every_table_that_holds_an_account_declares_its_bound_and_a_new_one_is_named_until_it_does()
    {
        await using var backend = await TestBackend.Start();
        var database = backend.Get<Database>();
        // The schema has to be without findings before the script runs; otherwise the list below
        // would hold lines that its three tables did not cause.
        Assert.Empty(KeptBounds.TablesWithoutBound(database, StoreBounds.Tables));

        // A table of another feature's, one with a name that reads as an account's, and a key that no index holds are each named.
        database.RunScript("""
            CREATE TABLE trophies (account_id INTEGER NOT NULL REFERENCES accounts (id), trophy TEXT NOT NULL);
            CREATE TABLE sightings (seen INTEGER NOT NULL REFERENCES accounts (id), at INTEGER NOT NULL);
            CREATE TABLE notes (player_id INTEGER NOT NULL, note TEXT NOT NULL);
            """);
        // Only trophies gets a declaration, and a complete one, so the scan passes its wording and
        // goes on to the key. The table has neither primary key nor unique index, so no unique set
        // contains "trophy". Of the two left undeclared, sightings is recognised by its reference
        // alone and notes by its column name alone.
        TableBound[] declared = [.. StoreBounds.Tables, TableBound.One("trophies", ["trophy"], "one a trophy", StoreBounds.AccountsLife)];
        // Sorted, because the scan reports tables in the order the schema query returns them.
        Assert.Equal(
            [
                "notes holds an account's id (player_id) and declares no bound in StoreBounds",
                "sightings holds an account's id (seen) and declares no bound in StoreBounds",
                "trophies keeps one row an account and trophy, but no unique index holds it",
            ],
            KeptBounds.TablesWithoutBound(database, declared).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_collection_that_a_service_of_the_backend_holds_says_its_bound_and_a_new_one_is_named_until_it_does()
    {
        var backend = typeof(BackendHost).Assembly;
        var unbounded = KeptBounds.CollectionsWithoutBound(backend, KeptBounds.Services(backend));
        // Asserted through the joined lines, so that a failure names every field at once.
        Assert.True(unbounded.Count == 0, string.Join("\n", unbounded));

        // Only ServiceWithAMap is given as a root; Visit is reached as a type argument of its
        // "online" field. The scan also checks the static fields of the whole test assembly, so an
        // unbounded static collection in any test class would add a line here.
        var own = typeof(KeptBoundsTests).Assembly;
        Assert.Equal(
            [$"{typeof(ServiceWithAMap).FullName}.byAccount (Dictionary`2) says no bound", $"{typeof(Visit).FullName}.pages (List`1) says no bound"],
            KeptBounds.CollectionsWithoutBound(own, [typeof(ServiceWithAMap)]));
    }

    [Fact]
    public async Task A_flood_of_campaign_knocks_and_reports_keeps_the_newest_and_refuses_client_data_past_its_bound()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var board = backend.Get<CampaignBoard>();
        const string Knock = "/web/campaign/1/prod?decisionPoint=";
        // Each turn makes one knock and one report. The loop is sized by KeptKnocks, so the
        // reports fill to KeptReports only while that is no more than KeptKnocks + 20.
        for (var knock = 0; knock < CampaignBoard.KeptKnocks + 20; knock++)
        {
            using var answer = await guest.Http.GetAsync($"{Knock}OPEN_AD&clientData={Uri.EscapeDataString($"{{\"n\":{knock}}}")}");
            using var shown = await guest.Http.PostAsync($"/web/campaign/1/prod/show/{knock}", null);
            Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (answer.StatusCode, shown.StatusCode));
        }

        Assert.Equal((CampaignBoard.KeptKnocks, CampaignBoard.KeptReports), (board.Knocks.Count, board.Reports.Count));
        // Numbering starts at 0, so the last turn is KeptKnocks + 19, and the newest entry stands
        // at the end of each list.
        Assert.Equal(($"{{\"n\":{CampaignBoard.KeptKnocks + 19}}}", $"show {CampaignBoard.KeptKnocks + 19}"), (board.Knocks[^1].ClientData, board.Reports[^1]));

        // The limit itself is accepted and one character more is refused; "x" needs no escaping,
        // so the length sent is the length counted.
        using var longest = await guest.Http.GetAsync($"{Knock}OPEN_AD&clientData={new string('x', CampaignBoard.LongestClientData)}");
        using var longer = await guest.Http.GetAsync($"{Knock}OPEN_AD&clientData={new string('x', CampaignBoard.LongestClientData + 1)}");
        using var named = await guest.Http.GetAsync($"{Knock}{new string('P', CampaignBoard.LongestDecisionPoint + 1)}");
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.BadRequest, HttpStatusCode.BadRequest), (longest.StatusCode, longer.StatusCode, named.StatusCode));
        // The newest knock is still the longest accepted one, so neither refused request was
        // recorded.
        Assert.Equal(CampaignBoard.LongestClientData, board.Knocks[^1].ClientData!.Length);
    }

    [Fact]
    public async Task A_flood_of_voice_tokens_keeps_an_accounts_newest_and_another_players_token_is_issued_as_quickly()
    {
        await using var backend = await TestBackend.Start();
        var (flooder, player) = (await backend.SignInGuest(), await backend.SignInGuest());
        var tokens = backend.Get<VoiceTokens>();
        var first = tokens.Issue(player.Id, "");

        // One account's flood keeps its newest few, and the player's token holds through it.
        for (var token = 0; token < 60_000; token++)
        {
            tokens.Issue(flooder.Id, "");
        }

        // The player's single token and the flooder's newest KeptEach.
        Assert.Equal(1 + VoiceTokens.KeptEach, tokens.Count);
        Assert.True(tokens.Holds(first, player.Id, ""));
        var own = new List<string>();
        for (var token = 0; token < VoiceTokens.KeptEach + 5; token++)
        {
            // Five more than the account may keep, so the first five of this run are pushed out by
            // its last five.
            own.Add(tokens.Issue(flooder.Id, ""));
        }

        Assert.Equal(
            [.. Enumerable.Repeat(false, 5), .. Enumerable.Repeat(true, VoiceTokens.KeptEach)],
            own.Select(token => tokens.Holds(token, flooder.Id, "")));

        // Many accounts' tokens keep to the bound in all, and expired ones go as new ones come.
        for (var token = 0; token < VoiceTokens.KeptInAll + 1_000; token++)
        {
            // The division gives each account id exactly KeptEach tokens before moving to the
            // next, so the bound per account drops nothing here and only the bound in all is put
            // to work.
            tokens.Issue(100_000 + (token / VoiceTokens.KeptEach), "");
        }

        Assert.Equal(VoiceTokens.KeptInAll, tokens.Count);

        // Issuing one takes no walk over those kept: a thousand cost about what a thousand cost with none kept.
        var empty = new VoiceTokens(backend.Time, new BackendOptions());
        var (alone, crowded) = (Timed(() => empty.Issue(player.Id, "")), Timed(() => tokens.Issue(player.Id, "")));
        // Wide enough for a busy machine: if the empty store takes 2 ms, the full one may take
        // just under 70 ms.
        Assert.True(crowded < alone * 10 + TimeSpan.FromMilliseconds(50), $"{crowded} with {tokens.Count} kept, {alone} with none");

        // A token whose age is exactly Lifetime has expired already. The count is read after one
        // more Issue, and the single token left is that new one.
        backend.Time.Advance(VoiceTokens.Lifetime);
        tokens.Issue(player.Id, "");
        Assert.Equal(1, tokens.Count);
    }

    [Fact]
    public async Task A_flood_of_reports_keeps_a_reporters_newest_and_the_hosts_newest_none_older_than_their_age()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea) = (await table.AddPlayer(), await table.AddPlayer());
        var database = table.Backend.Get<Database>();
        for (var report = 0; report < ChatReportRetention.KeptPerReporter + 5; report++)
        {
            table.Backend.Time.Advance(TimeSpan.FromSeconds(20));
            // Reports past the bound are answered with an id as well: the oldest give way, the
            // newest are not refused.
            Assert.True(table.Ask(ana, "lobby.report", new WireObject { ["m"] = $"Rude {report}", ["h"] = $"Bea:hi\n{Rule}Bea={bea.Id}\n" }).ContainsKey("id"));
        }

        // The second argument of Range is a count, so this expects "Rude 5" up to "Rude"
        // KeptPerReporter + 4, with the five oldest gone.
        Assert.Equal(
            Enumerable.Range(5, ChatReportRetention.KeptPerReporter).Select(report => $"Rude {report}"),
            database.Query($"SELECT complaint FROM chat_reports WHERE reporter_id = {ana.Id} ORDER BY id", row => row.Text("complaint")));

        // Reporters enough to pass the bound in all, each at his own.
        var (moderation, accounts) = (table.Backend.Get<ChatModeration>(), table.Backend.Get<Accounts>());
        // No reporter goes over his own bound, so whatever is dropped falls to the bound in all.
        // Ana's rows are the oldest in the table and must be among the first to go.
        for (var reporter = 0; reporter < ChatReportRetention.KeptInAll / ChatReportRetention.KeptPerReporter + 10; reporter++)
        {
            var account = accounts.SignIn(AuthType.Korvane, $"reporter-{reporter}", "ES").Id;
            for (var report = 0; report < ChatReportRetention.KeptPerReporter; report++)
            {
                moderation.Report(account, "Rude", "Bea:hi\n");
            }
        }

        Assert.Equal(ChatReportRetention.KeptInAll, database.Number($"SELECT count(*) FROM chat_reports"));
        Assert.Equal(0, database.Number($"SELECT count(*) FROM chat_reports WHERE reporter_id = {ana.Id}"));

        table.Backend.Time.Advance(ChatReportRetention.KeptFor + TimeSpan.FromSeconds(1));
        // The rows that are now too old are gone once this report is stored, which leaves it alone
        // in the table.
        moderation.Report(ana.Id, "Rude", "Bea:hi\n");
        Assert.Equal(1, database.Number($"SELECT count(*) FROM chat_reports"));
    }

    [Fact]
    public async Task A_flood_of_login_merges_keeps_an_accounts_sign_ins_to_their_bound_and_each_kept_one_still_opens_it()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        // Pads the number to 64 hexadecimal digits, so each merge has a distinct token of the same
        // length.
        string Token(int n) => $"test-facebook-{n:x64}";
        var answers = new List<HttpStatusCode>();
        for (var merge = 0; merge < Accounts.LoginsEach + 5; merge++)
        {
            using var answer = await guest.Http.PostAsync("/web/login/facebook/merge", new FormUrlEncodedContent([new("token", Token(merge))]));
            answers.Add(answer.StatusCode);
        }

        // Here the bound refuses the newcomers and keeps the old, since dropping a sign-in would
        // shut its owner out.
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, Accounts.LoginsEach), .. Enumerable.Repeat(HttpStatusCode.Conflict, 5)], answers);
        var accounts = backend.Get<Accounts>();
        // One more than the bound: the login the guest came with has a row too, but does not use
        // up a merge.
        Assert.Equal(Accounts.LoginsEach + 1, backend.Get<Database>().Number($"SELECT count(*) FROM logins WHERE account_id = {guest.Id}"));
        Assert.All(Enumerable.Range(0, Accounts.LoginsEach), merge => Assert.Equal(guest.Id, accounts.FindByLogin(AuthType.Facebook, Token(merge))));
        // The first refused token opens no account, so the refusal left nothing behind.
        Assert.Null(accounts.FindByLogin(AuthType.Facebook, Token(Accounts.LoginsEach)));
    }

    /// <summary>
    /// Sums a thousand calls in real time; the backend's own clock, which the tests move by hand,
    /// plays no part.
    /// </summary>
    private static TimeSpan Timed(Action issue)
    {
        var started = Stopwatch.GetTimestamp();
        for (var call = 0; call < 1_000; call++)
        {
            issue();
        }

        return Stopwatch.GetElapsedTime(started);
    }

    /// <summary>
    /// Read by reflection only and never created. Its field names and types appear in the expected
    /// lines, so renaming or retyping one changes the test.
    /// </summary>
    private sealed class ServiceWithAMap
    {
        [Bounded("an entry a player online")]
        private readonly Dictionary<long, Visit> online = [];

        /// <summary>
        /// Must stay without the attribute, as must Visit.pages: the test expects both to be named.
        /// </summary>
        private readonly Dictionary<long, string> byAccount = [];

        public int Count => online.Count + byAccount.Count;
    }

    private sealed class Visit
    {
        private readonly List<string> pages = [];

        public int Count => pages.Count;
    }
}
