using Korvane.SDK.Services.Countdown;
using Quorrel.Fx;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Rewards;

/// <summary>
/// The lobby's daily bonus button, as the older lobby's <see cref="DailyBonusButton"/> behaves: it asks the server when it starts,
/// when its countdown ends and when the app is paused; lit while a bonus waits, a tap opens the days; otherwise it counts down.
/// The server's moment is put on the device's clock as the missions' day is, and counted by the same whole-second countdown as the
/// daily missions' button, so that the two read the same time and reach the day's reset together.
/// </summary>
public sealed class DailyBonusLobbyButton : Actor
{
    public const string ReadyKey = "DailyBonusButton.Ready";

    [InjectionPoint] private readonly ServiceBridge<ISmartFoxTransport> transport = null!;
    [InjectionPoint] private readonly ServiceBridge<IDateCountdownTimer> countdown = null!;

    private WireObject? waiting;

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

    protected override void OnDie()
    {
        countdown.Service.RemoveListeners();
        transport.Service.UnregisterServerListener(this);
        button?.Clicked -= Open;
        base.OnDie();
    }

    private void Show(WireObject? parameters)
    {
        var next = OnDeviceClock(parameters.GetLong(Commands.Lobby.DailyBonusAnswerKeys.NextCollect, 0));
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
        waiting = null;
        button?.ToggleInteractable(false);
        readyBadge?.SetActive(false);
        waitingAnimation?.Kill();
        waitingAnimation?.ResetTransform();
        timerText?.Text = "";
        if (next > 0)
        {
            // Once it reaches the next bonus, the server is asked again.
            var end = next / 1000;
            var timer = countdown.Service;
            timer.OnSecondsUpdate = ShowLeft;
            timer.OnEnd = () => GameClient.Instance?.RequestDailyBonus();
            timer.Start(end);
            ShowLeft(Math.Max(0, end - Utils.GetCurrentUnixTimestampSeconds()));
        }
    }

    private void ShowLeft(long seconds)
    {
        if (timerText != null)
            TimeUtils.ShowTime(timerText, seconds, TimeUtils.DisplayType.HoursMinutesSeconds);
    }

    // Its handlers are dropped, not removed: removing them also stops its ticks.
    private void StopCountdown()
    {
        var timer = countdown.Service;
        (timer.OnSecondsUpdate, timer.OnEnd) = (null, null);
    }

    // The server's next collect time is of the server's clock; the device's may run ahead or behind it.
    private static long OnDeviceClock(long serverMillis) =>
        serverMillis > 0 && GameClient.Current is { } client ? client.GetOffsetedTimeSpanInMiliSeconds(serverMillis) : serverMillis;

    private void Open()
    {
        if (waiting is { } parameters && GameController.GetCurrentScene() is { } scene && !scene.IsPopupOpen<PopupDailyBonus>())
        {
            scene.OpenPopup<PopupDailyBonus>(popup => popup.InitPopup(DailyBonus.CreateOrEmpty(parameters)));
        }
    }
}
