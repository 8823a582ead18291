/*
 * Plays out the auto-move switch beside the local player's box: when it shows, what a tap sends,
 * and how the turns come back to the player. The tests open a staged game and call Open, which
 * binds a match with a scripted server, seats two players and builds the box and its switch on one
 * screen. Steps and runs then move game time on. The scripted answers and the recorded requests
 * sit in static collections of Server, so Open empties them before it binds the match.
 */
using System.Collections;
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Content;
using Quorrel.Content.MatchView;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.MatchView;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.MatchView;

public class AutoMoveTests
{
    /// <summary>
    /// The script refuses once and then agrees, so one counted tap should lead to two requests.
    /// </summary>
    [GameFact]
    public void Outside_the_turn_a_tap_asks_the_server_again_after_each_refusal_and_none_counts_in_the_first_moments()
    {
        using var game = Game.Stage().StartServices();
        var (box, autoMove, server) = Open(game);
        Server.Answers.Enqueue(false);
        Server.Answers.Enqueue(true);

        // Zone 0 is the local player's seat, so this notice brings the switch up; the tap straight
        // after it must send nothing.
        ActiveContainer.Get<IAutoMoveProvider>().OnAutoMoveReceived(true, 0);
        game.Step();
        Assert.True(autoMove.IsAutoMoveActive);
        autoMove.OnAutoMoveTapped();
        Assert.Empty(Server.Sent);

        game.Run(0.8);
        autoMove.OnAutoMoveTapped();
        game.Step();
        Assert.Equal([false], Server.Sent);
        Assert.True(autoMove.IsAutoMoveActive);
        Assert.False(Switch(autoMove).Interactable);

        // No tap comes in between: the second request is the switch's own retry, and it takes the
        // queued true that ends auto-move.
        game.Run(0.8);
        Assert.Equal([false, false], Server.Sent);
        Assert.False(autoMove.IsAutoMoveActive);
        Assert.True(Switch(autoMove).Interactable);
        Assert.False(ActiveContainer.Get<IAutoMoveDataTransport>().IsInAutoMove);
    }

    [GameFact]
    public void A_box_removed_while_it_asks_for_the_turns_back_stops_asking_and_leaves_the_match_alone()
    {
        using var game = Game.Stage().StartServices();
        var (box, autoMove, _) = Open(game);
        // With a second refusal queued, a retry made after the removal would show up as another
        // entry in Sent.
        Server.Answers.Enqueue(false);
        Server.Answers.Enqueue(false);
        ActiveContainer.Get<IAutoMoveProvider>().OnAutoMoveReceived(true, 0);
        game.Step();
        game.Run(0.8);
        autoMove.OnAutoMoveTapped();
        game.Step();
        Assert.Equal([false], Server.Sent);
        // Set by hand, so that a removed switch which still cleared the flag would fail the last
        // assertion.
        ActiveContainer.Get<IAutoMoveDataTransport>().IsInAutoMove = true;

        autoMove.SceneObject.DestroyNow();
        box.SceneObject.DestroyNow();
        // Two seconds is well past the 0.8 seconds within which a living switch repeats its
        // request.
        game.Run(2);

        Assert.Equal([false], Server.Sent);
        Assert.True(ActiveContainer.Get<IAutoMoveDataTransport>().IsInAutoMove);
    }

    [GameFact]
    public void In_the_players_own_turn_a_tap_hands_back_to_the_match_at_once_and_the_dice_arrow_stays_away_while_the_switch_shows()
    {
        using var game = Game.Stage().StartServices();
        var (box, autoMove, server) = Open(game);
        var deactivations = 0;
        ActiveContainer.Get<ISignalBus>().Subscribe<ManualAutoMoveDeactivationSignal>(_ => deactivations++);

        // Auto-move has to be on before the turn starts, because the arrow check below depends on
        // the switch showing while the dice are prepared.
        ActiveContainer.Get<ISignalBus>().Publish(new ChangeAutoMoveStateSignal { Activate = true });
        box.StartTurn();
        box.PrepareRollDices();
        Assert.False(box.IsArrowShown);
        game.Run(0.8);
        autoMove.OnAutoMoveTapped();

        Assert.Equal((1, false), (deactivations, autoMove.IsAutoMoveActive));
        Assert.Empty(Server.Sent);
    }

    /// <summary>
    /// Zone 2 is the other player's seat, and false for zone 0 is a stop for the local player;
    /// neither may bring up the switch.
    /// </summary>
    [GameTheory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_server_playing_for_someone_else_or_stopping_leaves_the_switch_hidden(bool active, int zone)
    {
        using var game = Game.Stage().StartServices();
        var (_, autoMove, _) = Open(game);

        ActiveContainer.Get<IAutoMoveProvider>().OnAutoMoveReceived(active, zone);
        game.Step();

        Assert.False(autoMove.IsAutoMoveActive);
        Assert.False(Switch(autoMove).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The order matters: the mode is chosen and the match bound before the scripted server can be
    /// fetched and cast, and turn and seats are known before the box is built. The closing step
    /// lets the new scene objects start before a test uses them.
    /// </summary>
    private static (PlayerBoxMainPlayer Box, PlayerBoxAutoMove AutoMove, Server Server) Open(Game game)
    {
        ActiveContainer.Get<IGameModeLoader>().SelectedGameMode = GameMode.Vevodiziv;
        Server.Answers.Clear();
        Server.Sent.Clear();
        new WithScriptedServer().Init();
        var server = (Server)ActiveContainer.Get<IManualAbsentRequest>();
        var localId = ActiveContainer.Get<IGameService>().GetPlayerKorvaneId();
        ActiveContainer.Get<IStatusProvider>().OnStatusReceived(new GameStatus("{\"playerTurnZone\":0}"));
        ActiveContainer.Get<IPlayerStatusProvider>().OnPlayerStatusReceived(new PlayerStatus(
            $"{{\"players\":[{{\"kvId\":{localId},\"position\":0,\"playerId\":0}},{{\"kvId\":202,\"position\":2,\"playerId\":2}}]}}"));

        var hud = Kit.Screen("Hud");
        var box = (PlayerBoxMainPlayer)PlayerBoxTemplate.Build(0, GameMode.Vevodiziv, mirrored: false);
        hud.AddChild(box.SceneObject);
        var autoMove = AutoMoveTemplate.Build(box);
        hud.AddChild(autoMove.SceneObject);
        box.SetPlayerInfo(new PlayerStatusDataWrapper(new Hashtable { ["position"] = (byte)0, ["kvId"] = localId }) { NickName = "Me" }, -3, null);
        box.Enable();
        game.Step();
        return (box, autoMove, server);
    }

    /// <summary>
    /// Inactive children are searched too, since the switch is also looked up while it is hidden.
    /// </summary>
    private static CanvasButton Switch(PlayerBoxAutoMove autoMove) => autoMove.GetComponentsInChildren<CanvasButton>(includeInactive: true).First(button => button.Name == "AutoMoveButton");

    /// <summary>A Vevodiziv match whose server answers the manual-absent requests from a script.</summary>
    private sealed class WithScriptedServer : BaseGameModeProvider
    {
        protected override void BindGameSpecificImplementations(BucketBuilder builder)
        {
            builder.Add<IDoubleDiceRule, Quorrel.Match.Classic.DoubleDiceRule>();
            builder.Add<IMandatoryRule, Quorrel.Match.Classic.MandatoryRule>();
            builder.Add<IPublishSelectablePawnsRule, Quorrel.Match.Classic.PublishSelectablePawnsRule>();
            builder.Add<IManualAbsentRequest, Server>(unique: false);
        }
    }

    /// <summary>Answers the requests to stop playing for the player in turn, true once the answers run out.</summary>
    private sealed class Server : IManualAbsentRequest
    {
        public static Queue<bool> Answers { get; } = new();

        public static List<bool> Sent { get; } = [];

        public FrameTask<bool> SendAsync(bool input)
        {
            Sent.Add(input);
            // An empty queue gives true, because TryDequeue fails; otherwise the queued answer is
            // returned. With false queued once, the first call yields false and the second true.
            return FrameTask.FromResult(!Answers.TryDequeue(out var answer) || answer);
        }

        public void CancelAllPending()
        {
        }

        public void Dispose()
        {
        }
    }
}
