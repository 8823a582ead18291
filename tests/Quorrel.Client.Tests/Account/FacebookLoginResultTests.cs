/*
 * Checks how LoginResultAdapter and AccessTokenAdapter present a sign-in: what they take from the
 * answer, what they log without a token, and what an unset token falls back on. The answers and
 * the signed-in account come from the test sign-in.
 */
using Quorrel.Account;
using Quorrel.Platform.SocialSignIn;
using Quorrel.Testing;

namespace Quorrel.Client.Tests.Account;

public sealed class FacebookLoginResultTests
{
    [GameFact]
    public void A_login_result_carries_the_answer_and_a_copy_of_its_token_and_one_without_a_token_logs_and_has_none()
    {
        using var engine = new TestEngine();
        var expires = new DateTimeOffset(2030, 3, 4, 13, 0, 0, TimeSpan.Zero);
        var answer = TestSignInResult.Of(new TestAccount("facebook", "u1", "Test account u1", "test-facebook-abc", expires));

        var first = new LoginResultAdapter(answer);
        // A second result from the same answer shows that each one makes its own token object.
        var second = new LoginResultAdapter(answer);

        Assert.Null(first.Error);
        Assert.Equal("test-facebook-abc", first.ResultDictionary["access_token"]);
        Assert.Contains("\"user_id\":\"u1\"", first.RawResult);
        Assert.Equal(("u1", "test-facebook-abc", expires.UtcDateTime), (first.AccessToken!.UserId, first.AccessToken.TokenString, first.AccessToken.ExpirationTime));
        Assert.NotSame(first.AccessToken, second.AccessToken);
        Assert.DoesNotContain(engine.Log, line => line.Message.Contains("Null access token"));

        // A cancelled and a failed sign-in differ in their error, but neither has a token and both
        // log the same line.
        foreach (var empty in new[] { TestSignInResult.Cancelled(), TestSignInResult.Failed("network down") })
        {
            var result = new LoginResultAdapter(empty);
            Assert.Null(result.AccessToken);
            Assert.Equal(empty.Error, result.Error);
            engine.ExpectError("Null access token. Login probably cancelled.");
        }
    }

    [GameFact]
    public void What_a_token_leaves_unset_reads_as_the_current_token_or_as_empty_and_now_when_there_is_none()
    {
        using var engine = new TestEngine();
        // An empty token and the minimum date count as unset.
        var blank = new AccessTokenAdapter().Update("u1", "", DateTime.MinValue);
        Assert.Equal(("", engine.Wall.GetUtcNow().UtcDateTime), (blank.TokenString, blank.ExpirationTime));

        TestAccount? current = null;
        TestSignIn.SignIn(FacebookWrapperService.PLATFORM, "device", account => current = account);
        engine.RunUntil(() => current is not null);
        // The same object now reads differently, so its fallback is looked up at each reading and
        // not fixed by Update.
        Assert.Equal((current!.Token, current.Expires.UtcDateTime), (blank.TokenString, blank.ExpirationTime));

        var own = new AccessTokenAdapter().Update("u2", "mine", new DateTime(2031, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(("mine", 2031), (own.TokenString, own.ExpirationTime.Year));
        // The sign-in is shared static state and would otherwise outlast this test.
        TestSignIn.SignOut(FacebookWrapperService.PLATFORM);
    }
}
