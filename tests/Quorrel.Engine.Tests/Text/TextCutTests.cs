/*
 * Checks the two ends of a shortened text: KeepStart gives the index where a kept beginning stops,
 * KeepEnd the index where a kept ending starts.
 */
namespace Quorrel.Engine.Tests;

public class TextCutTests
{
    /// <summary>
    /// Index 8 falls inside "evening", so the start retreats to "good" and the end moves on to
    /// "all". Spaces at the cut are dropped, as is the comma after "evening".
    /// </summary>
    [Theory]
    [InlineData("good evening all", 8, "good", "all")]
    [InlineData("good evening all", 4, "good", "evening all")]
    [InlineData("good evening all", 5, "good", "evening all")]
    [InlineData("Good evening, all of you", 16, "Good evening", "of you")]
    [InlineData("مساء الخير يا جماعة", 12, "مساء الخير", "جماعة")]
    // A single word leaves nothing to stop at but the character, which stays whole.
    [InlineData("Longnickname_ABCDEFGHIJ", 13, "Longnickname_", "ABCDEFGHIJ")]
    [InlineData("ab\U0001F600cd", 3, "ab", "\U0001F600cd")]
    [InlineData("cafe\u0301s", 4, "caf", "e\u0301s")]
    public void A_cut_falls_between_words_where_it_can_and_never_inside_a_character(string text, int cut, string start, string end)
    {
        Assert.Equal(start, text[..TextCut.KeepStart(text, cut)]);
        Assert.Equal(end, text[TextCut.KeepEnd(text, cut)..]);
    }
}
