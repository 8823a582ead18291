/*
 * Shows the voice session's users as a list of rows and passes mute requests to the voice service.
 * While the page is open, a user joining or leaving rebuilds the whole list, as the refresh button
 * does; rows are not patched one by one. RefreshParticipants creates each row from the template
 * and hands it its user through Init, after which the row talks to the voice service itself.
 * Buttons follow the value just requested, not a state read back from the service. StopListening
 * ends the session subscriptions, whichever way the page goes away.
 */
using Quorrel.UI;
using Quorrel.Voice;
using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>"VoIP Tester": the participants of the voice session, and mutes of oneself, of everyone or of one, here or for all.</summary>
public sealed class AdminMenuVoIPView : AdminMenuCategoryView<AdminMenuVoIPView>
{
    public Button muteMyselfButton = null!;
    public Button unmuteMyselfButton = null!;
    public Button muteAllButton = null!;
    public Button unmuteAllButton = null!;
    public Button muteAllCrossButton = null!;
    public Button unmuteAllCrossButton = null!;
    public Button refreshParticipantsButton = null!;
    public ScrollRect ParticipantsPanel = null!;
    public Template VoIpParticipantTemplate = null!;

    /// <summary>Shown while the session has nobody, voice off included.</summary>
    public SceneObject? emptyText;

    private readonly OnDemandServiceBridge<IVoIpService> voice = new();
    /// <summary>
    /// True between subscribing to the session events and StopListening, so that the several ways
    /// out of the page unsubscribe only once.
    /// </summary>
    private bool isListening;

    public static AdminMenuCategory CreateMenuCategory() => AdminMenuCategory.Create("VoIP Tester", "AdminVoIPMenu", false);

    /// <summary>
    /// Read from the scene on every enumeration instead of from a kept list. Children without the
    /// participant component give null, which OfType drops, and rows already destroyed are filtered
    /// out.
    /// </summary>
    public IEnumerable<AdminMenuVoIPParticipant> Participants =>
        Container.Transform.Children.Select(child => child.SceneObject.GetComponent<AdminMenuVoIPParticipant>()).OfType<AdminMenuVoIPParticipant>()
            .Where(item => !item.SceneObject.IsDestroyed);

    /// <summary>
    /// The scroll panel's content holds the rows; without one, the panel itself does.
    /// RefreshParticipants picks the parent of new rows the same way, so that clearing finds what
    /// it added.
    /// </summary>
    private SceneObject Container => ParticipantsPanel.Content?.SceneObject ?? ParticipantsPanel.SceneObject;

    public override void OnOpen()
    {
        base.OnOpen();
        voice.Service.OnUserJoinedSession += OnSessionChanged;
        voice.Service.OnUserLeftSession += OnSessionChanged;
        isListening = true;
        muteMyselfButton.Clicked += () => MuteSelf(true);
        unmuteMyselfButton.Clicked += () => MuteSelf(false);
        muteAllButton.Clicked += () => MuteAll(true);
        unmuteAllButton.Clicked += () => MuteAll(false);
        muteAllCrossButton.Clicked += () => MuteAllCross(true);
        unmuteAllCrossButton.Clicked += () => MuteAllCross(false);
        refreshParticipantsButton.Clicked += RefreshParticipants;
        RefreshParticipants();
    }

    public override void OnClose()
    {
        StopListening();
        base.OnClose();
    }

    public void RefreshParticipants()
    {
        // Walks a copy, because destroying a child may change the collection being enumerated.
        foreach (var child in Container.Transform.Children.ToList())
        {
            child.SceneObject.Destroy();
        }

        // One snapshot serves both the count and the loop, so the empty text and the rows agree.
        var users = voice.Service.Users.ToList();
        emptyText?.SetActive(users.Count == 0);
        foreach (var user in users)
        {
            var item = ActiveContainer.Instantiate(VoIpParticipantTemplate, ParticipantsPanel.Content ?? ParticipantsPanel.RectTransform);
            item.GetComponent<AdminMenuVoIPParticipant>()?.Init(user);
        }
    }

    protected override void OnDie()
    {
        StopListening();
        base.OnDie();
    }

    protected override void OnApplicationExit()
    {
        StopListening();
        base.OnApplicationExit();
    }

    private void OnSessionChanged(IUser user) => RefreshParticipants();

    private void StopListening()
    {
        // Reached from closing, dying and application exit, in whatever order they come. Without a
        // service there is nothing to unsubscribe from, and the flag is cleared all the same.
        if (isListening && voice.HasService)
        {
            voice.Service.OnUserJoinedSession -= OnSessionChanged;
            voice.Service.OnUserLeftSession -= OnSessionChanged;
        }

        isListening = false;
    }

    private void MuteSelf(bool mute)
    {
        voice.Service.MuteSelf(mute);
        AdminMenuVoIPParticipant.Follow(muteMyselfButton, unmuteMyselfButton, mute);
    }

    private void MuteAll(bool mute)
    {
        voice.Service.MuteAllLocal(mute);
        AdminMenuVoIPParticipant.Follow(muteAllButton, unmuteAllButton, mute);
    }

    private void MuteAllCross(bool mute)
    {
        voice.Service.MuteAllRemote(mute);
        AdminMenuVoIPParticipant.Follow(muteAllCrossButton, unmuteAllCrossButton, mute);
    }
}

/// <summary>One participant of the "VoIP Tester" page: "name#game id", and its mutes here and for everybody.</summary>
public sealed class AdminMenuVoIPParticipant : SceneBehaviour
{
    public CanvasText textNick = null!;
    public Button muteButton = null!;
    public Button unmuteButton = null!;
    public Button muteCrossButton = null!;
    public Button unmuteCrossButton = null!;

    private readonly OnDemandServiceBridge<IVoIpService> voice = new();
    private IUser? _user;
    private bool isBound;

    public IUser? User => _user;

    /// <summary>The mute button of a pair offers itself while unmuted, the unmute button while muted.</summary>
    internal static void Follow(Button mute, Button unmute, bool muted)
    {
        mute.Interactable = !muted;
        unmute.Interactable = muted;
    }

    public void Init(IUser user)
    {
        // Bind comes first because its first run disables all four buttons; the Follow calls below
        // then enable one of each pair. The other way round, a fresh row would stay disabled.
        Bind();
        _user = user;
        textNick.Text = $"{user.Name}#{user.GameId}";
        Follow(muteButton, unmuteButton, user.IsMuted);
        Follow(muteCrossButton, unmuteCrossButton, user.IsMuted);
    }

    protected override void WhenCreated() => Bind();

    protected override void WhenDestroyed()
    {
        if (isBound)
        {
            muteButton.Clicked -= Mute;
            unmuteButton.Clicked -= Unmute;
            muteCrossButton.Clicked -= MuteCross;
            unmuteCrossButton.Clicked -= UnmuteCross;
            isBound = false;
        }

        base.WhenDestroyed();
    }

    /// <summary>
    /// Called from both WhenCreated and Init, whichever comes first. The flag makes the second call
    /// do nothing; otherwise each click would run its handler twice, and a late WhenCreated would
    /// disable the buttons that Init had just set.
    /// </summary>
    private void Bind()
    {
        if (isBound)
        {
            return;
        }

        isBound = true;
        muteButton.Clicked += Mute;
        unmuteButton.Clicked += Unmute;
        muteCrossButton.Clicked += MuteCross;
        unmuteCrossButton.Clicked += UnmuteCross;
        foreach (var button in (Button[])[muteButton, unmuteButton, muteCrossButton, unmuteCrossButton])
        {
            button.Interactable = false;
        }
    }

    private void Mute() => SetLocal(true);

    private void Unmute() => SetLocal(false);

    private void MuteCross() => SetRemote(true);

    private void UnmuteCross() => SetRemote(false);

    private void SetLocal(bool mute)
    {
        // Before Init there is no user to mute, and the call does nothing.
        if (_user is { } user)
        {
            voice.Service.MuteLocal(user, mute);
            Follow(muteButton, unmuteButton, mute);
        }
    }

    private void SetRemote(bool mute)
    {
        if (_user is { } user)
        {
            voice.Service.MuteRemote(user, mute);
            Follow(muteCrossButton, unmuteCrossButton, mute);
        }
    }
}
