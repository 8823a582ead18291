/*
 * Runs voice chat through the whole client, from the services bound at login to the mute button on
 * a player's seat. The tests start an OnlineGame, log in, and read what ActiveContainer then
 * holds, since the voice flag decides between working and do-nothing forms. The long test follows
 * one session in order: initialise, log in to voice, join a channel, mute, leave. Seat builds the
 * few scene objects a VoIPPlayerBox needs, so no real scene is loaded.
 */
using Korvane.SDK.Services.SmartFox;
using Quorrel.Client.Tests.Net;
using Quorrel.GameServer;
using Quorrel.MatchView;
using Quorrel.Voice;

namespace Quorrel.Client.Tests.Voice;

public class VoiceSeatTests
{
    [GameFact]
    public void Voice_is_on_in_the_shipped_game()
    {
        using var online = OnlineGame.LoggedIn();

        Assert.IsType<VoIpService>(ActiveContainer.Get<IVoIpService>());
        Assert.IsType<SmartfoxVoIpHandler>(ActiveContainer.Get<IVoIpHandler>());
    }

    [GameFact]
    public void With_its_flag_off_voice_binds_the_forms_that_do_nothing()
    {
        using var online = new OnlineGame();
        // The listener must be in place before Start and the login, because it turns the flag off
        // at the moment the server settings arrive. Added later, it would miss the event and the
        // working services would be bound.
        GlobalEventManager.AddListener<ServerSettingsSyncedEvent>(_ => ActiveContainer.Get<IFeatureService>().Enable(VoIPServiceHelper.FeatureFlag, false));
        online.Start();
        online.LogInAsGuest();
        Assert.IsType<VoIpNullService>(ActiveContainer.Get<IVoIpService>());
        Assert.IsType<VoIpNullHandler>(ActiveContainer.Get<IVoIpHandler>());
    }

    [GameFact]
    public void A_seat_shows_its_players_participant_from_the_local_voice_client_and_its_mute_button_mutes_the_microphone()
    {
        using var online = new OnlineGame();
        online.Start();
        online.LogInAsGuest();
        var service = Assert.IsType<VoIpService>(ActiveContainer.Get<IVoIpService>());
        Assert.IsType<SmartfoxVoIpHandler>(ActiveContainer.Get<IVoIpHandler>());
        // Initialisation finishes some frames after the guest login, so the loop runs until then;
        // only afterwards are the provider checked and the voice login awaited.
        online.Game.RunUntil(() => service.IsInitialized);
        Assert.IsType<VivoxProvider>(ActiveContainer.Get<IVoIpProvider>());
        Assert.Equal(LoginState.LoggedIn, online.Game.Await(service.Login()));

        var own = Seat(online.Data.GetCachedIdUser());
        // The next account id stands for a player who is not in the channel, so this seat must
        // stay without a user while the own seat gets one.
        var other = Seat(online.Data.GetCachedIdUser() + 1);

        // The backend gives a join credential only for the channel of the player's own match.
        Assert.Equal(JoinChannelResult.Failed, online.Game.Await(service.JoinChannel("room #42: gold")));
        // The refused join also logs an error, which has to be claimed here as expected.
        online.Game.ExpectError("Join Channel Error Rest Response");
        Assert.Null(service.ActiveChannel);

        // A match whose room has voice names its channel, and the hook joins it when the room is joined.
        ActiveContainer.Get<ISmartFoxTransport>().SendExtensionRequest(
            "room.createPrivateMatch", new WireObject { ["modifiers"] = Array.Empty<string>(), ["voiceIP"] = true });
        var transport = ActiveContainer.Get<ISmartFoxTransport>();
        online.Game.RunUntil(() => transport.GetLastJoinedRoom() is { IsGame: true });

        // This test has no scene, which is what tells the application of a room joined.
        var room = transport.GetLastJoinedRoom()!;
        ActiveContainer.Get<IAppEventService>().NotifyRoomJoin(room);
        online.Game.RunUntil(() => service.ActiveChannel is not null);
        Assert.Equal(room.GetVariable("uuid")!.GetStringValue(), service.ActiveChannel!.Name);

        // Only the local player is in the channel, so Single also proves that no second
        // participant was made up.
        Assert.Same(service.Users.Single(), own.User);
        Assert.True(own.voIPCanvas!.ActiveSelf);
        Assert.Null(other.User);
        Assert.False(other.voIPCanvas!.ActiveSelf);

        // The mute button is a toggle: the first press mutes the user and shows the muted mark,
        // the second hides the mark again.
        own.OnMutePressed();
        Assert.True(own.User!.IsMuted);
        Assert.True(own.muteVoiceAvatar!.ActiveSelf);
        own.OnMutePressed();
        Assert.False(own.muteVoiceAvatar.ActiveSelf);

        Assert.Equal(LeaveChannelResult.Success, online.Game.Await(service.LeaveChannel()));
        Assert.False(own.voIPCanvas.ActiveSelf);
        // Leaving twice is no failure; the second call reports that there was nothing to leave.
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
        // The voice component goes onto the seat last, when its account id, canvases and button
        // are already filled in and the PlayerBox is beside it.
        return seat.Add(voice);
    }
}
