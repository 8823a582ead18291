using System.Globalization;
using System.Text;
using Quorrel.Backend.Match;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.Signals.RoomVars;
using Quorrel.Match;

namespace Quorrel.Harness;

/// <summary>
/// The other players' turns as the board shows them, each taken apart: when its dice came and came to rest, when the server's move
/// came, how each pawn went and how long it took, and how long the turn then stood before it ended. It tells where a turn's time
/// goes, and which of it is the board's motion and which is waiting.
/// </summary>
public sealed class BotTurnLog
{
    private readonly List<BotTurn> turns = [];
    private readonly Func<double> now;
    private readonly Dictionary<string, int> squaresOf = [];
    private BotTurn? current;

    /// <param name="now">The clock to time by, in seconds: the game's time in a harness, the wall's in the real window.</param>
    public BotTurnLog(Func<double>? now = null) => this.now = now ?? (() => Clock.PreciseTime);

    /// <summary>The turns that ended, in their order.</summary>
    public IReadOnlyList<BotTurn> Turns => turns;

    /// <summary>Starts listening to the match now on screen; turns already under way are left out.</summary>
    public void Follow()
    {
        var signals = ActiveContainer.Get<ISignalBus>();
        signals.Subscribe<StartedTurnSignal>(turn => current = turn.IsLocalTurn ? null : new BotTurn(turns.Count + 1, now()));
        signals.Subscribe<StatusChangeSignal>(signal => current?.Statuses.Add((At(), signal.Status.CurrentAction)));
        signals.Subscribe<RolledDiceResultReceivedSignal>(_ => current?.Rolls.Add(At()));
        signals.Subscribe<FinishedDiceAnimationSignal>(dice =>
        {
            if (!dice.IsLocal)
            {
                current?.Rested.Add(At());
            }
        });

        // The pawn sets off while the movement is being handed out, before this hears of the movement itself; the last step of a
        // kill is the same movement again, and is handed out no more.
        signals.Subscribe<EnterMovementSignal>(move => current?.Walks.Add(new Walk(move.Pawn, move.Teleport, At())
        {
            HasKill = move.HasKill, Squares = squaresOf.GetValueOrDefault(move.Pawn.ToString()!),
        }));
        signals.Subscribe<EnteredMovementSignal>(move =>
        {
            var squares = squaresOf[move.SelectedPawn.ToString()!] = move.SimulatedMovement.RollValues.Sum();
            if (current?.Walks.LastOrDefault(walk => walk.Pawn.Equals(move.SelectedPawn)) is { Arrived: null } walk)
            {
                walk.Squares = squares;
            }
        });
        signals.Subscribe<FinishedMovementSignal>(Arrived);
        signals.Subscribe<FinishedPreKillMovementSignal>(Arrived);
        signals.Subscribe<EndedTurnSignal>(turn =>
        {
            if (!turn.IsLocalTurn && current is { } ended)
            {
                ended.End = At();
                turns.Add(ended);
            }

            current = null;
        });
    }

    /// <summary>The median of the turns without a kill, in seconds, or not a number when there are none.</summary>
    public double MedianSeconds(Func<BotTurn, bool>? which = null) =>
        Median(turns.Where(turn => !turn.HasKill && (which?.Invoke(turn) ?? true)).Select(turn => turn.End));

    /// <summary>One line a turn, then the medians of each part of a turn without a kill and how many turns teleport a pawn.</summary>
    /// <param name="timelines">Under each turn, what reached the board when, in its order.</param>
    public string Table(bool timelines = false)
    {
        var text = new StringBuilder();
        text.AppendLine("turn   total  to dice  tumble  status  to move  moves (style squares walk, then the wait to the next)  to end");
        foreach (var turn in turns)
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{turn.Number,4} {turn.End,7:0.00} {turn.ToDice,8:0.00} {turn.Tumble,7:0.00} {turn.ToMoveStatus,7:0.00} {turn.ToMove,8:0.00}  {turn.Moves,-52} {turn.ToEnd,6:0.00}{(turn.HasKill ? "  kill" : "")}");
            if (timelines)
            {
                text.AppendLine(CultureInfo.InvariantCulture, $"       {turn.Timeline}");
            }
        }

        List<BotTurn> plain = [.. turns.Where(turn => !turn.HasKill)];
        text.AppendLine(CultureInfo.InvariantCulture, $"{turns.Count} turns, {turns.Count(turn => turn.HasKill)} with a kill, {turns.Count(turn => turn.Teleports)} that teleport a pawn.");
        text.AppendLine(CultureInfo.InvariantCulture, $"Without a kill, median: turn {MedianSeconds():0.00} s, without a teleport {MedianSeconds(turn => !turn.Teleports):0.00} s, with one {MedianSeconds(turn => turn.Teleports):0.00} s;");
        text.Append(CultureInfo.InvariantCulture, $"to dice {Median(plain.Select(turn => turn.ToDice)):0.00}, tumble {Median(plain.Select(turn => turn.Tumble)):0.00}, ");
        text.Append(CultureInfo.InvariantCulture, $"move status {Median(plain.Select(turn => turn.ToMoveStatus)):0.00}, to move {Median(plain.Select(turn => turn.ToMove)):0.00}, between moves {Median(plain.SelectMany(turn => turn.Gaps)):0.00}, ");
        text.Append(CultureInfo.InvariantCulture, $"to end {Median(plain.Select(turn => turn.ToEnd)):0.00}; ");
        foreach (var style in new[] { Teleport, "step", "direct" })
        {
            List<Walk> walks = [.. plain.SelectMany(turn => turn.Walks).Where(walk => walk.Style == style && walk.Arrived is not null)];
            text.Append(CultureInfo.InvariantCulture, $"{style} {walks.Count}x {Median(walks.Select(walk => walk.Seconds)):0.00} s ");
        }

        return text.ToString().TrimEnd();
    }

    public const string Teleport = "teleport";

    /// <summary>The middle one of those that were timed, or not a number when none was.</summary>
    public static double Median(IEnumerable<double> values)
    {
        List<double> timed = [.. values.Where(value => !double.IsNaN(value)).Order()];
        return timed.Count == 0 ? double.NaN : timed[timed.Count / 2];
    }

    private double At() => current is null ? 0 : now() - current.StartedAt;

    private void Arrived(FinishedMovementSignal arrival)
    {
        if (current?.Walks.LastOrDefault(walk => walk.Pawn.Equals(arrival.Pawn.PawnId) && walk.Arrived is null) is { } walk)
        {
            walk.Arrived = At();
        }
    }

    /// <summary>One pawn's going, its times from the start of its turn.</summary>
    public sealed record Walk(IPawnId Pawn, bool IsTeleport, double SetOff)
    {
        public bool HasKill { get; init; }

        public int Squares { get; set; }

        /// <summary>As the pawn chooses it: leaving home teleports, a short move hops square by square and a long one glides.</summary>
        public string Style => IsTeleport ? Teleport : Squares <= MatchTimings.Shared.ShortMovementSteps ? "step" : "direct";

        public double? Arrived { get; set; }

        public double Seconds => (Arrived ?? SetOff) - SetOff;
    }

    /// <summary>One turn of another player's; its times are seconds from its start.</summary>
    public sealed class BotTurn(int number, double startedAt)
    {
        public int Number { get; } = number;

        internal double StartedAt { get; } = startedAt;

        public double End { get; internal set; }

        public List<(double At, GameActionType Action)> Statuses { get; } = [];

        /// <summary>When each roll was shown, and when its dice came to rest.</summary>
        public List<double> Rolls { get; } = [];

        public List<double> Rested { get; } = [];

        public List<Walk> Walks { get; } = [];

        public bool HasKill => Walks.Exists(walk => walk.HasKill);

        public bool Teleports => Walks.Exists(walk => walk.Style == BotTurnLog.Teleport);

        public double ToDice => Rolls.Count == 0 ? double.NaN : Rolls[0];

        public double Tumble => Rested.Count == 0 ? double.NaN : Rested[0] - Rolls[0];

        /// <summary>From the first dice at rest to the first pawn setting off.</summary>
        public double ToMove => Rested.Count == 0 || Walks.Count == 0 ? double.NaN : Walks[0].SetOff - Rested[0];

        /// <summary>From the first dice at rest to the server's first move reaching the board, early or late.</summary>
        public double ToMoveStatus => Rested.Count == 0 || !Statuses.Exists(status => status.Action == GameActionType.MOVE) ? double.NaN
            : Statuses.First(status => status.Action == GameActionType.MOVE).At - Rested[0];

        /// <summary>From each arrival to the next pawn setting off, a roll again between them included.</summary>
        public IEnumerable<double> Gaps => Walks.Zip(Walks.Skip(1), (before, after) => after.SetOff - (before.Arrived ?? before.SetOff));

        public double ToEnd => End - (Walks.LastOrDefault()?.Arrived ?? (Rested.Count > 0 ? Rested[^1] : 0));

        public string Timeline => string.Join(", ", Statuses.Select(status => (status.At, $"status {status.Action}"))
            .Concat(Rolls.Select(at => (At: at, "dice")))
            .Concat(Rested.Select(at => (At: at, "rest")))
            .Concat(Walks.Select(walk => (At: walk.SetOff, $"off {walk.Style}")))
            .Concat(Walks.Where(walk => walk.Arrived is not null).Select(walk => (At: walk.Arrived!.Value, "arrived")))
            .Append((At: End, "end"))
            .OrderBy(entry => entry.At)
            .Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.At:0.00} {entry.Item2}")));

        public string Moves => string.Join(" | ", Walks.Select((walk, index) =>
            string.Create(CultureInfo.InvariantCulture, $"{walk.Style} {walk.Squares} {walk.Seconds:0.00}")
            + (index < Walks.Count - 1 ? string.Create(CultureInfo.InvariantCulture, $" +{Gaps.ElementAt(index):0.00}") : "")));
    }
}
