using System.Globalization;

namespace Quorrel.Engine;

/// <summary>
/// Where a shortened text is cut: between words wherever the part that is kept holds a word boundary, so that no stub of a word
/// is left beside the dots, and never inside a character that takes several code units (an emoji, a letter and its marks).
/// </summary>
public static class TextCut
{
    /// <summary>How much of the text's start a cut at <paramref name="cut"/> keeps: back to the end of the last whole word.</summary>
    public static int KeepStart(string text, int cut)
    {
        if (cut <= 0)
            return 0;
        if (cut >= text.Length)
            return text.Length;
        cut = CharacterStart(text, cut);
        var end = cut;
        if (!char.IsWhiteSpace(text[cut]))
        {
            while (end > 0 && !char.IsWhiteSpace(text[end - 1]))
                end--;
            if (end == 0)
                return cut;
        }

        // A comma or the like that led on to the words cut off goes with them, so that the dots follow a word.
        while (end > 0 && (char.IsWhiteSpace(text[end - 1]) || text[end - 1] is ',' or ';' or ':' or '\u060C' or '\u061B'))
            end--;
        return end > 0 ? end : cut;
    }

    /// <summary>Where the text's end that a cut at <paramref name="cut"/> keeps begins: on to the start of the first whole word.</summary>
    public static int KeepEnd(string text, int cut)
    {
        if (cut <= 0)
            return 0;
        if (cut >= text.Length)
            return text.Length;
        cut = CharacterStart(text, cut);
        if (cut == 0)
            return 0;
        var start = cut;
        if (!char.IsWhiteSpace(text[cut - 1]))
        {
            while (start < text.Length && !char.IsWhiteSpace(text[start]))
                start++;
            if (start == text.Length)
                return cut;
        }

        while (start < text.Length && char.IsWhiteSpace(text[start]))
            start++;
        return start < text.Length ? start : cut;
    }

    /// <summary>The text's start in at most <paramref name="length"/> characters, followed by <paramref name="ellipsis"/> if it was cut.</summary>
    public static string Start(string text, int length, string ellipsis) =>
        text.Length <= length ? text : text[..KeepStart(text, Math.Max(0, length))] + ellipsis;

    // The start of the character in which a position falls, so that a cut there keeps it whole or leaves it whole.
    private static int CharacterStart(string text, int position)
    {
        var start = 0;
        while (start < position)
        {
            var next = start + StringInfo.GetNextTextElementLength(text, start);
            if (next > position)
                break;
            start = next;
        }

        return start;
    }
}
