/*
 * Checks, against a test backend, which rooms the lobby lists, which of them it locks, and what a
 * player gets on asking for one. The first test reads the lists over HTTP as a new guest; the
 * other two open a MatchTable, whose players send room.play with a room token, and then read the
 * seating from MatchHall and the coins from the wallet. The catalogue's room id serves as that
 * token. Each test starts its own backend, so no balance or seat carries over from one to another.
 */
using System.Text.Json.Nodes;
using Quorrel.Backend.Economy;
using Quorrel.Backend.Lobby;
using Quorrel.Backend.Match;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;
using SkiaSharp;

namespace Quorrel.Backend.Tests.Lobby;

public sealed class RoomsTests
{
    private const string Gifts = "/web/game/gift/quorrel/ANDROID";

    [Fact]
    public async Task Each_mode_lists_rooms_of_both_games_at_several_stakes_and_locks_the_dearest_for_a_new_player()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        var modes = (await guest.Get("/zr-quorrel/game/modes"))["modes"]!.AsArray();
        var rooms = (await guest.Get("/zr-quorrel/rooms/validate-user-access?rookie=False"))["rooms"]!.AsArray();

        Assert.Equal(["TWO", "FOUR", "PAIRS"], modes.Select(mode => (string)mode!["name"]!));
        foreach (var mode in modes)
        {
            var ofMode = rooms.Where(room => (string)room!["mode"]! == (string)mode!["name"]!).ToList();
            foreach (var game in new[] { "vevodiziv", "ludo" })
            {
                // The game is told by the ending of the picture path, because rooms of both games
                // share one mode name.
                var ofGame = ofMode.Where(room => ((string)room!["graphicResourcesUrl"]!).EndsWith(game, StringComparison.Ordinal)).ToList();
                // Distinct prices are counted, so three rooms at the same stake would count as one
                // and fail.
                Assert.True(ofGame.Select(room => (long)room!["price"]!).Distinct().Count() >= 3, $"{mode!["name"]} {game}");
                Assert.All(ofGame, room => Assert.True((long)room!["price"]! > 0));
                Assert.Contains(ofGame, room => !(bool)room!["locked"]!);
                Assert.Contains(ofGame, room => (bool)room!["locked"]!);
            }
        }

        // Every card's picture is on the CDN, and a board of four seats is not shown with the two-seat picture.
        using var http = backend.Client();
        foreach (var picture in rooms.Select(room => (string)room!["graphicResourcesUrl"]!).Distinct())
        {
            // GetByteArrayAsync throws on a failed response, and Decode returns null for bytes
            // that are no picture, which the pattern below rejects too.
            using var drawn = SKBitmap.Decode(await http.GetByteArrayAsync($"/cdn/{picture}/tablethd/image.png"));
            Assert.True(drawn is { Width: > 0 }, picture);
        }

        // Select keeps one picture per room in the same order, so the index also finds the room in
        // the list and its mode can be tested. First throws if the mode has no vevodiziv room.
        string PictureOf(string mode) => rooms.Select(room => (string)room!["graphicResourcesUrl"]!)
            .Where((_, index) => (string)rooms[index]!["mode"]! == mode).First(url => url.EndsWith("vevodiziv", StringComparison.Ordinal));
        Assert.NotEqual(PictureOf("TWO"), PictureOf("FOUR"));
        Assert.NotEqual(PictureOf("TWO"), PictureOf("PAIRS"));
    }

    [Fact]
    public async Task The_token_chooses_the_game_and_a_locked_room_refuses_the_player()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();

        var locked = table.Ask(player, "room.play", new WireObject { ["QUORREL_ROOM_TOKEN"] = "two-ludo-2500", ["mode"] = "quorrel" });
        var open = table.Ask(player, "room.play", new WireObject { ["QUORREL_ROOM_TOKEN"] = "two-ludo-100", ["mode"] = "quorrel" });
        table.Settle();

        Assert.True(locked.ContainsKey("error"));
        Assert.False(open.ContainsKey("error"));
        Assert.Equal(BoardGame.Ludo, table.Backend.Get<MatchHall>().MatchOf(player.Id)!.Terms.Game);
        // Only the stake of the admitted request is gone; the refused room of 2500 took nothing.
        Assert.Equal(-100, table.Gain(player));
    }

    [Fact]
    public async Task A_player_who_arrives_unable_to_pay_the_cheapest_room_is_gifted_enough_to_play_it()
    {
        await using var table = await MatchTable.Open();
        var player = await table.AddPlayer();
        var wallet = table.Backend.Get<Wallet>();
        var cheapest = table.Backend.Get<RoomCatalogue>().Rooms.MinBy(room => room.Price)!;
        // Leaves one coin less than the cheapest price: with 1000 coins and a price of 100, 901
        // are charged and 99 remain.
        wallet.Charge(player.Id, "TEST", Money.Coins(wallet.Balance(player.Id, Currency.Coins) - (cheapest.Price - 1)));
        var refused = table.Ask(player, "room.play", new WireObject { ["QUORREL_ROOM_TOKEN"] = cheapest.Id });

        // Single demands exactly one waiting gift.
        var gift = (await player.Guest.Get($"{Gifts}/list/")).AsArray().Single()!;
        await player.Guest.Post($"{Gifts}/collect/?idGift={(long)gift["id"]!}");
        var admitted = table.Ask(player, "room.play", new WireObject { ["QUORREL_ROOM_TOKEN"] = cheapest.Id });

        Assert.True(refused.ContainsKey("error"));
        Assert.Equal("lobby.coins", (string)gift["description"]!);
        Assert.False(admitted.ContainsKey("error"));
        Assert.NotNull(table.Backend.Get<MatchHall>().MatchOf(player.Id));
        Assert.True(wallet.Balance(player.Id, Currency.Coins) >= cheapest.Price);
    }
}
