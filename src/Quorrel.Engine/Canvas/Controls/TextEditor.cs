using System.Globalization;

namespace Quorrel.Engine;

public enum TextContent
{
    Any,
    Digits,
    Decimal,
    Email,
    Password,
}

/// <summary>A text with a caret and a selection. The caret never rests inside an emoji or between a letter and its accent.</summary>
public sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    /// <summary>The most characters that the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public TextContent Content { get; set; }

    public bool IsMultiLine { get; set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    public void Replace(string text)
    {
        SelectAll();
        Insert(text);
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void MoveTo(int index, bool extend = false)
    {
        Caret = index >= Text.Length ? Text.Length : ElementBefore(Math.Max(index, 0) + 1);
        if (!extend)
            Anchor = Caret;
    }

    /// <param name="direction">-1 for back, 1 for forward.</param>
    public void Move(int direction, bool byWord, bool extend)
    {
        if (HasSelection && !extend && !byWord)
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd);
        else
            MoveTo(Neighbour(direction, byWord), extend);
    }

    /// <summary>Erases the selection, or else what lies beside the caret in the direction given.</summary>
    public void Erase(int direction, bool byWord)
    {
        if (!HasSelection)
            Caret = Neighbour(direction, byWord);

        Insert("");
    }

    /// <summary>Puts as much of the text as is allowed, and fits, in place of the selection.</summary>
    public void Insert(string text)
    {
        var before = Text[..SelectionStart];
        var after = Text[SelectionEnd..];
        var elements = StringInfo.GetTextElementEnumerator(text.ReplaceLineEndings(IsMultiLine ? "\n" : " "));
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (CharacterLimit > 0 && before.Length + element.Length + after.Length > CharacterLimit)
                break;

            if (Accepts(element[0], before, after))
                before += element;
        }

        Text = before + after;
        Caret = Anchor = before.Length;
    }

    private bool Accepts(char letter, string before, string after) => Content switch
    {
        // Figures come as 0 to 9 or in the Arabic digits that an Arabic keyboard types and an Arabic screen shows.
        TextContent.Digits => char.IsAsciiDigit(letter) || letter is >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9',
        TextContent.Decimal => char.IsAsciiDigit(letter)
            || (letter == '-' && before.Length == 0 && !after.StartsWith('-'))
            || (letter == '.' && !before.Contains('.') && !after.Contains('.')),
        TextContent.Email => !char.IsWhiteSpace(letter) && !char.IsControl(letter),
        _ => letter == '\n' || !char.IsControl(letter),
    };

    private int Neighbour(int direction, bool byWord)
    {
        if (!byWord)
            return direction < 0 ? ElementBefore(Caret) : Caret + StringInfo.GetNextTextElementLength(Text, Caret);

        return SkipWhile(SkipWhile(Caret, direction, whiteSpace: true), direction, whiteSpace: false);
    }

    private int SkipWhile(int index, int direction, bool whiteSpace)
    {
        while ((direction < 0 ? index > 0 : index < Text.Length) && char.IsWhiteSpace(Text[direction < 0 ? index - 1 : index]) == whiteSpace)
            index += direction;

        return index;
    }

    private int ElementBefore(int index)
    {
        var start = 0;
        for (var next = 0; next < index; next += StringInfo.GetNextTextElementLength(Text, next))
            start = next;

        return start;
    }
}
