using System.Net;
using System.Net.Http.Json;
using Quorrel.Backend.Tests.Match;
using Quorrel.Backend.Voice;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Voice;

public class VoiceCredentialTests
{
    private const string Path = "/web" + VoiceFeature.Path;

    [Fact]
    public async Task A_login_credential_names_the_player_and_its_token_is_kept_only_as_a_hash()
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        var credential = await guest.Post(Path, new { action = "login", channel = "" });

        var nickname = (string)credential["nickName"]!;
        Assert.EndsWith($"#{guest.Id}", nickname, StringComparison.Ordinal);
        var token = (string)credential["accessToken"]!;
        var tokens = backend.Get<VoiceTokens>();
        Assert.True(tokens.Holds(token, guest.Id, ""));
        Assert.False(tokens.Holds(token, guest.Id + 1, ""));
        Assert.False(tokens.Holds(token, guest.Id, "elsewhere"));

        backend.Time.Advance(VoiceTokens.Lifetime);
        Assert.False(tokens.Holds(token, guest.Id, ""));
    }

    [Theory]
    [InlineData("login", "some-channel", HttpStatusCode.BadRequest)]
    [InlineData("shout", "", HttpStatusCode.BadRequest)]
    [InlineData("join", "", HttpStatusCode.Forbidden)]
    [InlineData("join", "not-a-match", HttpStatusCode.Forbidden)]
    public async Task A_credential_that_the_player_may_not_have_is_refused(string action, string channel, HttpStatusCode status)
    {
        await using var backend = await TestBackend.Start();
        var guest = await backend.SignInGuest();

        using var response = await guest.Http.PostAsync(Path, JsonContent.Create(new { action, channel }));

        Assert.Equal(status, response.StatusCode);
    }

    [Fact]
    public async Task Without_a_token_no_credential_is_given()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        using var response = await http.PostAsync(Path, JsonContent.Create(new { action = "login", channel = "" }));

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
    }

    [Theory]
    [InlineData(true, HttpStatusCode.OK)]
    [InlineData(false, HttpStatusCode.Forbidden)]
    public async Task Only_a_player_seated_in_a_match_with_voice_joins_its_channel(bool hasVoice, HttpStatusCode status)
    {
        await using var table = await MatchTable.Open();
        var owner = await table.AddPlayer();
        var stranger = await table.AddPlayer();
        table.Ask(owner, "room.createPrivateMatch", new WireObject { ["modifiers"] = Array.Empty<string>(), ["voiceIP"] = hasVoice });
        table.RunUntil(() => owner.Client.LastJoinedRoom is { IsGame: true });
        var channel = owner.Room.GetVariable("uuid")!.GetStringValue();

        using var seated = await owner.Guest.Http.PostAsync(Path, JsonContent.Create(new { action = "join", channel }));
        using var outsider = await stranger.Guest.Http.PostAsync(Path, JsonContent.Create(new { action = "join", channel }));

        Assert.Equal(status, seated.StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, outsider.StatusCode);
        if (seated.IsSuccessStatusCode)
        {
            var token = (string)(await seated.Content.ReadFromJsonAsync<System.Text.Json.Nodes.JsonNode>())!["accessToken"]!;
            Assert.True(table.Backend.Get<VoiceTokens>().Holds(token, owner.Id, channel!));
        }
    }
}
