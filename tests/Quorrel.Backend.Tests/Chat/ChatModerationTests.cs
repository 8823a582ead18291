using Quorrel.Backend.Chat;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Chat;

public class ChatModerationTests
{
    private const string Rule = "\n----------------------------\n\n";

    [Fact]
    public async Task Three_players_reporting_the_same_player_mute_him_and_nobody_hears_him_until_the_hour_is_over()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea, cai, dan) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        var moderation = table.Backend.Get<ChatModeration>();
        var chat = $"Dan:rude words\n{Rule}Dan={dan.Id}\n";

        // One reporter again and again, and a report of himself, count once or not at all.
        moderation.Report(ana.Id, "He is rude", chat);
        moderation.Report(ana.Id, "Still rude", chat);
        moderation.Report(dan.Id, "Me", chat);
        moderation.Report(bea.Id, "Rude", chat);
        Assert.Equal(ChatSanction.None, moderation.SanctionOf(dan.Id));

        moderation.Report(cai.Id, "Rude", chat);
        Assert.Equal(ChatSanction.Muted, moderation.SanctionOf(dan.Id));
        Assert.Equal(ChatSanction.None, moderation.SanctionOf(ana.Id));

        dan.Send("lobby.message", new WireObject { ["m"] = "hello?", ["l"] = "en", ["id"] = ana.Id });
        ana.Send("lobby.message", new WireObject { ["m"] = "hi Dan", ["l"] = "en", ["id"] = dan.Id });
        table.RunUntil(() => Lines(dan).Count == 1);
        Assert.Equal(["hi Dan"], Lines(ana).Select(line => line.GetArray("d")!.GetString(0)));

        table.Backend.Time.Advance(ChatModeration.MuteLength + TimeSpan.FromMinutes(1));
        Assert.Equal(ChatSanction.None, moderation.SanctionOf(dan.Id));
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
        var moderation = table.Backend.Get<ChatModeration>();
        var chat = $"Dan:spam\n{Rule}Dan={dan.Id}\n";
        for (var mute = 1; mute <= 3; mute++)
        {
            foreach (var reporter in reporters.SkipLast(1))
            {
                moderation.Report(reporter.Id, "Spam", chat);
            }

            Assert.Equal(ChatSanction.None, moderation.SanctionOf(dan.Id));
            moderation.Report(reporters[^1].Id, "Spam", chat);
            Assert.Equal(mute < 3 ? ChatSanction.Muted : ChatSanction.Banned, moderation.SanctionOf(dan.Id));
            table.Backend.Time.Advance(ChatModeration.MuteLength + TimeSpan.FromMinutes(1));
        }

        Assert.Equal(ChatSanction.Banned, moderation.SanctionOf(dan.Id));
        Assert.Empty((await dan.Guest.Get("/zr-chat/rooms")).AsArray());
        Assert.NotEmpty((await reporters[0].Guest.Get("/zr-chat/rooms")).AsArray());
        var refused = await dan.Guest.Http.GetAsync("/zr-chat/rooms/lobby/messages");
        Assert.Equal(System.Net.HttpStatusCode.NotFound, refused.StatusCode);
    }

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
