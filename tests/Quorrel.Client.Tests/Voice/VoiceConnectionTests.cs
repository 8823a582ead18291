using Korvane.SDK.Services.SmartFox;
using Quorrel.Backend.Voice;
using Quorrel.Client.Tests.Net;
using Quorrel.Content;
using Quorrel.GameServer;
using Quorrel.Harness;
using Quorrel.MatchView;
using Quorrel.Voice;

namespace Quorrel.Client.Tests.Voice;

/// <summary>The voice of a match while its connection to the relay breaks, and in the test mode that makes its own tokens.</summary>
public sealed class VoiceConnectionTests
{
    [GameFact]
    public void A_relay_connection_that_breaks_comes_back_in_its_channel_and_one_that_cannot_gives_the_channel_up_until_the_next_login()
    {
        using var online = OnlineGame.LoggedIn();
        VivoxLogger.Instance.SetLevel(LogLevels.Info);
        var (service, channel) = JoinMatchChannel(online);
        var relay = online.Game.Backend.Get<VoiceRelay>();
        var player = online.Data.GetCachedIdUser();
        var seat = Seat(player);
        var user = seat.User!;
        service.MuteSelf(true);

        // A break: the session connects and logs in again with its token and rejoins, and the seat keeps its participant and mute.
        relay.Cut(player);
        online.Game.RunUntil(() => Logged(online, "Recovery State Changed: Recovered"));
        Assert.True(Logged(online, "Recovery State Changed: Recovering"));
        online.Game.RunUntil(() => relay.ParticipantsOf(channel).Contains(player));
        Assert.True(service.IsLoggedIn);
        Assert.Equal(channel, service.ActiveChannel?.Name);
        Assert.Same(user, seat.User);
        Assert.True(seat.voIPCanvas!.ActiveSelf);
        Assert.True(user.IsMuted);

        // Once the tokens have run out the relay turns the session away: the channel goes, the seat hides, voice is logged out.
        online.Game.Wall.Advance(VoiceTokens.Lifetime);
        relay.Cut(player);
        online.Game.RunUntil(() => Logged(online, "Recovery State Changed: FailedToRecover"));
        online.Game.RunUntil(() => service.LoginState == LoginState.LoggedOut);
        Assert.Null(service.ActiveChannel);
        Assert.Empty(service.Users);
        Assert.False(seat.voIPCanvas.ActiveSelf);
        Assert.Empty(relay.ParticipantsOf(channel));
        Assert.False(relay.IsOnline(player));

        // The next game-server login logs voice in afresh, with new tokens.
        online.DropGameServerSocket();
        online.Game.RunUntil(() => service.IsLoggedIn && relay.IsOnline(player));
    }

    [GameTheory]
    [InlineData("the backend's key", true)]
    [InlineData("another key", false)]
    public void In_test_mode_the_game_signs_its_own_voice_tokens_which_only_the_backends_key_opens(string key, bool admitted)
    {
        const string backendKey = "the backend's key";
        GameContent.VoiceTestKey = key;
        using var online = new OnlineGame(Game.Launch(new GameOptions { ConfigureBackend = options => options with { VoiceTestKey = backendKey } }));
        online.Start();
        online.LogInAsGuest();
        var relay = online.Game.Backend.Get<VoiceRelay>();
        var player = online.Data.GetCachedIdUser();
        var service = Assert.IsType<VoIpService>(ActiveContainer.Get<IVoIpService>());
        if (admitted)
        {
            var (_, channel) = JoinMatchChannel(online);
            Assert.Equal([player], relay.ParticipantsOf(channel));
        }
        else
        {
            online.Game.ExpectError("Failed to login to Vivox with error: The voice login token is not valid.");
            online.Game.ExpectError("Failed to login to VoIp system due to 'Failed'");
            online.Game.RunUntil(() => service.LoginState == LoginState.Failed);
            Assert.False(relay.IsOnline(player));
        }

        Assert.Empty(online.Web.CallsTo(VoiceFeature.Path));
    }

    /// <summary>The player opens a private match with voice, whose room the hook joins, and waits until they are in its channel.</summary>
    private static (VoIpService Service, string Channel) JoinMatchChannel(OnlineGame online)
    {
        var service = Assert.IsType<VoIpService>(ActiveContainer.Get<IVoIpService>());
        online.Game.RunUntil(() => service.IsLoggedIn);
        var transport = ActiveContainer.Get<ISmartFoxTransport>();
        transport.SendExtensionRequest("room.createPrivateMatch", new WireObject { ["modifiers"] = Array.Empty<string>(), ["voiceIP"] = true });
        online.Game.RunUntil(() => transport.GetLastJoinedRoom() is { IsGame: true });
        var room = transport.GetLastJoinedRoom()!;

        // The seat is there before the channel, as the match screen's is.
        Seat(online.Data.GetCachedIdUser());
        ActiveContainer.Get<IAppEventService>().NotifyRoomJoin(room);
        online.Game.RunUntil(() => service.ActiveChannel is not null && service.Users.Any());
        return (service, room.GetVariable("uuid")!.GetStringValue()!);
    }

    private static bool Logged(OnlineGame online, string text) => online.Game.Log.Any(line => line.Message.Contains(text, StringComparison.Ordinal));

    private static VoIPPlayerBox Seat(long accountId)
    {
        if (SceneObject.All().Select(item => item.GetComponent<VoIPPlayerBox>()).OfType<VoIPPlayerBox>().FirstOrDefault(seat => seat.AccountId == accountId) is { } made)
        {
            return made;
        }

        var seat = new SceneObject("Seat");
        seat.Add<PlayerBox>();
        var voice = new VoIPPlayerBox { AccountId = accountId, voIPCanvas = new SceneObject("VoIP"), muteVoiceAvatar = new SceneObject("Muted") };
        voice.muteButton = new SceneObject("Mute").Add<MuteVoIPButton>();
        voice.muteButton.icon = voice.muteButton.SceneObject.Add<ImageBinding>();
        voice.muteButton.background = voice.muteButton.SceneObject.Add<ImageBinding>();
        return seat.Add(voice);
    }
}
