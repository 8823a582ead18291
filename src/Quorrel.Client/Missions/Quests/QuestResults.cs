/*
 * Carries the outcome of running atoms through a quest's states: transition results feed state
 * results, these chain through NextStateResult, and a QuestResult wraps the first of the chain
 * with the status that a mission counts.
 */
namespace Quorrel.Missions;

public enum QEvaluationType
{
    OK = 0,
    KO = 1,
    IGNORE_OTHERS = 2,
}

public enum QEvaluationResult
{
    Accepted = 0,
    Rejected = 1,
    Ignored = 2,
}

public enum QStateCompletion
{
    Accepted = 0,
    Rejected = 1,
    MoreAtomsRequired = 2,
}

public enum QuestStatus
{
    Accepted = 0,
    Rejected = 1,
    InProgress = 2,
}

/// <summary>How far one transition got through the atoms.</summary>
public sealed record QTransitionResult(QStateCompletion Completion, QTransition Transition, QState? DestinationState, int Index, int NumEvents);

/// <summary>How far one state got; chained through the states that followed it.</summary>
public sealed class QStateResult
{
    public QStateResult(QStateCompletion completion, QState state, QTransitionResult? from, QTransitionResult? to, QStateResult? next)
    {
        (Completion, State, FromTransitionResult, ToTransitionResult, NextStateResult) = (completion, state, from, to, next);
        // The totals add up from the end of the chain, because the next result is already
        // complete: a next state with 2 of 3 events and a transition with 1 of 1 give 3 of 4.
        // Without an outgoing transition both stay 0.
        if (to is not null)
        {
            MaxEvents = (next?.MaxEvents ?? 0) + to.Transition.GetMaxEvents();
            NumEvents = (next?.NumEvents ?? 0) + to.NumEvents;
        }
    }

    public QStateCompletion Completion { get; }

    public QState State { get; }

    public QTransitionResult? FromTransitionResult { get; }

    public QTransitionResult? ToTransitionResult { get; }

    public QStateResult? NextStateResult { get; }

    /// <summary>
    /// Recurses along the chain; a result with nothing after it returns itself.
    /// </summary>
    public QStateResult LastResult => NextStateResult?.LastResult ?? this;

    public int MaxEvents { get; }

    public int NumEvents { get; }

    /// <summary>How many atoms the evaluation used.</summary>
    public int GetTopIndex() => LastResult is var last && (last.ToTransitionResult ?? last.FromTransitionResult) is { } result ? result.Index : 0;
}

public sealed record QuestResult(QuestStatus Status, Quest Quest, QStateResult StateResult);
