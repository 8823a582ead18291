/*
 * Checks what the game reads from /api/globalProperties, which shares PlayerShare accepts, and who
 * may read a saved settings bucket. The route tests start a TestBackend, fetch the JSON over HTTP
 * and look into its nodes, while the tests of PlayerShare call it directly without a backend. Two
 * of the tests hold both ends of one rule: the flag list that the route sends and the accounts
 * that Includes takes in have to agree, because the game picks its bucket from the list by itself.
 */
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Quorrel.Backend.Tests.Data;

public sealed class SettingsRoutesTests
{
    [Fact]
    public async Task Global_properties_point_at_this_backend_and_are_not_sent_twice()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        var body = await http.GetByteArrayAsync("/api/globalProperties");
        // The checksum is the SHA-1 of the exact bytes received, in lowercase hex, so the body is
        // kept as bytes and hashed before any parsing. Parsing it and writing it out again could
        // change the bytes and miss the 304.
        var again = await http.GetAsync($"/api/globalProperties?checksum={Convert.ToHexStringLower(SHA1.HashData(body))}");

        Assert.Equal($"{backend.Host.Url}/zr-push", (string)JsonNode.Parse(body)!["endpoints"]!["zr-push"]!);
        Assert.Equal(HttpStatusCode.NotModified, again.StatusCode);
    }

    /// <summary>The game lists the countries in the order it is sent them, so each language gets them in its own alphabet's order.</summary>
    [Theory]
    [InlineData("en_GB", "DZ AR AU AT BE", "UA AE GB US UY", "VE")]
    [InlineData("de_DE", "EG DZ AR AU BE", "NO AT PK", "AE US GB")]
    [InlineData("es_ES", "DE SA DZ AR AU", "AE ES US", "UY VE")]
    [InlineData("ar_SA", "ES AU AR EC AE", "PK BE PL", "NL")]
    public async Task The_countries_to_choose_from_come_in_the_order_of_their_names_in_the_caller_s_language(
        string locale, string first, string together, string last)
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        var countries = JsonNode.Parse(await http.GetByteArrayAsync($"/api/globalProperties?locale={locale}"))!["countries"]!["countrycodes"]!
            .AsArray().Select(code => (string)code!).ToArray();

        // The count catches a country lost or doubled by the sorting. The three checks after it
        // pin the start, a run of neighbours and the end. In German, for example, EG comes before
        // DZ because Ägypten sorts as if it began with a plain A.
        Assert.Equal(47, countries.Length);
        Assert.Equal(first, string.Join(' ', countries.Take(5)));
        Assert.Contains(together, string.Join(' ', countries));
        Assert.EndsWith(last, string.Join(' ', countries));
    }

    /// <summary>The game reads the flags by A/B bucket, account - 1 mod their count, and the first until sign-in.</summary>
    [Theory]
    [InlineData("nobody", "false")]
    [InlineData("everyone", "true")]
    [InlineData("50%", "false,true")]
    [InlineData("25%", "false,false,false,true")]
    [InlineData("30%", "false,false,false,false,false,false,false,true,true,true")]
    [InlineData("beta=50%,new=everyone", "false,true,true,true", "beta", "new")]
    [InlineData("beta=50%,new=25%", "false,true,false,true,false,false,false,true", "beta", "new")]
    public async Task The_older_lobby_is_flagged_for_the_share_of_the_buckets_that_the_backend_was_given(string share, string flags, params string[] groups)
    {
        // The flags follow from the share: 30% needs ten buckets, seven false and then three true,
        // so accounts 8, 9 and 10 of every ten are in. With groups the slices stand one after
        // another at equal length: beta=50%,new=25% gives false,true,false,true for beta and
        // false,false,false,true for new.
        await using var backend = await TestBackend.Start(new BackendOptions { OlderLobby = Quorrel.Backend.Lobby.PlayerShare.Parse(share)!.Value });
        using var http = backend.Client();

        var features = JsonNode.Parse(await http.GetByteArrayAsync("/api/globalProperties"))!["feature_flags"]!["features"]!.AsArray();

        var olderLobby = features.Single(feature => (string?)feature!["name"] == "alt.lobby.enabled")!;
        Assert.Equal(flags, string.Join(',', olderLobby["enabled"]!.AsArray().Select(flag => flag!.ToJsonString())));
        // A share without groups sends no groups key, which reads as null here and is compared as
        // an empty list.
        Assert.Equal(groups, olderLobby["groups"]?.AsArray().Select(group => (string)group!) ?? []);
    }

    /// <summary>By group, the game gives the feature to a player whom every group's slice takes in, at his bucket of the slice.</summary>
    [Theory]
    [InlineData("beta=50%,new=everyone", "false,true,false,true")]
    [InlineData("beta=50%,new=25%", "false,false,false,true")]
    [InlineData("beta=nobody,new=everyone", "false,false,false,false")]
    public void A_share_by_group_holds_the_accounts_that_every_group_takes_in(string share, string accounts) =>
        Assert.Equal(accounts, string.Join(',', Enumerable.Range(1, 4).Select(account => Quorrel.Backend.Lobby.PlayerShare.Parse(share)!.Value.Includes(account) ? "true" : "false")));

    /// <summary>
    /// Parse answers null for text it does not take, and does not throw. Besides bad numbers, the
    /// rows cover a group without a name, a group given twice and a second equals sign.
    /// </summary>
    [Theory]
    [InlineData("half")]
    [InlineData("101%")]
    [InlineData("-5%")]
    [InlineData("%")]
    [InlineData("beta=half")]
    [InlineData("=50%")]
    [InlineData("beta=50%,beta=25%")]
    [InlineData("beta=new=50%")]
    public void A_share_is_nobody_everyone_or_a_percentage(string text) => Assert.Null(Quorrel.Backend.Lobby.PlayerShare.Parse(text));

    [Fact]
    public async Task A_settings_bucket_belongs_to_the_player_who_saved_it()
    {
        // The # of the property name is escaped as %23, or the client would take the rest as a
        // fragment and leave it out of the request. Both players use this same path, so what keeps
        // them apart is who is signed in.
        const string path = "/web/user/config/7/quorrel?property=prefs%232";
        await using var backend = await TestBackend.Start();
        var (owner, other) = (await backend.SignInGuest(), await backend.SignInGuest());

        (await owner.Http.PostAsJsonAsync(path, new Dictionary<string, string> { ["prefs#2"] = "N4Ig" })).EnsureSuccessStatusCode();

        Assert.Equal("N4Ig", (string)(await owner.Get(path))["prefs#2"]!);
        Assert.Empty((await other.Get(path)).AsObject());
    }
}
