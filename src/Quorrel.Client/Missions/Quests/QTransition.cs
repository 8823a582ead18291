/*
 * Walks through the atoms from a given index and moves one step ahead for each accepted atom.
 * FromHash must have run first, because it expands the compressed evaluators into the single steps
 * that Eval and GetMaxEvents use. The result carries the index of the next unread atom, where the
 * destination state continues.
 */
using System.Collections;

namespace Quorrel.Missions;

/// <summary>A way out of a state, passed once each of its steps has accepted an atom.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class QTransition : Hashable
{
    [HashableField(WebRoutes.Web.QuestTransitionKeys.Blacklist)] public List<QAtom>? Blacklist;
    [HashableField(WebRoutes.Web.QuestTransitionKeys.Evaluators)] public List<QAtomEvaluator>? EvaluatorsCompressed;
    [HashableField(WebRoutes.Web.QuestTransitionKeys.Destination)] public QState? Destination;

    /// <summary>The steps, one atom each.</summary>
    public List<QAtomEvaluator> Evaluators { get; private set; } = [];

    /// <summary>Every pattern that this transition and the states after it can use.</summary>
    public List<QAtom> AcceptedAtoms { get; private set; } = [];

    public override void FromHash(Hashtable? tree, bool dataOnly = false)
    {
        base.FromHash(tree, dataOnly);
        Evaluators = [.. (EvaluatorsCompressed ?? []).SelectMany(QAtomEvaluator.Expand)];

        var accepted = new List<QAtom>();
        // Expanded steps share their patterns, so an amount of 3 would list each one three times
        // without this filter.
        foreach (var step in Evaluators)
            accepted.AddRange((step.Atoms ?? []).Where(pattern => !pattern.IsContainedEqualIn(accepted)).ToList());

        // Blacklisted patterns belong here as well, because such an atom changes the outcome by
        // rejecting.
        accepted.AddRange(Blacklist ?? []);
        accepted.AddRange(Destination?.AcceptedAtoms ?? []);
        AcceptedAtoms = accepted;
    }

    public int GetMaxEvents() => Evaluators.Count;

    public QTransitionResult Eval(IReadOnlyList<QAtom> atoms, int index)
    {
        var step = 0;
        while (true)
        {
            // Two OK steps for A with atoms A, A, B pass at index 2 and leave B unread; with A
            // alone, more are required at index 1, step 1. No steps at all pass immediately.
            if (index >= atoms.Count || step >= Evaluators.Count)
            {
                return step < Evaluators.Count
                    ? new QTransitionResult(QStateCompletion.MoreAtomsRequired, this, null, index, step)
                    : new QTransitionResult(QStateCompletion.Accepted, this, Destination, index, step);
            }

            var atom = atoms[index++];
            // Checked before the step, so the blacklist wins even over an atom the step would
            // accept.
            if (atom.IsContainedIn(Blacklist))
                return new QTransitionResult(QStateCompletion.Rejected, this, null, index, 0);

            // An ignored atom matches no case: it is consumed and the step stays.
            switch (Evaluators[step].Eval(atom))
            {
                case QEvaluationResult.Accepted:
                    step++;
                    break;
                case QEvaluationResult.Rejected:
                    return new QTransitionResult(QStateCompletion.Rejected, this, null, index, 0);
            }
        }
    }
}
