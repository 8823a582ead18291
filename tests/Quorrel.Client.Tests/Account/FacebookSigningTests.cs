/*
 * Checks FacebookSigningService against a scripted plugin in place of the SDK. Signing registers
 * the plugin in a fresh container and creates the service from it. A test then calls Login and
 * afterwards CompleteInit, which runs the callback kept by Init. The plugin answers the waiting
 * login within that same call, so the results can be checked at once.
 */
using Quorrel.Account;
using Quorrel.Platform.SocialSignIn;
using Quorrel.Testing;

namespace Quorrel.Client.Tests.Account;

public sealed class FacebookSigningTests
{
    /// <summary>
    /// Logged in with a token, the token is handed on; logged in without one, null is handed on and
    /// the half-made login is signed out; not logged in, there is nothing to sign out of.
    /// </summary>
    [GameTheory]
    [InlineData(true, true, "token", false)]
    [InlineData(true, false, "none", true)]
    [InlineData(false, false, "none", false)]
    public void A_sign_in_hands_on_the_token_only_of_a_logged_in_result_and_signs_out_of_one_without(
        bool loggedIn, bool withToken, string handed, bool signedOut)
    {
        using var engine = new TestEngine();
        var (signing, plugin) = Signing();
        plugin.Answer = withToken ? TestSignInResult.Of(Account()) : TestSignInResult.Cancelled();
        plugin.LoggedIn = loggedIn;
        string? heard = null;

        // Null is turned into a word, so that a callback with no token differs from no callback at
        // all.
        signing.Login(token => heard = token is null ? "none" : "token", "public_profile");
        plugin.CompleteInit();

        Assert.Equal((handed, signedOut), (heard, plugin.SignedOut));
        if (!withToken)
        {
            engine.ExpectError("Null access token. Login probably cancelled.");
        }
    }

    [GameFact]
    public void A_sign_in_asked_for_while_the_sdk_starts_waits_for_it_with_the_permissions_it_was_given()
    {
        using var engine = new TestEngine();
        var (signing, plugin) = Signing();
        IAccessToken? heard = null;

        // The doubled comma leaves an empty entry, which must be dropped: two permissions are
        // asked for, not three.
        signing.Login(token => heard = token, "public_profile,,email");
        Assert.Empty(plugin.Asked);
        plugin.CompleteInit();

        Assert.Equal(["public_profile", "email"], Assert.Single(plugin.Asked));
        Assert.Equal("u1", heard!.UserId);
    }

    private static (FacebookSigningService Signing, ScriptedPlugin Plugin) Signing()
    {
        ActiveContainer.Push(DependencyContainer.Create<DependencyContainer>(new Bucket()));
        var plugin = new ScriptedPlugin();
        // The plugin has to be registered before the service is created from the container.
        ActiveContainer.Inject<IFacebookPluginService>(plugin);
        return (ActiveContainer.CreateInstance<FacebookSigningService>(), plugin);
    }

    /// <summary>
    /// 1970 plus 70 years puts the expiry in 2040.
    /// </summary>
    private static TestAccount Account() => new("facebook", "u1", "Test account u1", "test-facebook-abc", DateTimeOffset.UnixEpoch.AddYears(70));

    /// <summary>An SDK that starts when told to and answers each login at once with the result it was given.</summary>
    private sealed class ScriptedPlugin : IFacebookPluginService
    {
        private Action? onInit;

        public TestSignInResult Answer { get; set; } = TestSignInResult.Of(Account());

        public bool LoggedIn { get; set; } = true;

        public bool SignedOut { get; private set; }

        public List<IReadOnlyList<string>> Asked { get; } = [];

        public bool IsInitialized { get; private set; }

        /// <summary>
        /// Signing out wins over the scripted LoggedIn, which itself stays unchanged.
        /// </summary>
        public bool IsLoggedIn => LoggedIn && !SignedOut;

        public IAccessToken? CurrentAccessToken => null;

        public IReadOnlyList<string> Permissions => [];

        public void Init(Action onInitComplete) => onInit = onInitComplete;

        public void CompleteInit()
        {
            // Set before the callback runs, so a login made from within it finds the SDK started.
            IsInitialized = true;
            onInit?.Invoke();
        }

        public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<IFacebookLoginResult> callback)
        {
            Asked.Add(permissions);
            // The real adapter is used, so a missing token logs its error here as well.
            callback(new LoginResultAdapter(Answer));
        }

        public void LogOut() => SignedOut = true;

        public void ActivateApp()
        {
        }

        public void RefreshCurrentAccessToken(Action<IAccessToken?> callback) => callback(null);

        public void SetAdvertiserTrackingEnabled(bool enabled)
        {
        }
    }
}
