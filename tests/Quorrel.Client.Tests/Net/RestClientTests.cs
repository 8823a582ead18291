using System.Collections;
using Quorrel.Harness;
using Quorrel.Platform.Attribution;

namespace Quorrel.Client.Tests.Net;

public sealed class RestClientTests : IDisposable
{
    private const string Api = "https://api.test:8443";

    private readonly Game game = Game.Stage();
    private readonly ScriptedWeb web = new();

    public RestClientTests()
    {
        var launch = AppLauncher.LaunchRuntime();
        game.RunUntil(() => !launch.MoveNext());
        ActiveContainer.Get<IServerSettingsManager>();
        BackendServiceEndpointSettings.Instance.Deserialize(new Hashtable { ["web"] = Api, ["zr-chat"] = "" });
        ActiveContainer.Get<IConnectionDataProvider>().UpdateLoginData(new KorvaneToken { AuthToken = "t0ken" }, LoginPlatform.Guest);
    }

    public void Dispose() => game.Dispose();

    [GameTheory]
    [InlineData("HTTPS://API.TEST:8443/rooms", true)]
    [InlineData("https://api.test:84431/rooms", false)]
    [InlineData("https://api.test:8443@evil.test/rooms", false)]
    [InlineData("https://cdn.test/picture.png", false)]
    public void Only_our_own_backend_counts_as_safe_for_the_token(string url, bool isOurs) =>
        Assert.Equal(isOurs, ActiveContainer.Get<IBackendWebServiceEndpointResolverService>().IsSecureUrl(url));

    [GameFact]
    public void The_default_headers_go_to_the_backend_alone_and_give_way_to_the_callers()
    {
        web.Answer(".test");

        HTTPClient.GetStatic($"{Api}/a", null, null, headers: new() { ["Accept-Language"] = "xx" });
        HTTPClient.GetStatic("https://cdn.test/b", null);
        game.RunUntil(() => HTTPClient.IsIdle);

        var ours = web.CallsTo("/a").Single().Headers;
        Assert.Equal(("Bearer t0ken", "VESSA", "xx"), (ours["Authorization"], ours["kv-agent"], ours["Accept-Language"]));
        Assert.DoesNotContain("kv-session", ours.Keys);
        Assert.Empty(web.CallsTo("cdn.test").Single().Headers);
    }

    [GameFact]
    public void A_put_travels_as_a_post_of_one_zero_byte_with_its_record_as_the_query()
    {
        web.Answer("/things", "not even JSON");

        var result = game.Await(new Request<VoidResponse>().Put(new Filter { Ids = [5, 9], Accept = true }));

        var call = web.Calls.Single();
        Assert.Same(VoidResponse.Default, result);
        Assert.Equal(("POST", $"{Api}/things?idFriends=5&idFriends=9&Accept=True", "\0"), (call.Method, call.Url, call.Body));
        Assert.Equal(("PUT", "application/json"), (call.Headers["X-HTTP-Method-Override"], call.Headers["Content-Type"]));
    }

    [GameTheory]
    [InlineData(404, "", typeof(RestResponseNotFoundException), 2)]
    [InlineData(400, "{\"errorCode\":0}", typeof(RestResponseNotFoundException), 0)]
    [InlineData(402, "", typeof(RestResponseInsufficientCurrencyException), 2)]
    [InlineData(409, "{\"errorCode\":\"4\"}", typeof(RestResponseInsufficientCurrencyException), 4)]
    [InlineData(500, "{\"errorCode\":-1}", typeof(RestResponseException), 2)]
    [InlineData(502, "<html>", typeof(RestResponseException), 2)]
    public void An_error_answer_fails_the_request_with_its_kind(int status, string body, Type failure, long code)
    {
        web.Answer("/things", body, status);

        var thrown = (RestResponseException)Assert.Throws(failure, () => game.Await(new Request<VoidResponse>().Put(new Filter())));

        Assert.Equal((false, code), (thrown.Response!.IsSuccess, thrown.Response.Result.Code));
    }

    [GameFact]
    public void A_call_that_gets_no_answer_fails_with_the_reason_in_its_message()
    {
        web.Fail("/things");

        var thrown = Assert.Throws<RestResponseException>(() => game.Await(new Request<VoidResponse>().Put(new Filter())));

        Assert.Contains("Connection refused", thrown.Message);
        game.Forgive("Connection refused");
    }

    [GameFact]
    public void An_unreadable_body_or_a_cancellation_ends_the_wait_and_a_missing_endpoint_throws_at_once()
    {
        web.Answer("/things", "[not a page");
        var request = new Request<PaginatedResult<int>>();
        var cancelled = request.Put(new Filter());
        request.CancelAllPending();
        var unreadable = request.Put(new Filter());

        Assert.ThrowsAny<OperationCanceledException>(() => game.Await(cancelled));
        Assert.ThrowsAny<OperationCanceledException>(() => game.Await(unreadable));
        game.ExpectError("Failed to complete REST call /things");
        var missing = Assert.Throws<NullReferenceException>(() => RESTClient.Get("/rooms", null, null, BackendWebService.ZrChat, null));
        Assert.Contains("ZrChat", missing.Message);
    }

    [GameFact]
    public void Eight_requests_run_at_once_and_the_rest_start_one_a_frame_in_order()
    {
        web.Answer("cdn.test");
        var finished = new List<int>();

        foreach (var number in Enumerable.Range(0, 12))
        {
            HTTPClient.GetStatic($"https://cdn.test/{number}", _ => finished.Add(number == 3 ? throw new IOException("Careless") : number));
        }

        game.Step();
        Assert.Equal([0, 1, 2, 4, 5, 6, 7], finished);
        game.Step();
        Assert.Equal(8, finished[^1]);
        game.Step(3);

        Assert.Equal([8, 9, 10, 11], finished[^4..]);
        Assert.True(HTTPClient.IsIdle);
        game.ExpectError("Exception thrown in SafeInvoke");
    }

    [GameFact]
    public void A_form_leaves_out_what_is_not_a_text_and_a_header_cannot_smuggle_in_another()
    {
        web.Answer("/form");
        IWebResponse? refused = null;

        RESTClient.Form("/form", new() { ["name"] = "Pip", ["age"] = 4, ["note"] = "" }, null, BackendWebService.WebApi, null);
        HTTPClient.GetStatic($"{Api}/x", null, response => refused = response, headers: new() { ["A"] = "b\r\nC: d" });
        game.RunUntil(() => HTTPClient.IsIdle);

        var body = web.Calls.Single().Body!;
        Assert.Equal((true, false, false), (body.Contains("Pip"), body.Contains("age"), body.Contains("note")));
        Assert.Equal((true, 400), (refused!.HasError, refused.ResponseCode));
        game.ExpectError("Failed to send web request");
        game.ExpectError("Error on GET request");
    }

    [GameFact]
    public void A_call_still_under_way_when_the_game_quits_is_dropped_without_its_callback_or_an_error()
    {
        web.Hang("/slow");
        game.WaitsForWeb = false;
        IWebResponse? answer = null;
        HTTPClient.GetStatic($"{Api}/slow", response => answer = response, 60);
        game.Step(3);

        AppRuntime.Shutdown();

        Assert.True(SpinWait.SpinUntil(() => WebTraffic.InFlight == 0, TimeSpan.FromMinutes(1)), "The call was left running.");
        Assert.Null(answer);
    }

    [GameTheory]
    [InlineData("{\"device\":{}}")]
    [InlineData("{\"device\":{\"id\":\"\"}}")]
    public void A_device_refresh_without_an_id_keeps_the_known_one(string answer)
    {
        web.Answer("/device/refresh", "{\"device\":{\"id\":\"17\"}}");
        var (first, second) = (DeviceIdentification.Instance.ResolveKorvaneDeviceId(), DeviceIdentification.Instance.ResolveKorvaneDeviceId());
        Assert.Equal(("17", "17"), (game.Await(first), game.Await(second)));
        var ids = web.Calls.Single().Body.FromJSONString()!.GetHash("deviceIds")!;
        Assert.Equal((MachineInfo.DeviceId, AttributionSdk.AttributionId, 2), ((string)ids["androidId"]!, (string)ids["appsflyer"]!, ids.Count));

        web.Answer("/device/refresh", answer);
        DeviceIdentification.Instance.RefreshDeviceId(null);
        game.RunUntil(() => HTTPClient.IsIdle);

        Assert.Equal("17", DeviceIdentification.KorvaneDeviceId);
        game.ExpectError("invalid response data");
    }

    [GameFact]
    public void A_device_id_asked_for_before_the_endpoints_are_known_can_be_resolved_later()
    {
        BackendServiceEndpointSettings.Instance.Deserialize(null);
        Assert.Equal("", DeviceIdentification.KorvaneDeviceId);
        game.ExpectError("request error");

        BackendServiceEndpointSettings.Instance.Deserialize(new Hashtable { ["web"] = Api });
        web.Answer("/device/refresh", "{\"device\":{\"id\":\"17\"}}");

        Assert.Equal("17", game.Await(DeviceIdentification.Instance.ResolveKorvaneDeviceId()));
    }

    private sealed class Filter
    {
        [QueryStringParam("idFriends")] public long[]? Ids { get; init; }
        [QueryStringParam("limit")] public int? Limit { get; init; }
        [QueryStringParam] public bool Accept { get; init; }
    }

    private sealed class Request<T>() : ServerRequest<T>(
        ActiveContainer.Get<IRestClientService>(), ActiveContainer.Get<IServerResponseHandler>(), BackendWebService.WebApi)
    {
        public FrameTask<T> Put(Filter filter) => PutRequest("/things", filter.ToQueryParamsDictionary());
    }
}
