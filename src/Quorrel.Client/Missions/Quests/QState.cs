/*
 * Evaluates a quest by replaying a list of atoms through its states. Eval runs each transition
 * from a start index, and a passed transition hands its result to the destination state, which
 * goes on from the index reached there. Evaluation stores nothing in the state, so the same atoms
 * give the same result again. AcceptedAtoms is filled by FromHash alone.
 */
using System.Collections;

namespace Quorrel.Missions;

/// <summary>A state of a quest; one without transitions is final.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class QState : Hashable
{
    [HashableField(WebRoutes.Web.QuestStateKeys.Uid)] public string? Uid;
    [HashableField(WebRoutes.Web.QuestStateKeys.Transitions)] public List<QTransition>? Transitions;

    public List<QAtom> AcceptedAtoms { get; private set; } = [];

    public override void FromHash(Hashtable? tree, bool dataOnly = false)
    {
        // Must come first, since the loop reads the transitions that it fills in.
        base.FromHash(tree, dataOnly);
        var accepted = new List<QAtom>();
        // Patterns are compared with those of earlier transitions only, so repeats within one
        // transition's list remain.
        foreach (var transition in Transitions ?? [])
            accepted.AddRange(transition.AcceptedAtoms.Where(pattern => !pattern.IsContainedEqualIn(accepted)).ToList());

        AcceptedAtoms = accepted;
    }

    public bool IsFinalState() => Transitions is not { Count: > 0 };

    public QStateResult Eval(IReadOnlyList<QAtom> atoms) => Eval(atoms, null);

    /// <summary>The transitions are alternatives, each tried from where the transition into this state stopped.</summary>
    public QStateResult Eval(IReadOnlyList<QAtom> atoms, QTransitionResult? from)
    {
        // Accepts without reading an atom, even from an empty list.
        if (IsFinalState())
            return new QStateResult(QStateCompletion.Accepted, this, from, null, null);

        var start = from?.Index ?? 0;
        QTransitionResult? lastSeen = null;
        QStateResult? waitingDestination = null;
        foreach (var transition in Transitions!)
        {
            var result = transition.Eval(atoms, start);
            switch (result.Completion)
            {
                case QStateCompletion.Rejected:
                    // One rejected transition rejects the whole state at once, even if a later one
                    // could pass, so the order of transitions matters.
                    return new QStateResult(QStateCompletion.Rejected, this, from, result, null);
                case QStateCompletion.MoreAtomsRequired:
                    lastSeen = result;
                    break;
                default:
                    // A passed transition without a destination ends in a final state of its own.
                    var destination = (result.DestinationState ?? new QState()).Eval(atoms, result);
                    // A destination that accepts or rejects settles this state too, and the
                    // remaining transitions are not tried.
                    if (destination.Completion != QStateCompletion.MoreAtomsRequired)
                        return new QStateResult(destination.Completion, this, from, destination.FromTransitionResult, destination);

                    waitingDestination = destination;
                    lastSeen = result;
                    break;
            }
        }

        // A passed transition whose destination still waits takes precedence over one that is
        // itself unfinished; among several such destinations the last wins.
        return waitingDestination is not null
            ? new QStateResult(QStateCompletion.MoreAtomsRequired, this, from, waitingDestination.FromTransitionResult, waitingDestination)
            : new QStateResult(QStateCompletion.MoreAtomsRequired, this, from, lastSeen, null);
    }
}
