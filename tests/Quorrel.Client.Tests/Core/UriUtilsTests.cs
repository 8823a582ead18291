/*
 * Checks that only an address with a scheme parses, and that query pieces without exactly one
 * equals sign are dropped, while a repeated key keeps its place and takes the later value, so a=1,
 * b=2, a=3 reads a:3 b:2.
 */
namespace Quorrel.Client.Tests.Core;

public class UriUtilsTests
{
    [GameTheory]
    [InlineData("", "")]
    [InlineData("?a=1&&b=2&a=3", "a:3 b:2")]
    [InlineData("?c&d=1=2&a=", "a:")]
    [InlineData("?x=hello+big%20world", "x:hello big world")]
    [InlineData("?x=1%2B1", "x:1+1")]
    public void Query_arguments_are_read_and_unescaped(string query, string expected)
    {
        var arguments = UriUtils.TryParseQueryArgs(UriUtils.TryParseUri($"quorrel://open{query}")!);

        Assert.Equal(expected, string.Join(' ', arguments.Select(pair => $"{pair.Key}:{pair.Value}")));
    }

    [GameTheory]
    [InlineData("")]
    [InlineData("lobby/rooms")]
    [InlineData("/lobby/rooms")]
    public void Only_an_absolute_address_parses(string text) => Assert.Null(UriUtils.TryParseUri(text));
}
