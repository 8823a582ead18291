using Quorrel.Backend.Net;

namespace Quorrel.Backend.Account;

/// <summary>
/// Facebook and Google Play sign-in, as local test accounts: the desktop's stand-in SDK hands the client a test token, which opens
/// (and on first use creates) the account of that platform login. A guest can connect such a login to its own account.
/// </summary>
internal sealed class SocialLoginFeature(Accounts accounts, SignUps signUps, Tokens tokens, Maintenance maintenance, Countries countries) : BackendFeature
{
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, (AuthType Type, string Field)> Providers = new()
    {
        ["facebook"] = (AuthType.Facebook, "token"),
        ["google-play"] = (AuthType.GooglePlay, "id_token"),
    };

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapPost(WebRoutes.Web.LoginToken, SignIn).AllowAnonymous();
        // The test accounts' tokens do not expire, so a refresh has nothing to renew.
        routes.Web.MapPost(WebRoutes.Web.LoginRefreshToken, (Caller _, string provider) => Providers.ContainsKey(provider)
            ? Results.Ok() : throw ApiException.NotFound("There is no such login provider."));
        routes.Web.MapPost(WebRoutes.Web.LoginMergeType, (Caller caller, string provider, Form form) => Results.Json(MergeType(caller, provider, form)));
        routes.Web.MapPost(WebRoutes.Web.LoginMerge, Merge);
    }

    private LoginFeature.LoginToken SignIn(string provider, Form form, HttpRequest request)
    {
        maintenance.ThrowIfActive();
        var (type, secret) = Secret(provider, form);
        var account = signUps.SignIn(type, secret, countries.Of(request), request);
        return new LoginFeature.LoginToken(tokens.Issue(TokenKind.Login, account.Id));
    }

    private string MergeType(Caller caller, string provider, Form form)
    {
        var (type, secret) = Secret(provider, form);
        return accounts.FindByLogin(type, secret) switch
        {
            null => "NEW_USER",
            var id when id == caller.AccountId => "NOTHING_TO_MERGE",
            _ => "EXIST_USER",
        };
    }

    // A new platform login joins the player's own account; one that already has an account takes the player there.
    private LoginFeature.LoginToken Merge(Caller caller, string provider, Form form)
    {
        var (type, secret) = Secret(provider, form);
        var existing = accounts.FindByLogin(type, secret);
        if (existing is null)
        {
            accounts.AddLogin(caller.AccountId, type, secret);
        }

        var id = existing ?? caller.AccountId;
        return new LoginFeature.LoginToken(tokens.Issue(TokenKind.Login, id));
    }

    internal static (AuthType Type, string Secret) Secret(string provider, Form form)
    {
        if (!Providers.TryGetValue(provider, out var known))
        {
            throw ApiException.NotFound("There is no such login provider.");
        }

        var secret = form.Required(known.Field);
        var prefix = $"test-{provider}-";
        if (!secret.StartsWith(prefix, StringComparison.Ordinal) || secret.Length != prefix.Length + 64 || !secret[prefix.Length..].All(char.IsAsciiHexDigitLower))
        {
            throw ApiException.BadRequest("The token is not a test account's.");
        }

        return (known.Type, secret);
    }
}
