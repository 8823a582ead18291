using System.Collections;
using Quorrel.UI;
using Quorrel.Platform.Native;

namespace Quorrel.Support;

/// <summary>Opens the platform's share sheet with a text, a link or a picture.</summary>
public sealed class ShareController : SceneBehaviour
{
    public const string ScreenshotName = "screenshot.png";
    public const string CopiedKey = "Share.Copied";
    private const float ScreenshotWait = 5;

    public void Share(string? text, string? url, string? subject, string? title, string? imagePath)
    {
        var shared = string.Join(' ', new[] { text, url }.Where(part => !string.IsNullOrEmpty(part)));
        ShareSheet.Share(shared, subject, title, imagePath);
        if (ShareSheet.CopiesToClipboard)
        {
            ToastManager.FireInfoToast("", Locales.Get(CopiedKey));
        }
    }

    public void ShareUrl(string url, string title) => Share("", url, "", title, null);

    public void ShareScreenShot(string screenShotPath, string title, string text) => Share(text, "", "", title, screenShotPath);

    public void ShareGameLink(string gameHost, string gameName) => ShareUrl(gameHost + WebRoutes.Fill(WebRoutes.GameHost.GameRedirect, gameName), gameName);

    public void CaptureScreenshotAndShare(string text, string title) => StartRoutine(Capture(text, title));

    // The old picture goes first, so that the wait cannot find it, and nothing is shared when no new one comes in time.
    private IEnumerator Capture(string text, string title)
    {
        var path = AppRuntime.DataFolder + "/" + ScreenshotName;
        File.Delete(path);
        CaptureAtEndOfFrame(path).Forget();
        for (var waited = 0f; !File.Exists(path); waited += Clock.UnscaledDeltaTime)
        {
            if (waited >= ScreenshotWait)
            {
                NativeLogger.Native.Warning("No screenshot appeared at '{0}' to share", path);
                yield break;
            }

            yield return null;
        }

        Share(text, "", "", title, path);
    }

    // The picture is taken once the frame has been drawn, as the engine would.
    private static async FrameTask CaptureAtEndOfFrame(string path)
    {
        await FrameTask.EndOfFrame();
        Screenshot.Save(path);
    }
}
