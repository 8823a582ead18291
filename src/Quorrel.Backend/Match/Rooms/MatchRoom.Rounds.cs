using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

/// <summary>
/// A table of rounds plays one game after another in the same room. Each round scores every seat a point for each pawn that it
/// brought into its goal; after the last one the side with the most points wins the match, and the winner of the last round breaks
/// a tie. Nothing is paid between rounds.
/// </summary>
public sealed partial class MatchRoom
{
    /// <summary>How long the table of the round stays up before the next round is dealt; the client counts down as long.</summary>
    public const double SecondsBetweenRounds = 20;

    [Bounded(BoundedAttribute.OneMatch)]
    private readonly List<int[]> roundPoints = [];

    public IReadOnlyList<int[]> RoundPoints => roundPoints;

    /// <summary>The seats of the match's winning side: the last game's winners, or in a table of rounds those ahead on points.</summary>
    private IReadOnlyList<int> MatchWinners
    {
        get
        {
            if (!Terms.IsRounds || roundPoints.Count == 0)
            {
                return Game.Winners;
            }

            var zones = ZonesInOrder();
            int TeamTotal(int zone) => Game.Setup.TeamOf(zone).Sum(member => Total(Array.IndexOf(zones, member)));
            var best = zones.Max(TeamTotal);
            var ahead = zones.Where(zone => TeamTotal(zone) == best).ToList();
            return ahead.Intersect(Game.Winners).Any() ? Game.Winners : Game.Setup.TeamOf(ahead[0]);
        }
    }

    private bool HasRoundsToPlay => Terms.IsRounds && roundPoints.Count < Terms.Rounds;

    private int Total(int place) => place < 0 ? 0 : roundPoints.Sum(round => place < round.Length ? round[place] : 0);

    /// <summary>The points of the round just played, in the order of the seats' zones as the client lists its boxes.</summary>
    private void ScoreRound()
    {
        if (Terms.IsRounds)
        {
            roundPoints.Add([.. ZonesInOrder().Select(Game.Position.CountInGoal)]);
        }
    }

    private WireObject RoundResults() =>
        new() { [RoomVariableNames.RoundResults] = WireArray.Of(roundPoints.Select(round => (object)round.ToArray())) };

    private int[] ZonesInOrder() => [.. seats.Select(seat => seat.Zone).Order()];

    /// <summary>Shows the round's table once the last move has played, then deals the next round.</summary>
    private void EndRound()
    {
        stage = Stage.BetweenRounds;
        DropRaise();
        Schedule(SecondsUntilShown, () =>
        {
            room.SetVariables(RoundResults());
            Schedule(SecondsBetweenRounds, NextRound);
        });
    }

    /// <summary>
    /// A fresh board for everyone still at the table, who come into the room again to play it, as after a reload. Each client is told
    /// the seats once it has the new board on screen, since the screen that it leaves would take them.
    /// </summary>
    private void NextRound()
    {
        DealGame(publish: false);
        stage = Stage.Loading;
        (lastStep, isCommitted, hasOfferedReroll, hasRestartedTimer) = (null, false, false, false);
        foreach (var seat in People)
        {
            seat.IsReady = false;
            if (seat.Session is not null)
            {
                Welcome(seat);
            }
        }

        Schedule(Timings.ReadyWaitSeconds, Begin);
        StartWhenReady();
    }
}
