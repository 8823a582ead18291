using System.Collections;

namespace Quorrel.Missions;

/// <summary>A small automaton that a mission's atoms are replayed through from its root.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class Quest : Hashable
{
    private const string RootKey = WebRoutes.Web.QuestKeys.Root;

    [HashableField(WebRoutes.Web.QuestKeys.Uid)] public string? Uid;
    [HashableField(WebRoutes.Web.QuestKeys.Timestamp, 0L)] public long Timestamp;
    [HashableField(WebRoutes.Web.QuestKeys.RepeatOnReject, true)] public bool RepeatOnReject = true;

    /// <summary>Read with the quest but never written back, so a stored quest is final until its definition arrives again.</summary>
    public QState Root { get; set; } = new();

    public override void FromHash(Hashtable? tree, bool dataOnly = false)
    {
        base.FromHash(tree, dataOnly);
        Root = CreateOrNull<QState>(Unwrap(tree, dataOnly)?[RootKey] as Hashtable, dataOnly: true);
    }

    public List<QAtom> GetAcceptedAtoms() => Root.AcceptedAtoms;

    public bool IsContainedIn(IEnumerable<Quest>? quests) => quests?.Any(Equals) ?? false;

    /// <summary>One pass: takes the atoms it used off the front of the working list.</summary>
    public QuestResult Eval(List<QAtom> atoms)
    {
        while (true)
        {
            var result = Root.Eval(atoms);
            atoms.RemoveRange(0, Math.Min(result.GetTopIndex(), atoms.Count));
            if (result.Completion != QStateCompletion.Rejected || !RepeatOnReject)
            {
                var status = result.Completion switch
                {
                    QStateCompletion.Accepted => QuestStatus.Accepted,
                    QStateCompletion.Rejected => QuestStatus.Rejected,
                    _ => QuestStatus.InProgress,
                };
                return new QuestResult(status, this, result);
            }
        }
    }

    public override bool Equals(object? obj) => obj is Quest other && other.Uid == Uid;

    public override int GetHashCode() => Uid?.GetHashCode(StringComparison.Ordinal) ?? 0;
}
