/*
 * Checks how chat reports and rate limits change who hears whom, and what is left in the database.
 * The tests put players on a MatchTable, send lobby.message and lobby.report commands through
 * them, and move the backend's clock forward to let a silence or an allowance run out. A report
 * only counts against a sender whose line had already reached the reporter, so the tests wait for
 * delivery before they report. Silence can't be waited for, so a test then asks the backend
 * something and counts the lines heard once the answer is in.
 */
using Quorrel.Backend.Chat;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Chat;

public class ChatModerationTests
{
    /// <summary>
    /// Stands in a transcript between the quoted lines, written as name:text, and the list that
    /// ties each name to an account, written as name=id.
    /// </summary>
    private const string Rule = "\n----------------------------\n\n";

    /// <summary>
    /// New accounts that each played a match sit in the lobby's room with a player and report his harmless line: each of them stops
    /// hearing him, in the room and privately, and everybody else hears him as before, however many report him.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public async Task Players_who_report_a_harmless_line_stop_hearing_him_themselves_and_everybody_else_still_hears_him(int reporting)
    {
        await using var table = await MatchTable.Open();
        var (dan, ana) = (await table.AddPlayer(), await table.AddPlayer());
        var reporters = new List<WirePlayer>();
        for (var i = 0; i < reporting; i++)
        {
            reporters.Add(await table.AddPlayer());
        }

        HavePlayed(table, [.. reporters]);
        dan.Send("lobby.message", new WireObject { ["m"] = "good luck everyone", ["l"] = "en" });
        // Everyone has to have been sent the line before the reports go out, because a report has
        // no effect on a sender whose line its reporter was not sent.
        table.RunUntil(() => reporters.Append(ana).All(player => Said(player, "good luck everyone") == 1));
        foreach (var reporter in reporters)
        {
            Report(table, reporter, $"Dan:good luck everyone\n{Rule}Dan={dan.Id}\n");
        }

        dan.Send("lobby.message", new WireObject { ["m"] = "still here", ["l"] = "en" });
        dan.Send("lobby.message", new WireObject { ["m"] = "hi Ana", ["l"] = "en", ["id"] = ana.Id });
        foreach (var reporter in reporters)
        {
            dan.Send("lobby.message", new WireObject { ["m"] = "hi there", ["l"] = "en", ["id"] = reporter.Id });
        }

        // Only players who should still hear Dan are waited for; waiting for a reporter to hear
        // these lines would not end. Dan's own copy shows that the room took his line and that he
        // isn't told otherwise.
        table.RunUntil(() => Said(ana, "still here") == 1 && Said(ana, "hi Ana") == 1 && Said(dan, "still here") == 1);
        foreach (var reporter in reporters)
        {
            // Whatever the backend sent him before its answer has come by then.
            table.Ask(reporter, "lobby.privateChat");
            Assert.Equal((0, 0), (Said(reporter, "still here"), Said(reporter, "hi there")));
        }

        // The reporters still speak to him, and he hears them; nothing keeps him from the rooms.
        reporters[0].Send("lobby.message", new WireObject { ["m"] = "sorry", ["l"] = "en", ["id"] = dan.Id });
        table.RunUntil(() => Said(dan, "sorry") == 1);
        Assert.NotEmpty((await dan.Guest.Get("/zr-chat/rooms")).AsArray());
        // One row is kept for each reporter against Dan, so three reporters leave 3 and nine leave
        // 9, and yet the rooms are still open to him.
        Assert.Equal(reporting, table.Backend.Get<Quorrel.Backend.Storage.Database>().Number($"SELECT count(*) FROM chat_reported WHERE account_id = {dan.Id}"));

        // The silence ends by the clock alone: a minute past UnheardLength the same reporters get
        // his next room line, with nothing taken back by anyone.
        table.Backend.Time.Advance(ChatModeration.UnheardLength + TimeSpan.FromMinutes(1));
        dan.Send("lobby.message", new WireObject { ["m"] = "back again", ["l"] = "en" });
        table.RunUntil(() => reporters.All(reporter => Said(reporter, "back again") == 1));
    }

    [Fact]
    public async Task A_report_stops_its_reporter_hearing_only_those_whose_lines_he_was_sent_and_none_of_his_friends()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea, cai, dan) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        var friends = table.Backend.Get<Quorrel.Backend.Friends.FriendGraph>();
        // Bea and Dan become friends before he speaks, so her later report names a line she really
        // was sent, and only the friendship can keep him audible to her.
        friends.Ask(bea.Id, dan.Id);
        friends.Answer(dan.Id, bea.Id, accept: true);

        // A transcript of his own naming one who never said it, and the same line from a friend of the one who did.
        Report(table, ana, $"Dan:insults\n{Rule}Dan={dan.Id}\n");
        dan.Send("lobby.message", new WireObject { ["m"] = "good game", ["l"] = "en" });
        table.RunUntil(() => new[] { ana, bea, cai }.All(player => Said(player, "good game") == 1));
        Report(table, bea, $"Dan:good game\n{Rule}Dan={dan.Id}\n");
        // Names two senders at once: Ana, who never said the quoted line, and Dan, who did. The
        // report must be judged sender by sender, so Cai loses Dan and keeps Ana.
        Report(table, cai, $"Ana:hi\nDan:good game\n{Rule}Ana={ana.Id}\nDan={dan.Id}\n");

        var moderation = table.Backend.Get<ChatModeration>();
        // In order: Ana reported before Dan had spoken, Bea is his friend, Cai was sent the line,
        // and Ana's quoted line was made up. Only the third pair is silenced.
        Assert.Equal((true, true, false, true), (moderation.Hears(ana.Id, dan.Id), moderation.Hears(bea.Id, dan.Id), moderation.Hears(cai.Id, dan.Id), moderation.Hears(cai.Id, ana.Id)));
        dan.Send("lobby.message", new WireObject { ["m"] = "still here", ["l"] = "en" });
        table.RunUntil(() => Said(ana, "still here") == 1 && Said(bea, "still here") == 1);
        // The answer comes after whatever the backend had already sent Cai, so a count of zero
        // below means the line was withheld and not merely late.
        table.Ask(cai, "lobby.privateChat");
        Assert.Equal(0, Said(cai, "still here"));
    }

    private static void HavePlayed(MatchTable table, params WirePlayer[] players)
    {
        foreach (var player in players)
        {
            table.Backend.Get<Quorrel.Backend.Account.Accounts>().RecordGame(player.Id, won: false);
        }
    }

    /// <summary>
    /// Asserts that the report was taken and given an id, which also holds for reports that silence
    /// nobody, such as Ana's invented one.
    /// </summary>
    private static void Report(MatchTable table, WirePlayer reporter, string chat) =>
        Assert.True(table.Ask(reporter, "lobby.report", new WireObject { ["m"] = "Rude", ["h"] = chat }).ContainsKey("id"));

    /// <summary>
    /// The reason given may be 1 to 180 characters long: 180 is kept, while 181 and an empty one
    /// are refused, with no id in the answer and no row stored.
    /// </summary>
    [Theory]
    [InlineData(180, true)]
    [InlineData(181, false)]
    [InlineData(0, false)]
    public async Task A_report_over_the_game_server_is_kept_and_answered_with_its_number_or_refused(int length, bool kept)
    {
        await using var table = await MatchTable.Open();
        var ana = await table.AddPlayer();
        var answer = table.Ask(ana, "lobby.report", new WireObject { ["m"] = new string('x', length), ["h"] = "Bea:hi\n" });

        Assert.Equal(kept, answer.ContainsKey("id"));
        var stored = table.Backend.Get<Quorrel.Backend.Storage.Database>().Number($"SELECT count(*) FROM chat_reports WHERE reporter_id = {ana.Id}");
        Assert.Equal(kept ? 1 : 0, stored);
    }

    [Fact]
    public async Task A_flood_of_private_lines_or_reports_lets_a_few_through_and_more_again_after_a_pause()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea) = (await table.AddPlayer(), await table.AddPlayer());
        for (var i = 0; i < 200; i++)
        {
            ana.Send("lobby.message", new WireObject { ["m"] = new string('x', 500), ["l"] = "en", ["id"] = bea.Id });
        }

        // Each asks after sending, so the answer comes after the lines it sent were handled.
        int Stored(WirePlayer asker, WirePlayer other) =>
            table.Ask(asker, "lobby.privateChatHistory", new WireObject { ["id"] = other.Id }).GetArray("history")!.Count;
        // Of the 200 lines sent at one moment ten are stored, and the rest are dropped.
        Assert.Equal(10, Stored(ana, bea));
        bea.Send("lobby.message", new WireObject { ["m"] = "stop it", ["l"] = "en", ["id"] = ana.Id });
        // Bea has an allowance of her own, so her line is stored although Ana's is spent. The
        // history holds both directions, hence 10 + 1 = 11.
        Assert.Equal(11, Stored(bea, ana));
        // Two seconds give Ana room for one more line, which brings the conversation to 12.
        table.Backend.Time.Advance(TimeSpan.FromSeconds(2));
        ana.Send("lobby.message", new WireObject { ["m"] = "sorry", ["l"] = "en", ["id"] = bea.Id });
        Assert.Equal(12, Stored(ana, bea));

        // ToList sends the five reports here, one after another at the same clock time, so the
        // first three use up the allowance and the last two are refused.
        var reports = Enumerable.Range(0, 5).Select(_ => table.Ask(bea, "lobby.report", new WireObject { ["m"] = "Spam", ["h"] = "Ana:x\n" })).ToList();
        Assert.Equal([true, true, true, false, false], reports.Select(answer => answer.ContainsKey("id")));
        table.Backend.Time.Advance(TimeSpan.FromSeconds(20));
        Assert.True(table.Ask(bea, "lobby.report", new WireObject { ["m"] = "Spam", ["h"] = "Ana:x\n" }).ContainsKey("id"));
    }

    /// <summary>
    /// Counts exact matches among all the lines the player has heard, in rooms and privately, so a
    /// wait for 1 also fails when a line is delivered twice.
    /// </summary>
    private static int Said(WirePlayer player, string text) =>
        player.Heard.Count(heard => heard.Command == "lobby.message" && heard.Params.GetArray("d")!.GetString(0) == text);
}
