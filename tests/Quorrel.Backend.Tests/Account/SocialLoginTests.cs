/*
 * Exercises sign-in and guest merging with Facebook and Google Play test tokens against a running
 * test backend. Sign-in posts a token to the provider's route and gets back an auth token; IdOf
 * then exchanges that for the account id, which is how two sign-ins are compared. The merge test
 * depends on its order, since the Google login is free at first and belongs to the first guest
 * from then on.
 */
using System.Net;

namespace Quorrel.Backend.Tests.Account;

public sealed class SocialLoginTests
{
    /// <summary>
    /// The accepted shape is the provider's prefix and a long tail, here 64 equal letters; the
    /// forged tokens further down each break one part of it.
    /// </summary>
    private static readonly string FacebookToken = "test-facebook-" + new string('a', 64);
    private static readonly string GoogleToken = "test-google-play-" + new string('b', 64);

    [Fact]
    public async Task A_test_token_opens_the_same_named_test_account_every_time_and_a_forged_one_opens_none()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        var first = await SignIn(http, "facebook", "token", FacebookToken);
        var again = await SignIn(http, "facebook", "token", FacebookToken);
        var google = await SignIn(http, "google-play", "id_token", GoogleToken);

        using var player = backend.Client(first);
        var profile = await TestBackend.ReadJson(player.GetAsync("/zr-quorrel/user-profile"));
        Assert.StartsWith("FacebookTest", (string)profile["userExtract"]!["nickname"]!);
        // Ids are compared and not auth tokens, so the test holds whether or not a second sign-in
        // issues a new token.
        Assert.Equal((long)profile["userExtract"]!["idUser"]!, await IdOf(backend, again));
        Assert.NotEqual(await IdOf(backend, first), await IdOf(backend, google));
        // In turn: a tail that is too short, another provider's valid token, and a full tail
        // without the leading "test-".
        foreach (var forged in new[] { "test-facebook-xyz", GoogleToken, "facebook-" + new string('a', 64) })
        {
            var answer = await http.PostAsync("/web/login/facebook/token", new FormUrlEncodedContent([new("token", forged)]));
            Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        }
    }

    [Fact]
    public async Task A_guest_merged_into_a_new_test_account_keeps_its_account_and_one_already_taken_is_switched_to()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();
        // A delegate, so that each request gets a form of its own instead of sharing one content
        // object.
        var form = () => new FormUrlEncodedContent([new("id_token", GoogleToken)]);

        Assert.Equal("NEW_USER", await MergeType(guest, form()));
        var merged = await TestBackend.ReadJson(guest.Http.PostAsync("/web/login/google-play/merge", form()));
        Assert.Equal(guest.Id, await IdOf(backend, (string)merged["authToken"]!));
        Assert.Equal("NOTHING_TO_MERGE", await MergeType(guest, form()));

        using var http = backend.Client();
        // A fresh client without the guest's session reaches the guest's account, so the merge
        // bound the login itself and did not just return a token.
        Assert.Equal(guest.Id, await IdOf(backend, await SignIn(http, "google-play", "id_token", GoogleToken)));
        var other = await backend.SignInGuest();
        // The login now belongs to the first guest, so for a second guest the merge answers with
        // the first guest's account.
        Assert.Equal("EXIST_USER", await MergeType(other, form()));
        var switched = await TestBackend.ReadJson(other.Http.PostAsync("/web/login/google-play/merge", form()));
        Assert.Equal(guest.Id, await IdOf(backend, (string)switched["authToken"]!));
    }

    private static async Task<string> MergeType(TestGuest guest, HttpContent form) =>
        (string)(await TestBackend.ReadJson(guest.Http.PostAsync("/web/login/google-play/mergeType", form)))!;

    private static async Task<string> SignIn(HttpClient http, string provider, string field, string token) =>
        (string)(await TestBackend.ReadJson(http.PostAsync($"/web/login/{provider}/token", new FormUrlEncodedContent([new(field, token)]))))["authToken"]!;

    private static async Task<long> IdOf(TestBackend backend, string token)
    {
        using var http = backend.Client(token);
        return (long)(await TestBackend.ReadJson(http.GetAsync("/zr-quorrel/user-profile")))["userExtract"]!["idUser"]!;
    }
}
