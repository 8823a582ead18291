/*
 * Packs text into a compact Base64 string and unpacks it. Compress finds the longest phrase
 * already known, writes its code through BitWriter and records that phrase joined to the next
 * unit. Decompress reads the codes through BitReader and rebuilds the same phrases from its own
 * output, so the dictionary is not sent. Both sides must add phrases in the same order and take
 * each code's width from the same phrase count, or the later bits are misread.
 */
using System.Text;

namespace Korvane.SDK.Compression;

/// <summary>
/// The lz-string Base64 form: LZW over UTF-16 units, with a dictionary that starts empty. Each code is written low bit first,
/// as wide as the highest code so far needs, and the bits fill Base64 digits from the high end.
/// </summary>
public static class CompressionHelper
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
    private const int BitsPerDigit = 6;

    private const int NarrowLiteral = 0;
    private const int WideLiteral = 1;
    private const int EndOfStream = 2;
    private const int FirstPhrase = 3;
    /// <summary>
    /// Negative, so it cannot clash with a code when it serves as the prefix of a one-unit phrase.
    /// </summary>
    private const int NoPhrase = -1;

    public static string Compress(string? text)
    {
        if (text is null)
            return "";

        var output = new BitWriter();
        // Each phrase is held as its prefix's code and its last unit, so lengthening a match takes
        // one lookup and no substring.
        var phrases = new Dictionary<(int Prefix, char Last), int>();
        var phrase = NoPhrase;

        for (var position = 0; position < text.Length;)
        {
            // Taken before this round's phrases are added, since the reader must know the width
            // before it sees the code. With one phrase known the highest code is 4, so the width
            // is 3.
            var width = CodeWidth(phrases.Count, isFirst: phrase == NoPhrase);
            var first = text[position++];
            var isLiteral = phrases.TryAdd((NoPhrase, first), FirstPhrase + phrases.Count);
            if (phrase != NoPhrase)
                phrases.Add((phrase, first), FirstPhrase + phrases.Count);

            phrase = phrases[(NoPhrase, first)];
            if (isLiteral)
            {
                output.Write(first > byte.MaxValue ? WideLiteral : NarrowLiteral, width);
                output.Write(first, first > byte.MaxValue ? 16 : 8);
                continue;
            }

            for (; position < text.Length && phrases.TryGetValue((phrase, text[position]), out var longer); position++)
                phrase = longer;

            output.Write(phrase, width);
        }

        // Even an empty text gets this marker: code 2 goes out as bits 0 and 1, padding makes
        // 010000, and the result is "Q===".
        output.Write(EndOfStream, CodeWidth(phrases.Count, isFirst: phrase == NoPhrase));
        return output.Finish();
    }

    /// <summary>The original text; null or empty for a stream that is cut short or names a phrase it never defined.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static string? Decompress(string? compressed)
    {
        if (string.IsNullOrEmpty(compressed))
            return null;

        var input = new BitReader(compressed.TrimEnd('='));
        var output = new StringBuilder();
        var phrases = new List<string>();
        string? previous = null;

        while (input.TryRead(CodeWidth(phrases.Count, isFirst: previous is null), out var code))
        {
            if (code == EndOfStream)
                return output.ToString();

            // A code one past the known phrases names the one now being defined, the previous
            // phrase plus its own first unit: "aaa" is sent as the literal a and code 4, read here
            // as "a" + "a".
            string phrase;
            if (code is NarrowLiteral or WideLiteral)
            {
                if (!input.TryRead(code == WideLiteral ? 16 : 8, out var unit))
                    break;

                phrase = ((char)unit).ToString();
            }
            else if (code - FirstPhrase < phrases.Count)
                phrase = phrases[code - FirstPhrase];
            else if (code - FirstPhrase == phrases.Count && previous is not null)
                phrase = previous + previous[0];
            else
                return null;

            // The literal comes first, then the joined phrase, as Compress numbers them.
            if (code < EndOfStream)
                phrases.Add(phrase);
            if (previous is not null)
                phrases.Add(previous + phrase[0]);

            output.Append(phrase);
            previous = phrase;
        }

        return "";
    }

    // Every code but the first may name the phrase that it is itself about to define.
    private static int CodeWidth(int phraseCount, bool isFirst) =>
        BitOperations.Log2((uint)(isFirst ? EndOfStream : FirstPhrase + phraseCount)) + 1;

    private sealed class BitWriter
    {
        private readonly StringBuilder digits = new();
        private int pending;
        private int pendingBits;

        public void Write(int value, int width)
        {
            for (var bit = 0; bit < width; bit++)
            {
                pending = (pending << 1) | ((value >> bit) & 1);
                if (++pendingBits < BitsPerDigit)
                    continue;

                digits.Append(Alphabet[pending]);
                (pending, pendingBits) = (0, 0);
            }
        }

        public string Finish()
        {
            // Adds one to six zero bits, so a digit that was just completed is still followed by
            // an A; then = fills up to a multiple of four.
            Write(0, BitsPerDigit - pendingBits);
            return digits.Append('=', -digits.Length & 3).ToString();
        }
    }

    private sealed class BitReader(string digits)
    {
        private int position;

        public bool TryRead(int width, out int value)
        {
            value = 0;
            if (position + width > digits.Length * BitsPerDigit)
                return false;

            for (var bit = 0; bit < width; bit++, position++)
            {
                var digit = Alphabet.IndexOf(digits[position / BitsPerDigit]);
                if (digit < 0)
                    throw new FormatException("The compressed text is not Base64.");

                value |= ((digit >> (BitsPerDigit - 1 - position % BitsPerDigit)) & 1) << bit;
            }

            return true;
        }
    }
}
