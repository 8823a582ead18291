/*
 * Checks the weekly special events from two sides: the event room shown in the lobby list, and the
 * seating, stake and ranking group of a match played in it. Both tests depend on the weekday of
 * the test clock, since the date alone decides which event runs. The first moves that clock
 * through a week and reads the list each time; the second stays on the starting day and asks for
 * one event that runs and one that does not.
 */
using Quorrel.Backend.Lobby;
using Quorrel.Backend.Match;
using Quorrel.Backend.Rankings;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;
using SkiaSharp;

namespace Quorrel.Backend.Tests.Lobby;

/// <summary>The test clock starts on a Monday at noon.</summary>
public sealed class SpecialEventsTests
{
    private const string Rooms = "/zr-quorrel/rooms/validate-user-access?rookie=False";

    [Fact]
    public async Task The_room_list_ends_with_the_running_event_in_the_players_language_or_on_thursday_with_the_one_announced()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        // Set on the client's default headers, so all three lists below are asked for in Arabic;
        // the regional tag must still find the Arabic name.
        guest.Http.DefaultRequestHeaders.AcceptLanguage.ParseAdd("ar-SA");

        var monday = (await guest.Get(Rooms))["rooms"]!.AsArray().Where(room => (string)room!["mode"]! == "EVENT").ToList();
        // Thursday noon falls in the gap between events: the first ended at midnight that day and
        // the next starts on Friday the 8th.
        backend.Time.Advance(TimeSpan.FromDays(3));
        var thursday = (await guest.Get(Rooms))["rooms"]!.AsArray().Where(room => (string)room!["mode"]! == "EVENT").ToList();
        // Monday the 11th at noon: the second event ended at midnight, and another must start on
        // that same date.
        backend.Time.Advance(TimeSpan.FromDays(4));
        var nextMonday = (await guest.Get(Rooms))["rooms"]!.AsArray().Where(room => (string)room!["mode"]! == "EVENT").ToList();

        // Single fails on none as well as on two, so the list must carry one event room on each of
        // the three days.
        var running = Assert.Single(monday)!;
        Assert.Equal(("event-gem-rush", "حمى الجواهر", "2030-03-04T00:00:00", "2030-03-07T00:00:00", 300L),
            ((string)running["token"]!, (string)running["specialEvent"]!, (string)running["startDate"]!, (string)running["finishDate"]!, (long)running["price"]!));
        var announced = Assert.Single(thursday)!;
        Assert.Equal(("event-ludo-fiesta", "2030-03-08T00:00:00", "2030-03-11T00:00:00"),
            ((string)announced["token"]!, (string)announced["startDate"]!, (string)announced["finishDate"]!));
        Assert.Equal("2030-03-11T00:00:00", (string)Assert.Single(nextMonday)!["startDate"]!);

        // Each state has its picture under each language's path, and the room's card its own.
        using var http = backend.Client();
        foreach (var path in new[] { "special_event_incoming/ar", "special_event_active/en", "special_event_finished/es", "" })
        {
            using var drawn = SKBitmap.Decode(await http.GetByteArrayAsync($"/cdn/graphicsResources/events/ludofiesta/{path}/tablethd/image.png"));
            Assert.True(drawn is { Width: 700, Height: 540 }, path);
        }
    }

    [Fact]
    public async Task An_events_room_seats_players_only_while_its_event_runs_and_its_matches_count_on_the_events_board()
    {
        await using var table = await MatchTable.Open();
        var early = await table.AddPlayer();
        var player = await table.AddPlayer();

        // On the starting Monday this event is still four days away, so its room must refuse
        // although its token is known.
        var beforeItStarts = table.Ask(early, "room.play", new WireObject { ["QUORREL_ROOM_TOKEN"] = "event-ludo-fiesta" });
        var running = table.Ask(player, "room.play", new WireObject { ["QUORREL_ROOM_TOKEN"] = "event-gem-rush" });
        table.Settle();

        Assert.True(beforeItStarts.ContainsKey("error"));
        Assert.Null(table.Backend.Get<MatchHall>().MatchOf(early.Id));
        Assert.False(running.ContainsKey("error"));
        var match = table.Backend.Get<MatchHall>().MatchOf(player.Id)!;
        Assert.True(match.Terms.Offer!.IsSpecialEvent);
        Assert.Equal((BoardGame.Vevodiziv, RoomFormat.Two, 300L), (match.Terms.Game, match.Terms.Format, match.Terms.Stake));
        Assert.Equal(-300, table.Gain(player));
        Assert.Equal(RankingBoards.SpecialEvent, RankingBoards.GroupOf(match.Terms.Offer, match.Terms.Format));
        // The format is the same as in the line above, so it is the offer that moves a match from
        // the one-against-one group to the event group.
        Assert.Equal(RankingBoards.OneVsOne, RankingBoards.GroupOf(table.Backend.Get<RoomCatalogue>().Rooms[0], RoomFormat.Two));
    }
}
