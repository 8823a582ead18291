/*
 * Covers what happens to a chat line after it is sent: who in a match receives it, when its sender
 * is told that others can't read it, and how private conversations are stored, trimmed and read
 * back. Players on a MatchTable send lobby.message, which goes to their room unless an id names a
 * receiver. The tests then compare what the others heard, what lobby.privateChatHistory answers
 * and what the private_messages table holds. Sending is limited by pace, so the tests that send
 * many lines move time forward between bursts; otherwise lines would be dropped by the limit and
 * the counts would no longer speak of retention.
 */
using Quorrel.Backend.Chat;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Chat;

public class MatchChatTests
{
    [Fact]
    public async Task Everybody_in_a_match_hears_a_quick_message_the_sender_included_and_nobody_outside()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea) = (await table.Seat(plays: false), await table.Seat(plays: false));
        var outsider = await table.AddPlayer();
        // Both players must be in the game before the line goes out, since the checks below expect
        // the game room's id and the GAME zone on it.
        table.RunUntil(() => ana.Room.IsGame && bea.Room.IsGame);
        var meta = new WireObject { ["type"] = "Sticker", ["pack"] = "default", ["url"] = "cdn/stickers/wave.svg" };

        ana.Send("lobby.message", new WireObject { ["m"] = "Ana", ["l"] = "en", ["meta"] = meta });
        table.RunUntil(() => Lines(ana).Count == 1 && Lines(bea).Count == 1);

        var line = Lines(bea).Single();
        var d = line.GetArray("d")!;
        // The line arrives as an array: text at 0, language at 1, room id at 3, and at 4 a nested
        // array with the sender's id at 6. The zone stands beside it, in z.
        Assert.Equal(("Ana", "en", ana.Room.Id, "GAME"), (d.GetString(0), d.GetString(1), d.GetInt(3), line.GetString("z")));
        Assert.Equal(ana.Id, d.GetArray(4)!.GetLong(6));
        Assert.Equal("cdn/stickers/wave.svg", line.GetObject("meta")!.GetString("url"));
        Assert.Empty(Lines(outsider));
    }

    [Fact]
    public async Task A_sender_whose_own_words_nobody_else_at_the_table_reads_in_their_language_is_told_which_they_read()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea) = (await table.Seat(plays: false), await table.Seat(plays: false));
        table.RunUntil(() => ana.Room.IsGame && bea.Room.IsGame);
        // Sends one line from Ana and returns the latest notice she has ever been given, or null
        // if there is none. Once she has had one, a later call returns that old notice again, so
        // the checks further down compare counts and ignore the result.
        WireObject? Unread(WireObject? meta, string locale = "en")
        {
            var before = Lines(ana).Count;
            ana.Send("lobby.message", new WireObject { ["m"] = "Hello", ["l"] = locale, ["meta"] = meta });
            table.RunUntil(() => Lines(bea).Count > 0 && Lines(ana).Count > before);
            // The wait above can end on Ana's own copy of the line, so half a second more is run
            // to let a notice that follows it arrive.
            table.Run(0.5);
            return Lines(ana).LastOrDefault(line => line.ContainsKey("unread"));
        }

        // Until the other player has said which language he reads, nobody is told anything.
        table.Ask(ana, "lobby.chatLanguage", new WireObject { ["l"] = "en" });
        Assert.Null(Unread(new WireObject { ["type"] = "User" }));

        table.Ask(bea, "lobby.chatLanguage", new WireObject { ["l"] = "ar" });
        // Ana writes in en and Bea reads ar, so the notice names the language that the others
        // read, not the one Ana wrote in.
        Assert.Equal("ar", Unread(new WireObject { ["type"] = "User" })?.GetString("unread"));
        // Taken as the baseline: the lines below must leave this count as it is.
        var told = Lines(ana).Count(line => line.ContainsKey("unread"));

        // A quick line that every reader shows in his own words, and a line of the game, reach them whatever the language; and a
        // line in their language reaches them.
        Unread(new WireObject { ["type"] = "Instant", ["translated_from_sender"] = false });
        Unread(new WireObject { ["type"] = "GameplayLogic", ["translated_from_sender"] = false });
        Unread(new WireObject { ["type"] = "User" }, locale: "ar");
        Assert.Equal(told, Lines(ana).Count(line => line.ContainsKey("unread")));

        // Once he reads the line's language, nobody is told anything either.
        table.Ask(bea, "lobby.chatLanguage", new WireObject { ["l"] = "en" });
        Unread(new WireObject { ["type"] = "Sticker", ["translated_from_sender"] = true });
        Assert.Equal(told, Lines(ana).Count(line => line.ContainsKey("unread")));
        // Notices go to the sender alone; the reader gets just the lines themselves.
        Assert.DoesNotContain(Lines(bea), line => line.ContainsKey("unread"));
    }

    [Fact]
    public async Task A_private_history_is_only_ever_the_callers_own_conversation()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea, eve) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        ana.Send("lobby.message", new WireObject { ["m"] = "secret", ["l"] = "en", ["id"] = bea.Id });
        table.RunUntil(() => Lines(bea).Count == 1);

        // Bea and Eve send the very same request, naming Ana. The backend pairs that id with
        // whoever is asking, so Bea gets her conversation with Ana and Eve gets an empty one.
        var asBea = table.Ask(bea, "lobby.privateChatHistory", new WireObject { ["id"] = ana.Id, ["limit"] = 5 });
        var asEve = table.Ask(eve, "lobby.privateChatHistory", new WireObject { ["id"] = ana.Id, ["limit"] = 5 });
        var eveConversations = table.Ask(eve, "lobby.privateChat");

        Assert.Equal("secret", asBea.GetArray("history")!.GetObject(0)!.GetString("message"));
        Assert.Empty(asEve.GetArray("history")!);
        Assert.Empty(eveConversations.GetArray("chats")!);
        Assert.Empty(Lines(eve));
    }

    [Fact]
    public async Task A_private_line_keeps_only_what_shows_as_itself_on_its_way_and_in_the_history()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea) = (await table.AddPlayer(), await table.AddPlayer());
        var sent = RoomChatTests.Lines;
        // Rounding up gives two parts at most: 13 lines split into 7 and 6, where rounding down
        // would leave a third part of one line.
        foreach (var half in sent.Chunk((sent.Length + 1) / 2))
        {
            // Each half is within what a player may say at once, and the pause lets him say as much again.
            foreach (var (text, _) in half)
            {
                ana.Send("lobby.message", new WireObject { ["m"] = text, ["l"] = "en", ["id"] = bea.Id });
            }

            table.Run(30);
        }

        // A sent line whose Kept is null is expected to vanish, and OfType drops those nulls,
        // leaving the surviving texts in the order they were sent.
        List<string> expected = [.. sent.Select(line => line.Kept).OfType<string>()];
        var history = table.Ask(ana, "lobby.privateChatHistory", new WireObject { ["id"] = bea.Id }).GetArray("history")!;
        table.RunUntil(() => Lines(bea).Count >= expected.Count);
        // The lines were sent within one moment, which is all the history orders them by.
        Assert.Equal(expected.Order(), Enumerable.Range(0, history.Count).Select(i => history.GetObject(i)!.GetString("message")!).Order());
        // Unlike the history, the lines Bea heard are compared in order, because they are recorded
        // as they arrive. Full equality also shows that no line meant to vanish got through.
        Assert.Equal(expected, Lines(bea).Select(line => line.GetArray("d")!.GetString(0)));
    }

    [Fact]
    public async Task What_others_send_a_player_is_kept_within_its_bounds_the_oldest_let_go_and_each_history_stays_whole()
    {
        await using var table = await MatchTable.Open();
        var (player, talker) = (await table.AddPlayer(), await table.AddPlayer());
        List<WirePlayer> others = [];
        for (var i = 0; i < 7; i++)
        {
            others.Add(await table.AddPlayer());
        }

        // Holds every text by its sender, in the order sent, as the measure for what should be
        // left after trimming.
        var sent = new Dictionary<long, List<string>>();
        void Round(params WirePlayer[] senders)
        {
            foreach (var sender in senders)
            {
                for (var line = 0; line < 10; line++)
                {
                    // Each text carries the sender's id and a running number from 0, so no two are
                    // alike and a gap or a wrong order shows up in the comparisons.
                    var text = $"{sender.Id} {sent.GetValueOrDefault(sender.Id)?.Count ?? 0}";
                    sender.Send("lobby.message", new WireObject { ["m"] = text, ["l"] = "en", ["id"] = player.Id });
                    (sent.TryGetValue(sender.Id, out var lines) ? lines : sent[sender.Id] = []).Add(text);
                }
            }

            // Each sender may send ten lines at once, and ten more twenty seconds later.
            table.Settle();
            table.Backend.Time.Advance(TimeSpan.FromSeconds(20));
        }

        // One talker says more than a conversation keeps; then seven others, in all more than the player is kept.
        for (var round = 0; round < 31; round++)
        {
            // 31 rounds of ten make 310 lines, ten more than one conversation keeps.
            Round(talker);
        }

        for (var round = 0; round < 11; round++)
        {
            // Seven senders with ten lines in each of 11 rounds add 770. With the talker's
            // remaining 300 that makes 1070, which is 70 over the player's bound, and the talker's
            // lines are the oldest.
            Round([.. others]);
        }

        var database = table.Backend.Get<Quorrel.Backend.Storage.Database>();
        // Reads the table directly, because the history command answers with only the last fifty
        // lines and would not show where trimming stopped.
        List<string> Kept(WirePlayer sender) => database.Query(
            $"SELECT message FROM private_messages WHERE sender_id = {sender.Id} AND receiver_id = {player.Id} ORDER BY id", row => row.Text("message"));

        // The talker's first ten went to keep his conversation to 300 lines, and his next seventy to keep the player's lines to 1000.
        Assert.Equal(sent[talker.Id][80..], Kept(talker));
        Assert.Equal(1000, database.Number($"SELECT count(*) FROM private_messages WHERE receiver_id = {player.Id}"));
        foreach (var sender in (WirePlayer[])[talker, .. others])
        {
            // Whatever number of lines is left must be the newest ones without a gap: 230 for the
            // talker, and the full 110 for each of the others.
            Assert.Equal(sent[sender.Id][^Kept(sender).Count..], Kept(sender));
            var history = table.Ask(player, "lobby.privateChatHistory", new WireObject { ["id"] = sender.Id }).GetArray("history")!;
            Assert.Equal(sent[sender.Id][^50..], Enumerable.Range(0, history.Count).Select(i => history.GetObject(i)!.GetString("message")!));
        }
    }

    [Fact]
    public async Task A_flood_of_strangers_lines_lets_go_of_its_own_and_leaves_a_friends_an_answered_and_a_single_strangers_lines()
    {
        await using var table = await MatchTable.Open();
        var (player, friend, answered, once) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        (await friend.Guest.Http.PostAsync($"/web/user/friend/request/{player.Id}", null)).EnsureSuccessStatusCode();
        (await player.Guest.Http.PutAsync($"/web/user/friend/request/{friend.Id}?accept=true", null)).EnsureSuccessStatusCode();
        List<WirePlayer> flood = [];
        for (var i = 0; i < 11; i++)
        {
            flood.Add(await table.AddPlayer());
        }

        void Say(WirePlayer sender, WirePlayer to, string text) => sender.Send("lobby.message", new WireObject { ["m"] = text, ["l"] = "en", ["id"] = to.Id });
        for (var line = 0; line < 5; line++)
        {
            Say(friend, player, $"friend {line}");
            Say(answered, player, $"answered {line}");
        }

        Say(once, player, "once");
        table.Settle();
        // The player's reply is what turns this sender from a stranger into someone answered. The
        // lines before it are settled first, so that it follows them in the history.
        Say(player, answered, "hello");
        table.Settle();

        // Eleven accounts, each at the pace allowed, send more than the player's bound holds.
        for (var round = 0; round < 10; round++)
        {
            foreach (var sender in flood)
            {
                for (var line = 0; line < 10; line++)
                {
                    // 11 senders, 10 rounds and 10 lines make 1100 lines. The text names the round
                    // and the line, so the last one of each sender ends in 9 9.
                    Say(sender, player, $"{sender.Id} {round} {line}");
                }
            }

            table.Settle();
            table.Backend.Time.Advance(TimeSpan.FromSeconds(20));
        }

        List<string> History(WirePlayer with)
        {
            var history = table.Ask(player, "lobby.privateChatHistory", new WireObject { ["id"] = with.Id }).GetArray("history")!;
            return [.. Enumerable.Range(0, history.Count).Select(i => history.GetObject(i)!.GetString("message")!)];
        }

        // These five are older than the whole flood, so trimming by age alone would have let them
        // go first.
        Assert.Equal(Enumerable.Range(0, 5).Select(line => $"friend {line}"), History(friend));
        Assert.Equal([.. Enumerable.Range(0, 5).Select(line => $"answered {line}"), "hello"], History(answered));
        // A stranger with a single line keeps it too, although it is older than the flood: room is
        // made from the senders who take up the most.
        Assert.Equal(["once"], History(once));
        var database = table.Backend.Get<Quorrel.Backend.Storage.Database>();
        // The friend's and the answered player's lines are left out of the count, while the single
        // stranger's line is in it. The bound is therefore filled by strangers alone, and the
        // other lines are kept on top of it.
        Assert.Equal(ChatRetention.PrivateLinesPerReceiver, database.Number(
            $"SELECT count(*) FROM private_messages WHERE receiver_id = {player.Id} AND sender_id NOT IN ({friend.Id}, {answered.Id})"));
        // Trimming takes the flood's older lines, so the newest line of each flooding account is
        // still the last in its history.
        Assert.All(flood, sender => Assert.Equal($"{sender.Id} 9 9", History(sender)[^1]));
    }

    /// <summary>
    /// Gives the contents of all chat lines a player has heard, in order of arrival. Room lines,
    /// private lines, copies of his own and unread notices are mixed, so a count covers all of
    /// them.
    /// </summary>
    private static List<WireObject> Lines(WirePlayer player) =>
        [.. player.Heard.Where(heard => heard.Command == "lobby.message").Select(heard => heard.Params)];
}
