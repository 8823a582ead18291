using System.Net;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Quorrel.Backend.Account;
using Quorrel.Backend.Storage;
using Quorrel.Testing;

namespace Quorrel.Backend.Tests.Account;

/// <summary>One network's new accounts, counted alike by every route that makes one.</summary>
public sealed partial class SignUpLimitTests
{
    private static readonly SignUpLimit Limit = new(3, TimeSpan.FromMinutes(1));

    /// <summary>Every route that opens a new account the first time a secret comes, by name: a new secret, and the status it was answered.</summary>
    private static readonly IReadOnlyDictionary<string, Func<HttpClient, string, Task<HttpStatusCode>>> Routes = new Dictionary<string, Func<HttpClient, string, Task<HttpStatusCode>>>
    {
        ["guest"] = (http, secret) => Status(http.PostAsync("/web/login/guest/token",
            new MultipartFormDataContent { { new StringContent(secret[..40]), "secret" } })),
        ["facebook"] = (http, secret) => Status(http.PostAsync("/web/login/facebook/token",
            new FormUrlEncodedContent([new("token", "test-facebook-" + secret)]))),
        ["google-play"] = (http, secret) => Status(http.PostAsync("/web/login/google-play/token",
            new FormUrlEncodedContent([new("id_token", "test-google-play-" + secret)]))),
        ["twitter"] = async (http, secret) =>
        {
            // Started, then authorised on the sign-in's page with the device's test token; a flood of starts meets their own pace first.
            using var started = await http.PostAsync("/web/login/twitter/token", null);
            if (started.StatusCode != HttpStatusCode.OK)
            {
                return started.StatusCode;
            }

            var state = Uri.UnescapeDataString(started.RequestMessage!.RequestUri!.Query.Split("state=")[1]);
            return await Status(http.PostAsync("/web/login/twitter/authorize",
                new FormUrlEncodedContent([new("state", state), new("token", "test-twitter-" + secret)])));
        },
    };

    public static TheoryData<string> RouteNames => [.. Routes.Keys];

    /// <summary>
    /// A network that opened its new accounts by guests and then tries the route for more: the route makes none past the one limit,
    /// lets a known account in whatever came before, and makes one more once the limit has given another place.
    /// </summary>
    [Theory]
    [MemberData(nameof(RouteNames))]
    public async Task Every_route_that_makes_an_account_keeps_the_networks_one_sign_up_limit(string route)
    {
        await using var backend = await TestBackend.Start(new BackendOptions { NewAccountsPerAddress = Limit });
        using var http = backend.Client();
        var tryRoute = Routes[route];
        var known = NewSecret();

        await backend.SignInGuest();
        await backend.SignInGuest();
        Assert.Equal(HttpStatusCode.OK, await tryRoute(http, known));
        var refused = new List<HttpStatusCode>();
        for (var attempt = 0; attempt < 8; attempt++)
        {
            refused.Add(await tryRoute(http, NewSecret()));
        }

        Assert.All(refused, status => Assert.Equal(HttpStatusCode.TooManyRequests, status));
        Assert.Equal(HttpStatusCode.OK, await tryRoute(http, known));
        backend.Time.Advance(Limit.Every);
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.TooManyRequests), (await tryRoute(http, NewSecret()), await tryRoute(http, NewSecret())));
        Assert.Equal(Limit.Burst + 1, backend.Get<Database>().Number($"SELECT count(*) FROM accounts"));
    }

    /// <summary>
    /// A new account is made in one place, and reached only through the sign-up limit: a route added later that made accounts of its
    /// own would fail here, and belongs in the table above.
    /// </summary>
    [Fact]
    public void Accounts_are_made_in_one_place_and_every_route_reaches_it_through_the_sign_up_limit()
    {
        var sources = Directory.EnumerateFiles(Repository.PathOf("src/Quorrel.Backend"), "*.cs", SearchOption.AllDirectories)
            .Select(path => (Name: Path.GetRelativePath(Repository.Root, path).Replace('\\', '/'), Text: File.ReadAllText(path))).ToList();

        Assert.Equal(["src/Quorrel.Backend/Account/Accounts.cs"], sources.Where(source => InsertIntoAccounts().IsMatch(source.Text)).Select(source => source.Name));
        // The developer's tools make the sample players they need; nothing that a player calls does.
        Assert.Equal(["src/Quorrel.Backend/Account/SignUps.cs", "src/Quorrel.Backend/Friends/FriendSamples.cs"],
            sources.Where(source => AccountsSignIn().IsMatch(source.Text)).Select(source => source.Name).Order(StringComparer.Ordinal));
        Assert.Equal(
            ["src/Quorrel.Backend/Account/LoginFeature.cs", "src/Quorrel.Backend/Account/SocialLoginFeature.cs", "src/Quorrel.Backend/Account/TwitterLoginFeature.cs"],
            sources.Where(source => source.Text.Contains("signUps.SignIn(", StringComparison.Ordinal)).Select(source => source.Name).Order(StringComparer.Ordinal));
    }

    private static string NewSecret() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    private static async Task<HttpStatusCode> Status(Task<HttpResponseMessage> call)
    {
        using var answer = await call;
        return answer.StatusCode;
    }

    [GeneratedRegex(@"INSERT\s+INTO\s+accounts\b", RegexOptions.IgnoreCase)]
    private static partial Regex InsertIntoAccounts();

    [GeneratedRegex(@"\baccounts\.SignIn\(")]
    private static partial Regex AccountsSignIn();
}
