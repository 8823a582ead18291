using System.Buffers;
using System.Globalization;
using System.Text;

namespace Quorrel.Backend.Hosting;

/// <summary>
/// Text that players show each other, nicknames and chat lines, as it reads: no character that shows as nothing or moves what
/// follows, and no pile of marks on one letter. Letters of every script, with the accents and vowel signs they carry, are kept.
/// </summary>
public static class PlainText
{
    /// <summary>Enough for any letter of the game's languages (an Arabic letter with its shadda and vowel, say).</summary>
    public const int MaxMarksPerLetter = 2;

    /// <summary>
    /// Whether a name shows exactly the letters it holds: no control, format, direction or blank-looking character, no space but the
    /// plain one and never two in a row, no broken surrogate, no mark without a letter under it or past the most one letter carries,
    /// no sign drawn as wide as a word (<see cref="DrawsWide"/>), and at least one character that shows.
    /// </summary>
    public static bool ReadsAsItself(string text)
    {
        var (marks, based, shown, lastWasSpace) = (0, false, false, false);
        for (var i = 0; i < text.Length;)
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            i += used;
            if (status != OperationStatus.Done || Hides(rune) || DrawsWide(rune))
            {
                return false;
            }

            if (rune.Value == ' ')
            {
                if (lastWasSpace)
                {
                    return false;
                }

                (marks, based, lastWasSpace) = (0, false, true);
                continue;
            }

            lastWasSpace = false;
            if (IsMark(rune))
            {
                if (!based || ++marks > MaxMarksPerLetter)
                {
                    return false;
                }

                continue;
            }

            (marks, based, shown) = (0, true, true);
        }

        return shown;
    }

    /// <summary>
    /// The signs drawn as wide as a word (<see cref="DrawsWide"/>) that one chat line keeps: one such sign fits a chat bubble, as the
    /// blessing an Arabic line writes after a name, but a run of them, which breaks nowhere, runs across the bubble and past it.
    /// </summary>
    public const int MaxWideSignsPerLine = 1;

    /// <summary>
    /// A chat line as it can be shown: line breaks and tabs become spaces, runs of spaces one, what shows as nothing goes, and so do
    /// marks past the most one letter carries and signs drawn as wide as a word past the first. Null when nothing that shows is left.
    /// </summary>
    public static string? Clean(string text)
    {
        var kept = new StringBuilder(text.Length);
        var (marks, based, shown, wide) = (0, false, false, 0);
        for (var i = 0; i < text.Length;)
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            i += used;
            if (status != OperationStatus.Done)
            {
                continue;
            }

            if (IsSpace(rune))
            {
                if (kept.Length > 0 && kept[^1] != ' ')
                {
                    kept.Append(' ');
                }

                (marks, based) = (0, false);
                continue;
            }

            if (Hides(rune) || (IsMark(rune) && (!based || ++marks > MaxMarksPerLetter)))
            {
                continue;
            }

            // A wide sign let go of takes the marks on it along.
            if (DrawsWide(rune) && ++wide > MaxWideSignsPerLine)
            {
                based = false;
                continue;
            }

            if (!IsMark(rune))
            {
                (marks, based, shown) = (0, true, true);
            }

            kept.Append(rune.ToString());
        }

        return shown ? kept.ToString().TrimEnd(' ') : null;
    }

    /// <summary>
    /// What a name is compared by: two names that read alike once case, the width or form of their letters and the script each
    /// letter comes from are set aside share a key, the first or the second (<see cref="Confusables.CaselessSkeletons"/>).
    /// </summary>
    public static (string Key, string SmallKey) Keys(string text) => Confusables.CaselessSkeletons(text.Normalize(NormalizationForm.FormKC));

    /// <summary>
    /// A sign that one character draws many letters wide, so that a few of them run a name out of its box and across the screen:
    /// the Arabic ligatures that write a whole word or phrase in one sign, and the signs of cuneiform and of the Egyptian and
    /// Anatolian hieroglyphs.
    /// </summary>
    private static bool DrawsWide(Rune rune) => rune.Value is (>= 0xFD40 and <= 0xFD4F) or 0xFDCF or (>= 0xFDF2 and <= 0xFDFB)
        or (>= 0xFDFD and <= 0xFDFF) or (>= 0x12000 and <= 0x1254F) or (>= 0x13000 and <= 0x1345F) or (>= 0x14400 and <= 0x1467F);

    private static bool IsSpace(Rune rune) => rune.Value is '\n' or '\r' or '\t' || Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>
    /// Shows as nothing, or changes how what is around it shows: controls, format characters (direction marks and overrides,
    /// zero-width characters, the byte-order mark), line and paragraph separators, the fillers and blanks that are drawn empty, and
    /// the joiners and selectors that only change a letter's look. Any space but the plain one is counted here too.
    /// </summary>
    private static bool Hides(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator
        || (Rune.GetUnicodeCategory(rune) == UnicodeCategory.SpaceSeparator && rune.Value != ' ')
        || rune.Value is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or (>= 0x180B and <= 0x180F) or 0x2800 or 0x3164
            or (>= 0xFE00 and <= 0xFE0F) or 0xFFA0 or (>= 0xE0100 and <= 0xE01EF);
}
