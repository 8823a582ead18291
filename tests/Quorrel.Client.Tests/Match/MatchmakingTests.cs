/*
 * Runs Matchmaking and its player boxes on the match's own signal bus and status providers, with a
 * fixed controller and an empty pet provider in place of the real ones. Each test starts an
 * engine, calls Open to register the services and build the scene objects, then sends statuses as
 * JSON through Stage or the status provider. The engine has to step after a player status before
 * the boxes are read.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Application.DataProviders;
using Quorrel.Application.Signals;
using Quorrel.Domain.GameFramework;
using Quorrel.Domain.MatchPlayers;
using Quorrel.GameServer;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Lobby;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Pets;

namespace Quorrel.Client.Tests.Match;

public class MatchmakingTests
{
    /// <summary>
    /// A box is the zone's distance from the local one round the four zones: with local 1, zones 2,
    /// 3 and 0 are 1, 2 and 3 steps on and take those boxes. In a match of two, zone 2 is two steps
    /// from zone 0 and so takes box 2, not box 1.
    /// </summary>
    [GameTheory]
    [InlineData(1, new[] { 2, 3, 0 }, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 3, 0, 1 }, new[] { 1, 2, 3 })]
    [InlineData(0, new[] { 2 }, new[] { 2 })]
    public void The_local_player_sits_in_the_first_box_and_the_others_follow_round_the_board(int local, int[] others, int[] boxes)
    {
        using var engine = new TestEngine();
        var (stage, matchmaking) = Open(maxPlayers: others.Length + 1);
        var players = new[] { local }.Concat(others).ToArray();

        stage.Status(players, local);
        engine.Step();

        Assert.Equal(local, matchmaking.Boxes[0].PlayerZone);
        Assert.Equal(others, boxes.Select(box => matchmaking.Boxes[box].PlayerZone));
        Assert.All(boxes, box => Assert.True(matchmaking.Boxes[box].IsEnabled));
    }

    [GameFact]
    public void A_match_that_already_runs_starts_at_once_and_only_once()
    {
        using var engine = new TestEngine();
        var (stage, matchmaking) = Open(maxPlayers: 4);
        var started = 0;
        stage.Bus.Subscribe<StartedGameSignal>(_ => started++);
        // The running state is received before any player is seated, so the match is already under
        // way when the seats fill.
        ActiveContainer.Get<IStatusProvider>().OnStatusReceived(new GameStatus("{\"state\":\"MOVING\"}"));
        stage.Status([0, 1, 2, 3], local: 0);
        engine.Step();

        engine.Step(3);
        // Kept before the ready signal goes out, so that the final pair tells a start made at once
        // from one made by that signal. A second start would give (1, 2).
        var atOnce = started;
        stage.Bus.Publish(new ClientReadySignal { PlayersReady = Ready(4) });
        engine.Step(3);

        Assert.Equal((1, 1), (atOnce, started));
        Assert.False(matchmaking.SceneObject.ActiveSelf);
    }

    [GameFact]
    public void A_player_seated_after_a_private_match_has_started_is_shown_at_once()
    {
        using var engine = new TestEngine();
        var (stage, matchmaking) = Open(maxPlayers: 4);
        ActiveContainer.Get<IPrivateMatchDataHolder>().AddData(null, isOwner: true);
        stage.Status([0, 2], local: 0);
        engine.Step();
        // Read now, because the same box is enabled by the end of the test. Zone 2 is already
        // seated here, yet its box stays off until the private match starts.
        var beforeStart = matchmaking.Boxes[2].IsEnabled;

        ActiveContainer.Get<IPrivateMatchDataHolder>().StartMatch();
        engine.Step(3);
        // Zone 1 joins last in the list but is expected in box 1, as boxes go by zone and not by
        // order of arrival.
        stage.Status([0, 2, 1], local: 0);
        engine.Step();

        Assert.False(beforeStart);
        Assert.True(matchmaking.Boxes[0].IsEnabled && matchmaking.Boxes[1].IsEnabled && matchmaking.Boxes[2].IsEnabled);
    }

    [GameFact]
    public void Seated_players_before_the_first_status_find_it_no_ones_turn_until_the_status_comes()
    {
        // As in a match scene loaded again while the connection is down: the players are known from before, the status is not.
        using var engine = new TestEngine();
        var (stage, _) = Open(maxPlayers: 2);
        stage.Status([0, 1], local: 0);
        engine.Step();
        var turns = ActiveContainer.Get<IPlayerStatusProvider>();
        // Both values are taken before the status arrives; a zone of -1 means it is no one's turn.
        var before = (turns.GetCurrentPlayerZone(), turns.IsLocalTurn());

        ActiveContainer.Get<IStatusProvider>().OnStatusReceived(new GameStatus("{\"state\":\"PREPARING_MOVE\",\"playerTurnZone\":0}"));

        Assert.Equal((-1, false), before);
        Assert.Equal(0, turns.GetCurrentPlayerZone());
    }

    /// <summary>
    /// Needs a running engine, and has to come before any use of Stage, which looks its services up
    /// in the container pushed here.
    /// </summary>
    private static (Stage Stage, Seats Matchmaking) Open(int maxPlayers)
    {
        var controller = new Controller { MaxPlayers = maxPlayers };
        // Travel is finished from the outset, so code awaiting this source goes on without a scene
        // change.
        controller.TravelCompletionSource.TrySetResult();
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder()
            .Add<ISignalBus, SignalBus>()
            .Add<IStatusProvider, StatusProvider>()
            .Add<IPlayerStatusProvider, PlayerStatusProvider>()
            .Add<IPlayersProvider, PlayersProvider>()
            .Add<IPlayersEquippedItemsProvider, PlayersEquippedItemsProvider>()
            .Add<IPrivateMatchDataHolder, PrivateMatchDataHolder>()
            .Add<IUserPetDataProvider, NoPets>()
            .Add<IOnlineSystemAnalytics, FirebaseAnalytics>()
            .Add<IGameModeLoader, Quorrel.Harness.BoardStage.ChosenGame>()
            .Create()));
        // Injected as an instance rather than registered by type, because it carries this test's
        // MaxPlayers.
        ActiveContainer.Inject<IGameModeController>(controller);
        var turns = new PlayerTurnManager();
        // Four boxes are made even for a match of two, and a box's index in this list is the box
        // number the tests use.
        turns.players.AddRange(Enumerable.Range(0, 4).Select(index => new SceneObject($"PlayerBox{index}").Add(new PlayerBox())));
        var matchmaking = new SceneObject("Matchmaking").Add(new Matchmaking { playerTurnManager = turns });
        // Seats holds the same list the turn manager works on, so the tests see its changes
        // directly.
        return (new Stage(), new Seats(matchmaking, turns.players));
    }

    /// <summary>
    /// Holds the ids 0 to count - 1, the same numbers Stage.Status writes as playerId when the
    /// seats run from zone 0.
    /// </summary>
    private static WireArray Ready(int count)
    {
        var ready = new WireArray();
        for (var i = 0; i < count; i++)
        {
            ready.AddInt(i);
        }

        return ready;
    }

    private sealed record Seats(Matchmaking Component, List<PlayerBox> Boxes)
    {
        public SceneObject SceneObject => Component.SceneObject;
    }

    private sealed class Stage
    {
        public ISignalBus Bus => ActiveContainer.Get<ISignalBus>();

        /// <summary>
        /// The local seat gets id 100 and the others 200 plus their position: positions [0, 2] with
        /// local 0 give 100 and 202. Position serves as playerId too.
        /// </summary>
        public void Status(int[] positions, int local) => ActiveContainer.Get<IPlayerStatusProvider>().OnPlayerStatusReceived(new PlayerStatus(
            "{\"players\":[" + string.Join(',', positions.Select(position =>
                $"{{\"kvId\":{(position == local ? 100 : 200 + position)},\"position\":{position},\"playerId\":{position},\"isNpc\":false}}")) + "]}"));
    }

    private sealed class Controller : IGameModeController
    {
        public int MaxPlayers { get; init; }

        public FrameTaskSource TravelCompletionSource { get; } = new();

        public FrameTaskSource PawnsCreatedCompletionSource { get; } = new();

        public FrameTaskSource PlayersCreatedCompletionSource { get; } = new();

        /// <summary>
        /// Must stay equal to the id Stage.Status gives the local seat, since that match marks the
        /// player as local.
        /// </summary>
        public long GetPlayerKorvaneId() => 100;

        public string GetCurrentGameType() => "FOURPLAYERS";

        public int GetMaxPlayers() => MaxPlayers;

        public int GetCurrentPlayersAmount() => MaxPlayers;

        public bool IsRoomPairs() => false;

        public long GetRoomBagCoins() => 0;
    }

    /// <summary>
    /// Answers with finished tasks and no data, so nothing that awaits a pet is held up.
    /// </summary>
    private sealed class NoPets : IUserPetDataProvider
    {
        public FrameTask<Dictionary<string, object>?> GetUserPetData(long userId) => FrameTask.FromResult<Dictionary<string, object>?>(null);

        public FrameTask CacheUserPetData(long userId) => FrameTask.Completed;

        public Dictionary<string, object>? GetCachedUserPetData() => null;

        public void Dispose()
        {
        }
    }
}
