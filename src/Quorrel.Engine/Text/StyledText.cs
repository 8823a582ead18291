using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>
/// How a character looks. Without a colour of its own it takes that of the whole text. <paramref name="AsWritten"/> marks the letters
/// of a tag that the text shows, which read from the left in any paragraph, as they were typed.
/// </summary>
internal readonly record struct CharacterStyle(FontStyles Font, SKColor? Color, bool AsWritten = false);

/// <summary>A text with its tags taken out, and the style of each character that is left.</summary>
internal sealed record StyledText(string Text, CharacterStyle[] Styles)
{
    public static StyledText Plain(string text, FontStyles style)
    {
        var styles = new CharacterStyle[text.Length];
        Array.Fill(styles, new CharacterStyle(style, null));
        return new StyledText(text, styles);
    }

    /// <summary>Reads the tags b, i, color and sprite. Anything else between angle brackets stays in the text.</summary>
    public static StyledText Parse(string markup, FontStyles style) =>
        markup.Contains('<') ? new Parser(style).Read(markup) : Plain(markup, style);

    private static readonly System.Buffers.SearchValues<char> TagCharacters =
        System.Buffers.SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789=#\"'-_.,%/ ");

    private sealed class Parser(FontStyles baseStyle)
    {
        private readonly StringBuilder text = new();
        private readonly List<CharacterStyle> styles = [];
        private readonly Stack<SKColor> colors = [];
        private int boldDepth;
        private int italicDepth;

        public StyledText Read(ReadOnlySpan<char> markup)
        {
            while (!markup.IsEmpty)
            {
                var tagEnd = markup[0] == '<' ? markup.IndexOf('>') : -1;
                if (tagEnd > 0 && TryApply(markup[1..tagEnd].ToString().ToLowerInvariant()))
                {
                    markup = markup[(tagEnd + 1)..];
                }
                else if (tagEnd > 0 && LooksLikeTag(markup[1..tagEnd]))
                {
                    Append(markup[..(tagEnd + 1)], asWritten: true);
                    markup = markup[(tagEnd + 1)..];
                }
                else
                {
                    Append(markup[..1]);
                    markup = markup[1..];
                }
            }

            return new StyledText(text.ToString(), [.. styles]);
        }

        private void Append(ReadOnlySpan<char> characters, bool asWritten = false)
        {
            var font = baseStyle | (boldDepth > 0 ? FontStyles.Bold : 0) | (italicDepth > 0 ? FontStyles.Italic : 0);
            text.Append(characters);
            while (styles.Count < text.Length)
            {
                styles.Add(new CharacterStyle(font, colors.TryPeek(out var color) ? color : null, asWritten));
            }
        }

        private bool TryApply(string tag)
        {
            switch (tag.Split('=', 2))
            {
                case ["b" or "/b"]:
                    boldDepth = Nest(boldDepth, tag);
                    return true;
                case ["i" or "/i"]:
                    italicDepth = Nest(italicDepth, tag);
                    return true;
                case ["color", var value] when ParseColor(value.Trim('"')) is { } color:
                    colors.Push(color);
                    return true;
                case ["/color"]:
                    colors.TryPop(out _);
                    return true;
                case ["sprite", var value] when int.TryParse(value, CultureInfo.InvariantCulture, out var index)
                    && Emoji.InlinePicture(index) is { } picture:
                    Append(picture);
                    return true;
                default:
                    return false;
            }
        }

        // "<u>" or "</size=9>", not the "< 5 and 6 >" of a sum: only such a tag keeps its own reading order.
        private static bool LooksLikeTag(ReadOnlySpan<char> body)
        {
            var name = body.StartsWith('/') ? body[1..] : body;
            return name.Length > 0 && char.IsAsciiLetter(name[0]) && !name.ContainsAnyExcept(TagCharacters);
        }

        private static int Nest(int depth, string tag) => tag[0] == '/' ? Math.Max(0, depth - 1) : depth + 1;

        private static SKColor? ParseColor(string value) => RichTextColors.TryParse(value, out var color) ? color.ToSkia() : null;
    }
}
