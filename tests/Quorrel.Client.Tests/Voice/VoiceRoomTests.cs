/*
 * Checks the voice rules that work on plain values, without starting an engine or a server. Room
 * cases build a ServerRoom, fill in its variables through Set, then ask SmartfoxVoIpHandler why
 * voice is refused and which channel to use. The other cases pass strings straight to the Vivox
 * helpers and the credential. No state is shared between cases.
 */
using Quorrel.GameServer;
using Quorrel.Voice;

namespace Quorrel.Client.Tests.Voice;

public class VoiceRoomTests
{
    /// <summary>
    /// The room's own voiceIP outranks the one inside variable "r": false refuses although "r" says
    /// true, and true allows although "r" says false. The value in "r" counts only when the room
    /// has none, and two missing flags refuse.
    /// </summary>
    [Theory]
    [InlineData("m-1", null, null, true, null)]
    [InlineData("m-1", null, false, true, "room not configured for VoIp")]
    [InlineData("m-1", null, true, false, null)]
    [InlineData("m-1", null, null, false, "room not configured for VoIp")]
    [InlineData("m-1", null, null, null, "room not configured for VoIp")]
    [InlineData("m-1", true, true, true, "rookie")]
    [InlineData("m-1", false, true, null, null)]
    [InlineData("   ", null, true, null, "invalid room uuid")]
    [InlineData(null, null, true, null, "invalid room uuid")]
    public void A_room_has_voice_only_with_a_channel_and_a_voice_flag_and_never_for_rookies(
        string? uuid, bool? rookie, bool? voice, bool? describedVoice, string? refusal)
    {
        var room = new ServerRoom(7, "Room7") { IsGame = true };
        Set(room, "uuid", uuid);
        Set(room, "rookie", rookie);
        Set(room, "voiceIP", voice);
        // A null flag still sets "r", but with an empty object, so the missing key is what gets
        // tested.
        room.SetVariable(new ServerVariable("r", describedVoice is { } flag ? new WireObject { ["voiceIP"] = flag } : new WireObject()));

        Assert.Equal(refusal, SmartfoxVoIpHandler.RefusalOf(room));
        Assert.Equal(string.IsNullOrWhiteSpace(uuid) ? "" : uuid, SmartfoxVoIpHandler.ChannelOf(room));
    }

    [Theory]
    [InlineData("room#1", "room1")]
    [InlineData("a b/c", "abc")]
    [InlineData("café!(x)+-.=_~%", "café!(x)+-.=_~%")]
    public void A_channel_name_keeps_letters_digits_and_a_few_marks(string name, string kept) =>
        Assert.Equal(kept, VivoxProvider.SanitizeChannelName(name));

    [Theory]
    [InlineData(200, 200)]
    [InlineData(250, 200)]
    public void A_channel_name_is_cut_to_two_hundred_characters(int length, int kept) =>
        Assert.Equal(new string('a', kept), VivoxProvider.SanitizeChannelName(new string('a', length)));

    [Theory]
    [InlineData("player#123", "player", "123")]
    [InlineData("a#b#c", "a#b", "c")]
    [InlineData("player", "player", "")]
    public void A_display_name_splits_at_its_last_mark_into_name_and_game_id(string displayName, string name, string gameId) =>
        Assert.Equal((name, gameId), VivoxUser.SplitDisplayName(displayName));

    [Fact]
    public void A_credential_as_text_shows_the_nickname_and_never_the_token() =>
        Assert.Equal("To String VoIP Credential[ana#4]", new VoIPCredential("secret-token", "ana#4").ToString());

    private static void Set(ServerRoom room, string name, object? value)
    {
        // Null means the variable is left off the room altogether, which is a different case from
        // a variable that holds false.
        if (value is not null)
        {
            room.SetVariable(new ServerVariable(name, value));
        }
    }
}
