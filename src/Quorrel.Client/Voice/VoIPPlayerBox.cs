/*
 * Ties a seat to a voice participant by comparing the seat's account id, as text, with each
 * participant's GameId. VoIPPlayerBox looks among those present when it awakes and then at each
 * join event; a match goes through Enable, which hooks the participant's events and sets up the
 * widgets. From then on talking events drive the fill of VoIPTalkingFeedback, and mute events
 * redraw MuteVoIPButton and the muted mark. OnDie takes the handlers off again.
 */
using System.Globalization;
using Quorrel.MatchView;

namespace Quorrel.Voice;

/// <summary>Voice on a seat: finds the seat player's voice participant and shows its talking, its mute button and its muted mark.</summary>
public sealed class VoIPPlayerBox : Actor
{
    public SceneObject? voIPCanvas;
    public MuteVoIPButton? muteButton;
    public VoIPTalkingFeedback? talkingFeedback;
    public SceneObject? muteVoiceAvatar;

    private readonly OnDemandServiceBridge<IVoIpService> voIp = new();
    private IUser? _user;
    private PlayerBox? owner;
    /// <summary>
    /// True once OnAwake has found a voice service in the container; OnDie goes by it, so it does
    /// not reach for a service that was not bound.
    /// </summary>
    private bool isListening;

    private long accountId;

    /// <summary>The seat player's account id: that of the player box it sits on, or the one it was given where there is none.</summary>
    public long AccountId
    {
        // The box's id wins while it is not 0: with a box id of 7 and a given id of 42 this reads
        // 7, with a box id of 0 it reads 42.
        get => owner is { KorvaneId: not 0 } box ? box.KorvaneId : accountId;
        set => accountId = value;
    }

    internal IUser? User => _user;

    /// <summary>
    /// Flips the mute on the participant, with MuteLocal for the player's own voice and MuteRemote
    /// for another's. The button is not redrawn here; that waits for OnMuteChanged.
    /// </summary>
    public void OnMutePressed()
    {
        if (_user is not null)
        {
            VoIPLogger.VoIP.Debug("On Mute Pressed: {0}", _user.IsMuted);
        }

        if (muteButton == null)
        {
            return;
        }

        if (_user is null)
        {
            voIPCanvas?.SetActive(false);
        }
        else if (_user.IsSelf)
        {
            _user.MuteLocal(!_user.IsMuted);
        }
        else
        {
            _user.MuteRemote(!_user.IsMuted);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        owner = GetComponent<PlayerBox>();
        voIPCanvas?.SetActive(false);

        // A seat shown before voice is set up, as on a board staged without a login, has no voice to show.
        if (!ActiveContainer.ContainsService(typeof(IVoIpService)))
        {
            return;
        }

        isListening = true;
        var seat = SeatId();
        // Someone who joined before this seat awoke raises no further join event for it, so those
        // present are searched once.
        if (voIp.Service.Users.FirstOrDefault(user => user.GameId == seat) is { } present)
        {
            Enable(present);
        }

        voIp.Service.OnUserJoinedSession += OnUserJoined;
        voIp.Service.OnUserLeftSession += OnUserLeft;
    }

    protected override void OnDie()
    {
        if (isListening)
        {
            voIp.Service.OnUserJoinedSession -= OnUserJoined;
            voIp.Service.OnUserLeftSession -= OnUserLeft;
        }

        Unsubscribe();
        _user = null;
        base.OnDie();
    }

    /// <summary>
    /// Written culture-free because it is compared with GameId character by character. It is worked
    /// out anew at each join, so an AccountId set after OnAwake counts from then on.
    /// </summary>
    private string SeatId() => AccountId.ToString(CultureInfo.InvariantCulture);

    private void OnUserJoined(IUser user)
    {
        if (user.GameId == SeatId())
        {
            Enable(user);
        }
    }

    private void OnUserLeft(IUser user)
    {
        if (ReferenceEquals(user, _user))
        {
            voIPCanvas?.SetActive(false);
            Unsubscribe();
        }
    }

    private void Enable(IUser user)
    {
        // Handlers come off first, so enabling the same participant twice does not attach them
        // twice.
        Unsubscribe();
        if (!voIp.Service.HasJoinedChannel)
        {
            VoIPLogger.VoIP.Error("Main Player has no channel yet");
            return;
        }

        VoIPLogger.VoIP.Debug("PlayerBox Init {0} {1} {2}", user.IsSelf, user.Name, user.GameId);
        Take(user);
        if (user.IsSelf && VoIpSettings.JoinMuted && user.IsMuted)
        {
            voIp.Service.MuteSelf(!user.IsMuted);
        }

        muteButton?.Initialize(user.IsMuted);
        talkingFeedback?.Initialize();
        muteVoiceAvatar?.SetActive(user.IsMuted);
        voIPCanvas?.SetActive(true);
    }

    private void Take(IUser user)
    {
        VoIPLogger.VoIP.Debug("Set Voip PlayerBox {0} {1}", user.Name, user.GameId);
        _user = user;
        user.OnTalking += OnTalking;
        user.OnMuteChanged += OnMuteChanged;
    }

    /// <summary>
    /// Can run twice for one participant, from OnUserLeft and then OnDie, as it leaves _user set;
    /// removing a handler that is already gone does nothing.
    /// </summary>
    private void Unsubscribe()
    {
        if (_user is not null)
        {
            _user.OnTalking -= OnTalking;
            _user.OnMuteChanged -= OnMuteChanged;
        }
    }

    private void OnTalking(IUser user, bool talking) => talkingFeedback?.RunFeedback(talking);

    private void OnMuteChanged(IUser user, bool mute, bool remote)
    {
        if (remote)
        {
            return;
        }

        VoIPLogger.VoIP.Debug("Participant muted: {0}#{1} {2}", user.Name, user.GameId, user.IsMuted);
        muteButton?.SetMute(user.IsMuted);
        muteVoiceAvatar?.SetActive(user.IsMuted);
    }
}

/// <summary>A fill that grows while the participant talks and shrinks when it stops.</summary>
public sealed class VoIPTalkingFeedback : Actor
{
    public const float TWEEN_DURATION = 0.25f;

    public CanvasImage talkingFeedback = null!;

    /// <summary>
    /// The fill being headed for, 1 or 0; the fill on screen lies in between while a tween runs.
    /// </summary>
    private float currentAmount;
    private Tween? feedbackTween;

    public void Initialize()
    {
        VoIPLogger.VoIP.Debug("Initialize talking feedback");
        talkingFeedback.FillAmount = currentAmount;
        SceneObject.SetActive(true);
    }

    public void RunFeedback(bool run)
    {
        VoIPLogger.VoIP.Debug("Run talking feedback {0}: {1} {2}", run, currentAmount, talkingFeedback.FillAmount);
        currentAmount = run ? 1 : 0;
        if (currentAmount == talkingFeedback.FillAmount)
        {
            return;
        }

        // Left alive, the old tween would write the same fill as the new one. If talking stops at
        // a fill of 0.4, the growth is killed and the new tween runs from 0.4 down to 0.
        if (feedbackTween is { IsActive: true })
        {
            feedbackTween.Kill();
        }

        feedbackTween = Tweens.To(() => talkingFeedback.FillAmount, amount => talkingFeedback.FillAmount = amount, currentAmount, TWEEN_DURATION);
    }
}

/// <summary>The seat's mute button: the mute icon on red while muted, the unmute icon on yellow otherwise.</summary>
public sealed class MuteVoIPButton : Actor
{
    public CanvasButton button = null!;
    public ImageBinding icon = null!;
    public ImageBinding background = null!;
    public Sprite? muteIcon;
    public Sprite? unmuteIcon;
    public Sprite? yellowBackground;
    public Sprite? redBackground;

    private string? muteIconName;
    private string? unmuteIconName;
    private string? yellowBackgroundName;
    private string? redBackgroundName;

    public void Initialize(bool mute)
    {
        VoIPLogger.VoIP.Debug("Initialize mute button");
        SetMute(mute);
        SceneObject.SetActive(true);
    }

    public void SetMute(bool mute)
    {
        // The four names are read together, and muteIconName marks that it was done: sprites
        // assigned later go unnoticed. While the mute icon has no name, all four are read again at
        // each call.
        if (string.IsNullOrEmpty(muteIconName))
        {
            muteIconName = muteIcon?.Name;
            unmuteIconName = unmuteIcon?.Name;
            yellowBackgroundName = yellowBackground?.Name;
            redBackgroundName = redBackground?.Name;
        }

        Show(icon, mute ? muteIconName : unmuteIconName);
        Show(background, mute ? redBackgroundName : yellowBackgroundName);
    }

    private static void Show(ImageBinding binding, string? spriteName)
    {
        if (!string.IsNullOrEmpty(spriteName))
        {
            binding.Refresh(spriteName);
        }
    }
}
