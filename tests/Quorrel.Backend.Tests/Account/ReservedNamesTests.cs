using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Quorrel.Backend.Account;
using Quorrel.Backend.Store;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Account;

/// <summary>The house's names and the new players' names, which no nickname route gives, while those that only hold such a word are free.</summary>
public sealed class ReservedNamesTests
{
    private const string Refusal = "It is kept for the game's own use; choose another.";

    /// <summary>The game's name and staff words, as written, in look-alike letters and in compounds, and a new player's name written another way.</summary>
    private static readonly string[] Reserved =
    [
        "Admin", "Quorrel", "System", "Support", "QuorrelTeam", "quorrelteam", "Team", "Team_1", "Moderator", "Mod", "Staff", "Official",
        "Administrator", "TheAdmin", "Admin2043", "Adm1n", "ADMIN", "\u0410dmin", "Qu0rrel", "xQuorrelx", "Chief.Moderator", "SupportTeam",
        "Guest2043", "Guest 2043", "Guest_2043", "Guest-2043", "Guest.2043", "guest2043", "GUEST2043", "Gue\u0455t2043", "Guest|2043",
        "FacebookTest12", "Google-Test12",
    ];

    /// <summary>Names that hold such a word in a word of their own, which a player may well be called.</summary>
    private static readonly string[] Free = ["Badminton", "Modric", "TeamRocket", "Systemic", "Guestbook", "Admiral", "Stefan77"];

    [Fact]
    public async Task The_houses_names_and_new_players_names_are_refused_on_the_three_nickname_routes_in_the_players_words()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var accounts = table.Backend.Get<Accounts>();
        var before = accounts.Get(player.Id).Nickname;
        table.Backend.Get<LegacyItems>().Grant(player.Id, LegacyItems.OfType(LegacyItems.NicknameChange).First());

        foreach (var name in Reserved)
        {
            var escaped = Uri.EscapeDataString(name);
            using var freeStyle = await player.Guest.Http.PostAsync($"/web/user/nickname/free-style?nickname={escaped}", null);
            Assert.Equal((HttpStatusCode.BadRequest, Refusal), (freeStyle.StatusCode, await MessageOf(freeStyle)));

            // The guest's route and the older screens' route keep to plain letters, digits and a few marks, and refuse the rest so;
            // a plain name they say is kept, which the game's popups say in the player's words.
            var plain = PlainEnough(name);
            using var guest = await player.Guest.Http.GetAsync($"/web/user/changenicknameguest/glimmerdeck/dev?nickname={escaped}");
            if (plain)
            {
                var answer = (await guest.Content.ReadFromJsonAsync<JsonNode>())!;
                Assert.Equal((HttpStatusCode.OK, false, true), (guest.StatusCode, (bool)answer["valid"]!, (bool)answer["reserved"]!));
            }
            else
            {
                Assert.Equal((HttpStatusCode.BadRequest, "That nickname is not allowed."), (guest.StatusCode, await MessageOf(guest)));
            }

            var item = table.Ask(player, Commands.Lobby.ChangeNickname, new WireObject { [Commands.Lobby.ChangeNicknameKeys.Nickname] = name });
            Assert.Equal((false, plain, false), (item.GetBool("valid"), item.GetBool("reserved"), item.GetBool("completed")));
            Assert.Equal(before, accounts.Get(player.Id).Nickname);
        }

        // In Spanish, as every refusal of the route comes in the player's language.
        using var spanish = table.Backend.Client(player.Guest.Token);
        spanish.DefaultRequestHeaders.AcceptLanguage.ParseAdd("es-ES");
        using var refused = await spanish.PostAsync("/web/user/nickname/free-style?nickname=Admin", null);
        Assert.Equal("Está reservado para el propio juego; elige otro.", await MessageOf(refused));
    }

    [Fact]
    public async Task A_name_that_only_holds_such_a_word_is_given_on_each_route()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var accounts = table.Backend.Get<Accounts>();
        table.Backend.Get<LegacyItems>().Grant(player.Id, LegacyItems.OfType(LegacyItems.NicknameChange).First());

        for (var i = 0; i < Free.Length; i++)
        {
            var name = Free[i];
            switch (i % 3)
            {
                case 0:
                    (await player.Guest.Http.PostAsync($"/web/user/nickname/free-style?nickname={name}", null)).EnsureSuccessStatusCode();
                    break;
                case 1:
                    Assert.True((bool)(await player.Guest.Get($"/web/user/changenicknameguest/glimmerdeck/dev?nickname={name}"))["valid"]!);
                    break;
                default:
                    table.Backend.Get<LegacyItems>().Grant(player.Id, LegacyItems.OfType(LegacyItems.NicknameChange).First());
                    Assert.True(table.Ask(player, Commands.Lobby.ChangeNickname, new WireObject { [Commands.Lobby.ChangeNicknameKeys.Nickname] = name }).GetBool("completed"));
                    break;
            }

            Assert.Equal(name, accounts.Get(player.Id).Nickname);
        }
    }

    [Fact]
    public async Task A_name_held_before_stays_its_players_and_he_may_ask_for_it_again()
    {
        await using var backend = await TestBackend.Start(new BackendOptions { DataFolder = Directory.CreateTempSubdirectory().FullName });
        var (holder, other) = (await backend.SignInGuest(), await backend.SignInGuest());
        backend.Get<Accounts>().Rename(holder.Id, "Admin");
        await backend.Restart();

        Assert.Equal("Admin", (string)(await other.Get($"/zr-quorrel/user-profile/{holder.Id}"))["userExtract"]!["nickname"]!);
        (await holder.Http.PostAsync("/web/user/nickname/free-style?nickname=Admin", null)).EnsureSuccessStatusCode();
        Assert.True((bool)(await holder.Get("/web/user/changenicknameguest/glimmerdeck/dev?nickname=Admin"))["valid"]!);
        Assert.Equal(HttpStatusCode.BadRequest, (await other.Http.PostAsync("/web/user/nickname/free-style?nickname=ADMIN", null)).StatusCode);
    }

    // What the guest's and the older screens' routes take before they look at what a name says: 4 to 13 plain letters, digits and marks.
    private static bool PlainEnough(string name) =>
        name.Length is >= 4 and <= 13 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '|' or '.' or '-' or '_');

    private static async Task<string> MessageOf(HttpResponseMessage answer) =>
        (string)(await answer.Content.ReadFromJsonAsync<JsonNode>())!["message"]!;
}
