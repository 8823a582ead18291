namespace Quorrel.Engine;

/// <summary>The characters of one line. Its width, for a font size of 1, leaves out spaces at which it was wrapped.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

internal static class LineBreaker
{
    // A text that is given exactly its own measured width must not wrap over a rounding error.
    private const float Tolerance = 0.002f;

    /// <summary>Fills <paramref name="lines"/>, and says whether every word stayed whole.</summary>
    public static bool Break(ShapedText shaped, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var text = shaped.Text;
        var wordsAreWhole = true;
        var (start, lastChance, width) = (0, 0, 0f);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                lines.Add(new TextLine(start, i, width));
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && shaped.StartsCharacter[i] && text[i] != ' ')
            {
                lastChance = MayBreakBefore(text, i) ? i : lastChance;
                if (width + shaped.Advances[i] > maxWidth + Tolerance)
                {
                    wordsAreWhole &= lastChance > start;
                    var next = lastChance > start ? lastChance : i;
                    var end = start + text[start..next].TrimEnd(' ').Length;
                    lines.Add(new TextLine(start, end, shaped.Width(start, end)));
                    (start, width) = (next, shaped.Width(next, i));
                }
            }

            width += shaped.Advances[i];
        }

        lines.Add(new TextLine(start, text.Length, width));
        return wordsAreWhole;
    }

    public static bool MayBreakBefore(ReadOnlySpan<char> text, int at)
    {
        var (before, after) = (text[at - 1], text[at]);
        if (before == ' ' && (ClosesOnItsLine(after) || (at >= 2 && (KeepTogether(text[at - 2], after) || text[at - 2] == '«'))))
            return false;
        return before is ' ' or '\u200B' || (before is '—' && char.IsLetter(after)) || (before is '-' && char.IsLetter(after) && SyllableBefore(text, at - 1))
            || StandsAlone(after);
    }

    // A hyphen lets a word break after it only where a syllable stands before it: "well-known", but never "e-" over "mail".
    private static bool SyllableBefore(ReadOnlySpan<char> text, int hyphen) =>
        hyphen >= 2 && char.IsLetter(text[hyphen - 1]) && char.IsLetter(text[hyphen - 2]);

    // A figure keeps its unit on its line across the space that some languages put between them: "4,99 €", "25 %", "€ 4,99"; and a
    // count keeps the word it counts: "6,000 coins", "moves 20 more".
    private static bool KeepTogether(char first, char second) =>
        (char.IsDigit(first) && (IsUnit(second) || char.IsLetter(second))) || (IsUnit(first) && char.IsDigit(second));

    private static bool IsUnit(char character) =>
        character is '%' or '\u066A' || char.GetUnicodeCategory(character) == System.Globalization.UnicodeCategory.CurrencySymbol;

    // French sets a space before these and inside its quotes; a line never begins with one of them, nor ends on an opening quote.
    private static bool ClosesOnItsLine(char character) => character is '!' or '?' or ':' or ';' or '»';

    // Ideographs, kana and emoji are written without spaces.
    private static bool StandsAlone(char character) => character is >= '\u3040' and <= '\u9FFF' || char.IsHighSurrogate(character);
}
