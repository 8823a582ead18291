/*
 * Checks that the backend turns bad requests away with the right status and in one common error
 * shape. Each test starts its own backend, sends something it must refuse (no valid token, a
 * malformed or oversized body, a number out of range, an unknown route) and hands the pending call
 * to AssertRefused, which checks status and body together. The token test reads the routes from
 * the running backend, so a newly mapped private route is covered without a change here.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Authorization;
using Microsoft.AspNetCore.Routing;

namespace Quorrel.Backend.Tests.Hosting;

public sealed class RequestGuardTests
{
    [Fact]
    public async Task Every_private_route_refuses_a_missing_forged_or_misused_token()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        var routes = backend.Get<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>()
            .Where(route => route.Metadata.GetMetadata<IAllowAnonymous>() is null).ToList();
        // Without this, a filter that matched nothing would let the loops below pass without a
        // single request.
        Assert.NotEmpty(routes);

        // In turn: no token, one that was never issued, and a real secret of the guest that
        // belongs to the game server and not to the web.
        foreach (var token in new[] { null, new string('a', 64), guest.GameServerPassword })
        {
            using var http = backend.Client(token);
            foreach (var route in routes)
            {
                var method = HttpMethod.Parse(route.Metadata.GetMetadata<HttpMethodMetadata>()!.HttpMethods[0]);
                // Fills every placeholder with 1 so that the path matches its route:
                // "web/game/{id}/play" becomes "/web/game/1/play". The trim keeps a single slash
                // in front whether or not the pattern has one.
                var path = "/" + Regex.Replace(route.RoutePattern.RawText!, "{[^}]*}", "1").TrimStart('/');
                // No body or query is sent, so the token must be judged before the input, or a
                // route could answer 400 instead of 401.
                await AssertRefused(HttpStatusCode.Unauthorized, http.SendAsync(new HttpRequestMessage(method, path)));
            }
        }
    }

    [Theory]
    [InlineData("/web/device/refresh", "{\"deviceIds\":", "application/json")]
    [InlineData("/web/device/refresh", "{\"deviceIds\":null}", "application/json")]
    [InlineData("/web/device/refresh", "{}", "application/json")]
    [InlineData("/web/login/guest/token", "secret=short", "application/x-www-form-urlencoded")]
    [InlineData("/web/login/guest/token", "no boundary", "multipart/form-data")]
    [InlineData("/web/login/guest/token", "{}", "application/json")]
    public async Task A_malformed_body_is_a_bad_request(string path, string body, string type)
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        // StringContent sends the type as given, so the multipart case really goes out without the
        // boundary that its parser needs.
        await AssertRefused(HttpStatusCode.BadRequest, http.PostAsync(path, new StringContent(body, Encoding.UTF8, type)));
    }

    [Theory]
    [InlineData("/web/game/1/periodicAction/watchVideo?incAmount=99999999999")]
    [InlineData("/web/game/minigame/quorrel/prod/slots/play?bet=99999999999999999999")]
    [InlineData("/web/game/minigame/quorrel/prod/slots/play?bet=1e3")]
    [InlineData("/web/game/1/minigame/quiz/answer?answerIdx=99999999999")]
    [InlineData("/web/game/1/minigame/quiz/answer?answerIdx=-0x1")]
    [InlineData("/web/game/gift/quorrel/prod/collect/?idGift=NaN")]
    public async Task A_number_beyond_its_type_is_a_bad_request(string path)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        // The guest is signed in, so the refusal comes from the number and not from a missing
        // token.
        await AssertRefused(HttpStatusCode.BadRequest, guest.Http.PostAsync(path, null));
    }

    [Fact]
    public async Task An_oversized_body_is_refused()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();
        // The client sends its headers first and waits for the server's word before the body. A
        // server that refuses by the announced length can then answer, instead of the connection
        // breaking in the middle of the upload.
        http.DefaultRequestHeaders.ExpectContinue = true;
        var body = new StringContent($"\"{new string('x', 300_000)}\"", Encoding.UTF8, "application/json");

        await AssertRefused(HttpStatusCode.RequestEntityTooLarge, http.PostAsync("/web/device/refresh", body));
    }

    /// <summary>
    /// The second case asks with GET for a path that other tests post to: a wrong method is
    /// answered as not found, too.
    /// </summary>
    [Theory]
    [InlineData("/web/nothing?token=hush", "GET /web/nothing")]
    [InlineData("/web/device/refresh", "GET /web/device/refresh")]
    public async Task An_unknown_route_is_not_found_and_is_recorded_without_its_query(string path, string recorded)
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        await AssertRefused(HttpStatusCode.NotFound, http.GetAsync(path));

        // Exactly one fault is recorded, and since its message must end with the bare path, the
        // token in the query cannot follow it.
        Assert.EndsWith(recorded, Assert.Single(backend.Host.Faults.Recent).Message);
        backend.Host.Faults.Clear();
    }

    private static async Task AssertRefused(HttpStatusCode status, Task<HttpResponseMessage> call)
    {
        using var response = await call;
        Assert.True(status == response.StatusCode, $"{response.RequestMessage!.RequestUri} answered {response.StatusCode}");
        var body = (await response.Content.ReadFromJsonAsync<JsonObject>())!;
        // The comparison covers order as well as names, so an extra, missing or moved field fails.
        Assert.Equal(["errorCode", "errorType", "message"], body.Select(entry => entry.Key));
    }
}
