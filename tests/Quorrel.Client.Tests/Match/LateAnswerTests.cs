using System.Reflection;
using KorvaneLib.Services.SmartFoxService;
using Quorrel.Backend.Match;
using Quorrel.Harness;
using Quorrel.Match;
using Game = Quorrel.Harness.Game;

namespace Quorrel.Client.Tests.Match;

public class LateAnswerTests
{
    /// <summary>
    /// The player rolls a six, which is taken and earns another roll, and rolls again while the answer to the accept of the six is
    /// still on its way. The accept of the second roll has to reach the server once that answer is in, so that the player plays
    /// the turn; it used to be dropped as a repeat, and the turn ran out with the roll never taken.
    /// </summary>
    [GameFact]
    public void The_accept_of_a_roll_made_while_the_answer_to_the_last_accept_is_late_reaches_the_server()
    {
        using var game = Game.Launch();
        var (match, seat, main, _) = TakenOverTurnTests.StartLudoTurn(game, [6, 3]);
        var late = new LateResponses(ActiveContainer.Get<ISmartFoxTransport>().SmartFox, "quorrel.acceptDice");

        game.RunUntil(() => main.IsArrowShown, 30);
        game.Tap("PlayerBox0/DiceButton");
        game.RunUntil(() => main.IsArrowShown && late.Count == 1, 30);
        game.Tap("PlayerBox0/DiceButton");
        game.Run(2);
        Assert.Equal(Phase.Rolling, match.Game.Phase);

        late.Release();
        game.RunUntil(() => match.Game.Phase != Phase.Rolling, 10);
        Assert.Equal(Phase.Moving, match.Game.Phase);
        Assert.Equal(seat.Zone, match.Game.TurnZone);
        Assert.False(seat.IsAbsent);
    }

    /// <summary>Keeps back the first response of a command that the game server sends, until <see cref="Release"/>.</summary>
    private sealed class LateResponses
    {
        private readonly List<ServerEvent> held = [];
        private readonly Action<ServerEvent> deliver;

        public LateResponses(GameServerClient client, string command)
        {
            // The transport is the one listener of the responses; it is put behind this one, which lets all but the first through.
            var listeners = (Dictionary<string, Action<ServerEvent>>)typeof(GameServerClient)
                .GetField("listeners", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(client)!;
            deliver = listeners[ServerEventType.ExtensionResponse];
            listeners[ServerEventType.ExtensionResponse] = response =>
            {
                if (Count == 0 && (string?)response.Params["cmd"] == command)
                {
                    held.Add(response);
                    Count++;
                }
                else
                {
                    deliver(response);
                }
            };
        }

        public int Count { get; private set; }

        public void Release()
        {
            held.ForEach(deliver);
            held.Clear();
        }
    }
}
