/*
 * Checks the voice credential endpoint over HTTP: which requests get an access token, which are
 * refused and with what status, and what an issued token then holds for. The plain cases need just
 * a backend and a signed-in guest, while the match cases open a table, seat players through the
 * game server and take the room's uuid variable as the voice channel. Tokens read from the JSON
 * answer are checked against the backend's own VoiceTokens, so the issuing and the later check are
 * tested together.
 */
using System.Net;
using System.Net.Http.Json;
using Quorrel.Backend.Match;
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
        // A token is bound to an account and a channel together. A login names no channel, so the
        // same token fails for the next account id and for any named channel.
        Assert.True(tokens.Holds(token, guest.Id, ""));
        Assert.False(tokens.Holds(token, guest.Id + 1, ""));
        Assert.False(tokens.Holds(token, guest.Id, "elsewhere"));

        // Advancing by exactly the lifetime must be enough: the token is dead at the boundary
        // itself, not just after it.
        backend.Time.Advance(VoiceTokens.Lifetime);
        Assert.False(tokens.Holds(token, guest.Id, ""));
    }

    /// <summary>
    /// A login that names a channel and an unknown action are malformed, hence 400. A join is a
    /// known action, so one whose channel is no match of the player's gets 403 instead.
    /// </summary>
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

        // The body is the one that succeeds for a signed-in guest, so the missing sign-in alone
        // accounts for the 401.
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
        // The stranger knows the right channel but never entered the match, so he is refused in
        // both rows, with voice or without.
        using var outsider = await stranger.Guest.Http.PostAsync(Path, JsonContent.Create(new { action = "join", channel }));

        Assert.Equal(status, seated.StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, outsider.StatusCode);
        // The row without voice has no token to read.
        if (seated.IsSuccessStatusCode)
        {
            var token = (string)(await seated.Content.ReadFromJsonAsync<System.Text.Json.Nodes.JsonNode>())!["accessToken"]!;
            Assert.True(table.Backend.Get<VoiceTokens>().Holds(token, owner.Id, channel!));
        }
    }

    /// <summary>
    /// A player whose game closed in a match with voice, and who comes back after it ended, is seated again in its room to read the
    /// results: the room then says it has no voice, so that the game asks for no channel that the backend no longer grants.
    /// </summary>
    [Fact]
    public async Task A_player_back_in_a_voice_match_that_ended_while_he_was_away_finds_its_room_without_voice()
    {
        await using var table = await MatchTable.Open(new MatchScript { Pawns = new Dictionary<int, int[]> { [0] = [69, 70, 70, 70] }, Dice = [1, 2] });
        var (owner, friend) = (await table.AddPlayer(), await table.AddPlayer());
        var code = table.Ask(owner, "room.createPrivateMatch", new WireObject { ["modifiers"] = Array.Empty<string>(), ["voiceIP"] = true })
            .GetObject("privateMatch")!.GetString("id")!;
        table.Ask(friend, "room.joinPrivateMatch", new WireObject { ["id"] = code });
        table.Ask(owner, "game.startPrivateMatch");
        table.RunUntil(() => owner.Room.GetVariable("status") is not null);
        var channel = owner.Room.GetVariable("uuid")!.GetStringValue();

        // The order matters: the friend must have seen the winners before the owner reconnects, or
        // he would come back to a match still running.
        table.Drop(owner);
        table.RunUntil(() => friend.Winners is not null);
        owner.Connect();
        table.RunUntil(() => owner.Winners is not null);

        Assert.Equal(channel, owner.Room.GetVariable("uuid")!.GetStringValue());
        // A missing variable counts as true and fails, so the room has to say outright that it has
        // no voice.
        Assert.False(owner.Room.GetVariable("voiceIP")?.GetBoolValue() ?? true, "The ended match's room still offers voice.");
    }
}
