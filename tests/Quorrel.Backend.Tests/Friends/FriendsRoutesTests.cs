/*
 * Drives the friend routes over HTTP as players do, and checks the answers, the commands pushed to
 * the other player and the requests kept by FriendGraph. Tests that listen for pushes use a
 * MatchTable, which has to be run before a command is heard. Tests of the bounds use a TestBackend
 * alone and send from chosen loopback addresses, because waiting requests are counted by network
 * as well as in total. The amounts come from FriendGraph's constants, so the loops fill each bound
 * exactly.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.Backend.Friends;
using Quorrel.Backend.Tests.Match;

namespace Quorrel.Backend.Tests.Friends;

public class FriendsRoutesTests
{
    [Fact]
    public async Task A_request_and_its_acceptance_reach_both_players_and_the_list_follows_who_is_online()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea) = (await table.AddPlayer(), await table.AddPlayer());

        await Call(ana, HttpMethod.Post, $"/web/user/friend/request/{bea.Id}");
        // The HTTP answer does not wait for the push, so the table is run until bea has heard it.
        table.RunUntil(() => Heard(bea, "friend.request") == ana.Id);
        var requests = await bea.Guest.Get("/web/user/friend/request");
        // In a request, user is the one asked and friend the one who asks, whoever reads the list.
        // The same holds for the sender's own list in the bot test below.
        Assert.Equal((bea.Id, ana.Id, 1), ((long)requests["values"]![0]!["user"]!["id"]!, (long)requests["values"]![0]!["friend"]!["id"]!,
            (int)requests["totalAmount"]!));

        await Call(bea, HttpMethod.Put, $"/web/user/friend/request/{ana.Id}?accept=true");
        table.RunUntil(() => Heard(ana, "friend.accept") == bea.Id);
        var friend = (await ana.Guest.Get("/web/user/friend"))["values"]![0]!;
        Assert.Equal(bea.Id, (long)friend["relationship"]!["friend"]!["id"]!);
        Assert.NotNull(friend["server"]);

        table.Drop(bea);
        table.RunUntil(() => Heard(ana, "friend.offline") == bea.Id);
        var offline = (await ana.Guest.Get("/web/user/friend"))["values"]![0]!.AsObject();
        // The key has to be there with null in it. Reading it through the indexer alone could not
        // tell this from a missing key.
        Assert.True(offline.ContainsKey("server") && offline["server"] is null);
    }

    [Fact]
    public async Task Strangers_past_the_bound_of_requests_waiting_on_a_player_are_refused_in_their_language_and_the_friend_who_asked_first_is_accepted()
    {
        await using var backend = await TestBackend.Start();
        var (star, friend) = (await backend.SignInGuest(), await backend.SignInGuest());
        (await friend.Http.PostAsync($"/web/user/friend/request/{star.Id}", null)).EnsureSuccessStatusCode();
        // One place is taken by the friend, so MaxWaiting - 1 strangers fill the rest. Each comes
        // from a network of its own, which keeps the share of a single network from refusing any
        // of them before the total is reached.
        for (var i = 0; i < FriendGraph.MaxWaiting - 1; i++)
        {
            using var asked = await Ask(backend, await backend.SignInGuest(), star, Network(i));
            asked.EnsureSuccessStatusCode();
            backend.Time.Advance(TimeSpan.FromSeconds(1));
        }

        foreach (var language in new[] { "en-GB", "es-ES" })
        {
            var late = await backend.SignInGuest(language: language);
            using var refused = await late.Http.PostAsync($"/web/user/friend/request/{star.Id}", null);
            Assert.Equal(HttpStatusCode.Conflict, refused.StatusCode);
            // The refusal follows the language the late player signed in with: the English text is
            // the constant itself, the Spanish one is its translation.
            Assert.Contains(language == "en-GB" ? FriendGraph.TooManyWaiting : "demasiadas solicitudes de amistad", await refused.Content.ReadAsStringAsync());
            // RequestsOf also lists what a player has sent, so this shows that a refused request
            // leaves nothing on the sender's side.
            Assert.DoesNotContain(backend.Get<FriendGraph>().RequestsOf(late.Id), request => request.AddresseeId == star.Id);
        }

        // The friend and the MaxWaiting - 1 strangers: the refused players did not push out the
        // one who asked first.
        Assert.Equal(FriendGraph.MaxWaiting, (int)(await star.Get("/web/user/friend/request?type=received"))["totalAmount"]!);
        (await star.Http.PutAsync($"/web/user/friend/request/{friend.Id}?accept=true", null)).EnsureSuccessStatusCode();
        Assert.True(backend.Get<FriendGraph>().AreFriends(star.Id, friend.Id));

        // The answered request makes room for the next.
        (await (await backend.SignInGuest()).Http.PostAsync($"/web/user/friend/request/{star.Id}", null)).EnsureSuccessStatusCode();
    }

    /// <summary>
    /// Two hundred accounts of ten networks ask a player for friendship, and those he turns down ask again at once: each network
    /// fills no more than its share of his requests, the ones turned down wait a day, and a friend from another network still asks.
    /// </summary>
    [Fact]
    public async Task A_crowd_of_ten_networks_asking_again_when_turned_down_leaves_room_for_a_friend_of_another_network()
    {
        await using var backend = await TestBackend.Start();
        var star = await backend.SignInGuest();
        var crowd = new List<(TestGuest Guest, IPAddress From)>();
        for (var i = 0; i < 200; i++)
        {
            crowd.Add((await backend.SignInGuest(), Network(i % 10)));
        }

        // Asks one after another in the crowd's order and returns the answers in that order, which
        // lets them be paired with the crowd by position later.
        async Task<List<HttpStatusCode>> AllAsk()
        {
            var answers = new List<HttpStatusCode>();
            foreach (var (guest, from) in crowd)
            {
                using var answer = await Ask(backend, guest, star, from);
                answers.Add(answer.StatusCode);
            }

            return answers;
        }

        var first = await AllAsk();
        Assert.Equal(10 * FriendGraph.NetworkShare, first.Count(status => status == HttpStatusCode.OK));
        var waiting = backend.Get<FriendGraph>().RequestsOf(star.Id);
        // The total alone could hide one network with too many places and another with too few, so
        // the waiting requests are also counted network by network.
        Assert.All(waiting.GroupBy(request => crowd.Find(each => each.Guest.Id == request.SenderId).From), network => Assert.Equal(FriendGraph.NetworkShare, network.Count()));

        // He turns them all down; they ask again, and others of their networks take the places they left.
        foreach (var request in waiting)
        {
            (await star.Http.PutAsync($"/web/user/friend/request/{request.SenderId}?accept=false", null)).EnsureSuccessStatusCode();
        }

        var again = await AllAsk();
        var declined = waiting.Select(request => request.SenderId).ToHashSet();
        // These are refused although turning them down freed their places: the wait after a
        // refusal binds the pair of players, not the network.
        Assert.All(crowd.Zip(again).Where(each => declined.Contains(each.First.Guest.Id)), each => Assert.Equal(HttpStatusCode.Conflict, each.Second));
        // The freed places went to other accounts of the same networks, so each is full again, and
        // no fuller than before.
        Assert.Equal(10 * FriendGraph.NetworkShare, backend.Get<FriendGraph>().RequestsOf(star.Id).Count);

        var friend = await backend.SignInGuest();
        // An address outside the crowd's ten, so no network share stands in its way.
        using var asked = await Ask(backend, friend, star, IPAddress.Parse("127.0.2.1"));
        Assert.Equal(HttpStatusCode.OK, asked.StatusCode);
        (await star.Http.PutAsync($"/web/user/friend/request/{friend.Id}?accept=true", null)).EnsureSuccessStatusCode();
        Assert.True(backend.Get<FriendGraph>().AreFriends(star.Id, friend.Id));

        // A day on, one turned down may ask again, once his network has room.
        backend.Time.Advance(FriendGraph.DeclineLength + TimeSpan.FromMinutes(1));
        var (turnedDown, network) = crowd.Find(each => each.Guest.Id == waiting[0].SenderId);
        // The network's places were filled again in the second round. One of its waiting requests
        // has to be turned down first, or the new one would be refused for the share and say
        // nothing about the day's wait.
        var neighbour = backend.Get<FriendGraph>().RequestsOf(star.Id).First(request => crowd.Exists(each => each.Guest.Id == request.SenderId && each.From.Equals(network)));
        (await star.Http.PutAsync($"/web/user/friend/request/{neighbour.SenderId}?accept=false", null)).EnsureSuccessStatusCode();
        using var anew = await Ask(backend, turnedDown, star, network);
        Assert.Equal(HttpStatusCode.OK, anew.StatusCode);
    }

    [Fact]
    public async Task A_friend_of_a_friend_still_reaches_a_player_whose_requests_strangers_filled()
    {
        await using var backend = await TestBackend.Start();
        var (star, pal, palsFriend) = (await backend.SignInGuest(), await backend.SignInGuest(), await backend.SignInGuest());
        // Makes pal a friend of both, so that palsFriend and star have a friend in common without
        // being friends themselves.
        await Befriend(pal, star);
        await Befriend(palsFriend, pal);
        for (var i = 0; i < FriendGraph.MaxWaiting; i++)
        {
            using var asked = await Ask(backend, await backend.SignInGuest(), star, Network(i));
            asked.EnsureSuccessStatusCode();
        }

        // Both ask in the same way while the strangers' places are full; what differs is the
        // friend in common, which lets the second one in.
        using var stranger = await (await backend.SignInGuest()).Http.PostAsync($"/web/user/friend/request/{star.Id}", null);
        using var known = await palsFriend.Http.PostAsync($"/web/user/friend/request/{star.Id}", null);

        Assert.Equal((HttpStatusCode.Conflict, HttpStatusCode.OK), (stranger.StatusCode, known.StatusCode));
        Assert.Contains(backend.Get<FriendGraph>().RequestsOf(star.Id), request => request.SenderId == palsFriend.Id);
    }

    /// <summary>
    /// One account that the player once accepted brings its own crowd of friends past the strangers' bound: no more than its share of
    /// them wait on him, a friend of another of his friends still comes in, and his ban of that account sends its crowd away.
    /// </summary>
    [Fact]
    public async Task One_account_he_accepted_brings_no_more_than_its_share_of_its_friends_and_his_ban_of_it_sends_them_away()
    {
        await using var backend = await TestBackend.Start();
        var (star, puppet, pal, palsFriend) = (await backend.SignInGuest(), await backend.SignInGuest(), await backend.SignInGuest(), await backend.SignInGuest());
        var graph = backend.Get<FriendGraph>();
        await Befriend(puppet, star);
        await Befriend(pal, star);
        await Befriend(palsFriend, pal);
        for (var i = 0; i < FriendGraph.MaxWaiting; i++)
        {
            // Fills the strangers' bound through the graph itself, as the HTTP answers to these
            // requests are of no interest here.
            graph.Ask((await backend.SignInGuest()).Id, star.Id, Network(i));
        }

        var answers = new List<HttpStatusCode>();
        // Three times the share of accounts, each made a friend of the puppet first. Their network
        // numbers start after the strangers' ones, so a refusal can come from the puppet's share
        // and not from a crowded network.
        for (var i = 0; i < 3 * FriendGraph.ViaShare; i++)
        {
            var crowd = await backend.SignInGuest();
            await Befriend(crowd, puppet);
            using var asked = await Ask(backend, crowd, star, Network(FriendGraph.MaxWaiting + i));
            answers.Add(asked.StatusCode);
        }

        Assert.Equal(FriendGraph.ViaShare, answers.Count(status => status == HttpStatusCode.OK));
        using var known = await palsFriend.Http.PostAsync($"/web/user/friend/request/{star.Id}", null);
        Assert.Equal(HttpStatusCode.OK, known.StatusCode);

        (await star.Http.PostAsync($"/web/user/friend/banned/{puppet.Id}", null)).EnsureSuccessStatusCode();
        // What is left is the MaxWaiting strangers and palsFriend. The ban took away those who
        // came in through the puppet and spared the one who came in through pal.
        Assert.Equal(FriendGraph.MaxWaiting + 1, graph.RequestsOf(star.Id).Count(request => request.AddresseeId == star.Id));
        Assert.Contains(graph.RequestsOf(star.Id), request => request.SenderId == palsFriend.Id);
    }

    /// <summary>
    /// The paths carry {ana} and {bea} because account ids are not known until the players exist.
    /// Eve, who has no part in the request between them, makes every one of these calls.
    /// </summary>
    [Theory]
    [InlineData("DELETE", "/web/user/friend/{ana}")]
    [InlineData("PUT", "/web/user/friend/{ana}?favourite=true")]
    [InlineData("PUT", "/web/user/friend/request/{ana}?accept=true")]
    [InlineData("DELETE", "/web/user/friend/request/{bea}")]
    [InlineData("DELETE", "/web/user/friend/banned/{bea}")]
    public async Task Nobody_changes_a_friendship_a_request_or_a_ban_of_other_players(string method, string path)
    {
        await using var table = await MatchTable.Open();
        var (ana, bea, eve) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        await Call(ana, HttpMethod.Post, $"/web/user/friend/request/{bea.Id}");
        // Gives the snapshot a ban to hold, beside the request between ana and bea, so that a
        // change to either would show.
        await Call(ana, HttpMethod.Post, $"/web/user/friend/banned/{eve.Id}");
        var before = await Everything(ana, bea);

        var answer = await Send(eve, new HttpMethod(method), path.Replace("{ana}", $"{ana.Id}").Replace("{bea}", $"{bea.Id}"));

        // Eve's calls are looked up among her own relations, where there is nothing to change, and
        // the answer is 404. The status alone would not prove that nothing happened, hence the
        // second snapshot.
        Assert.Equal(HttpStatusCode.NotFound, answer);
        Assert.Equal(before, await Everything(ana, bea));
    }

    [Fact]
    public async Task Nobody_reads_the_friends_of_another_player()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea, eve) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        await Befriend(table, ana, bea);

        Assert.Equal(HttpStatusCode.NotFound, await Send(eve, HttpMethod.Get, $"/web/user/friend/{bea.Id}"));
        Assert.Empty((await eve.Guest.Get("/web/user/friend"))["values"]!.AsArray());
        // A client with the same address and no token: not signed in is 401, while asking for
        // someone else's friend is 404.
        using var stranger = new HttpClient { BaseAddress = ana.Guest.Http.BaseAddress };
        Assert.Equal(HttpStatusCode.Unauthorized, (await stranger.GetAsync("/web/user/friend")).StatusCode);
    }

    [Fact]
    public async Task A_ban_ends_the_friendship_and_refuses_new_requests_and_private_lines_either_way()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea) = (await table.AddPlayer(), await table.AddPlayer());
        await Befriend(table, ana, bea);

        await Call(ana, HttpMethod.Post, $"/web/user/friend/banned/{bea.Id}");

        // The ban was ana's alone, yet the friendship is gone from both lists.
        Assert.Empty((await ana.Guest.Get("/web/user/friend"))["values"]!.AsArray());
        Assert.Empty((await bea.Guest.Get("/web/user/friend"))["values"]!.AsArray());
        Assert.Equal(bea.Id, (long)(await ana.Guest.Get("/web/user/friend/banned"))["values"]![0]!["id"]!);
        Assert.Equal(HttpStatusCode.Forbidden, await Send(bea, HttpMethod.Post, $"/web/user/friend/request/{ana.Id}"));
        bea.Send("lobby.message", new() { ["m"] = "hello?", ["l"] = "en", ["id"] = ana.Id });
        // Gives the line time to arrive; without this its absence would prove nothing.
        table.Run(1);
        Assert.DoesNotContain(ana.Heard, heard => heard.Command == "lobby.message");

        await Call(ana, HttpMethod.Delete, $"/web/user/friend/banned/{bea.Id}");
        // Call insists on 200, so this shows that lifting the ban lets bea ask again.
        await Call(bea, HttpMethod.Post, $"/web/user/friend/request/{ana.Id}");
    }

    [Fact]
    public async Task A_friend_link_befriends_whoever_opens_it_and_a_forged_one_befriends_nobody()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea) = (await table.AddPlayer(), await table.AddPlayer());
        var url = (string)(await ana.Guest.Post("/web/user/friend/link/quorrel/ANDROID"))["url"]!;
        // 13 is the length of "kvFriendLink=". The rest of the address is taken to its end, so the
        // parameter has to be the last one, and it is unescaped before it goes into a path.
        var uuid = Uri.UnescapeDataString(url[(url.IndexOf("kvFriendLink=", StringComparison.Ordinal) + 13)..]);

        Assert.Equal(HttpStatusCode.NotFound, await Send(bea, HttpMethod.Put, "/web/user/friend/link/" + new string('0', 64)));
        await Call(bea, HttpMethod.Put, "/web/user/friend/link/" + uuid);

        Assert.Equal(ana.Id, (long)(await bea.Guest.Get("/web/user/friend"))["values"]![0]!["relationship"]!["friend"]!["id"]!);
        // Opening the link is enough, with no acceptance by ana; she hears friend.accept as if bea
        // had answered a request of hers.
        table.RunUntil(() => Heard(ana, "friend.accept") == bea.Id);
    }

    [Fact]
    public async Task A_summary_names_any_player_in_the_asked_game_and_shows_the_credits_to_their_owner_alone()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea) = (await table.AddPlayer(), await table.AddPlayer());

        var own = (await ana.Guest.Get($"/web/user/{ana.Id}/extract/3")).AsObject();
        var other = (await ana.Guest.Get($"/web/user/{bea.Id}/extract/3")).AsObject();

        Assert.Equal((ana.Id, 3), ((long)own["idUser"]!, (int)own["idVideoGame"]!));
        Assert.True((long)own["credits"]! > 0);
        // Another player's credits read as 0 and are not left out, so the key is there for every
        // player.
        Assert.Equal((bea.Id, 0L), ((long)other["idUser"]!, (long)other["credits"]!));
        Assert.False(string.IsNullOrEmpty((string?)other["nickname"]));
        // The keys that must be there, though empty.
        Assert.All(["weekStartTrophies", "version", "lives", "maxLives", "infiniteLivesUntil", "registrationDate"], key => Assert.True(other.ContainsKey(key)));
        Assert.Equal(HttpStatusCode.NotFound, await Send(ana, HttpMethod.Get, "/web/user/987654321/extract/3"));
    }

    // A bot takes a request once, names itself in the sender's list like any player and is never counted as asking; an id past the
    // bots is nobody, and another player cannot take the request back.
    [Fact]
    public async Task A_request_to_a_bot_waits_in_its_sender_s_list_until_he_takes_it_back()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea) = (await table.AddPlayer(), await table.AddPlayer());
        // The last bot of the roster, so that the next id up belongs to no bot; the 404 below
        // rests on this.
        var bot = Quorrel.Backend.Match.BotRoster.All[^1];

        await Call(ana, HttpMethod.Post, $"/web/user/friend/request/{bot.AccountId}");
        Assert.Equal(HttpStatusCode.Conflict, await Send(ana, HttpMethod.Post, $"/web/user/friend/request/{bot.AccountId}"));
        Assert.Equal(HttpStatusCode.NotFound, await Send(ana, HttpMethod.Post, $"/web/user/friend/request/{bot.AccountId + 1}"));
        var sent = await ana.Guest.Get("/web/user/friend/request?type=Sent");
        // The list has one entry but the total is 0, because the total counts the requests that
        // wait for the caller's own answer.
        Assert.Equal((bot.AccountId, bot.Nickname, ana.Id, 0), ((long)sent["values"]![0]!["user"]!["id"]!,
            (string)sent["values"]![0]!["user"]!["nickname"]!, (long)sent["values"]![0]!["friend"]!["id"]!, (int)sent["totalAmount"]!));

        Assert.Equal(HttpStatusCode.NotFound, await Send(bea, HttpMethod.Delete, $"/web/user/friend/request/{bot.AccountId}"));
        await Call(ana, HttpMethod.Delete, $"/web/user/friend/request/{bot.AccountId}");
        Assert.Empty((await ana.Guest.Get("/web/user/friend/request"))["values"]!.AsArray());
    }

    // A bot is muted once, as a player is: listed by its name among the bans, with the request sent to it gone and no new one
    // taken until the unmute; an id past the bots is nobody.
    [Fact]
    public async Task A_bot_is_banned_listed_and_unbanned_like_a_player_and_takes_no_request_meanwhile()
    {
        await using var table = await MatchTable.Open();
        var ana = await table.AddPlayer();
        var bot = Quorrel.Backend.Match.BotRoster.All[^1];
        await Call(ana, HttpMethod.Post, $"/web/user/friend/request/{bot.AccountId}");

        await Call(ana, HttpMethod.Post, $"/web/user/friend/banned/{bot.AccountId}");
        Assert.Equal(HttpStatusCode.Conflict, await Send(ana, HttpMethod.Post, $"/web/user/friend/banned/{bot.AccountId}"));
        Assert.Equal(HttpStatusCode.NotFound, await Send(ana, HttpMethod.Post, $"/web/user/friend/banned/{bot.AccountId + 1}"));
        var banned = (await ana.Guest.Get("/web/user/friend/banned"))["values"]!.AsArray();
        Assert.Equal([(bot.AccountId, bot.Nickname)], banned.Select(user => ((long)user!["id"]!, (string)user["nickname"]!)));
        Assert.Empty((await ana.Guest.Get("/web/user/friend/request"))["values"]!.AsArray());
        // The ban works in this direction too: the one who banned cannot ask the banned for
        // friendship, and gets 403 until the ban is lifted.
        Assert.Equal(HttpStatusCode.Forbidden, await Send(ana, HttpMethod.Post, $"/web/user/friend/request/{bot.AccountId}"));

        await Call(ana, HttpMethod.Delete, $"/web/user/friend/banned/{bot.AccountId}");
        // Lifting a ban that is no longer there is 404, while setting one twice was 409.
        Assert.Equal(HttpStatusCode.NotFound, await Send(ana, HttpMethod.Delete, $"/web/user/friend/banned/{bot.AccountId}"));
        Assert.Empty((await ana.Guest.Get("/web/user/friend/banned"))["values"]!.AsArray());
        // Goes through with 200. Were the request from before the ban still kept, this one would
        // be refused as a repeat.
        await Call(ana, HttpMethod.Post, $"/web/user/friend/request/{bot.AccountId}");
    }

    /// <summary>A network of its own for each number: 127.0.1.1 on.</summary>
    private static IPAddress Network(int number) => IPAddress.Parse($"127.0.{1 + number / 250}.{1 + number % 250}");

    /// <summary>The guest asks the player for friendship from that network.</summary>
    private static async Task<HttpResponseMessage> Ask(TestBackend backend, TestGuest guest, TestGuest player, IPAddress from)
    {
        // The client is bound to the address the request should come from and carries the guest's
        // token. It can be disposed before the answer is read, since PostAsync has buffered the
        // body by then; the answer itself is the caller's to dispose.
        using var http = backend.ClientFrom(from, guest.Token);
        return await http.PostAsync($"/web/user/friend/request/{player.Id}", null);
    }

    /// <summary>
    /// The order matters: accepting is refused with 404 when no request is waiting. Each step is
    /// checked, so a test does not go on with a friendship that was not made.
    /// </summary>
    private static async Task Befriend(TestGuest asker, TestGuest answerer)
    {
        (await asker.Http.PostAsync($"/web/user/friend/request/{answerer.Id}", null)).EnsureSuccessStatusCode();
        (await answerer.Http.PutAsync($"/web/user/friend/request/{asker.Id}?accept=true", null)).EnsureSuccessStatusCode();
    }

    private static async Task Befriend(MatchTable table, WirePlayer a, WirePlayer b)
    {
        await Call(a, HttpMethod.Post, $"/web/user/friend/request/{b.Id}");
        await Call(b, HttpMethod.Put, $"/web/user/friend/request/{a.Id}?accept=true");
        table.Settle();
    }

    /// <summary>
    /// Joins the friends, requests and bans of the players into one text, in a fixed order, so that
    /// comparing two snapshots finds any change in what these routes show.
    /// </summary>
    private static async Task<string> Everything(params WirePlayer[] players)
    {
        var views = new List<string>();
        foreach (var player in players)
        {
            views.Add((await player.Guest.Get("/web/user/friend")).ToJsonString());
            views.Add((await player.Guest.Get("/web/user/friend/request")).ToJsonString());
            views.Add((await player.Guest.Get("/web/user/friend/banned")).ToJsonString());
        }

        return string.Join('\n', views);
    }

    /// <summary>
    /// Looks at the latest command of that name. When there is none, FindLast gives a default entry
    /// whose Params is null, so the result is null, equals no id, and RunUntil goes on running.
    /// </summary>
    private static long? Heard(WirePlayer player, string command) =>
        player.Heard.FindLast(heard => heard.Command == command).Params?.GetLong("idUser");

    /// <summary>
    /// For steps that must succeed; where a refusal is expected, Send is used and its status
    /// compared.
    /// </summary>
    private static async Task Call(WirePlayer player, HttpMethod method, string path) =>
        Assert.Equal(HttpStatusCode.OK, await Send(player, method, path));

    private static async Task<HttpStatusCode> Send(WirePlayer player, HttpMethod method, string path)
    {
        using var response = await player.Guest.Http.SendAsync(new HttpRequestMessage(method, path));
        return response.StatusCode;
    }
}
