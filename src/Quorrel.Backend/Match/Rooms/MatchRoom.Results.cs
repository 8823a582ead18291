using Quorrel.GameServer;

namespace Quorrel.Backend.Match;

public sealed partial class MatchRoom
{
    private WireObject? results;

    /// <summary>Pays at once, so that leaving during the last animation costs nothing, and announces once that has played.</summary>
    private void Finish()
    {
        ScoreRound();
        if (HasRoundsToPlay)
        {
            EndRound();
            return;
        }

        stage = Stage.Over;
        DropRaise();

        // Voice lasts as long as the match: a player who comes back to read the results joins a room that no longer offers it, so
        // his game asks for no channel. Those still in the room keep theirs until they leave.
        if (Terms.HasVoice)
        {
            room.StoreVariables(new WireObject { [RoomVariableNames.VoiceIP] = false });
        }

        var winners = MatchWinners;
        var outcomes = seats.ConvertAll(seat =>
        {
            var hasWon = winners.Contains(seat.Zone);
            var rewards = seat.HasLeft ? [] : RewardsFor(hasWon, winners.Count);
            if (seat.IsHeld)
            {
                services.Tell(observer => observer.AdjustRewards(this, seat, hasWon, rewards));
                Settle(seat, hasWon, rewards);
            }
            else if (seat.IsBot)
            {
                services.Tell(observer => observer.OnBotFinished(this, seat, hasWon, rewards));
            }

            return RoomWire.Result(seat, hasWon, rewards);
        });

        Schedule(SecondsUntilShown, () =>
        {
            if (Terms.IsRounds)
            {
                room.SetVariables(RoundResults());
            }

            results = new WireObject { [ServerEvents.WinnersKeys.MatchResult] = WireArray.Of(outcomes) };
            seats.ForEach(SendResults);
            Schedule(Timings.ResultsKeptSeconds, Close);
        });
    }

    private List<MatchReward> RewardsFor(bool hasWon, int winners)
    {
        var coins = new MatchReward(MatchReward.Coins, hasWon ? Stake * seats.Count / winners : 0);
        var prizes = Terms.Prizes.Select(prize => new MatchReward(prize.Currency, hasWon ? prize.Win : prize.Lose));
        return [.. prizes.Prepend(coins).Where(reward => reward.Base > 0)];
    }

    private void Settle(Seat seat, bool hasWon, IReadOnlyList<MatchReward> rewards)
    {
        services.Gate.Run(() => services.Bank.Settle(seat.AccountId, Id, Terms, rewards, walkedOut: seat.HasLeft));
        services.Tell(observer => observer.OnSettled(this, seat, hasWon, rewards));
    }

    private void SendResults(Seat seat)
    {
        if (results is not null && seat.Session is { } session)
        {
            seat.HasSeenResults = true;
            session.Send(ServerEvents.Winners, results, room.Id);
        }
    }
}
