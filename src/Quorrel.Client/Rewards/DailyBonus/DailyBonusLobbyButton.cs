using Quorrel.Fx;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Rewards;

/// <summary>
/// The lobby's daily bonus button, as the older lobby's <see cref="DailyBonusButton"/> behaves: it asks the server when it starts,
/// when its countdown ends and when the app is paused; lit while a bonus waits, a tap opens the days; otherwise it counts down.
/// </summary>
public sealed class DailyBonusLobbyButton : Actor
{
    public const string ReadyKey = "DailyBonusButton.Ready";
    private const float TickSeconds = 1;

    [InjectionPoint] private readonly ServiceBridge<ISmartFoxTransport> transport = null!;

    private WireObject? waiting;
    private long nextCollect;
    private Routine? countdown;

    public Button? button;

    /// <summary>"Collect!" while a bonus waits, else the time to the next one.</summary>
    public CanvasText? timerText;

    /// <summary>Shown while a bonus waits.</summary>
    public SceneObject? readyBadge;

    /// <summary>Wiggles while a bonus waits.</summary>
    public TweenSequencer? waitingAnimation;

    public bool IsWaiting => waiting is not null;

    protected override void OnStart()
    {
        base.OnStart();
        transport.Service.RegisterServerListener(this, DailyBonusButton.StateCommand, command => Show(command.GetParams()));
        button?.Clicked += Open;
        ShowCollected(0);
        GameClient.Instance?.RequestDailyBonus();
    }

    protected override void OnPauseChanged(bool paused)
    {
        base.OnPauseChanged(paused);
        if (paused)
        {
            GameClient.Instance?.RequestDailyBonus();
        }
    }

    // The home screen's buttons go out of sight with it while another tab shows, and their routines stop: the countdown picks up
    // again when they come back, instead of standing at the second it was left.
    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (!enabled)
        {
            countdown = null;
        }
        else if (waiting is null && nextCollect > 0 && countdown is null)
        {
            Tick();
        }
    }

    protected override void OnDie()
    {
        transport.Service.UnregisterServerListener(this);
        button?.Clicked -= Open;
        base.OnDie();
    }

    private void Show(WireObject? parameters)
    {
        var next = parameters.GetLong("ncc", 0);
        if (next < TimeUtils.CurrentTimeMillis())
        {
            ShowWaiting(parameters ?? new WireObject());
        }
        else
        {
            ShowCollected(next);
        }
    }

    private void ShowWaiting(WireObject parameters)
    {
        StopCountdown();
        waiting = parameters;
        button?.ToggleInteractable(true);
        timerText?.Text = Locales.Get(ReadyKey);
        readyBadge?.SetActive(true);
        if (waitingAnimation is { IsPlaying: false } animation)
        {
            animation.Execute();
        }
    }

    private void ShowCollected(long next)
    {
        StopCountdown();
        (waiting, nextCollect) = (null, next);
        button?.ToggleInteractable(false);
        readyBadge?.SetActive(false);
        waitingAnimation?.Kill();
        waitingAnimation?.ResetTransform();
        timerText?.Text = "";
        if (next > 0)
        {
            Tick();
        }
    }

    // The same countdown as the older button's timer: once it reaches the next bonus, the server is asked again.
    private void Tick()
    {
        var left = (nextCollect - TimeUtils.CurrentTimeMillis()) / 1000.0;
        timerText?.Text = TimeUtils.ParseTime(Math.Max(0, Math.Ceiling(left)), TimeUtils.DisplayType.HoursMinutesSeconds);
        countdown = left <= 0
            ? null
            : this.WaitForSecondsAndExec(TickSeconds, Tick);
        if (left <= 0)
        {
            GameClient.Instance?.RequestDailyBonus();
        }
    }

    private void StopCountdown()
    {
        countdown?.Stop();
        countdown = null;
    }

    private void Open()
    {
        if (waiting is { } parameters && GameController.GetCurrentScene() is { } scene && !scene.IsPopupOpen<PopupDailyBonus>())
        {
            scene.OpenPopup<PopupDailyBonus>(popup => popup.InitPopup(DailyBonus.CreateOrEmpty(parameters)));
        }
    }
}
