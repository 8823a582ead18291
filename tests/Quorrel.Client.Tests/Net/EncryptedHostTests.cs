using System.Net;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Net;
using Quorrel.Testing;
using Quorrel.UI;
using static Quorrel.Client.Tests.Lobby.PrivateMatchJourneyTests;

namespace Quorrel.Client.Tests.Net;

/// <summary>Games that join a host listening beyond loopback, which speaks TLS on every port, and check it by its fingerprint.</summary>
public sealed class EncryptedHostTests : IDisposable
{
    private static readonly Func<Backend.BackendOptions, Backend.BackendOptions> BeyondLoopback =
        options => options with { Listen = new IPEndPoint(IPAddress.Any, 0) };

    private readonly string pins = Directory.CreateTempSubdirectory("quorrel-pins-").FullName;

    public void Dispose() => Directory.Delete(pins, recursive: true);

    /// <summary>
    /// The owner was given the host's fingerprint and the friend trusts it on first use; both sign in, meet by the private match's
    /// code and sit down in its room, and a capture of both ports holds neither one's login token nor game-server password.
    /// </summary>
    [GameFact]
    public void Two_games_join_the_host_by_its_fingerprint_and_meet_in_a_private_match_with_no_secret_in_a_capture_of_their_traffic()
    {
        using var host = Game.Launch(new GameOptions { ConfigureBackend = BeyondLoopback });
        var address = new Uri(host.Backend.Url);
        var fingerprint = host.Backend.Fingerprint!;
        HostTrust.Install(new HostTrust(address, fingerprint, pins));
        using var capture = new TrafficCapture(address.Port, host.Backend.Get<Backend.Realtime.RealtimeServer>().Port);
        Assert.Equal(Uri.UriSchemeHttps, address.Scheme);

        host.SignInAsGuest();
        var guest = host.LaunchGuest();
        var (url, friendPins) = (host.Backend.Url, Path.Combine(pins, "friend"));
        guest.Do(_ => HostTrust.Install(new HostTrust(new Uri(url), null, Directory.CreateDirectory(friendPins).FullName)));
        guest.Do(game => game.SignInAsGuest());

        OpenPrivateMatches(host);
        host.Tap("Actions/Create");
        host.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        var code = ActiveContainer.Get<IPrivateMatchDataHolder>().PrivateMatchModel!.Id;
        guest.Do(game =>
        {
            OpenPrivateMatches(game);
            game.Tap("Actions/Join");
            game.Tap("CodeRow/Code");
            game.Type(code);
            game.Tap("Panel/Join");
            game.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        });
        var hall = host.Backend.Get<Backend.Match.MatchHall>();
        var ownerId = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        var friendId = guest.Ask(_ => ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId());
        Assert.Same(hall.MatchOf(ownerId), hall.MatchOf(friendId));

        // The friend's game has pinned the host, by the fingerprint that the owner was given.
        Assert.Equal($"{address.Authority} {fingerprint}", File.ReadAllText(Path.Combine(friendPins, HostTrust.FileName)).Trim());
        capture.WaitForQuiet(TimeSpan.FromMilliseconds(500));
        Assert.True(capture.Segments > 0);
        string[] secrets = [.. Secrets().Split('\n'), .. guest.Ask(_ => Secrets()).Split('\n')];
        Assert.Equal(4, secrets.Count(secret => secret.Length > 0));
        Assert.All(secrets, secret => Assert.False(capture.Holds(secret), "A secret crossed in the clear."));
        Assert.False(capture.Holds("HTTP/1.1"));
        Assert.False(capture.Holds("Bearer"));
        guest.Dispose();
    }

    /// <summary>
    /// A host under an address that the game has pinned shows another key, as one does that somebody else poses as: the game will not
    /// speak to it, and says why in the player's language instead of blaming the network.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "does not show the key")]
    [InlineData("ar-SA", "لا يُظهر المفتاح")]
    public void A_host_that_shows_another_key_than_the_pinned_one_is_refused_with_a_message_that_says_so(string locale, string words)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale, ConfigureBackend = BeyondLoopback });
        var address = new Uri(game.Backend.Url);
        var other = string.Join(':', Enumerable.Repeat("AB", 32));
        File.WriteAllText(Path.Combine(pins, HostTrust.FileName), $"{address.Authority} {other}\n");
        var trust = new HostTrust(address, null, pins);
        HostTrust.Install(trust);

        game.RunUntil(() => game.Texts.Any(text => text.Contains(words, StringComparison.Ordinal)), limitSeconds: 60);
        Assert.Equal(new HostTrust.Refusal(other, game.Backend.Fingerprint!), trust.Refused);
        Assert.Equal(0, game.Backend.Get<Backend.Realtime.Zone>().PlayerCount);

        // The calls that met the refusal fail as calls to a host out of reach do.
        Assert.True(game.Forgive("The SSL connection could not be established") > 0);
        foreach (var failure in new[] { "Error CheckingLastUpdate", "Error fetching country code", "Failed to initialize store", "Startup error detected" })
        {
            game.Forgive(failure);
        }
        game.Screenshot(Path.Combine(Path.GetTempPath(), $"quorrel-hostkey-{locale}.png"));
    }

    /// <summary>
    /// A game told to join the host in the clear, at http, where the host speaks only TLS: every call fails as one that the network
    /// dropped would, but the notice says, in the player's language, that the host speaks TLS and to join with https.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "speaks only TLS")]
    [InlineData("de-DE", "spricht nur TLS")]
    [InlineData("ar-SA", "لا يتحدث إلا عبر TLS")]
    public void A_host_that_speaks_only_TLS_given_with_http_is_named_so_and_not_taken_for_a_weak_network(string locale, string words)
    {
        using var game = Game.StageWithBackend(new GameOptions { Locale = locale, ConfigureBackend = BeyondLoopback });
        Assert.Equal(Uri.UriSchemeHttps, new Uri(game.Backend.Url).Scheme);
        var clear = new UriBuilder(game.Backend.Url) { Scheme = Uri.UriSchemeHttp }.Uri;
        ClearAddressCheck.Install(clear);
        Quorrel.Content.GameContent.Launch(clear.AbsoluteUri);

        game.RunUntil(() => game.Texts.Any(text => text.Contains(words, StringComparison.Ordinal)), limitSeconds: 60);
        Assert.True(ClearAddressCheck.Current!.SpeaksTls);
        Assert.True(game.Forgive("An error occurred while sending the request") > 0);
        foreach (var failure in new[] { "Error CheckingLastUpdate", "Error fetching country code", "Failed to initialize store", "Startup error detected" })
        {
            game.Forgive(failure);
        }

        game.Screenshot(Path.Combine(Path.GetTempPath(), $"quorrel-clear-address-{locale}.png"));
    }

    /// <summary>A host in the clear that is simply down is still a network's trouble, not one of TLS.</summary>
    [GameFact]
    public void A_host_in_the_clear_that_is_down_still_reads_as_a_connection_to_check()
    {
        using var game = Game.StageWithBackend();
        using var closed = new Admin.AdminSocketTests.ClosedPort();
        var clear = new Uri($"http://127.0.0.1:{closed.Port}");
        ClearAddressCheck.Install(clear);
        Quorrel.Content.GameContent.Launch(clear.AbsoluteUri);

        game.RunUntil(() => game.Texts.Any(text => text.Contains("cannot reach its server", StringComparison.Ordinal)), limitSeconds: 60);
        Assert.False(ClearAddressCheck.Current!.SpeaksTls);
        Assert.True(game.Forgive("Connection refused") > 0);
        foreach (var failure in new[] { "Error CheckingLastUpdate", "Error fetching country code", "Failed to initialize store", "Startup error detected" })
        {
            game.Forgive(failure);
        }
    }

    /// <summary>The login token and the game-server password that this game holds, one a line.</summary>
    private static string Secrets() => string.Join('\n',
        KorvaneLib.ConnectionHelpers.GetAuthTokenString() ?? "",
        ActiveContainer.Get<IConnectionDataProvider>().GetCachedGameServerCredentials()?.Password ?? "");
}
