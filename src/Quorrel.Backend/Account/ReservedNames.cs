namespace Quorrel.Backend.Account;

/// <summary>
/// Nicknames that no player is given, on any route that sets one, so that nobody passes for the house or for a new player: the game's
/// own name anywhere in a name, a name of staff words alone ("Admin", "Support", "QuorrelTeam", "Team 1") or with a staff word of
/// its own among its words ("TheAdmin", "Chief Moderator"), and the names the game gives new players, a prefix and a number, written
/// with any separator or case ("Guest 2043", "guest_2043", "Guest.2043"). Names are compared by their look-alike skeletons
/// (<see cref="Confusables"/>), so "Adm1n" and a Cyrillic "Аdmin" are the staff word too. A name an account holds already stays its.
/// </summary>
public static class ReservedNames
{
    /// <summary>The game's own name, which no part of a nickname may read as.</summary>
    public const string GameName = "Quorrel";

    /// <summary>Words that say a name is the house's or its staff's, whole words of a name.</summary>
    public static IReadOnlyList<string> StaffWords { get; } =
        ["admin", "administrator", "moderator", "mod", "staff", "support", "system", "official", GameName];

    /// <summary>Words that are the house's only beside another of its words, or alone: "Team" and "QuorrelTeam", not "TeamRocket".</summary>
    public static IReadOnlyList<string> CompoundWords { get; } = ["team"];

    /// <summary>What the names that the game gives new players begin with, before the account's number.</summary>
    public static IReadOnlyList<string> DefaultPrefixes { get; } = ["Guest", "FacebookTest", "GoogleTest"];

    private static readonly Lazy<(string Capitals, string Small)> GameKeys = new(() => Confusables.CaselessSkeletons(GameName));

    private static readonly Lazy<(string Capitals, string Small)[]> StaffKeys = new(() =>
        [.. StaffWords.Select(word => Confusables.CaselessSkeletons(word))]);

    private static readonly Lazy<(string Capitals, string Small)[]> HouseKeys = new(() =>
        [.. StaffWords.Concat(CompoundWords).Select(word => Confusables.CaselessSkeletons(word))]);

    /// <summary>Whether no player may take the name.</summary>
    public static bool IsReserved(string name)
    {
        var joined = string.Concat(name.Where(char.IsLetterOrDigit));
        if (joined.Length == 0)
        {
            return false;
        }

        var keys = Confusables.CaselessSkeletons(joined);
        return keys.Capitals.Contains(GameKeys.Value.Capitals, StringComparison.Ordinal)
            || keys.Small.Contains(GameKeys.Value.Small, StringComparison.Ordinal)
            || IsDefaultName(joined)
            || Words(name).Select(word => Confusables.CaselessSkeletons(word))
                .Any(word => StaffKeys.Value.Any(staff => staff.Capitals == word.Capitals || staff.Small == word.Small))
            || IsHouseCompound(Confusables.CaselessSkeletons(joined.Trim(Digits)));
    }

    private static readonly char[] Digits = [.. "0123456789"];

    // A default name's number may be written with letters that look like digits, as O for 0 and l for 1.
    private static bool IsDefaultName(string joined)
    {
        var end = joined.Length;
        while (end > 0 && (char.IsAsciiDigit(joined[end - 1]) || joined[end - 1] is 'O' or 'o' or 'I' or 'l'))
        {
            end--;
        }

        return DefaultPrefixes.Any(prefix => Confusables.LookAlike(joined[..end], prefix));
    }

    /// <summary>Whether a name's skeleton, either of them, is made of the house's words alone, one after another.</summary>
    private static bool IsHouseCompound((string Capitals, string Small) keys) =>
        MadeOf(keys.Capitals, [.. HouseKeys.Value.Select(key => key.Capitals)])
        || MadeOf(keys.Small, [.. HouseKeys.Value.Select(key => key.Small)]);

    private static bool MadeOf(string key, string[] words)
    {
        if (key.Length == 0)
        {
            return false;
        }

        // Whether the key's first i letters are whole words, one after another.
        var ends = new bool[key.Length + 1];
        ends[0] = true;
        for (var i = 1; i <= key.Length; i++)
        {
            ends[i] = words.Any(word => word.Length > 0 && word.Length <= i && ends[i - word.Length]
                && string.CompareOrdinal(key, i - word.Length, word, 0, word.Length) == 0);
        }

        return ends[key.Length];
    }

    /// <summary>
    /// The name's words, as a reader splits it: at anything that is not a letter or a digit, and where small letters give way to a
    /// capital ("QuorrelTeam", "XAdmin"), each without the digits at its ends.
    /// </summary>
    private static IEnumerable<string> Words(string name)
    {
        var start = 0;
        for (var i = 0; i <= name.Length; i++)
        {
            var split = i == name.Length || !char.IsLetterOrDigit(name[i])
                || (i > start && char.IsUpper(name[i]) && (char.IsLower(name[i - 1])
                    || (i + 1 < name.Length && char.IsUpper(name[i - 1]) && char.IsLower(name[i + 1]))));
            if (!split)
            {
                continue;
            }

            if (name[start..i].Trim(Digits) is { Length: > 0 } word)
            {
                yield return word;
            }

            start = i < name.Length && !char.IsLetterOrDigit(name[i]) ? i + 1 : i;
        }
    }
}
