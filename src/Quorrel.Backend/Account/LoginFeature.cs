using System.Globalization;
using System.Text.Json.Serialization;
using Quorrel.Backend.Net;
using static Quorrel.GameServer.WebRoutes.Web;

namespace Quorrel.Backend.Account;

/// <summary>From a device's secret to a login token, and from that token to the credentials of the game server.</summary>
internal sealed class LoginFeature(
    Accounts accounts, SignUps signUps, Tokens tokens, Maintenance maintenance, Countries countries, AccountDeletions deletions, Realtime.Zone zone)
    : BackendFeature
{
    private const int GuestSecretLength = 40;

    public override void MapRoutes(Routes routes)
    {
        routes.Web.MapPost(WebRoutes.Web.LoginGuestToken, SignInGuest).AllowAnonymous();

        // Passwords are stored hashed, so a session that goes on gets a new one just as a new session does.
        routes.Web.MapPost(WebRoutes.Web.LoginSessionNew, OpenSession);
        routes.Web.MapPost(WebRoutes.Web.LoginSessionStatus, OpenSession);

        routes.Web.MapPost(WebRoutes.Web.UserTosAccept, (Caller caller) => accounts.AcceptTerms(caller.AccountId));
    }

    private LoginToken SignInGuest(Form form, HttpRequest request)
    {
        maintenance.ThrowIfActive();
        var secret = form.Required(LoginGuestTokenKeys.Secret);
        if (secret.Length != GuestSecretLength || !secret.All(char.IsAsciiHexDigit))
        {
            throw ApiException.BadRequest("The secret is not a device digest.");
        }

        var account = signUps.SignIn(AuthType.Korvane, secret, countries.Of(request), request);
        return new LoginToken(tokens.Issue(TokenKind.Login, account.Id));
    }

    private Session OpenSession(Caller caller)
    {
        var account = accounts.Get(caller.AccountId);
        var id = account.Id.ToString(CultureInfo.InvariantCulture);

        // The zone login carries no language of its own: the game server answers in the one that the credentials were asked in.
        // A player who is online already and asks again after choosing another language is answered in it from then on.
        accounts.SetCulture(account.Id, Cultures.Current);
        zone.Find(account.Id)?.Culture = Cultures.Current;
        return new Session(
            new Credentials(id, tokens.Issue(TokenKind.GameServer, account.Id)), new AuthData(id, account.AuthType), deletions.Expiration(account.Id));
    }

    internal sealed record LoginToken(string AuthToken, string TokenType = "Bearer");

    private sealed record Session(
        [property: JsonPropertyName(LoginSessionKeys.GameServerCredentials)] Credentials GameServerCredentials,
        [property: JsonPropertyName(LoginSessionKeys.AuthData)] AuthData AuthData,
        [property: JsonPropertyName(LoginSessionKeys.AccountExpiration)] AccountExpiration AccountExpiration);

    private sealed record Credentials(
        [property: JsonPropertyName(GameServerCredentialsKeys.Username)] string Username, [property: JsonPropertyName(GameServerCredentialsKeys.Password)] string Password);

    private sealed record AuthData([property: JsonPropertyName(AuthDataKeys.IdUser)] string IdUser, [property: JsonPropertyName(AuthDataKeys.AuthType)] AuthType AuthType);
}
