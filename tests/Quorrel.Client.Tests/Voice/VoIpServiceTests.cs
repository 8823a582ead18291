using Quorrel.Voice;

namespace Quorrel.Client.Tests.Voice;

public class VoIpServiceTests
{
    [GameFact]
    public void Login_waits_for_a_login_in_progress_and_a_failing_login_ends_the_waiting_ones()
    {
        using var engine = new TestEngine();
        var (service, provider) = Start(engine);

        // State is set by hand with no provider login running, so the waiting call can finish only
        // by noticing the state change; the count of 0 shows it started no login of its own.
        provider.State = LoginState.LoggingIn;
        var waiting = service.Login();
        engine.Step(3);
        Assert.False(waiting.IsDone);
        provider.State = LoginState.LoggedIn;
        engine.Step();
        Assert.Equal((LoginState.LoggedIn, 0), (engine.Await(waiting), provider.Logins));

        provider.State = LoginState.LoggingIn;
        var second = service.Login();
        // The order matters: second is already waiting on LoggingIn when State drops to LoggedOut,
        // so failing is the call that reaches the provider. Its exception ends second with Failed,
        // while failing itself returns LoggedOut, the state the provider was left in.
        provider.State = LoginState.LoggedOut;
        provider.LoginFails = true;
        var failing = service.Login();
        engine.Step(3);
        Assert.Equal(LoginState.Failed, engine.Await(second));
        Assert.Equal(LoginState.LoggedOut, engine.Await(failing));
        engine.ExpectError("Failed to login to VoIp provider");

        // A fresh cancellation source: the next login goes through.
        provider.LoginFails = false;
        Assert.Equal(LoginState.LoggedIn, engine.Await(service.Login()));
        provider.State = LoginState.Failed;
        Assert.Equal(LoginState.Failed, engine.Await(service.Login()));
        // The two are the login that threw and the one that succeeded after it. Neither the
        // cancelled wait nor the call made in state Failed reached the provider.
        Assert.Equal(2, provider.Logins);
    }

    [GameFact]
    public void Login_after_a_logout_in_progress_logs_in_and_logout_mirrors_it()
    {
        using var engine = new TestEngine();
        var (service, provider) = Start(engine);

        provider.State = LoginState.LoggingOut;
        var login = service.Login();
        engine.Step(2);
        provider.State = LoginState.LoggedOut;
        Assert.Equal(LoginState.LoggedIn, engine.Await(login));

        Assert.Equal(LoginState.LoggedOut, engine.Await(service.Logout()));
        // Already logged out, the second call returns the same state without the provider, which
        // keeps Logouts at 1.
        Assert.Equal(LoginState.LoggedOut, engine.Await(service.Logout()));
        Assert.Equal((1, 1), (provider.Logins, provider.Logouts));

        // A state the service has no case for surfaces as an exception instead of being reported
        // as a failed login.
        provider.State = (LoginState)9;
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Await(service.Login()));
    }

    [GameFact]
    public void Joining_checks_login_then_permission_then_the_channel_and_only_one_call_runs_at_a_time()
    {
        using var engine = new TestEngine();
        var permissions = new FakePermissions { Granted = false };
        var (service, provider) = Start(engine, permissions);

        // Permission is missing here too, so NotLoggedIn shows that login is checked first. The
        // next refusal follows from Granted alone, as Answer still stands at "granted".
        Assert.Equal(JoinChannelResult.NotLoggedIn, engine.Await(service.JoinChannel("room")));
        provider.State = LoginState.LoggedIn;
        Assert.Equal(JoinChannelResult.NoMicPermission, engine.Await(service.JoinChannel("room")));
        permissions.Granted = true;
        Assert.Equal(LeaveChannelResult.NotJoined, engine.Await(service.LeaveChannel()));

        // All three start before a frame passes. They run in call order: the second finds "room"
        // active and is turned down despite its different name, then the leave runs. The provider
        // therefore sees two calls, and MostAtOnce stays at 1.
        var first = service.JoinChannel("room");
        var second = service.JoinChannel("other");
        var leave = service.LeaveChannel();
        engine.Step(10);
        Assert.Equal(JoinChannelResult.Success, engine.Await(first));
        Assert.Equal(JoinChannelResult.AlreadyJoined, engine.Await(second));
        Assert.Equal(LeaveChannelResult.Success, engine.Await(leave));
        Assert.Equal(["join room", "leave"], provider.Calls);
        Assert.Equal(1, provider.MostAtOnce);

        provider.JoinFails = true;
        Assert.Equal(JoinChannelResult.Failed, engine.Await(service.JoinChannel("broken")));
        engine.ExpectError("Failed to join channel 'broken', no VoIp enabled in session");
        provider.JoinFails = false;
        // Success here shows that the failed join neither left a channel active nor kept later
        // calls blocked.
        Assert.Equal(JoinChannelResult.Success, engine.Await(service.JoinChannel("room")));
    }

    [GameFact]
    public void A_join_waits_for_the_players_microphone_decision()
    {
        using var engine = new TestEngine();
        var permissions = new FakePermissions { Granted = false, Answers = false };
        var (service, provider) = Start(engine, permissions);
        provider.State = LoginState.LoggedIn;

        // With Answers off the request stays open. The join started behind it must not reach the
        // provider in those five frames, nor fail early for lack of permission.
        var asking = service.RequestPermission();
        var join = service.JoinChannel("room");
        engine.Step(5);
        Assert.Empty(provider.Calls);
        permissions.Decide("granted");
        Assert.True(engine.Await(asking));
        Assert.Equal(JoinChannelResult.Success, engine.Await(join));
    }

    /// <summary>
    /// The stored column is the preference after the answer: "never" writes 0, while the other two
    /// read as 1, which is also the default passed to the read.
    /// </summary>
    [GameTheory]
    [InlineData("denied", false, 1)]
    [InlineData("never", false, 0)]
    [InlineData("granted", true, 1)]
    public void The_permission_answer_is_returned_and_a_refusal_for_good_is_remembered(string answer, bool expected, int stored)
    {
        using var engine = new TestEngine();
        var permissions = new FakePermissions { Granted = false, Answer = answer };
        var (service, _) = Start(engine, permissions);

        Assert.Equal(expected, engine.Await(service.RequestPermission()));
        Assert.Equal(stored, PreferenceStore.GetInt(VoIpService.CanRequestPermissionKey, 1));

        permissions.Granted = expected;
        Assert.Equal(expected, engine.Await(service.RequestPermission()));
        // Only "denied" leads to a second system request. After "never" the stored 0 stops it, and
        // after "granted" the permission is already held, so both stay at 1.
        Assert.Equal(stored == 0 || expected ? 1 : 2, permissions.Requests);

        // Granted later in the system settings wins over the stored refusal.
        permissions.Granted = true;
        var outcome = new List<string>();
        service.WithPermission(() => outcome.Add("granted"), () => outcome.Add("rejected"));
        engine.Step(2);
        Assert.Equal(["granted"], outcome);
    }

    [GameFact]
    public void Mutes_pass_to_the_provider_only_once_initialized_and_mute_all_covers_the_own_user()
    {
        using var engine = new TestEngine();
        var provider = new FakeProvider();
        var service = new VoIpService(new FakePermissions(), () => provider);

        // Start is bypassed because it initializes the service. This early mute is dropped rather
        // than kept for later: the log below holds a single "self True", from the call made after
        // Initialize.
        service.MuteSelf(true);
        Assert.Empty(provider.Calls);

        engine.Await(service.Initialize());
        provider.UserList.AddRange([new FakeUser("1", isSelf: true), new FakeUser("2", isSelf: false)]);
        service.MuteAllRemote(true);
        service.MuteAllLocal(false);
        service.MuteSelf(true);
        Assert.Equal(["remote 1 True", "remote 2 True", "local 1 False", "local 2 False", "self True"], provider.Calls);

        service.Shutdown();
        service.MuteSelf(false);
        Assert.Equal(5, provider.Calls.Count);
    }

    [GameFact]
    public void The_null_service_joins_nothing_and_rejects_every_permission_request()
    {
        var service = new VoIpNullService();
        var outcome = new List<string>();

        service.WithPermission(() => outcome.Add("granted"), () => outcome.Add("rejected"));
        // A null rejection callback must be tolerated; the one "rejected" in the outcome comes
        // from the call before.
        service.WithPermission(() => outcome.Add("granted"), null);

        Assert.Equal(["rejected"], outcome);
        // Results are read without an engine to run frames, so these tasks must be complete when
        // returned.
        Assert.Equal(JoinChannelResult.Failed, service.JoinChannel("room").Result);
        Assert.Equal(LoginState.Failed, service.Login().Result);
        Assert.False(service.RequestPermission().Result);
    }

    /// <summary>
    /// Leaves State at its default, not logged in, so a test that needs a login sets it. The
    /// factory returns this same provider instance, which lets the test steer what the service
    /// uses.
    /// </summary>
    private static (VoIpService Service, FakeProvider Provider) Start(TestEngine engine, FakePermissions? permissions = null)
    {
        var provider = new FakeProvider();
        var service = new VoIpService(permissions ?? new FakePermissions(), () => provider);
        Assert.True(engine.Await(service.Initialize()));
        return (service, provider);
    }

    internal sealed class FakePermissions : IRuntimePermissions
    {
        private Action<string>? pending;

        public bool Granted { get; set; } = true;

        /// <summary>Answer at once with <see cref="Answer"/>, or wait for <see cref="Decide"/>.</summary>
        public bool Answers { get; set; } = true;

        public string Answer { get; set; } = "granted";

        public int Requests { get; private set; }

        public bool IsGranted(string permission) => Granted;

        public void Request(string permission, Action<string> granted, Action<string> denied, Action<string> deniedAndDontAskAgain)
        {
            Requests++;
            // Any answer besides "granted" and "denied", such as "never", goes to the
            // don't-ask-again callback.
            Action<string> decide = answer => (answer switch { "granted" => granted, "denied" => denied, _ => deniedAndDontAskAgain })(permission);
            if (Answers)
            {
                decide(Answer);
            }
            else
            {
                pending = decide;
            }
        }

        public void Decide(string answer)
        {
            // Granted changes before the callback runs, so code resumed by the answer already
            // reads the new permission.
            Granted = answer == "granted";
            pending?.Invoke(answer);
        }
    }

    /// <summary>
    /// Id and GameId differ on purpose, "voice-1" against "1", so that mixing them up shows in a
    /// comparison.
    /// </summary>
    internal sealed class FakeUser(string gameId, bool isSelf) : VoIpUser
    {
        public override string Id => "voice-" + gameId;

        public override string GameId => gameId;

        public override string Name => "Player " + gameId;

        public override bool IsSelf => isSelf;

        public override bool IsMuted { get; protected set; }

        public override void MuteLocal(bool mute)
        {
            IsMuted = mute;
            NotifyMute(mute, false);
        }

        /// <summary>
        /// Notifies twice: MuteRemote(true) raises (true, false) through MuteLocal, then (true,
        /// true) for the remote part.
        /// </summary>
        public override void MuteRemote(bool mute)
        {
            MuteLocal(mute);
            NotifyMute(mute, true);
        }
    }

    internal sealed record FakeChannel(string Name) : IChannel;

    internal sealed class FakeProvider : VoIpProvider
    {
        private IChannel? channel;
        private int running;

        public LoginState State { get; set; }

        public bool LoginFails { get; set; }

        public bool JoinFails { get; set; }

        public int Logins { get; private set; }

        public int Logouts { get; private set; }

        public int MostAtOnce { get; private set; }

        public List<string> Calls { get; } = [];

        public List<IUser> UserList { get; } = [];

        public override IEnumerable<IUser> Users => UserList;

        public override IChannel? ActiveChannel => channel;

        /// <summary>
        /// The inherited setter is protected, so tests write State instead; both share one value.
        /// </summary>
        public override LoginState LoginState
        {
            get => State;
            protected set => State = value;
        }

        public override async FrameTask<LoginState> Login()
        {
            // Counted before the failure check, so refused logins count too. A refusal throws
            // before State is written and leaves it unchanged.
            Logins++;
            await FrameTask.NextFrame();
            if (LoginFails)
            {
                throw new InvalidOperationException("refused");
            }

            return State = LoginState.LoggedIn;
        }

        public override async FrameTask<LoginState> Logout()
        {
            Logouts++;
            await FrameTask.NextFrame();
            return State = LoginState.LoggedOut;
        }

        public override async FrameTask<JoinChannelResult> JoinChannel(string channelName)
        {
            Calls.Add("join " + channelName);
            // The call counts itself first: alone it records 1, and a second one overlapping it
            // would record 2.
            MostAtOnce = Math.Max(MostAtOnce, ++running);
            try
            {
                await FrameTask.DelayFrames(2);
                if (JoinFails)
                {
                    throw new InvalidOperationException("no channel");
                }

                channel = new FakeChannel(channelName);
                return JoinChannelResult.Success;
            }
            finally
            {
                // Must also run when JoinFails throws; otherwise running would stay at 1 and the
                // next join would look like an overlap.
                running--;
            }
        }

        public override async FrameTask<LeaveChannelResult> LeaveChannel()
        {
            Calls.Add("leave");
            MostAtOnce = Math.Max(MostAtOnce, ++running);
            await FrameTask.DelayFrames(2);
            running--;
            // Cleared after the two frames, so ActiveChannel still reports the channel while the
            // leave is under way.
            channel = null;
            return LeaveChannelResult.Success;
        }

        public override void MuteSelf(bool mute) => Calls.Add("self " + mute);

        /// <summary>
        /// Records the game id and the flag, as in "local 2 False", and leaves the user's IsMuted
        /// untouched.
        /// </summary>
        public override void MuteLocal(IUser user, bool mute) => Calls.Add($"local {user.GameId} {mute}");

        public override void MuteRemote(IUser user, bool mute) => Calls.Add($"remote {user.GameId} {mute}");
    }
}
