/*
 * Gives each UTF-16 unit of a paragraph a level of 0, 1 or 2. Resolve classifies the characters,
 * finds the paragraph's direction, lets JoinNumbers bind signs and separators to their digits, and
 * then lets ResolveNeutrals give what is left to its surroundings. That order matters: a sign that
 * belongs to a number must stop being neutral before the neutrals are settled.
 */
using System.Text;

namespace Quorrel.Engine;

/// <summary>
/// Works out which way each character runs: even levels go left to right, odd ones right to left. It covers mixed words, numbers and
/// punctuation; explicit embedding marks are not interpreted.
/// </summary>
public static class BidiLevels
{
    private enum Kind : byte
    {
        Neutral,
        LeftToRight,
        RightToLeft,
        Number,
    }

    public static bool ContainsRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Classify(rune) == Kind.RightToLeft)
            {
                return true;
            }
        }

        return false;
    }

    internal static bool IsArabic(int codePoint) =>
        codePoint is (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) or (>= 0x08A0 and <= 0x08FF)
            or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC);

    /// <summary>
    /// Fills the levels of one paragraph. Unless it is forced, its direction is that of its first letter. The characters that
    /// <paramref name="asWritten"/> marks run from the left, whatever they are.
    /// </summary>
    internal static void Resolve(ReadOnlySpan<char> paragraph, bool forceRightToLeft, Span<byte> levels, ReadOnlySpan<bool> asWritten = default)
    {
        // Text with nothing that runs right to left stays at level 0 throughout, even when right
        // to left is forced.
        if (!ContainsRightToLeft(paragraph))
        {
            levels.Clear();
            return;
        }

        var kinds = Classify(paragraph);
        // Taken before the asWritten marks are applied, so they do not sway the direction. The
        // check above ensures that a letter is found.
        var direction = forceRightToLeft ? Kind.RightToLeft : Array.Find(kinds, kind => kind is Kind.LeftToRight or Kind.RightToLeft);
        for (var i = 0; i < asWritten.Length; i++)
        {
            kinds[i] = asWritten[i] ? Kind.LeftToRight : kinds[i];
        }

        JoinNumbers(paragraph, kinds, direction);
        ResolveNeutrals(kinds, direction);
        for (var i = 0; i < kinds.Length; i++)
        {
            // In a left-to-right paragraph, "a", a space, a Hebrew letter, a space and "5" get 0 0
            // 1 1 2. In a right-to-left one, Latin words take 2 as numbers do.
            levels[i] = kinds[i] switch
            {
                Kind.RightToLeft => 1,
                Kind.LeftToRight when direction == Kind.LeftToRight => 0,
                _ => 2,
            };
        }
    }

    /// <summary>
    /// Digits are tested first, because Arabic digits lie inside the right-to-left ranges below and
    /// must still count as numbers.
    /// </summary>
    private static Kind Classify(Rune rune) => rune.Value switch
    {
        _ when Rune.IsDigit(rune) => Kind.Number,
        0x200E => Kind.LeftToRight,
        0x200F => Kind.RightToLeft,
        (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC) => Kind.RightToLeft,
        _ => Rune.IsLetter(rune) ? Kind.LeftToRight : Kind.Neutral,
    };

    private static Kind[] Classify(ReadOnlySpan<char> text)
    {
        var kinds = new Kind[text.Length];
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var length);
            // Both halves of a surrogate pair get the same kind, so indexes into the kinds match
            // those into the text.
            kinds.AsSpan(i, length).Fill(Classify(rune));
            i += length;
        }

        return kinds;
    }

    // Keeps "1,250", "12:30", "+50%" and "+٥٠٪" in one piece. A number that follows left-to-right words is simply one of them.
    private static void JoinNumbers(ReadOnlySpan<char> text, Kind[] kinds, Kind lastLetter)
    {
        for (var i = 0; i < kinds.Length; i++)
        {
            var afterDigit = i > 0 && char.IsDigit(text[i - 1]);
            var beforeDigit = i + 1 < text.Length && char.IsDigit(text[i + 1]);
            var joins = text[i] switch
            {
                ',' or '.' or ':' or '/' or '\u066B' or '\u066C' or '\u00A0' => afterDigit && beforeDigit,
                '+' or '-' => beforeDigit,
                '%' or '\u066A' or '$' or '€' or '£' or '#' => afterDigit || beforeDigit,
                _ => false,
            };

            if (joins || kinds[i] == Kind.Number)
            {
                // After a left-to-right word the number becomes part of it, so in "abc 12" the
                // space between stays left to right as well. Neither case touches lastLetter, so a
                // joined Arabic separator, classified as right-to-left, does not pass for a
                // letter.
                kinds[i] = lastLetter == Kind.LeftToRight ? Kind.LeftToRight : Kind.Number;
            }
            else if (kinds[i] != Kind.Neutral)
            {
                lastLetter = kinds[i];
            }
        }
    }

    private static void ResolveNeutrals(Kind[] kinds, Kind direction)
    {
        // Each pass fills one whole run with a direction, never with Neutral, so the search can go
        // on from the same start.
        for (var start = Array.IndexOf(kinds, Kind.Neutral); start >= 0; start = Array.IndexOf(kinds, Kind.Neutral, start))
        {
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
            {
                end++;
            }

            var before = start > 0 ? Side(kinds[start - 1]) : direction;
            var after = end < kinds.Length ? Side(kinds[end]) : direction;
            // Sides that agree pass their direction on; otherwise the paragraph's wins, which also
            // stands in for a missing side at either end.
            kinds.AsSpan(start..end).Fill(before == after ? before : direction);
        }

        // A number counts as right-to-left here, so a space between a Hebrew word and "12" runs
        // with the word.
        static Kind Side(Kind kind) => kind == Kind.Number ? Kind.RightToLeft : kind;
    }
}
