/*
 * Shows a text or a remote sticker in a bubble and hides it again after a time taken from the
 * server settings. Show and ShowImage both end in ShowSequence, which plays the show animation,
 * waits on a real-time timer and then plays the hide animation. Each new message first cancels the
 * timer of the one before. Hide cancels the timer too and hides at once.
 */
using Quorrel.Fx;

namespace Quorrel.Chat;

/// <summary>The bubble over a player box that shows the player's last quick text or sticker for a while.</summary>
public class ChatBubble : Actor
{
    public const float OUT_OF_SCREEN_POSITION_X = 1000;

    public CanvasText? text;
    public RemoteImage? image;
    public TweenSequencer? showSubsequence;
    public TweenSequencer? hideSubsequence;
    /// <summary>
    /// Milliseconds, with -1 meaning not read yet. The setting is read at the first message and
    /// kept: 2.5 seconds becomes 2500.
    /// </summary>
    private int instantMessageTime = -1;
    private CancellationTokenSource? stopTimeTokenSource;
    private bool hidden;

    private UI.RTLComponent? RtlText => text?.GetComponent<UI.RTLComponent>();

    public void Show(string message)
    {
        if (text is null)
        {
            return;
        }

        ReadDisplayTime();
        text.Text = message;
        // Must come before ShowSequence, which overwrites the token source. Otherwise the older
        // timer could no longer be cancelled and would hide the new message early.
        CancelTimer();
        ShowSequence().Forget();
        if (RtlText is { } rtl)
        {
            ReshapeAtEndOfFrame(rtl).Forget();
        }
    }

    public void ShowImage(string remoteResource)
    {
        if (image is null)
        {
            return;
        }

        ReadDisplayTime();
        CancelTimer();
        if (!StickerSources.IsAllowed(remoteResource))
        {
            SceneObject.SetActive(false);
            return;
        }

        // The picture loads while the object is active but 1000 units to the side, so the
        // unfinished bubble is not seen in its place. The callback undoes the shift whether or not
        // the load succeeded, and only a loaded picture is shown.
        MoveBy(OUT_OF_SCREEN_POSITION_X);
        SceneObject.SetActive(true);
        image.SetSprite(remoteResource, loaded =>
        {
            SceneObject.SetActive(false);
            MoveBy(-OUT_OF_SCREEN_POSITION_X);
            if (loaded)
            {
                ShowSequence().Forget();
            }
        }, force: true, tryLocalizedUrl: false);
    }

    public void Hide()
    {
        CancelTimer();
        HideAnimation();
    }

    private void ReadDisplayTime()
    {
        if (instantMessageTime < 0)
        {
            instantMessageTime = (int)(DefaultGameServerSettings.Configuration.Chat.ShownMessageTime * 1000);
        }
    }

    private async FrameTask ShowSequence()
    {
        ShowAnimation();
        var source = stopTimeTokenSource = new CancellationTokenSource();
        // True means the timer was cancelled, so the hiding is left to whoever cancelled it.
        if (await FrameTask.DelayRealTime(TimeSpan.FromMilliseconds(instantMessageTime), source.Token).SuppressCancellation())
        {
            return;
        }

        HideAnimation();
    }

    private void ShowAnimation()
    {
        hidden = false;
        SceneObject.SetActive(false);
        if (hideSubsequence is { IsPlaying: true } hiding)
        {
            hiding.Stop();
        }

        SceneObject.SetActive(true);
        showSubsequence?.Execute();
    }

    private void HideAnimation()
    {
        // Keeps the hide sequence from playing twice, as when Hide is called after the timer has
        // already run out. ShowAnimation clears the flag.
        if (hidden)
        {
            return;
        }

        hidden = true;
        if (showSubsequence is { IsPlaying: true } showing)
        {
            showing.Stop();
        }

        hideSubsequence?.Execute();
    }

    private void CancelTimer()
    {
        stopTimeTokenSource?.Cancel();
        stopTimeTokenSource = null;
    }

    private void MoveBy(float x) => Transform.LocalPosition += new Vector3(x, 0, 0);

    private static async FrameTask ReshapeAtEndOfFrame(UI.RTLComponent rtl)
    {
        await FrameTask.EndOfFrame();
        rtl.UpdateText();
    }
}
