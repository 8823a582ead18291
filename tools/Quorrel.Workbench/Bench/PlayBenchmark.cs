using Quorrel.Lobby;
using Quorrel.Match;
using BoardGame = Quorrel.Backend.Match.BoardGame;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Workbench;

/// <summary>
/// The real game on its embedded backend, drawn in software: the lobby at rest, then a four-player match played by pointer from its
/// start, which at one of the player's later rolls waits a while for the tap once the board is at rest.
/// </summary>
internal sealed class PlayBenchmark : IBenchmark
{
    private const int Seed = 7;
    private const int LobbyFrames = 600;

    /// <summary>
    /// From the arrival to the lobby at rest: the download cache writes its list of files five seconds after the last picture that the
    /// arrival loaded or renewed, once, which allocates some kilobytes in its frame.
    /// </summary>
    private const double SettleSeconds = 8;
    private const int MatchFrames = 120 * 60;

    /// <summary>The first rolls come while the match is still setting itself up: its pictures, its pets, the seats' boxes.</summary>
    private const int IdleAtRoll = 3;
    private const int IdleFrames = 120;
    private const int RssEveryFrames = 60;

    public Dictionary<string, double> Measure(double referenceMilliseconds)
    {
        using var game = Game.Launch(new GameOptions { Seed = Seed });

        // Its memory is the shipped game's, which collects the heap whole at each change of scene.
        PackagedResources.CollectsBetweenScenes = true;
        using var screen = FrameTimes.DrawEachFrame();
        PointerMatch.EnterLobby(game);
        game.Run(SettleSeconds);
        var lobby = new Series().Record(game);
        game.Step(LobbyFrames);
        game.FrameMeasured = null;

        PointerMatch.PickRoom(game, new MatchPlan(BoardGame.Vevodiziv, MatchPlan.Four, Seed));
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        var player = new PointerPlayer(game, ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId(), new Random(Seed));

        var (frames, rolls, residentMegabytes) = (0, 0, 0.0);
        var (match, idle) = (new Series().Record(game), new Series());
        var (isIdleMeasured, hasRolled) = (false, false);
        game.RunUntil(
            () =>
            {
                if (frames++ % RssEveryFrames == 0)
                {
                    residentMegabytes = Math.Max(residentMegabytes, ResidentMegabytes());
                }

                // A roll that was tapped for leaves the dice on offer until the server's answer comes.
                var isAsked = IsAskedToRoll(game);
                hasRolled &= isAsked;
                // The wait is measured once the board has come to rest: until then the move that came before still settles, its
                // sounds ringing out and its pawns drawn anew in their new places, and the decorations run at their busy pace.
                if (!isIdleMeasured && rolls == IdleAtRoll && isAsked && !hasRolled)
                {
                    if (!IdleSteps.IsResting)
                    {
                        return false;
                    }

                    idle.Record(game);
                    game.Step(IdleFrames);
                    match.Record(game);
                    isIdleMeasured = true;
                }

                if (player.Act() == PointerPlayer.Roll)
                {
                    (rolls, hasRolled) = (rolls + 1, true);
                }

                return frames >= MatchFrames || game.IsShown("EndGamePopup/Lobby");
            },
            limitSeconds: 60 * 60);
        game.FrameMeasured = null;
        if (!isIdleMeasured)
        {
            throw new InvalidOperationException($"The match ended before the player's roll number {IdleAtRoll + 1}.");
        }

        var (atRest, playing, waiting) = (lobby.Times, match.Times, idle.Times);
        return new()
        {
            ["lobby_frame_ms"] = atRest.MedianMilliseconds,
            ["lobby_frame_ratio"] = atRest.MedianMilliseconds / referenceMilliseconds,
            ["lobby_idle_bytes_per_frame"] = atRest.BytesPerFrame,
            ["lobby_idle_allocating_frames"] = lobby.AllocatingShare,
            ["match_frames"] = frames,
            ["match_frame_ms"] = playing.MedianMilliseconds,
            ["match_frame_ratio"] = playing.MedianMilliseconds / referenceMilliseconds,
            ["match_p99_ratio"] = playing.P99Milliseconds / referenceMilliseconds,
            ["match_idle_frame_ms"] = waiting.MedianMilliseconds,
            ["match_idle_bytes_per_frame"] = waiting.BytesPerFrame,
            ["match_idle_allocating_frames"] = idle.AllocatingShare,
            ["rss_mb"] = residentMegabytes,
        };
    }

    /// <summary>What the process has in memory now, as the system counts it.</summary>
    public static double ResidentMegabytes()
    {
        var line = File.ReadLines("/proc/self/status").First(entry => entry.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
    }

    private static bool IsAskedToRoll(Game game) =>
        ActiveContainer.ContainsService(typeof(IGameStateMachine))
        && ActiveContainer.Get<IGameStateMachine>() is { IsLocalTurn: true } machine
        && machine.StateMachine.CurrentState is RollingDiceState && game.IsShown("PlayerBox0/DiceButton");

    /// <summary>Frames of the game, each measured inside the engine's frame alone.</summary>
    private sealed class Series
    {
        private readonly List<double> milliseconds = new(MatchFrames);
        private long allocated;
        private int allocatingFrames;

        public FrameTimes Times => FrameTimes.From(milliseconds, allocated);

        /// <summary>
        /// The share of the frames that allocated at all: at rest, only those that something fell due in, such as a countdown's turn
        /// of the second, should.
        /// </summary>
        public double AllocatingShare => (double)allocatingFrames / Math.Max(1, milliseconds.Count);

        /// <summary>From now on the game's frames go into this series.</summary>
        public Series Record(Game game)
        {
            game.FrameMeasured = (took, bytes) =>
            {
                milliseconds.Add(took.TotalMilliseconds);
                allocated += bytes;
                allocatingFrames += bytes > 0 ? 1 : 0;
            };
            return this;
        }
    }
}
