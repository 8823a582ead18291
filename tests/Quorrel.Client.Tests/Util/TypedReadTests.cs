/*
 * Checks typed reads from loosely typed data: parsed JSON, a Hashtable and an ArrayList, where a
 * failed conversion yields a default or null.
 */
using System.Collections;
using System.Globalization;

namespace Quorrel.Client.Tests.Util;

public sealed class TypedReadTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A literal "a.b" key wins over the nested path, hence 9 above 5. The number 12.5 converts to
    /// 12, yet the text "12.5" gives the default, as does 1e12, which overflows int.
    /// </summary>
    [GameTheory]
    [InlineData("""{"a":{"b":5}}""", 5)]
    [InlineData("""{"a":{"b":5},"a.b":9}""", 9)]
    [InlineData("""{"a":3}""", -1)]
    [InlineData("""{"a.b":"12"}""", 12)]
    [InlineData("""{"a.b":"12.5"}""", -1)]
    [InlineData("""{"a.b":12.5}""", 12)]
    [InlineData("""{"a.b":1e12}""", -1)]
    [InlineData("""{"a.b":null}""", -1)]
    public void A_read_converts_what_it_finds_or_answers_the_default(string json, int expected) =>
        Assert.Equal(expected, json.FromJSONString().GetInt("a.b", -1));

    [GameFact]
    public void Numbers_convert_alike_in_every_culture()
    {
        // German swaps point and comma, so a culture-bound read would take "1.5" as 15 and write
        // "1,5".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var table = new Hashtable { ["text"] = "1.5", ["number"] = 1.5 };

        Assert.Equal(1.5f, table.GetFloat("text"));
        Assert.Equal("1.5", table.GetString("number"));
    }

    [GameFact]
    public void One_bad_element_fails_the_whole_list()
    {
        Assert.Equal([1, 2], new ArrayList { 1.0, "2" }.ToArray<int>()!);
        Assert.Null(new ArrayList { 1.0, "x" }.ToArray<int>());
    }
}
