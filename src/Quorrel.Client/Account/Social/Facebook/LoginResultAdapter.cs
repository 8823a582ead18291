using Quorrel.Platform.SocialSignIn;

namespace Quorrel.Account;

/// <summary>What a Facebook login answered: its error, the answer as a table and as raw text, and the token it gave.</summary>
public interface IFacebookLoginResult
{
    string? Error { get; }

    IReadOnlyDictionary<string, object?> ResultDictionary { get; }

    string RawResult { get; }

    /// <summary>A copy of the token that the login gave, or none when it gave none.</summary>
    IAccessToken? AccessToken { get; }
}

public sealed class LoginResultAdapter : IFacebookLoginResult
{
    public LoginResultAdapter(TestSignInResult result)
    {
        (Error, ResultDictionary, RawResult) = (result.Error, result.ResultDictionary, result.RawResult);
        if (result.Account is { } account)
        {
            AccessToken = new AccessTokenAdapter().Update(account.UserId, account.Token, account.Expires.UtcDateTime);
        }
        else
        {
            ConnectionLogger.Facebook.Error("Null access token. Login probably cancelled.");
        }
    }

    public string? Error { get; }

    public IReadOnlyDictionary<string, object?> ResultDictionary { get; }

    public string RawResult { get; }

    public IAccessToken? AccessToken { get; }
}
