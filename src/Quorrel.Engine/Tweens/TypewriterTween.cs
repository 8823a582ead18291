/*
 * Replaces the text from get with the new text, letter by letter from the left. Begin splits the
 * old text into letters, and Show joins the new letters typed so far to either the rest of the old
 * ones or random characters. Tags travel with their letter, so markup is not cut midway.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quorrel.Engine;

internal sealed partial class TypewriterTween(Func<string> get, Action<string> set, string text, float duration, ScrambleKind scramble)
    : Tween(duration, null)
{
    private const string Upper = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Lower = "abcdefghijklmnopqrstuvwxyz";
    private const string Digits = "0123456789";

    private readonly string[] letters = Split(text);
    private string[] before = [];
    /// <summary>
    /// Starts below any real count, so the first Show writes even when the count is 0.
    /// </summary>
    private int typed = -1;

    private protected override void Begin() => before = Split(get());

    private protected override void Show(float progress, bool notify)
    {
        // The longer text sets the pace, so leftover old letters are used up too: "abc" over
        // "hello" at 0.4 gives 2 of 5, "abllo".
        var length = Math.Max(letters.Length, before.Length);
        var count = Maths.RoundToInt(Maths.Clamp01(Eased(progress)) * length);
        if (count == typed)
            return;
        typed = count;

        var shown = new StringBuilder().AppendJoin("", letters.Take(count));
        if (scramble == ScrambleKind.None || progress == 0)
            shown.AppendJoin("", before.Skip(count));
        else
            shown.Append(Rng.Source.GetItems(Alphabet, Math.Max(letters.Length - count, 0)));
        set(shown.ToString());
    }

    private ReadOnlySpan<char> Alphabet => scramble switch
    {
        ScrambleKind.Uppercase => Upper,
        ScrambleKind.Lowercase => Lower,
        ScrambleKind.Numerals => Digits,
        _ => Upper + Lower + Digits,
    };

    private static string[] Split(string text) => [.. Letter().Matches(text).Select(match => match.Value)];

    /// <summary>One character with the tags that open before it and close after it.</summary>
    [GeneratedRegex(@"(?:<[^<>]+>)*(?:\p{Cs}{2}|.|$)(?:</[^<>]+>)*(?<!\G)", RegexOptions.Singleline)]
    private static partial Regex Letter();
}
