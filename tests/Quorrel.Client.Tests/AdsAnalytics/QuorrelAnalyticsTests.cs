/*
 * Publishes game and lobby signals on the bus and reads the resulting analytics events back from
 * the cloud journal. Start resolves the analytics services and waits for Firebase before handing
 * out the bus, so no test can publish too early. After stepping the game, Events strips the
 * journal prefixes and thins out the navigation events, and the tests compare names, order and
 * parameters.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Application.Signals;
using Quorrel.Client.Tests.Net;
using Quorrel.Domain.Signals.Game;
using Quorrel.Lobby;
using Quorrel.Pets;
using Quorrel.Platform.Cloud;

namespace Quorrel.Client.Tests.AdsAnalytics;

public class QuorrelAnalyticsTests
{
    [GameFact]
    public void A_match_start_and_end_reach_the_analytics_file_with_the_match_globals_only_while_it_runs()
    {
        using var online = new OnlineGame();
        var bus = Start(online);

        // Published before the match is entered, yet player_join must still carry the bot count.
        bus.Publish(new UpdatedCurrentPlayersSignal { BotsAmount = 2 });
        bus.Publish(new GameplayEnterSignal { Mode = "4players", SelectedBoard = "classic" });
        bus.Publish(new ClientReadySignal());
        bus.Publish(new StartedTurnSignal { IsLocalTurn = true, PlayerTurn = 3 });
        online.Game.Run(1.5);
        // Ends the turn with IsLocalTurn false, and end_turn is still expected: what counts is
        // that the turn was started as local.
        bus.Publish(new EndedTurnSignal { IsLocalTurn = false });
        // A remote turn, start and end, must add no event, which is why the expected list holds
        // one start_turn and one end_turn.
        bus.Publish(new StartedTurnSignal { IsLocalTurn = false, PlayerTurn = 1 });
        bus.Publish(new EndedTurnSignal { IsLocalTurn = false });
        bus.Publish(new GameplayLeaveSignal());
        bus.Publish(new LostConnectionSignal());
        online.Game.Step(2);

        // Names outside this list are ignored, so other events in the journal do not disturb the
        // order check.
        string[] ours = ["ui_nav_gameplay", "ui_nav_enter", "ui_nav_leave", "player_join", "start_turn", "end_turn", "lost_connection"];
        var events = Events().Where(line => ours.Contains(line.Split(' ')[0])).ToList();
        Assert.Equal(
            ["ui_nav_gameplay", "ui_nav_enter", "player_join", "start_turn", "end_turn", "ui_nav_leave", "lost_connection"],
            events.Select(line => line.Split(' ')[0]));
        var join = events.Single(line => line.StartsWith("player_join", StringComparison.Ordinal));
        foreach (var global in new[] { "game_mode=\"4players\"", "board=\"classic\"", "bots_amount=2", "bots_amount_string=\"2\"" })
        {
            Assert.Contains(global, join);
        }

        var endTurn = events.Single(line => line.StartsWith("end_turn", StringComparison.Ordinal));
        Assert.Contains("player_turn=3", endTurn);
        // The 1.5 is the game time run between the start and end signals; being a substring check,
        // it also accepts further decimals.
        Assert.Contains("turn_time=1.5", endTurn);
        // The last event is lost_connection, published after the leave, so the match values must
        // be gone by then.
        var afterMatch = events[^1];
        Assert.DoesNotContain("game_mode", afterMatch);
        Assert.DoesNotContain("player_turn", afterMatch);
        Assert.DoesNotContain("bots_amount", afterMatch);
    }

    [GameFact]
    public void The_lobby_rooms_tabs_and_pets_overlay_make_one_navigation_path()
    {
        using var online = new OnlineGame();
        var bus = Start(online);

        bus.Publish(new SelectLobbyTabSignal { TabType = FooterTabButton.Type.Home });
        // The same room is shown twice, first locked and then unlocked; each showing gives its own
        // enter, with no leave between them.
        bus.Publish(new RoomShownSignal { Room = new RoomViewItemData { Id = "Gold", Locked = true } });
        bus.Publish(new RoomShownSignal { Room = new RoomViewItemData { Id = "Gold" } });
        // A blank id adds no enter to the path but still sends shown_room, checked below as
        // rooms[2].
        bus.Publish(new RoomShownSignal { Room = new RoomViewItemData { Id = "" } });
        bus.Publish(new OpenProtectorScreenOverlaySignal());
        bus.Publish(new CloseProtectorScreenOverlaySignal());
        bus.Publish(new SelectLobbyTabSignal { TabType = FooterTabButton.Type.Shop });
        bus.Publish(new BackToModesSignal());
        bus.Publish(new GameplayEnterSignal { Mode = "friendly" });
        online.Game.Step(2);

        // Builds entries such as "enter Home": [7..] drops "ui_nav_" from the event name, and the
        // name is read from after name=" (six characters) up to the next quote.
        var path = Events().Where(line => line.StartsWith("ui_nav_enter", StringComparison.Ordinal) || line.StartsWith("ui_nav_leave", StringComparison.Ordinal))
            .Select(line => line.Split(' ')[0][7..] + " " + line[(line.IndexOf("name=\"", StringComparison.Ordinal) + 6)..].Split('"')[0]);
        // Rooms and pets sit inside the Home tab: Home is left only when Shop is selected, and
        // closing pets does not enter Home again.
        Assert.Equal(
        [
            "enter Home", "enter rooms(gold)", "enter rooms(gold)", "leave rooms(gold)", "enter pets", "leave pets",
            "leave Home", "enter Shop", "leave Shop", "enter gameplay",
        ], path);
        var rooms = Events().Where(line => line.StartsWith("shown_room", StringComparison.Ordinal)).ToList();
        // room_unlocked is the reverse of Locked: 0 for the locked Gold, 1 for the blank room,
        // whose Locked keeps its default of false.
        Assert.Contains("room_id=\"Gold\" room_unlocked=0", rooms[0]);
        Assert.Contains("room_id=\"\" room_unlocked=1", rooms[2]);
    }

    private static ISignalBus Start(OnlineGame online)
    {
        // The returned services are not used; the calls make sure both exist before a signal is
        // published.
        ActiveContainer.Get<INavigationAnalyticsService>();
        ActiveContainer.Get<IQuorrelAnalyticsService>();
        online.Game.RunUntil(() => ActiveContainer.Get<IOnlineSystemAnalytics>() is FirebaseAnalytics { IsReady: true });
        return ActiveContainer.Get<ISignalBus>();
    }

    /// <summary>
    /// Of the ui_nav_ events only enter, leave and gameplay pass, so per-view events such as one
    /// for the shop stay out; events with other names are all kept.
    /// </summary>
    private static List<string> Events() =>
        CloudJournal.ReadLines().Where(line => line.Contains("event ", StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf("event ", StringComparison.Ordinal) + 6)..])
            .Where(line => !line.StartsWith("ui_nav_", StringComparison.Ordinal) || line.StartsWith("ui_nav_enter", StringComparison.Ordinal)
                || line.StartsWith("ui_nav_leave", StringComparison.Ordinal) || line.StartsWith("ui_nav_gameplay", StringComparison.Ordinal))
            .ToList();
}
