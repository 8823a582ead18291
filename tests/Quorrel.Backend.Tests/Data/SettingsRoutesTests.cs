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
        var again = await http.GetAsync($"/api/globalProperties?checksum={Convert.ToHexStringLower(SHA1.HashData(body))}");

        Assert.Equal($"{backend.Host.Url}/zr-push", (string)JsonNode.Parse(body)!["endpoints"]!["zr-push"]!);
        Assert.Equal(HttpStatusCode.NotModified, again.StatusCode);
    }

    [Fact]
    public async Task A_settings_bucket_belongs_to_the_player_who_saved_it()
    {
        const string path = "/web/user/config/7/quorrel?property=prefs%232";
        await using var backend = await TestBackend.Start();
        var (owner, other) = (await backend.SignInGuest(), await backend.SignInGuest());

        (await owner.Http.PostAsJsonAsync(path, new Dictionary<string, string> { ["prefs#2"] = "N4Ig" })).EnsureSuccessStatusCode();

        Assert.Equal("N4Ig", (string)(await owner.Get(path))["prefs#2"]!);
        Assert.Empty((await other.Get(path)).AsObject());
    }
}
