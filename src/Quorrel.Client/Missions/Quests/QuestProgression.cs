namespace Quorrel.Missions;

/// <summary>The atoms gathered for one quest of a user mission, oldest first.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class QuestProgression : Hashable
{
    [HashableField("quest")] public Quest? Quest;
    [HashableField("progression")] public List<QAtom>? Progression;

    private bool pendingAtoms;

    public QuestProgression()
    {
    }

    public QuestProgression(Quest quest)
    {
        Quest = quest;
        Reset();
    }

    public List<QuestResult> LastEvaluationResult { get; private set; } = [];

    public void Reset()
    {
        Progression = [];
        LastEvaluationResult = [];
        pendingAtoms = false;
    }

    public void UpdateQuest(Quest quest)
    {
        if (quest.Uid != Quest?.Uid)
            return;

        Quest = quest;
        pendingAtoms = true;
    }

    public bool HasPendingAtoms() => pendingAtoms;

    /// <summary>Keeps the atoms that some pattern of the quest matches.</summary>
    /// <returns>Whether the quest has atoms that it has not been evaluated with for good; it stays true once set.</returns>
    public bool AddAtoms(IEnumerable<QAtom> atoms)
    {
        var patterns = Quest?.GetAcceptedAtoms() ?? [];
        var kept = atoms.Where(atom => atom.IsContainedIn(patterns)).ToList();
        if (kept.Count == 0)
            return pendingAtoms;

        (Progression ??= []).AddRange(kept);
        pendingAtoms = true;
        KVLog.L(LogCat.Missions, "Quest: {0}, Progression: {1}", Quest?.Uid, Progression.Count);
        return true;
    }

    public List<QuestResult> Eval(bool force)
    {
        if ((force || pendingAtoms) && Quest is { } quest)
        {
            var remaining = new List<QAtom>(Progression ?? []);
            var results = new List<QuestResult>();
            do
            {
                var before = remaining.Count;
                results.Add(quest.Eval(remaining));

                // A pass that uses nothing would use nothing again.
                if (remaining.Count == before)
                    break;
            }
            while (remaining.Count > 0);

            LastEvaluationResult = results;
        }

        return LastEvaluationResult;
    }

    public override bool Equals(object? obj) => obj is QuestProgression other && other.Quest?.Uid == Quest?.Uid;

    public override int GetHashCode() => Quest?.Uid?.GetHashCode(StringComparison.Ordinal) ?? 0;
}
