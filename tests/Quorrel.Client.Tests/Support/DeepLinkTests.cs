/*
 * Follows a deep link from opening to login. A link given at launch or opened later is parsed into
 * the service's current link, and its fields are sent with the zone login, after which SentToSFS
 * is set. The first test reads the login on the backend through LoginSpy; the others inspect the
 * service after opening links or handing it one directly.
 */
using Quorrel.Backend.Realtime;
using Quorrel.Client.Tests.Net;
using Microsoft.Extensions.DependencyInjection;
using Quorrel.GameServer;
using Quorrel.Harness;
using Quorrel.Platform.DeepLinks;
using Quorrel.Support;

namespace Quorrel.Client.Tests.Support;

public class DeepLinkTests
{
    /// <summary>
    /// Both %20 and + decode to a space in the affiliate. The second link cannot be read, so the
    /// login carries neither field.
    /// </summary>
    [GameTheory]
    [InlineData("quorrel://open?kvAffiliate=friend%20of+mine&kvMatch=42&kvPromo=P1", "friend of mine", "42")]
    [InlineData("quorrel:/// not a link", null, null)]
    public void The_launch_link_goes_with_the_first_zone_login_and_a_broken_one_with_none(string link, string? affiliate, string? match)
    {
        List<WireObject> logins = [];
        using var online = new OnlineGame(Game.Launch(new GameOptions
        {
            DeepLink = link,
            ConfigureBackend = backend => backend with
            {
                ConfigureServices = services => services.AddSingleton<IRealtimeFeature>(new LoginSpy(logins)),
            },
        }));
        online.Start();
        online.LogInAsGuest();

        var sent = Assert.Single(logins);
        Assert.Equal(affiliate, sent.TryGet<string>("kvAffiliate", out var a) ? a : null);
        Assert.Equal(match, sent.TryGet<string>("kvMatch", out var m) ? m : null);
        // The flag is set even when the link was broken and nothing was sent with the login.
        Assert.True(ActiveContainer.Get<IDeepLinkingService>().SentToSFS);
    }

    [GameFact]
    public void A_broken_link_opened_later_changes_nothing_and_a_good_one_replaces_every_field()
    {
        using var online = new OnlineGame(Game.Launch(new GameOptions { DeepLink = "quorrel://open?kvAffiliate=a1&brand=b1" }));
        var links = ActiveContainer.Get<IDeepLinkingService>();
        var processed = 0;
        links.OnDeepLinkProcessed.AddListener(() => processed++);
        // Set by hand, so that a processed link is visible by the flag going back to false.
        links.SentToSFS = true;

        DeepLinkSource.Open("::");
        // The outer link is well formed here, but the link wrapped in af_dp is not, and that is
        // enough to reject the whole.
        DeepLinkSource.Open("quorrel://open?af_dp=" + Uri.EscapeDataString("::broken"));
        online.Game.Step(2);

        Assert.Equal((0, true, "a1", "b1"), (processed, links.SentToSFS, links.CurrentDeepLink.Affiliate, links.CurrentDeepLink.Brand));

        DeepLinkSource.Open("quorrel://open?kvCampaign=c9");
        online.Game.Step(2);

        Assert.Equal((1, false), (processed, links.SentToSFS));
        // The new link has only a campaign; the old affiliate and brand are gone, not merged in.
        Assert.Equal((null, null, "c9"), (links.CurrentDeepLink.Affiliate, links.CurrentDeepLink.Brand, links.CurrentDeepLink.KvCampaign));
    }

    /// <summary>
    /// A link inside af_dp or target_url replaces the outer one, so kvAffiliate=outer is dropped.
    /// Its separator may be written as &amp;amp;. App-link data without a target gives an empty
    /// link, and even the kvPromo beside it is lost. Unknown keys such as x are ignored, and both
    /// the long and the short scheme are read.
    /// </summary>
    [GameTheory]
    [InlineData("quorrel://open?kvPromo=P1&kvAffiliate=a%20b&x=1=2", "promo=P1 affiliate=a b")]
    [InlineData("quorrel://open?kvAffiliate=outer&af_dp=quorrel%3A%2F%2Fopen%3FkvCampaign%3Dc1%26amp%3Bbrand%3Dz", "campaign=c1 brand=z")]
    [InlineData("https://fb.example/?target_url=https%3A%2F%2Fq.example%2F%3FkvFriendLink%3Df1", "friend=f1")]
    [InlineData("https://fb.example/?al_applink_data=%7B%22other%22%3A1%7D&kvPromo=lost", "")]
    [InlineData("", "")]
    [InlineData("q://open?kvPromo=P2&kvMatch=7", "promo=P2 match=7")]
    [InlineData("https://fb.example/?target_url=q%3A%2F%2Fopen%3FkvFriendLink%3Df2", "friend=f2")]
    public void Links_unwrap_the_attribution_and_app_link_forms(string link, string expected)
    {
        using var online = new OnlineGame();
        var service = (DeepLinkingService)ActiveContainer.Get<IDeepLinkingService>();

        service.InstanceLinkActivated(link);

        var read = service.CurrentDeepLink;
        // Absent fields become null and are filtered out below, so the expected text lists only
        // what was read, in this fixed order.
        string?[] parts =
        [
            read.Promo is { } promo ? $"promo={promo}" : null,
            read.Affiliate is { } affiliate ? $"affiliate={affiliate}" : null,
            read.KvCampaign is { } campaign ? $"campaign={campaign}" : null,
            read.Brand is { } brand ? $"brand={brand}" : null,
            read.FriendLink is { } friend ? $"friend={friend}" : null,
            read.Match is { } match ? $"match={match}" : null,
        ];
        Assert.Equal(expected, string.Join(' ', parts.OfType<string>()));
    }

    private sealed class LoginSpy(List<WireObject> logins) : IRealtimeFeature
    {
        public void Register(RealtimeRoutes routes) => routes.OnLogin(login =>
        {
            // A list cannot take concurrent adds, so logins arriving at the same time take turns.
            lock (logins)
            {
                logins.Add(login.Parameters);
            }
        });
    }
}
