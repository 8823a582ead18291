using Quorrel.Application.DataProviders;
using Quorrel.Backend.Match;
using Quorrel.Domain.Signals.Game;
using Quorrel.Harness;
using Quorrel.Match;
using Game = Quorrel.Harness.Game;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Client.Tests.Match;

public class LateBoardTests
{
    /// <summary>
    /// A board that has stalled for most of a second hears, in one frame, a bot's move, the end of its turn and the next bot's roll.
    /// Each is shown, in order and once: the next turn starts once, and its roll is thrown on the dice.
    /// </summary>
    [GameFact]
    public void A_turn_change_and_the_next_roll_heard_in_one_frame_start_the_turn_once_and_throw_its_dice()
    {
        using var game = Game.Launch();
        var localId = EnterLobbyWithAScriptedLudo(game, firstZone: 1);
        PointerMatch.PickRoom(game, new MatchPlan(BoardGame.Ludo, MatchPlan.Four));
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        var match = game.Backend.Get<MatchHall>().MatchOf(localId)!;
        Assert.NotEqual(1, match.SeatOf(localId)!.Zone);

        var shown = new List<(string What, int Zone)>();
        var players = ActiveContainer.Get<IPlayerStatusProvider>();
        var signals = ActiveContainer.Get<ISignalBus>();
        signals.Subscribe<StartedTurnSignal>(_ => shown.Add(("turn", players.GetCurrentPlayerZone())));
        signals.Subscribe<RolledDiceResultReceivedSignal>(signal => shown.Add(("dice", signal.PlayerZone)));

        // The first bot has moved; the board stalls while the server ends that turn and throws the next bot's roll.
        game.RunUntil(() => match.Game is { TurnZone: 1, Phase: Phase.TurnOver }, 30);
        for (var stalled = 0; stalled < 180 && match.Game is not { Phase: Phase.Moving } or { TurnZone: 1 }; stalled++)
        {
            game.Wall.Advance(TimeSpan.FromSeconds(TestEngine.FrameSeconds));
        }

        var next = match.Game.TurnZone;
        Assert.NotEqual(1, next);
        Assert.Equal(Phase.Moving, match.Game.Phase);

        // What the board shows from the stall up to the first roll of another player's.
        var fromStall = shown.Count;
        int NextRoll() => shown.FindIndex(fromStall, entry => entry is ("dice", not 1));
        game.RunUntil(() => NextRoll() >= 0, 30);
        Assert.Equal([("turn", next), ("dice", next)], shown[fromStall..(NextRoll() + 1)]);
    }
    /// <summary>
    /// The same when the turn that ends is the player's own, played by the server after the player handed it over, whether the board
    /// is still walking the player's last move or has just set it down: the board leaves the automatic turn for the bot's once,
    /// and throws the bot's dice before its pawn sets off.
    /// </summary>
    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_an_automatic_turn_and_the_bots_roll_heard_in_one_frame_start_the_bots_turn_once_and_throw_its_dice(bool isWalking)
    {
        using var game = Game.Launch();
        var localId = EnterLobbyWithAScriptedLudo(game, firstZone: 0);
        PointerMatch.PickRoom(game, new MatchPlan(BoardGame.Ludo));
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        var match = game.Backend.Get<MatchHall>().MatchOf(localId)!;
        var seat = match.SeatOf(localId)!;
        Assert.Equal(0, seat.Zone);
        game.Tap("AutoMove/AutoMoveButton");
        game.RunUntil(() => seat.IsAbsent, 10);

        var shown = new List<(string What, int Zone)>();
        var players = ActiveContainer.Get<IPlayerStatusProvider>();
        var signals = ActiveContainer.Get<ISignalBus>();
        signals.Subscribe<StartedTurnSignal>(_ => shown.Add(("turn", players.GetCurrentPlayerZone())));
        signals.Subscribe<RolledDiceResultReceivedSignal>(signal => shown.Add(("dice", signal.PlayerZone)));
        signals.Subscribe<EnterMovementSignal>(signal => shown.Add(("walk", signal.Pawn.Zone)));
        signals.Subscribe<FinishedDiceAnimationSignal>(signal => shown.Add(("rest", signal.IsLocal ? 0 : players.GetCurrentPlayerZone())));
        signals.Subscribe<FinishedMovementSignal>(signal => shown.Add(("down", signal.Pawn.PawnId.Zone)));

        // The server has moved for the player; the board stalls while it ends that turn and throws the bot's roll.
        game.RunUntil(() => match.Game is { TurnZone: 0, Phase: Phase.TurnOver }, 30);
        if (!isWalking)
        {
            game.RunUntil(() => shown.Contains(("down", 0)), 5);
            Assert.Equal(Phase.TurnOver, match.Game.Phase);
        }

        for (var stalled = 0; stalled < 180 && match.Game is not { Phase: Phase.Moving } or { TurnZone: 0 }; stalled++)
        {
            game.Wall.Advance(TimeSpan.FromSeconds(TestEngine.FrameSeconds));
        }

        var bot = match.Game.TurnZone;
        Assert.NotEqual(0, bot);
        var fromStall = shown.Count;
        game.RunUntil(() => shown.Skip(fromStall).Contains(("walk", bot)), 10);
        // A board that is behind sets the bot's pawn off while its dice still roll, and so catches up; one in step lets them come to
        // rest first.
        var bots = shown[fromStall..].Where(entry => entry is { Zone: var zone, What: not "down" } && zone == bot).ToList();
        if (isWalking)
        {
            Assert.Equal([("turn", bot), ("dice", bot), ("walk", bot)], bots.Where(entry => entry.What != "rest").Take(3));
        }
        else
        {
            Assert.Equal([("turn", bot), ("dice", bot), ("rest", bot), ("walk", bot)], bots.Take(4));
        }
    }

    /// <summary>
    /// Takes a guest to the lobby and scripts the next match: the zone that starts, one pawn of each zone five steps out and the rest at
    /// home, and dice that never allow a reroll. Gives the guest's id.
    /// </summary>
    private static long EnterLobbyWithAScriptedLudo(Game game, int firstZone)
    {
        PointerMatch.EnterLobby(game);
        int[] pawns = [5, BoardLayout.Home, BoardLayout.Home, BoardLayout.Home];
        game.Backend.Get<MatchDirector>().Stage(new MatchScript
        {
            FirstZone = firstZone,
            Dice = [3, 2, 4, 1, 3, 2, 4, 1],
            RerollsEnabled = false,
            Pawns = Enumerable.Range(0, 4).ToDictionary(zone => zone, _ => pawns),
        });
        return ActiveContainer.Get<IGameService>().GetPlayerKorvaneId();
    }
}
