/*
 * Switches the lobby's daily bonus button between waiting and collected, following the server's
 * answer. RegisterServerCommands subscribes OnDailyBonus, which compares the next collection time
 * with the clock and calls ShowWaiting or ShowCollected. Each sets the touch handler, timer and
 * labels, then has ShowLook choose between the remote picture and the native images. In the
 * collected state the timer's end sends a new request, whose answer comes back through
 * OnDailyBonus and decides the state afresh.
 */
using Quorrel.LegacyUI;
using Quorrel.Lobby;

namespace Quorrel.Rewards;

/// <summary>
/// The older lobby's daily bonus button: lit while a bonus waits, and a tap opens the days; otherwise disabled, counting down to the
/// next one, when it asks the server again.
/// </summary>
public class DailyBonusButton : LobbyButton
{
    public const string StateCommand = Commands.Lobby.DailyBonus;
    /// <summary>
    /// Added to the remote picture's path for the collected state, so the picture set must hold
    /// both names.
    /// </summary>
    private const string DisabledSuffix = "-disabled";

    public TimerWidget? Timer { get; set; }

    public ToolkitText? TimerLabel { get; set; }

    public SceneObject? collectedLabel { get; set; }

    /// <summary>The gift, with a clip that plays while the bonus waits.</summary>
    public SceneObject? dailyBonusImage { get; set; }

    public SceneObject? dailyBonusImageDisabled { get; set; }

    public SceneObject? labelExtraBonusTitle { get; set; }

    public SceneObject? labelExtraBonusDesc { get; set; }

    /// <summary>Opens the days of the bonus.</summary>
    public virtual void OpenDailyBonusPopup(DailyBonus bonus) =>
        CurrentScene?.OpenPopup<PopupDailyBonus>(popup => popup.InitPopup(bonus));

    protected override void RegisterServerCommands()
    {
        base.RegisterServerCommands();
        SubscribeToServerExtension(StateCommand, OnDailyBonus);
    }

    protected override void OnPauseChanged(bool paused)
    {
        base.OnPauseChanged(paused);
        if (paused)
        {
            gameClient?.RequestDailyBonus();
        }
    }

    private void OnDailyBonus(WireObject? parameters)
    {
        // Without a time in the answer the value is 0, which lies in the past, so the bonus counts
        // as waiting. A time equal to the clock still counts as collected.
        var nextCollect = parameters.GetLong(Commands.Lobby.DailyBonusAnswerKeys.NextCollect, 0);
        if (nextCollect < TimeUtils.CurrentTimeMillis())
        {
            ShowWaiting(parameters);
        }
        else
        {
            ShowCollected(nextCollect);
        }
    }

    // A bonus waits to be collected.
    private void ShowWaiting(WireObject? parameters)
    {
        Enable();
        // The days are built from this answer when the player taps, not now; a newer answer
        // replaces the handler together with its data.
        OnTouched = _ => OpenDailyBonusPopup(DailyBonus.CreateOrEmpty(parameters));
        Timer?.SetActive(false);
        TimerLabel?.Text = "";
        collectedLabel?.SetActive(false);
        if (dailyBonusImage?.GetComponent<ClipPlayer>() is { } clip)
        {
            // Stopped first so that a second answer starts the clip over while it is still
            // playing.
            clip.Stop();
            clip.Play();
        }

        ShowLook(waiting: true);
    }

    private void ShowCollected(long nextCollect)
    {
        Disable();
        // Drops the handler from the waiting state, which would otherwise still open the days of
        // an earlier answer.
        OnTouched = null;
        collectedLabel?.SetActive(true);
        if (dailyBonusImage != null)
        {
            // Stops the animation, then sets the gift upright and at normal size, whatever pose
            // the clip had given it.
            dailyBonusImage.GetComponent<ClipPlayer>()?.Stop();
            (dailyBonusImage.Transform.LocalAngle, dailyBonusImage.Transform.LocalScale) = (0, Vector3.One);
        }

        ShowLook(waiting: false);
        if (Timer is { } timer)
        {
            var now = TimeUtils.CurrentTimeMillis();
            // The countdown runs from this moment to the next collection: with 60000 milliseconds
            // left, the bar covers one minute and not the whole waiting time.
            timer.DefaultTime = now;
            timer.Init(TimerWidget.TimerMode.CountDown, now, nextCollect, TimerWidget.ProgressDirection.Right);
            timer.SetActive(true);
            // Removing before adding keeps a single subscription. Without it, three answers in the
            // collected state would lead to three requests when the timer ends.
            timer.OnEnd -= RequestDailyBonus;
            timer.OnEnd += RequestDailyBonus;
        }
    }

    private void RequestDailyBonus() => gameClient?.RequestDailyBonus();

    // A remote look loads its picture, and falls back to the native images with the captions when that fails.
    private void ShowLook(bool waiting)
    {
        // Without a remote layer the native images are used at once, and the captions stay hidden;
        // they appear only after a failed download.
        if (isNative || RemoteLayer == null)
        {
            ShowNative(waiting, captions: false);
            return;
        }

        // A path "bonus" is loaded as it is while the bonus waits, and as "bonus-disabled" once
        // collected.
        var path = buttonConfig.GraphicResources.Path + (waiting ? "" : DisabledSuffix);
        RemoteLayer.SetSpriteLocale(path, onFinished: loaded =>
        {
            if (loaded)
            {
                ShowCaptions(false);
            }
            else
            {
                ShowNative(waiting, captions: true);
            }
        });
    }

    private void ShowNative(bool waiting, bool captions)
    {
        // Exactly one of the two images is on: the lit gift while waiting, the disabled one
        // otherwise.
        dailyBonusImage?.SetActive(waiting);
        dailyBonusImageDisabled?.SetActive(!waiting);
        ShowCaptions(captions);
    }

    private void ShowCaptions(bool show)
    {
        labelExtraBonusTitle?.SetActive(show);
        labelExtraBonusDesc?.SetActive(show);
    }
}
