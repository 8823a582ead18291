using Quorrel.Client.Tests.Net;
using Quorrel.MatchView;
using Quorrel.Voice;

namespace Quorrel.Client.Tests.Voice;

public class VoiceSeatTests
{
    [GameFact]
    public void Voice_stays_off_in_the_shipped_game()
    {
        using var online = OnlineGame.LoggedIn();

        Assert.IsType<VoIpNullService>(ActiveContainer.Get<IVoIpService>());
        Assert.IsType<VoIpNullHandler>(ActiveContainer.Get<IVoIpHandler>());
    }

    [GameFact]
    public void A_seat_shows_its_players_participant_from_the_local_voice_client_and_its_mute_button_mutes_the_microphone()
    {
        using var online = new OnlineGame();
        // The flag is listed, and off, once the server settings arrive; the voice set-up reads it at the user settings.
        GlobalEventManager.AddListener<ServerSettingsSyncedEvent>(_ => ActiveContainer.Get<IFeatureService>().Enable(VoIPServiceHelper.FeatureFlag, true));
        online.Start();
        online.LogInAsGuest();
        var service = Assert.IsType<VoIpService>(ActiveContainer.Get<IVoIpService>());
        Assert.IsType<SmartfoxVoIpHandler>(ActiveContainer.Get<IVoIpHandler>());
        online.Game.RunUntil(() => service.IsInitialized);
        Assert.IsType<VivoxProvider>(ActiveContainer.Get<IVoIpProvider>());
        Assert.Equal(LoginState.LoggedIn, online.Game.Await(service.Login()));

        var own = Seat(online.Data.GetCachedIdUser());
        var other = Seat(online.Data.GetCachedIdUser() + 1);
        Assert.Equal(JoinChannelResult.Success, online.Game.Await(service.JoinChannel("room #42: gold")));
        Assert.Equal("room42gold", service.ActiveChannel?.Name);

        Assert.Same(service.Users.Single(), own.User);
        Assert.True(own.voIPCanvas!.ActiveSelf);
        Assert.Null(other.User);
        Assert.False(other.voIPCanvas!.ActiveSelf);

        own.OnMutePressed();
        Assert.True(own.User!.IsMuted);
        Assert.True(own.muteVoiceAvatar!.ActiveSelf);
        own.OnMutePressed();
        Assert.False(own.muteVoiceAvatar.ActiveSelf);

        Assert.Equal(LeaveChannelResult.Success, online.Game.Await(service.LeaveChannel()));
        Assert.False(own.voIPCanvas.ActiveSelf);
        Assert.Equal(LeaveChannelResult.NotJoined, online.Game.Await(service.LeaveChannel()));
    }

    private static VoIPPlayerBox Seat(long accountId)
    {
        var seat = new SceneObject("Seat");
        seat.Add<PlayerBox>();
        var voice = new VoIPPlayerBox
        {
            AccountId = accountId,
            voIPCanvas = new SceneObject("VoIP"),
            muteVoiceAvatar = new SceneObject("Muted"),
        };
        voice.muteButton = new SceneObject("Mute").Add<MuteVoIPButton>();
        voice.muteButton.icon = voice.muteButton.SceneObject.Add<ImageBinding>();
        voice.muteButton.background = voice.muteButton.SceneObject.Add<ImageBinding>();
        return seat.Add(voice);
    }
}
