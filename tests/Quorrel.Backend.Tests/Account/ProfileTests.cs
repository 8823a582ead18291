/*
 * Covers what a profile shows and which nicknames a player may take, checking after a refusal that
 * the stored name has not moved. A nickname can be changed by three ways: the free-style POST, the
 * guest GET and the lobby.changeNickname command, for which the tests first grant a NicknameChange
 * item. Each says no in its own manner: for another player's name the free-style route answers
 * 409, the guest route valid false, and the command repeated true with completed false. The tests
 * that restart the backend give it a data folder, so that the accounts are still there afterwards.
 */
using System.Net;
using Quorrel.Backend.Account;
using Quorrel.Backend.Match;
using Quorrel.Backend.Store;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Account;

public sealed class ProfileTests
{
    [Fact]
    public async Task A_changed_nickname_and_country_are_kept_across_a_restart_and_seen_by_others()
    {
        await using var backend = await TestBackend.Start(new BackendOptions { DataFolder = Directory.CreateTempSubdirectory().FullName });
        var (player, other) = (await backend.SignInGuest(), await backend.SignInGuest());

        await Send(player, "/web/user/nickname/free-style?nickname=Ana%20Maria");
        // Sent in lower case and expected back as BR, so the country is put in capitals on its way
        // to the profile.
        await Send(player, "/web/user-profile/update-field/country?value=br");
        await backend.Restart();

        var own = await player.Get("/zr-quorrel/user-profile");
        var seen = await other.Get($"/zr-quorrel/user-profile/{player.Id}");
        // The player's own profile and the one that others fetch by id are two routes, and both
        // must tell the same after the restart.
        foreach (var profile in new[] { own, seen })
        {
            Assert.Equal("Ana Maria", (string)profile["userExtract"]!["nickname"]!);
            Assert.Equal(player.Id, (long)profile["userExtract"]!["idUser"]!);
            Assert.Equal("BR", (string)profile["commonFields"]!["country"]!);
        }

        // With no value at all the call must still succeed, as Send throws otherwise, and BR must
        // be gone from the profile after it.
        await Send(player, "/web/user-profile/update-field/country");
        Assert.Equal("", (string)(await player.Get("/zr-quorrel/user-profile"))["commonFields"]!["country"]!);
    }

    [Fact]
    public async Task Asking_for_the_validation_mail_again_is_refused_with_the_reason_as_no_account_has_an_address()
    {
        await using var backend = await TestBackend.Start();
        using var zone = await (await backend.SignInGuest()).EnterZone();

        var answer = zone.Ask("lobby.resendValidationMail0");

        // The refusal is an ordinary answer with an error flag and a text to show, not a call that
        // fails.
        Assert.True(answer.GetBool("error"));
        Assert.Equal("This account has no e-mail address to validate.", answer.GetString("message"));
    }

    /// <summary>
    /// Throws on any status that is not a success, so a bare call to it is already a check that the
    /// change was accepted. The path goes out as given: whatever needs escaping must be escaped by
    /// the caller.
    /// </summary>
    private static async Task Send(TestGuest player, string path) => (await player.Http.PostAsync(path, null)).EnsureSuccessStatusCode();

    /// <summary>
    /// The names are percent-encoded, as a bare # would end the query before it got to the server.
    /// Some examples: the second is 17 letters long; %E2%80%AE turns the writing direction, so that
    /// what follows it, airaM, is drawn as Maria; %CC%81 is an accent that joins the letter before
    /// it, refused three times over on one letter or with no letter to stand on. The last two are
    /// not valid UTF-8: an encoded surrogate half, and a first byte with no second.
    /// </summary>
    [Theory]
    [InlineData("nickname=")]
    [InlineData("nickname=abcdefghijklmnopq")]
    [InlineData("nickname=a%23b")]
    [InlineData("")]
    [InlineData("nickname=Ana%E2%80%AEairaM")]
    [InlineData("nickname=An%E2%80%8Ba")]
    [InlineData("nickname=Ana%E2%81%A6x")]
    [InlineData("nickname=Ana%E2%80%A8Maria")]
    [InlineData("nickname=Ana%C2%A0Maria")]
    [InlineData("nickname=Ana%EF%BB%BF")]
    [InlineData("nickname=Ane%CC%81%CC%81%CC%81")]
    [InlineData("nickname=%E3%85%A4")]
    [InlineData("nickname=%E3%85%A4%E3%85%A4%E3%85%A4")]
    [InlineData("nickname=%E2%A0%80%E2%A0%80")]
    [InlineData("nickname=%EF%BE%A0")]
    [InlineData("nickname=%E1%85%9F%E1%85%9F")]
    [InlineData("nickname=Bob%CD%8F%CD%8F")]
    [InlineData("nickname=Bob%EF%B8%8F%EF%B8%8E")]
    [InlineData("nickname=%20%20%20")]
    [InlineData("nickname=Bo%20%20b")]
    [InlineData("nickname=%CC%81Bob")]
    [InlineData("nickname=%EF%B7%BD%EF%B7%BD%EF%B7%BD%EF%B7%BD%EF%B7%BD%EF%B7%BD%EF%B7%BD%EF%B7%BD%EF%B7%BD%EF%B7%BD%EF%B7%BD%EF%B7%BD")]
    [InlineData("nickname=%F0%92%80%B1%F0%92%80%B1%F0%92%80%B1%F0%92%80%B1")]
    [InlineData("nickname=Bob%F0%93%80%80")]
    [InlineData("nickname=Bo%ED%A0%80b")]
    [InlineData("nickname=Bob%C3")]
    public async Task A_nickname_that_is_empty_too_long_holds_a_hash_hides_what_it_shows_or_draws_a_word_wide_sign_is_refused(string query)
    {
        await using var backend = await TestBackend.Start();
        var player = await backend.SignInGuest();

        // Posted without Send, which would throw on the very status that is expected here.
        var answer = await player.Http.PostAsync($"/web/user/nickname/free-style?{query}", null);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        // A new guest is called Guest and his id, so finding that name again shows that the
        // refused one was not stored, in whole or in part.
        Assert.Equal($"Guest{player.Id}", (string)(await player.Get("/zr-quorrel/user-profile"))["userExtract"]!["nickname"]!);
    }

    /// <summary>
    /// The other side of the limits above: two accents on one letter pass where three do not, and
    /// signs beyond the basic plane, such as the die, are allowed.
    /// </summary>
    [Theory]
    [InlineData("Jos%C3%A9")]
    [InlineData("Jose%CC%81")]
    [InlineData("%E0%A4%95%E0%A5%8D%E0%A4%B7%E0%A4%BF")]
    [InlineData("%D9%85%D8%AD%D9%85%D8%AF%20%D8%B9%D9%84%D9%8A")]
    [InlineData("Ane%CC%81%CC%81")]
    [InlineData("%F0%9F%8E%B2Dice")]
    public async Task A_nickname_in_any_script_with_up_to_two_marks_on_a_letter_is_taken(string nickname)
    {
        await using var backend = await TestBackend.Start();
        var player = await backend.SignInGuest();

        await Send(player, $"/web/user/nickname/free-style?nickname={nickname}");

        // Strings are compared here by their exact characters, so a name sent as e and a separate
        // accent must come back as those two, not joined into one é. Only the comparison with
        // other players' names may look past that difference.
        Assert.Equal(Uri.UnescapeDataString(nickname), (string)(await player.Get("/zr-quorrel/user-profile"))["userExtract"]!["nickname"]!);
    }

    /// <summary>
    /// Each end of the range is tried from both sides: 4 and 13 characters are taken, 3 and 14
    /// refused. The space in Ana Maria and the é in José are refused here, though the free-style
    /// route takes both.
    /// </summary>
    [Theory]
    [InlineData("Ana.M-a_r|a", true)]
    [InlineData("Anna", true)]
    [InlineData("abcdefghijklm", true)]
    [InlineData("abc", false)]
    [InlineData("abcdefghijklmn", false)]
    [InlineData("Ana%20Maria", false)]
    [InlineData("Jos%C3%A9", false)]
    public async Task A_guest_nickname_keeps_to_four_to_thirteen_plain_characters(string nickname, bool taken)
    {
        await using var backend = await TestBackend.Start();
        var player = await backend.SignInGuest();

        // This route changes the name although it is a GET, so the stored name has to be read
        // after it.
        var answer = await player.Http.GetAsync($"/web/user/changenicknameguest/glimmerdeck/dev?nickname={nickname}");

        var stored = (string)(await player.Get("/zr-quorrel/user-profile"))["userExtract"]!["nickname"]!;
        if (taken)
        {
            answer.EnsureSuccessStatusCode();
            var body = System.Text.Json.Nodes.JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
            Assert.Equal((Uri.UnescapeDataString(nickname), true), ((string)body["nickname"]!, (bool)body["valid"]!));
            Assert.Equal(Uri.UnescapeDataString(nickname), stored);
        }
        else
        {
            // A name of the wrong form gets a 400 here, while one that is well formed but another
            // player's is answered with valid false, as the tests below expect.
            Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
            Assert.Equal($"Guest{player.Id}", stored);
        }
    }

    [Fact]
    public async Task A_nickname_that_reads_as_another_players_is_refused_on_every_route_and_ones_own_may_change_its_case()
    {
        await using var table = await MatchTable.Open();
        var (ana, bea) = (await table.AddPlayer(), await table.AddPlayer());
        await Send(ana.Guest, "/web/user/nickname/free-style?nickname=%C3%89mile");
        await Send(bea.Guest, "/web/user/nickname/free-style?nickname=Bobby");
        // Reads the account itself and not a route's answer, so the checks see what is really
        // kept.
        string Name(WirePlayer player) => table.Backend.Get<Accounts>().Get(player.Id).Nickname;

        // The free-style route: another's name in other case, with its accent given as a mark, or in full-width letters.
        foreach (var (asker, taken) in new[] { (bea, "%C3%A9MILE"), (bea, "E%CC%81mile"), (ana, "%EF%BC%A2%EF%BD%8F%EF%BD%82%EF%BD%82%EF%BD%99"), (ana, "bobby") })
        {
            using var answer = await asker.Guest.Http.PostAsync($"/web/user/nickname/free-style?nickname={taken}", null);
            Assert.Equal(HttpStatusCode.Conflict, answer.StatusCode);
            Assert.Contains("That nickname is taken.", await answer.Content.ReadAsStringAsync());
            Assert.Equal(("\u00c9mile", "Bobby"), (Name(ana), Name(bea)));
        }

        // The guest route and the older screens' item route say the same of it.
        var guestAnswer = await ana.Guest.Get("/web/user/changenicknameguest/glimmerdeck/dev?nickname=BOBBY");
        Assert.False((bool)guestAnswer["valid"]!);
        var items = table.Backend.Get<LegacyItems>();
        // The item is granted first, so that the answer turns on the name and not on a missing
        // item.
        items.Grant(ana.Id, LegacyItems.OfType(LegacyItems.NicknameChange).First());
        var itemAnswer = table.Ask(ana, "lobby.changeNickname", new WireObject { ["nickname"] = "bObBy" });
        Assert.Equal((true, false), (itemAnswer.GetBool("repeated"), itemAnswer.GetBool("completed")));
        Assert.Equal(("\u00c9mile", "Bobby"), (Name(ana), Name(bea)));

        // One's own name in another case is still one's own.
        await Send(ana.Guest, "/web/user/nickname/free-style?nickname=%C3%89MILE");
        Assert.Equal("\u00c9MILE", Name(ana));
    }

    [Fact]
    public async Task A_look_alike_of_another_players_name_is_refused_on_every_route_and_a_name_that_only_resembles_one_is_taken()
    {
        await using var table = await MatchTable.Open();
        var (victim, mariana, bill, eve) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        await Send(victim.Guest, "/web/user/nickname/free-style?nickname=Victim77");
        await Send(mariana.Guest, "/web/user/nickname/free-style?nickname=Mariana");
        await Send(bill.Guest, "/web/user/nickname/free-style?nickname=Bill77");
        string Name(WirePlayer player) => table.Backend.Get<Accounts>().Get(player.Id).Nickname;
        var before = Name(eve);

        // Cyrillic i and es, Cyrillic a and i, Cyrillic ghe for r, a dot put on an i, and capital I for l.
        foreach (var alike in new[] { "V\u0456\u0441t\u0456m77", "M\u0430r\u0456\u0430n\u0430", "Ma\u0433iana", "Vi\u0307ctim77", "BiII77" })
        {
            using var answer = await eve.Guest.Http.PostAsync($"/web/user/nickname/free-style?nickname={Uri.EscapeDataString(alike)}", null);
            Assert.Equal(HttpStatusCode.Conflict, answer.StatusCode);
        }

        Assert.False((bool)(await eve.Guest.Get("/web/user/changenicknameguest/glimmerdeck/dev?nickname=BiII77"))["valid"]!);
        table.Backend.Get<LegacyItems>().Grant(eve.Id, LegacyItems.OfType(LegacyItems.NicknameChange).First());
        var itemAnswer = table.Ask(eve, "lobby.changeNickname", new WireObject { ["nickname"] = "B1ll77" });
        Assert.Equal((true, false), (itemAnswer.GetBool("repeated"), itemAnswer.GetBool("completed")));
        // Checked once after all the tries: had any of them gone through, Eve would no longer have
        // the name she began with.
        Assert.Equal((before, "Victim77", "Mariana", "Bill77"), (Name(eve), Name(victim), Name(mariana), Name(bill)));

        // Victor77 differs from Victim77 by two letters that do not look alike, so it is free. It
        // also shows that Eve was able to change her name all along, and that the refusals were
        // due to the names.
        await Send(eve.Guest, "/web/user/nickname/free-style?nickname=Victor77");
        Assert.Equal("Victor77", Name(eve));
    }

    [Fact]
    public async Task Two_letters_that_read_as_one_and_small_capitals_are_look_alikes_on_every_route()
    {
        await using var table = await MatchTable.Open();
        var (wilma, dominik, victim, vera, eve) = (await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer(), await table.AddPlayer());
        foreach (var (owner, name) in new[] { (wilma, "Wilma31"), (dominik, "dominik"), (victim, "Victim77"), (vera, "Vera44") })
        {
            await Send(owner.Guest, $"/web/user/nickname/free-style?nickname={name}");
        }

        string Name(WirePlayer player) => table.Backend.Get<Accounts>().Get(player.Id).Nickname;
        var before = Name(eve);
        table.Backend.Get<LegacyItems>().Grant(eve.Id, LegacyItems.OfType(LegacyItems.NicknameChange).First());
        // VV reads as W and cl as d, so these are Wilma31 and dominik. Both are plain letters and
        // can be tried on all three routes. One item is enough for the two asks, as neither is
        // completed.
        foreach (var alike in new[] { "VVilma31", "clominik" })
        {
            Assert.False((bool)(await eve.Guest.Get($"/web/user/changenicknameguest/glimmerdeck/dev?nickname={alike}"))["valid"]!);
            var itemAnswer = table.Ask(eve, "lobby.changeNickname", new WireObject { ["nickname"] = alike });
            Assert.Equal((true, false), (itemAnswer.GetBool("repeated"), itemAnswer.GetBool("completed")));
        }

        // Small capitals, drawn as VICTIM77, and a v with a hook: the free-style route alone takes letters beyond plain ones.
        foreach (var alike in new[] { "VVilma31", "clominik", "\u1D20\u026A\u1D04\u1D1B\u026A\u1D0D77", "\u028Bera44" })
        {
            using var answer = await eve.Guest.Http.PostAsync($"/web/user/nickname/free-style?nickname={Uri.EscapeDataString(alike)}", null);
            Assert.Equal(HttpStatusCode.Conflict, answer.StatusCode);
        }

        Assert.Equal((before, "Wilma31", "dominik", "Victim77", "Vera44"), (Name(eve), Name(wilma), Name(dominik), Name(victim), Name(vera)));
        // A single V is not a W: only the pair reads as one, so Vilma31 must stay free beside
        // Wilma31.
        await Send(eve.Guest, "/web/user/nickname/free-style?nickname=Vilma31");
        Assert.Equal("Vilma31", Name(eve));
    }

    [Fact]
    public async Task Names_kept_before_look_alikes_were_told_apart_stay_their_players_and_are_told_apart_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-backend-");
        try
        {
            // Declared inside the try so that the backend is disposed before the finally block
            // deletes the folder it keeps its data in.
            await using var backend = await TestBackend.Start(new BackendOptions { DataFolder = folder.FullName });
            var (bill, other, eve) = (await backend.SignInGuest(), await backend.SignInGuest(), await backend.SignInGuest());
            // Two names that read alike, kept as they were keyed before: by their lower case.
            var database = backend.Get<Quorrel.Backend.Storage.Database>();
            // Written past Accounts, as the nickname routes would refuse the second name. The keys
            // bill77 and biii77 differ, so by them the two names do not clash.
            database.Execute($"UPDATE accounts SET nickname = 'Bill77', nickname_key = 'bill77' WHERE id = {bill.Id}");
            database.Execute($"UPDATE accounts SET nickname = 'BiII77', nickname_key = 'biii77' WHERE id = {other.Id}");

            await backend.Restart();
            // B1ll77 in lower case equals neither of the keys written above, so a Conflict can
            // only come if the names are compared by how they read once the backend is up again.
            using var answer = await eve.Http.PostAsync("/web/user/nickname/free-style?nickname=B1ll77", null);

            Assert.Equal(HttpStatusCode.Conflict, answer.StatusCode);
            var accounts = backend.Get<Accounts>();
            // Both players keep their names, even though the two now count as alike: the rule
            // stops new claims and renames nobody.
            Assert.Equal(("Bill77", "BiII77"), (accounts.Get(bill.Id).Nickname, accounts.Get(other.Id).Nickname));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_name_beyond_plain_letters_kept_before_names_were_told_apart_by_their_key_is_told_apart_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("quorrel-backend-");
        try
        {
            await using var backend = await TestBackend.Start(new BackendOptions { DataFolder = folder.FullName });
            var (ana, bea) = (await backend.SignInGuest(), await backend.SignInGuest());
            await Send(ana, "/web/user/nickname/free-style?nickname=%C3%89mile");
            // As the key was filled in for the names already kept.
            backend.Get<Quorrel.Backend.Storage.Database>().Execute($"UPDATE accounts SET nickname_key = lower(nickname) WHERE id = {ana.Id}");

            await backend.Restart();
            // Bea asks with é where Ana's name has É. The key that the route stored for Ana was
            // overwritten above, so the restart has to bring back what makes the two equal.
            using var answer = await bea.Http.PostAsync("/web/user/nickname/free-style?nickname=%C3%A9mile", null);

            Assert.Equal(HttpStatusCode.Conflict, answer.StatusCode);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_profile_lists_the_worn_skins_the_owned_counts_and_a_bots_profile_is_served_too()
    {
        await using var backend = await TestBackend.Start();
        var player = await backend.SignInGuest();

        var profile = await player.Get("/zr-quorrel/user-profile");
        // The guest has bought nothing, so what he wears and the one pawntype he owns at the least
        // must come with a new account.
        Assert.NotEmpty(profile["equippedItems"]!["items"]!.AsArray());
        Assert.True((int)profile["obtainedItems"]!["items"]!["pawntype"]! >= 1);

        var bot = await player.Get($"/zr-quorrel/user-profile/{BotRoster.All[0].AccountId}");
        Assert.Equal(BotRoster.All[0].Nickname, (string)bot["userExtract"]!["nickname"]!);
        // An id that is neither a player's nor a bot's is answered with 404, not with a blank
        // profile.
        Assert.Equal(HttpStatusCode.NotFound, (await player.Http.GetAsync("/zr-quorrel/user-profile/5")).StatusCode);
    }
}
