/*
 * Judges a single atom against a list of patterns and says whether it advances, breaks or leaves a
 * step untouched. The type is held as text for the hash form and translated to the enum on each
 * read. Amount plays no part in Eval; Expand turns it into repeated steps, which the transition
 * then counts.
 */
namespace Quorrel.Missions;

/// <summary>One step of a transition: which atoms it takes or refuses, and how many.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class QAtomEvaluator : Hashable
{
    [HashableField(WebRoutes.Web.QuestEvaluatorKeys.Atoms)] public List<QAtom>? Atoms;
    [HashableField(WebRoutes.Web.QuestEvaluatorKeys.Type)] public string? type;
    [HashableField(WebRoutes.Web.QuestEvaluatorKeys.Amount, 0)] public int Amount;

    public QAtomEvaluator()
    {
    }

    public QAtomEvaluator(List<QAtom>? atoms, QEvaluationType type, int amount)
    {
        Atoms = atoms;
        this.type = type switch
        {
            QEvaluationType.OK => "OK",
            QEvaluationType.KO => "KO",
            _ => "IGNORE_OTHERS",
        };
        Amount = amount;
    }

    /// <summary>
    /// Null or unknown text reads as IGNORE_OTHERS, the most lenient type.
    /// </summary>
    public QEvaluationType Type => type switch
    {
        "OK" => QEvaluationType.OK,
        "KO" => QEvaluationType.KO,
        _ => QEvaluationType.IGNORE_OTHERS,
    };

    /// <summary>The evaluator as that many steps of one atom each.</summary>
    public static List<QAtomEvaluator> Expand(QAtomEvaluator evaluator) =>
        [.. Enumerable.Range(0, Math.Max(0, evaluator.Amount)).Select(_ => new QAtomEvaluator(evaluator.Atoms, evaluator.Type, 1))];

    public QEvaluationResult Eval(QAtom? atom)
    {
        if (atom is null)
            return QEvaluationResult.Rejected;

        // For a listed atom, OK and IGNORE_OTHERS accept and KO rejects. For an unlisted one, OK
        // rejects, KO accepts and IGNORE_OTHERS ignores.
        var matches = atom.IsContainedIn(Atoms);
        return (Type, matches) switch
        {
            (QEvaluationType.OK, true) or (QEvaluationType.KO, false) or (QEvaluationType.IGNORE_OTHERS, true) => QEvaluationResult.Accepted,
            (QEvaluationType.IGNORE_OTHERS, false) => QEvaluationResult.Ignored,
            _ => QEvaluationResult.Rejected,
        };
    }
}
