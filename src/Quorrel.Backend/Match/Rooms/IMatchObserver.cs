namespace Quorrel.Backend.Match;

/// <summary>How other features take part in matches. Every call comes from inside the realtime gate.</summary>
public interface IMatchObserver
{
    /// <summary>Asked before a player takes a seat, and before the stake is taken.</summary>
    bool Admits(long accountId, MatchTerms terms) => true;

    /// <summary>Every seat is taken for good; the first turn has not begun.</summary>
    void OnStarted(MatchRoom match)
    {
    }

    /// <summary>Called before the move is announced, so a room variable set here reaches the clients ahead of it.</summary>
    void OnMoved(MatchRoom match, Seat seat, Move move)
    {
    }

    /// <summary>Each step that the server plays of a turn (a roll accepted, a move, the turn's end), with the seat whose turn it is.</summary>
    void OnTurnStep(MatchRoom match, Seat seat)
    {
    }

    /// <summary>The chance to add bonuses or rewards before a player who stayed to the end is paid.</summary>
    void AdjustRewards(MatchRoom match, Seat seat, bool hasWon, List<MatchReward> rewards)
    {
    }

    /// <summary>Once for each person in a started match: when they have been paid, or with no rewards when they walk out.</summary>
    void OnSettled(MatchRoom match, Seat seat, bool hasWon, IReadOnlyList<MatchReward> rewards)
    {
    }

    /// <summary>Once for each bot of a match that has been played to its end, with what a person in its seat would have been paid.</summary>
    void OnBotFinished(MatchRoom match, Seat seat, bool hasWon, IReadOnlyList<MatchReward> rewards)
    {
    }
}
