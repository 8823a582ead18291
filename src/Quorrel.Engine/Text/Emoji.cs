/*
 * Tells which characters are drawn as colour pictures and turns sprite numbers into such
 * characters. AnyIn splits text into user-perceived characters and puts each to IsEmoji.
 */
using System.Globalization;
using System.Text;

namespace Quorrel.Engine;

public static class Emoji
{
    private const char EmojiPresentation = '\uFE0F';
    private const char Keycap = '\u20E3';
    private const int FirstInlineFace = 0x1F600;
    /// <summary>
    /// Index 0 gives U+1F600 and 79 gives U+1F64F; 80 and above, like negatives, give null.
    /// </summary>
    private const int InlineFaces = 80;

    /// <summary>Whether one user-perceived character is shown as a colour picture.</summary>
    public static bool IsEmoji(ReadOnlySpan<char> character)
    {
        Rune.DecodeFromUtf16(character, out var first, out _);
        // A selector or keycap anywhere in the character is enough: U+2764 alone is not an emoji
        // here, but followed by U+FE0F it is.
        return character.ContainsAny(EmojiPresentation, Keycap)
            || first.Value is (>= 0x1F000 and <= 0x1FAFF) or 0x231A or 0x231B or (>= 0x23E9 and <= 0x23F3) or 0x2614 or 0x2615 or 0x26A1
                or 0x26BD or 0x26BE or 0x26C4 or 0x26C5 or 0x2705 or 0x270A or 0x270B or 0x2728 or 0x274C or 0x2753 or 0x2757 or 0x2B50;
    }

    public static bool AnyIn(ReadOnlySpan<char> text)
    {
        while (!text.IsEmpty)
        {
            // Steps by whole text elements, so a selector is never parted from its base.
            var length = StringInfo.GetNextTextElementLength(text);
            if (IsEmoji(text[..length]))
            {
                return true;
            }

            text = text[length..];
        }

        return false;
    }

    /// <summary>The picture that the tag &lt;sprite=N&gt; shows: the N-th of the standard faces.</summary>
    internal static string? InlinePicture(int index) =>
        index is >= 0 and < InlineFaces ? char.ConvertFromUtf32(FirstInlineFace + index) : null;
}
