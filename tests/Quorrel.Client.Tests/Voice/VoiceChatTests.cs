using Quorrel.Client.Tests.Lobby;
using Quorrel.Harness;
using Quorrel.Lobby;
using GameScene = Quorrel.Scenes.Game.GameScene;
using Quorrel.UI;
using Quorrel.Voice;

namespace Quorrel.Client.Tests.Voice;

public sealed class VoiceChatTests
{
    // Between two notes of the scale, so that none of the game's own sounds is taken for it.
    private const double Tone = 1280;

    // What the owner says once a mute has taken hold, between two other notes and far enough from the first tone that neither is
    // taken for the other: what he said before the mute may still be on its way, but nothing of this may be heard.
    private const double AfterMute = 960;

    // Sound comes on the real clock while the frames run on the game's; a wait for it may take many frames.
    private const double SoundLimit = 1200;

    [GameFact]
    public void A_tone_said_into_one_players_microphone_is_heard_at_its_frequency_by_the_others_and_each_mute_silences_it_where_it_should()
    {
        using var host = Game.Launch();
        var microphone = ToneMicrophone.Install();
        var hostId = host.SignInAsGuest();
        var listeners = new[] { host.LaunchGuest(), null! };
        listeners[0].Do(game => game.SignInAsGuest());
        listeners[1] = host.LaunchGuest(seed: 3);
        listeners[1].Do(game => game.SignInAsGuest());

        // A private match has voice: the owner creates it, the other two join it by its code, and the owner starts it.
        PrivateMatchJourneyTests.OpenPrivateMatches(host);
        host.Tap("Actions/Create");
        host.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
        var code = ActiveContainer.Get<IPrivateMatchDataHolder>().PrivateMatchModel!.Id;
        foreach (var listener in listeners)
        {
            listener.Do(game =>
            {
                PrivateMatchJourneyTests.OpenPrivateMatches(game);
                game.Tap("Actions/Join");
                game.Tap("CodeRow/Code");
                game.Type(code);
                game.Tap("Panel/Join");
                game.RunUntil(() => ActiveContainer.Get<IUIViewService>().IsViewOpen<StartFriendlyBattlePopup>());
            });
        }

        host.RunUntil(() => host.Texts.Any(text => text.Contains("3/4", StringComparison.Ordinal)));
        host.Tap("HostLayout/Start");
        host.Tap("Actions/Start");
        InMatch(host, hostId);
        foreach (var listener in listeners)
        {
            listener.Do(game => InMatch(game, hostId));
        }

        // Each player's own microphone opened when they joined the channel; only the owner's hears a tone.
        Assert.Equal(1, microphone.Opened);
        Assert.True(SeatOf(hostId).User!.IsSelf);
        microphone.Frequency = Tone;
        foreach (var listener in listeners)
        {
            listener.Do(game =>
            {
                game.RunUntil(() => Speaker.Hears(Tone), SoundLimit, "the tone in the playback");
                game.RunUntil(() => SeatOf(hostId).talkingFeedback!.talkingFeedback.FillAmount >= 1, SoundLimit, "the owner's seat to show talking");
            });
        }

        host.RunUntil(() => SeatOf(hostId).talkingFeedback!.talkingFeedback.FillAmount >= 1, SoundLimit, "the own seat to show talking");

        // A mute on this machine only: the first listener no longer hears the owner, the second still does.
        listeners[0].Do(_ =>
        {
            var voice = ActiveContainer.Get<IVoIpService>();
            voice.MuteLocal(voice.Users.Single(user => user.GameId == hostId.ToString()), true);
        });
        AssertSilentFor(host, listeners[0], microphone);
        AssertHears(listeners[1]);
        listeners[0].Do(_ =>
        {
            var voice = ActiveContainer.Get<IVoIpService>();
            voice.MuteLocal(voice.Users.Single(user => user.GameId == hostId.ToString()), false);
        });
        AssertHears(listeners[0]);

        // The first listener taps the owner's seat: muted for everybody, by the relay, and its mute button turns red.
        listeners[0].Do(game =>
        {
            var relayed = false;
            SeatOf(hostId).User!.OnMuteChanged += (_, mute, remote) => relayed |= mute && remote;
            game.Tap($"PlayerBox{SeatIndexOf(hostId)}/MuteVoice");
            game.RunUntil(() => SeatOf(hostId).User!.IsMuted && SeatOf(hostId).muteVoiceAvatar!.ActiveSelf);
            game.RunUntil(() => relayed, SoundLimit, "the relay to confirm the mute");
        });
        AssertSilentFor(host, listeners[0], microphone);
        AssertSilentFor(host, listeners[1], microphone);
        listeners[1].Do(game => Assert.Equal(0, SeatOf(hostId).talkingFeedback!.talkingFeedback.FillAmount));
        listeners[0].Do(game => game.Tap($"PlayerBox{SeatIndexOf(hostId)}/MuteVoice"));
        AssertHears(listeners[0]);
        AssertHears(listeners[1]);

        // The owner taps their own seat: the microphone goes quiet for everyone, and the own seat shows it muted. He taps once his
        // own seat no longer shows the mute the first listener lifted, as a player does, since a tap on a seat still muted unmutes.
        host.RunUntil(() => SeatOf(hostId) is { User.IsMuted: false, muteVoiceAvatar.ActiveSelf: false }, SoundLimit, "the lifted mute on the own seat");
        host.Tap($"PlayerBox{SeatIndexOf(hostId)}/MuteVoice");
        host.RunUntil(() => SeatOf(hostId).muteVoiceAvatar!.ActiveSelf);
        AssertSilentFor(host, listeners[0], microphone);
        AssertSilentFor(host, listeners[1], microphone);
        host.Tap($"PlayerBox{SeatIndexOf(hostId)}/MuteVoice");
        AssertHears(listeners[1]);
    }

    /// <summary>Once the match is on screen, with the owner's participant shown on the owner's seat.</summary>
    private static void InMatch(Game game, long ownerId)
    {
        game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        game.RunUntil(() => Seats().FirstOrDefault(seat => seat.AccountId == ownerId) is { User: not null, voIPCanvas.ActiveSelf: true });
    }

    private static void AssertHears(GuestGame listener) =>
        listener.Do(game => game.RunUntil(() => Speaker.Hears(Tone), SoundLimit, "the tone in the playback"));

    /// <summary>
    /// Once a mute has taken hold, the owner says the other tone, and none of it plays for a second in which his microphone hands
    /// it over and the listener's game listens; the first tone, what was on its way before the mute, ends meanwhile. A busy machine
    /// that holds the sound back for longer only makes the wait longer.
    /// </summary>
    private static void AssertSilentFor(Game host, GuestGame listener, ToneMicrophone microphone)
    {
        var said = microphone.SecondsHandedOver;
        microphone.Frequency = AfterMute;
        listener.Do(_ => Speaker.Reset());
        var since = Testing.RealTime.Now;
        host.RunUntil(
            () => listener.Ask(_ => Speaker.Hears(AfterMute))
                || (Testing.RealTime.Since(since).TotalSeconds > 1 && microphone.SecondsHandedOver - said > 1 && !listener.Ask(_ => Speaker.Hears(Tone))),
            SoundLimit,
            "a second of the other tone handed over, with the first tone gone quiet");
        Assert.False(listener.Ask(_ => Speaker.Hears(AfterMute)));
        microphone.Frequency = Tone;
    }

    private static IEnumerable<VoIPPlayerBox> Seats() =>
        SceneObject.All().Select(item => item.GetComponent<VoIPPlayerBox>()).OfType<VoIPPlayerBox>();

    private static VoIPPlayerBox SeatOf(long accountId) => Seats().Single(seat => seat.AccountId == accountId && seat.SceneObject.ActiveInHierarchy);

    private static int SeatIndexOf(long accountId) => int.Parse(SeatOf(accountId).SceneObject.Name["PlayerBox".Length..]);
}
