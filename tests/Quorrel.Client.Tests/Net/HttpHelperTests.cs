/*
 * Checks the client's HTTP helpers. Secret hiding, query handling and back-off are tested as plain
 * input and output with no game, while the web client's test stages a backend and sends it real
 * requests. The tests share no state.
 */
using System.Net;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Net;

public class HttpHelperTests
{
    /// <summary>
    /// A quoted value runs past the escaped quote in p\"q, and one cut off before its closing quote
    /// is hidden to the end. tokenType is kept, though its name holds "token".
    /// </summary>
    [Theory]
    [InlineData("""{"a":{"password" : "p\"q"},"tokenType":"Bearer"}""", """{"a":{"password" : "<hidden>"},"tokenType":"Bearer"}""")]
    [InlineData("""{"authToken":"cut sho""", "{\"authToken\":\"<hidden>\"")]
    [InlineData("secret=AB12&name=pip", "secret=<hidden>&name=pip")]
    [InlineData("http://h/p?a=1&korvaneToken=x%20y", "http://h/p?a=1&korvaneToken=<hidden>")]
    public void Secrets_are_hidden_and_the_rest_is_kept(string text, string logged) => Assert.Equal(logged, LogSecrets.Hide(text));

    [Fact]
    public void A_query_survives_parsing_and_writing()
    {
        var query = HttpUtils.ParseQueryString("?a=1&b=x%20y&c&a=2");

        // The second a joins the first, the bare c is dropped and the space is written back as
        // %20.
        Assert.Equal("?a=1&a=2&b=x%20y", query.ToQueryString());
        Assert.Equal("http://h/api/items/", HttpUtils.JoinUri("http://h/", "/api/", "items/"));
    }

    /// <summary>
    /// The wait is 2 to the power of attempts, so 4 gives 16. 500 would overflow a float but stops
    /// at 30, and 0 gives 0, not 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(4, 16)]
    [InlineData(500, 30)]
    public void The_back_off_doubles_up_to_its_limit(int attempts, float expected) =>
        Assert.Equal(expected, new Korvane.SDK.Http.Backoff(1, 30, 2, jitter: false).Duration(attempts));

    [GameFact]
    public async Task The_blocking_client_reports_answers_and_keeps_an_error_body()
    {
        using var game = Game.StageWithBackend();
        using var client = new KVWebClient { Proxy = null };
        var refused = new TaskCompletionSource<KVWebResponse>();

        var country = client.GetSync($"{game.Backend.Url}/api/country", new() { ["Connection"] = "close", ["Accept"] = "*/*" });
        client.Get($"{game.Backend.Url}/web/game/server", refused.SetResult);
        var failure = await refused.Task;

        Assert.False(country.IsError);
        Assert.Contains("country_code", country.Result);
        Assert.Contains("content-type", country.Headers!.Keys);
        // The refusal's code is in StatusCodeLong, while StatusCode stays 0.
        Assert.Equal((true, 400, (HttpStatusCode)0), (failure.IsError, failure.StatusCodeLong, failure.StatusCode));
        Assert.Contains("UNAUTHORIZED", failure.Result);
        game.ExpectError("Using restricted header: Connection");
    }
}
