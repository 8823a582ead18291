using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.AspNetCore.Mvc;
using Quorrel.Backend.Net;

namespace Quorrel.Backend.Account;

/// <summary>
/// Twitter sign-in on a page of our own content server, as a local test account. Starting a login (or a merge, for a signed-in
/// player) opens a one-time, short-lived attempt and sends the game to its page; the page authorises the attempt with the device's
/// test token and gets the backend's login token back, already merged when the attempt was a merge. Nothing is taken on trust from
/// the page: the attempt's key is random and used once, and the test token must be one that the stand-in sign-in hands out. A new
/// account counts against its network's sign-ups as every other route's does (<see cref="SignUps"/>).
/// </summary>
internal sealed class TwitterLoginFeature(
    Accounts accounts, SignUps signUps, Tokens tokens, Maintenance maintenance, Countries countries, TimeProvider time)
    : BackendFeature
{
    public const string PagePath = "/" + WebRoutes.TwitterLogin.Page;
    public const string AuthorizePath = WebRoutes.Web.LoginTwitterAuthorize;
    private const string TokenPrefix = "test-twitter-";
    private static readonly TimeSpan AttemptLifetime = TimeSpan.FromMinutes(10);

    [Bounded("a sign-in started, ten at once and one every six seconds a network or account, each let go after ten minutes")]
    private readonly ConcurrentDictionary<string, Attempt> attempts = new(StringComparer.Ordinal);

    // Every attempt lives as long, so the order they were opened in is the order they end in: forgetting the ended ones only
    // looks at the oldest few.
    [Bounded("as attempts")]
    private readonly ConcurrentQueue<(string Key, DateTimeOffset Until)> opened = new();

    // A player taps the sign-in button a few times at most; anything faster from one address is a script.
    private readonly RateLimit<string> starts = new(time, burst: 10, every: TimeSpan.FromSeconds(6));

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapPost(WebRoutes.Web.LoginTwitterToken, (HttpRequest request) => Start(request, null)).AllowAnonymous();
        routes.Web.MapPost(WebRoutes.Web.LoginTwitterMerge, (Caller caller, HttpRequest request) => Start(request, caller.AccountId));
        routes.Web.MapPost(AuthorizePath, Authorize).AllowAnonymous();
        routes.Cdn.MapGet(PagePath, Page);
    }

    private IResult Start(HttpRequest request, long? mergeInto)
    {
        maintenance.ThrowIfActive();
        // A signed-in player is counted by account, a stranger by address.
        if (!starts.TryTake(mergeInto?.ToString(CultureInfo.InvariantCulture) ?? Networks.Of(request.HttpContext).ToString()))
        {
            throw ApiException.TooManyRequests("Too many sign-ins at once; try again in a moment.");
        }

        Forget();
        var key = Secrets.Create();
        var until = time.GetUtcNow() + AttemptLifetime;
        attempts[Secrets.Hash(key)] = new Attempt(mergeInto, until);
        opened.Enqueue((Secrets.Hash(key), until));
        return Results.Redirect($"{request.Scheme}://{request.Host}/{Routes.CdnPath}{PagePath}?{WebRoutes.TwitterLogin.PageQueryKeys.State}={Uri.EscapeDataString(key)}");
    }

    /// <summary>The page's content: whether the attempt can still be authorised, and where to.</summary>
    private Dictionary<string, object> Page(HttpRequest request, [FromQuery(Name = WebRoutes.TwitterLogin.PageQueryKeys.State)] string? state) => new()
    {
        [WebRoutes.GamePages.DocumentKeys.Page] = WebRoutes.TwitterLogin.Kind,
        [WebRoutes.TwitterLogin.PageKeys.Open] = state is { Length: > 0 } && attempts.TryGetValue(Secrets.Hash(state), out var attempt) && attempt.Until > time.GetUtcNow(),
        [WebRoutes.TwitterLogin.PageKeys.Merge] = state is { Length: > 0 } && attempts.TryGetValue(Secrets.Hash(state), out var merging) && merging.MergeInto is not null,
        [WebRoutes.TwitterLogin.PageKeys.Authorize] = $"{request.Scheme}://{request.Host}/{WebRoutes.Web.Service}{AuthorizePath}",
    };

    private Dictionary<string, object> Authorize(Form form, HttpRequest request)
    {
        var secret = form.Required(WebRoutes.Web.LoginTwitterAuthorizeFormKeys.Token);
        if (!secret.StartsWith(TokenPrefix, StringComparison.Ordinal) || secret.Length != TokenPrefix.Length + 64
            || !secret[TokenPrefix.Length..].All(char.IsAsciiHexDigitLower))
        {
            throw ApiException.BadRequest("The token is not a test account's.");
        }

        // The attempt is taken before anything is checked further, so that a key works once whatever follows.
        if (!attempts.TryRemove(Secrets.Hash(form.Required(WebRoutes.Web.LoginTwitterAuthorizeFormKeys.State)), out var attempt) || attempt.Until <= time.GetUtcNow())
        {
            throw ApiException.Forbidden("The sign-in has ended; start it again.");
        }

        var existing = accounts.FindByLogin(AuthType.Twitter, secret);
        if (attempt.MergeInto is not { } player)
        {
            var account = signUps.SignIn(AuthType.Twitter, secret, countries.Of(request), request);
            return Answer(account.Id, null);
        }

        if (existing is null)
        {
            accounts.AddLogin(player, AuthType.Twitter, secret);
        }

        var mergeType = existing switch { null => "NEW_USER", var id when id == player => "NOTHING_TO_MERGE", _ => "EXIST_USER" };
        return Answer(existing ?? player, mergeType);
    }

    private Dictionary<string, object> Answer(long accountId, string? mergeType)
    {
        var answer = new Dictionary<string, object>
        {
            [WebRoutes.Web.LoginTwitterAuthorizeKeys.Status] = "OK",
            [WebRoutes.Web.LoginTwitterAuthorizeKeys.TokenResponse] = new LoginFeature.LoginToken(tokens.Issue(TokenKind.Login, accountId)),
        };
        if (mergeType is not null)
        {
            answer[WebRoutes.Web.LoginTwitterAuthorizeKeys.MergeType] = mergeType;
        }

        return answer;
    }

    private void Forget()
    {
        var now = time.GetUtcNow();
        lock (opened)
        {
            while (opened.TryPeek(out var oldest) && oldest.Until <= now && opened.TryDequeue(out _))
            {
                attempts.TryRemove(oldest.Key, out _);
            }
        }
    }

    private sealed record Attempt(long? MergeInto, DateTimeOffset Until);
}
