using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quorrel.Platform.SocialSignIn;

/// <summary>
/// The desktop's stand-in for the social sign-in SDKs. Nothing reaches a real network: each platform signs the device in to a local
/// test account, the same one every time, and its names say that it is one. It answers on the next frame, as an SDK would.
/// </summary>
public static class TestSignIn
{
    public const string TokenPrefix = "test-";

    private static readonly Dictionary<string, TestAccount> signedIn = [];

    /// <summary>Signs in on a platform ("facebook", "google-play") for the device whose secret is given.</summary>
    public static void SignIn(string platform, string deviceSecret, Action<TestAccount?> onAnswer) =>
        LogIn(platform, deviceSecret, result => onAnswer(result.Account));

    /// <summary>Signs in as <see cref="SignIn"/> does, and answers with the whole result, as an SDK's login would.</summary>
    public static void LogIn(string platform, string deviceSecret, Action<TestSignInResult> onAnswer) => FrameLoop.Post(() =>
    {
        var account = Describe(platform, deviceSecret);
        signedIn[platform] = account;
        onAnswer(TestSignInResult.Of(account));
    });

    public static TestAccount? Current(string platform) => signedIn.GetValueOrDefault(platform);

    public static void SignOut(string platform) => signedIn.Remove(platform);

    /// <summary>A fresh token for the account signed in, or nothing when none is.</summary>
    public static void Refresh(string platform, Action<TestAccount?> onAnswer) => FrameLoop.Post(() =>
        onAnswer(signedIn.TryGetValue(platform, out var account) ? signedIn[platform] = account with { Expires = Later() } : null));

    private static TestAccount Describe(string platform, string deviceSecret)
    {
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{platform}\n{deviceSecret}")));
        var userId = digest[..12];
        return new TestAccount(platform, userId, $"Test account {userId[..4]}", $"{TokenPrefix}{platform}-{digest}", Later());
    }

    private static DateTimeOffset Later() => Clock.Wall.GetUtcNow().AddHours(1);
}

/// <summary>A platform's local test account: its user id, its display name, and the token that the backend exchanges.</summary>
public sealed record TestAccount(string Platform, string UserId, string DisplayName, string Token, DateTimeOffset Expires);

/// <summary>
/// A sign-in's answer as an SDK gives it: the account signed in, or none when the player cancelled or an error stopped it, with the
/// answer also as a table and as its raw text.
/// </summary>
public sealed record TestSignInResult(TestAccount? Account, string? Error, IReadOnlyDictionary<string, object?> ResultDictionary, string RawResult)
{
    public static TestSignInResult Of(TestAccount account) => From(account, null, new Dictionary<string, object?>
    {
        ["user_id"] = account.UserId,
        ["access_token"] = account.Token,
        ["expiration_timestamp"] = account.Expires.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture),
    });

    public static TestSignInResult Cancelled() => From(null, null, new Dictionary<string, object?> { ["cancelled"] = true });

    public static TestSignInResult Failed(string error) => From(null, error, new Dictionary<string, object?> { ["error"] = error });

    private static TestSignInResult From(TestAccount? account, string? error, Dictionary<string, object?> table) =>
        new(account, error, table, JsonSerializer.Serialize(table));
}
