/*
 * Models mission atoms and the two ways to compare them. The Create methods build an atom from
 * values or from a server table and fill in a missing time from the server's clock. Contains is
 * one-sided and tests a fact against a pattern, while Equals is symmetric and asks for the same
 * name and the same metas. The two list methods apply one or the other to several atoms.
 */
using System.Collections;

namespace Quorrel.Missions;

/// <summary>One fact that missions can count. Inside a quest an atom is a pattern: only its name and metas matter.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class QAtom : Hashable
{
    [HashableField(Commands.Lobby.AtomAnswerKeys.Uuid)] public string? Uuid;
    [HashableField(Commands.Lobby.AtomAnswerKeys.Uid)] public string? Uid;
    [HashableField(Commands.Lobby.AtomAnswerKeys.Metas)] public Dictionary<string, string>? Metas;
    [HashableField(Commands.Lobby.AtomAnswerKeys.Timestamp, 0L)] public long Timestamp;
    [HashableField(Commands.Lobby.AtomAnswerKeys.Signature, "")] public string Signature = "";

    /// <param name="timestamp">Below 0: now on the server's clock.</param>
    public static QAtom Create(string? uuid, string? uid, Dictionary<string, string>? metas, long timestamp, string? signature) => new()
    {
        Uuid = uuid,
        Uid = uid,
        Metas = metas,
        Timestamp = timestamp < 0 ? TimeUtils.CurrentAdjustedServerTimeMillis() : timestamp,
        Signature = signature ?? "",
    };

    public static QAtom Create(Hashtable? table)
    {
        var atom = CreateOrNull<QAtom>(table, dataOnly: true);
        // A time of 0 counts as missing here, whereas the Create that takes values keeps 0 and
        // replaces only negative times.
        if (atom.Timestamp < 1)
            atom.Timestamp = TimeUtils.CurrentAdjustedServerTimeMillis();

        return atom;
    }

    /// <summary>
    /// A null sequence gives an empty list, and entries that are not Hashtables are skipped.
    /// </summary>
    public static List<QAtom> CreateMultiple(IEnumerable? tables) =>
        tables?.OfType<Hashtable>().Select(Create).ToList() ?? [];

    /// <summary>Whether this atom matches the pattern: the same name, and every meta of the pattern with the same value.</summary>
    public bool Contains(QAtom? pattern)
    {
        if (pattern is null || pattern.Uid != Uid)
            return false;
        // A pattern with null or empty metas matches on its name alone.
        if (pattern.Metas is not { Count: > 0 } wanted)
            return true;

        // Extra metas on the atom do no harm: a pattern with a=1 matches an atom with a=1 and b=2,
        // but not the other way round.
        return Metas is { } metas && wanted.All(meta => metas.TryGetValue(meta.Key, out var value) && value == meta.Value);
    }

    /// <summary>
    /// This atom is the fact and the list holds the patterns; a null or empty list matches nothing.
    /// </summary>
    public bool IsContainedIn(IReadOnlyList<QAtom>? patterns) => patterns is { Count: > 0 } && patterns.Any(Contains);

    public bool IsContainedEqualIn(IReadOnlyList<QAtom>? atoms) => atoms is { Count: > 0 } && atoms.Any(Equals);

    /// <summary>
    /// Uuid, Timestamp and Signature are left out, so the same fact at two times is equal.
    /// </summary>
    public override bool Equals(object? obj) => obj is QAtom other && other.Uid == Uid && SameMetas(Metas, other.Metas);

    /// <summary>
    /// Hashes the name only, which agrees with Equals: equal atoms have equal names.
    /// </summary>
    public override int GetHashCode() => Uid?.GetHashCode(StringComparison.Ordinal) ?? 0;

    public override string ToString() => ToHash(true).ToJSONString();

    private static bool SameMetas(Dictionary<string, string>? a, Dictionary<string, string>? b)
    {
        // Null metas equal only null metas, not an empty dictionary.
        if (a is null || b is null)
            return a is null && b is null;

        // Keys are unique, so equal counts and each pair of a found in b mean the same content.
        return a.Count == b.Count && a.All(meta => b.TryGetValue(meta.Key, out var value) && value == meta.Value);
    }
}
