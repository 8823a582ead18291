namespace Quorrel.Lobby;

/// <summary>A message that fades in, stays a while and fades out; it ends where it is when its component is destroyed.</summary>
public static class MessageFade
{
    public const float FADE_SECONDS = 0.3f;
    public const float TRANSPARENT = 0;
    public const float OPAQUE = 1;

    public static async FrameTask ShowMessage(CanvasGroup group, CanvasText? message, string? localeKey, int delayMs, CancellationToken token)
    {
        group.Alpha = TRANSPARENT;
        group.SceneObject.SetActive(true);
        if (message != null && !string.IsNullOrWhiteSpace(localeKey))
        {
            message.Text = Locales.Get(localeKey);
        }

        await group.FadeTo(OPAQUE, FADE_SECONDS).AsTask(token);
        await FrameTask.DelayMilliseconds(delayMs, token);
        await group.FadeTo(TRANSPARENT, FADE_SECONDS).AsTask(token);
        group.SceneObject.SetActive(false);
    }
}
