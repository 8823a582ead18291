/*
 * Checks the automaton behind a quest, in which lists of atoms move it along transitions from
 * state to state until it is accepted, rejected or left waiting. The helpers build definitions as
 * hashtables from the inside out: patterns go into steps, steps into transitions, transitions into
 * states, and the root state into a quest. Hashable then reads these as it would data, and Eval is
 * run on short strings of atom names.
 */
using System.Collections;
using Quorrel.Missions;

namespace Quorrel.Client.Tests.Missions;

public sealed class QuestAutomatonTests
{
    private static Hashtable Pattern(string uid, string? meta = null) =>
        meta is null ? new Hashtable { ["uid"] = uid } : new Hashtable { ["uid"] = uid, ["metas"] = new Hashtable { ["k"] = meta } };

    private static Hashtable Step(string type, int amount, params Hashtable[] patterns) =>
        new() { ["type"] = type, ["amount"] = amount, ["atoms"] = new ArrayList(patterns) };

    /// <summary>
    /// Without a destination the transition leads to a state "end" that has no transitions of its
    /// own, which makes it final.
    /// </summary>
    private static Hashtable To(Hashtable? destination, params Hashtable[] steps) =>
        new() { ["evaluators"] = new ArrayList(steps), ["destination"] = destination ?? new Hashtable { ["uid"] = "end" } };

    private static Hashtable State(string uid, params Hashtable[] transitions) =>
        new() { ["uid"] = uid, ["transitions"] = new ArrayList(transitions) };

    private static Quest Quest(Hashtable root, bool repeatOnReject = true) =>
        Hashable.CreateOrNull<Quest>(new Hashtable { ["uid"] = "q", ["root"] = root, ["repeatOnReject"] = repeatOnReject }, dataOnly: true);

    /// <summary>
    /// Turns each letter into one atom, so "AB" gives atom A followed by atom B.
    /// </summary>
    private static List<QAtom> Atoms(string names) => [.. names.Select(name => QAtom.Create(null, $"{name}", null, 1, null))];

    /// <summary>
    /// The step asks for two events with pattern A. OK wants A each time, so "AB" is rejected with
    /// both atoms read and no events counted. IGNORE_OTHERS passes over the B in "ABA" and accepts
    /// after three atoms with two events. KO counts atoms that do not match, so "BC" is accepted
    /// and "A" is rejected at once.
    /// </summary>
    [GameTheory]
    [InlineData("OK", "AA", QStateCompletion.Accepted, 2, 2)]
    [InlineData("OK", "A", QStateCompletion.MoreAtomsRequired, 1, 1)]
    [InlineData("OK", "AB", QStateCompletion.Rejected, 2, 0)]
    [InlineData("IGNORE_OTHERS", "ABA", QStateCompletion.Accepted, 3, 2)]
    [InlineData("KO", "BC", QStateCompletion.Accepted, 2, 2)]
    [InlineData("KO", "A", QStateCompletion.Rejected, 1, 0)]
    public void A_transition_takes_atoms_step_by_step(string type, string atoms, QStateCompletion completion, int index, int events)
    {
        var transition = Hashable.CreateOrNull<QTransition>(To(null, Step(type, 2, Pattern("A"))), dataOnly: true);

        var result = transition.Eval(Atoms(atoms), 0);

        Assert.Equal((completion, index, events), (result.Completion, result.Index, result.NumEvents));
    }

    [GameFact]
    public void A_pattern_matches_on_its_own_metas_and_a_blacklist_rejects_what_a_step_would_skip()
    {
        var pattern = QAtom.Create(null, "A", new() { ["k"] = "1" }, 1, null);
        var richer = QAtom.Create(null, "A", new() { ["k"] = "1", ["j"] = "2" }, 1, null);

        // Containing works one way: the atom may carry more metas than the pattern, but a meta the
        // pattern names must be there with the same value.
        Assert.True(richer.Contains(pattern));
        Assert.False(richer.Equals(pattern));
        Assert.False(QAtom.Create(null, "A", new() { ["k"] = "2" }, 1, null).Contains(pattern));
        Assert.False(QAtom.Create(null, "A", null, 1, null).Contains(pattern));

        var guarded = To(null, Step("IGNORE_OTHERS", 1, Pattern("A")));
        guarded["blacklist"] = new ArrayList { Pattern("B") };
        var transition = Hashable.CreateOrNull<QTransition>(guarded, dataOnly: true);
        // IGNORE_OTHERS alone would skip the B and accept the A; the blacklist is looked at first
        // and rejects.
        Assert.Equal(QStateCompletion.Rejected, transition.Eval(Atoms("BA"), 0).Completion);
    }

    [GameFact]
    public void Steps_are_counted_along_the_chain_of_states()
    {
        // The root asks for two A and s1 for three B, so the maximum is five from the start. "AAB"
        // has passed the root and counts 2 + 1 = 3 events.
        var quest = Quest(State("root", To(State("s1", To(null, Step("OK", 3, Pattern("B")))), Step("OK", 2, Pattern("A")))));

        var halfway = quest.Eval(Atoms("AAB"));
        var done = quest.Eval(Atoms("AABBB"));

        Assert.Equal((QuestStatus.InProgress, 3, 5, 3), (halfway.Status, halfway.StateResult.NumEvents, halfway.StateResult.MaxEvents, halfway.StateResult.GetTopIndex()));
        Assert.Equal((QuestStatus.Accepted, 5, 5), (done.Status, done.StateResult.NumEvents, done.StateResult.MaxEvents));
        Assert.Equal("end", done.StateResult.LastResult.State.Uid);
    }

    [GameTheory]
    [InlineData(true, QuestStatus.Accepted, 0)]
    [InlineData(false, QuestStatus.Rejected, 1)]
    public void A_rejection_starts_over_with_the_atoms_left_unless_the_quest_says_not(bool repeat, QuestStatus status, int left)
    {
        var quest = Quest(State("root", To(null, Step("OK", 1, Pattern("A")))), repeat);
        var atoms = Atoms("BA");

        // Eval takes atoms out of the list it is given. The B is rejected and removed; with
        // repetition the A is then tried from the root and accepted, leaving none, and without it
        // the A stays behind.
        Assert.Equal(status, quest.Eval(atoms).Status);
        Assert.Equal(left, atoms.Count);
    }

    [GameFact]
    public void Alternatives_are_tried_in_order_and_a_rejecting_one_ends_the_attempt()
    {
        var strict = Quest(State("root", To(null, Step("OK", 1, Pattern("A"))), To(null, Step("OK", 1, Pattern("B")))));
        var patient = Quest(State("root", To(null, Step("IGNORE_OTHERS", 1, Pattern("A"))), To(null, Step("IGNORE_OTHERS", 1, Pattern("B")))));

        // In the strict quest the first alternative rejects B, which uses up the atom before the
        // second is tried. In the patient one the first merely waits for more, so the second gets
        // its turn and accepts at index 1.
        Assert.Equal(QuestStatus.InProgress, strict.Eval(Atoms("B")).Status);
        var accepted = patient.Eval(Atoms("B"));
        Assert.Equal((QuestStatus.Accepted, 1), (accepted.Status, accepted.StateResult.GetTopIndex()));
    }

    [GameFact]
    public void A_stored_quest_keeps_no_states_and_is_final_until_its_definition_returns()
    {
        var quest = Quest(State("root", To(null, Step("OK", 1, Pattern("A")))));

        var stored = quest.ToHash(true);
        var reread = Hashable.CreateOrNull<Quest>(stored, dataOnly: true);

        // The stored form drops the root. Read back, the quest has a root without transitions,
        // which counts as final and is accepted even with no atoms.
        Assert.False(stored.ContainsKey("root"));
        Assert.True(reread.Root.IsFinalState());
        Assert.Equal(QuestStatus.Accepted, reread.Eval(Atoms("")).Status);
    }
}
