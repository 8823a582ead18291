using Quorrel.Backend.Chat;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Chat;

public class ChatModerationTests
{
    private const string Rule = "\n----------------------------\n\n";

    [Fact]
    public async Task Three_players_reporting_what_the_player_said_to_them_mute_him_and_nobody_hears_him_until_the_hour_is_over()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea, cai, dan) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        var moderation = table.Backend.Get<ChatModeration>();
        HavePlayed(table, ana, bea, cai, dan);
        dan.Send("lobby.message", new WireObject { ["m"] = "rude words", ["l"] = "en" });
        dan.Send("lobby.message", new WireObject { ["m"] = "more rude words", ["l"] = "en", ["id"] = cai.Id });
        table.RunUntil(() => Lines(ana).Count == 1 && Lines(bea).Count == 1 && Lines(cai).Count == 2);

        // One reporter again and again, and a report of himself, count once or not at all.
        Report(table, ana, $"Dan:rude words\n{Rule}Dan={dan.Id}\n");
        Report(table, ana, $"Dan:rude words\n{Rule}Dan={dan.Id}\n");
        Report(table, dan, $"Dan:rude words\n{Rule}Dan={dan.Id}\n");
        Report(table, bea, $"Ana:hi\nDan:rude words\n{Rule}Ana={ana.Id}\nDan={dan.Id}\n");
        Assert.Equal(ChatSanction.None, moderation.SanctionOf(dan.Id));

        Report(table, cai, $"Dan:more rude words\n{Rule}Dan={dan.Id}\n");
        Assert.Equal(ChatSanction.Muted, moderation.SanctionOf(dan.Id));
        Assert.Equal(ChatSanction.None, moderation.SanctionOf(ana.Id));

        dan.Send("lobby.message", new WireObject { ["m"] = "hello?", ["l"] = "en", ["id"] = ana.Id });
        ana.Send("lobby.message", new WireObject { ["m"] = "hi Dan", ["l"] = "en", ["id"] = dan.Id });
        table.RunUntil(() => Lines(dan).Count(line => line.GetArray("d")!.GetString(0) == "hi Dan") == 1);
        Assert.DoesNotContain(Lines(ana), line => line.GetArray("d")!.GetString(0) == "hello?");

        table.Backend.Time.Advance(ChatModeration.MuteLength + TimeSpan.FromMinutes(1));
        Assert.Equal(ChatSanction.None, moderation.SanctionOf(dan.Id));
    }

    [Fact]
    public async Task Reports_that_quote_what_the_player_never_said_or_come_from_accounts_that_played_no_match_mute_nobody()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea, cai, dan) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        var (eve, fay, gus) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        var moderation = table.Backend.Get<ChatModeration>();
        HavePlayed(table, ana, bea, cai);

        // Three players who have played, with a transcript of their own naming one who never spoke.
        foreach (var reporter in new[] { ana, bea, cai })
        {
            Report(table, reporter, $"Dan:insults\n{Rule}Dan={dan.Id}\n");
        }

        Assert.Equal(ChatSanction.None, moderation.SanctionOf(dan.Id));

        // Three new accounts, who were sent what they quote.
        dan.Send("lobby.message", new WireObject { ["m"] = "good game", ["l"] = "en" });
        foreach (var reporter in new[] { eve, fay, gus })
        {
            dan.Send("lobby.message", new WireObject { ["m"] = "good luck", ["l"] = "en", ["id"] = reporter.Id });
        }

        table.RunUntil(() => new[] { eve, fay, gus }.All(reporter => Lines(reporter).Count == 2));
        foreach (var reporter in new[] { eve, fay, gus })
        {
            Report(table, reporter, $"Dan:good game\nDan:good luck\n{Rule}Dan={dan.Id}\n");
        }

        Assert.Equal(ChatSanction.None, moderation.SanctionOf(dan.Id));
        dan.Send("lobby.message", new WireObject { ["m"] = "still here", ["l"] = "en", ["id"] = ana.Id });
        table.RunUntil(() => Lines(ana).Exists(line => line.GetArray("d")!.GetString(0) == "still here"));
    }

    [Fact]
    public async Task A_third_mute_within_a_week_bans_the_player_from_the_rooms_and_only_new_reports_count_towards_each_mute()
    {
        await using var table = await MatchTable.Open();
        var reporters = new List<WirePlayer>();
        for (var i = 0; i < 3; i++)
        {
            reporters.Add(await table.AddPlayer());
        }

        var dan = await table.AddPlayer();
        HavePlayed(table, [.. reporters]);
        var moderation = table.Backend.Get<ChatModeration>();
        var chat = $"Dan:spam\n{Rule}Dan={dan.Id}\n";
        for (var mute = 1; mute <= 3; mute++)
        {
            dan.Send("lobby.message", new WireObject { ["m"] = "spam", ["l"] = "en" });
            table.RunUntil(() => reporters.All(reporter => Lines(reporter).Count == mute));
            foreach (var reporter in reporters.SkipLast(1))
            {
                Report(table, reporter, chat);
            }

            Assert.Equal(ChatSanction.None, moderation.SanctionOf(dan.Id));
            Report(table, reporters[^1], chat);
            Assert.Equal(mute < 3 ? ChatSanction.Muted : ChatSanction.Banned, moderation.SanctionOf(dan.Id));
            table.Backend.Time.Advance(ChatModeration.MuteLength + TimeSpan.FromMinutes(1));
        }

        Assert.Equal(ChatSanction.Banned, moderation.SanctionOf(dan.Id));
        Assert.Empty((await dan.Guest.Get("/zr-chat/rooms")).AsArray());
        Assert.NotEmpty((await reporters[0].Guest.Get("/zr-chat/rooms")).AsArray());
        var refused = await dan.Guest.Http.GetAsync("/zr-chat/rooms/lobby/messages");
        Assert.Equal(System.Net.HttpStatusCode.NotFound, refused.StatusCode);
    }

    private static void HavePlayed(MatchTable table, params WirePlayer[] players)
    {
        foreach (var player in players)
        {
            table.Backend.Get<Quorrel.Backend.Account.Accounts>().RecordGame(player.Id, won: false);
        }
    }

    private static void Report(MatchTable table, WirePlayer reporter, string chat) =>
        Assert.True(table.Ask(reporter, "lobby.report", new WireObject { ["m"] = "Rude", ["h"] = chat }).ContainsKey("id"));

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
        Assert.Equal(10, Stored(ana, bea));
        bea.Send("lobby.message", new WireObject { ["m"] = "stop it", ["l"] = "en", ["id"] = ana.Id });
        Assert.Equal(11, Stored(bea, ana));
        table.Backend.Time.Advance(TimeSpan.FromSeconds(2));
        ana.Send("lobby.message", new WireObject { ["m"] = "sorry", ["l"] = "en", ["id"] = bea.Id });
        Assert.Equal(12, Stored(ana, bea));

        var reports = Enumerable.Range(0, 5).Select(_ => table.Ask(bea, "lobby.report", new WireObject { ["m"] = "Spam", ["h"] = "Ana:x\n" })).ToList();
        Assert.Equal([true, true, true, false, false], reports.Select(answer => answer.ContainsKey("id")));
        table.Backend.Time.Advance(TimeSpan.FromSeconds(20));
        Assert.True(table.Ask(bea, "lobby.report", new WireObject { ["m"] = "Spam", ["h"] = "Ana:x\n" }).ContainsKey("id"));
    }

    private static List<WireObject> Lines(WirePlayer player) =>
        [.. player.Heard.Where(heard => heard.Command == "lobby.message").Select(heard => heard.Params)];
}
