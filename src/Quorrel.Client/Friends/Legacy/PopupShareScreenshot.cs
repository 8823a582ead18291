using Quorrel.Fx;
using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Friends;

/// <summary>
/// Takes a picture of the screen as it is without this popup, keeps it in a file, and shows it framed with a share button, which
/// hands the file to the platform's share sheet with the game's words.
/// </summary>
public class PopupShareScreenshot : Popup
{
    public const float Padding = 20;
    private static readonly Vector3 OffScreen = new(0, -1000, 0);

    private KorvaneLib.Button? shareButton;
    private KorvaneLib.Button? closeButton;
    private string path = "";
    private ShareController? shareController;

    /// <summary>Shows the captured picture; the template sets it.</summary>
    public SpriteRenderer? ScreenshotPlaceholder { get; set; }

    public bool IsCaptured { get; private set; }

    public int Shares { get; private set; }

    public static string GetStoreLink() => Locales.Get("App.Android.URL");

    public void Init(string filePath)
    {
        path = filePath;
        StartRoutine(Capture());
        shareButton?.OnTouched = _ => Share();
    }

    // Off the screen while the picture is taken, so that it is no part of it.
    public override void IntroTween()
    {
        Transform.Position = OffScreen;
        IntroTweenFinished();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        closeButton = GetChildButton("ButtonClose");
        shareButton = GetChildButton("ButtonShare");
        closeButton?.OnTouched = _ => Close();
        shareController = SceneObject.AddChild(nameof(ShareController)).Add<ShareController>();
    }

    private System.Collections.IEnumerator Capture()
    {
        yield return null;
        // The popup's dim covers the whole screen wherever the popup is; it is no part of the picture either.
        var dimmed = OverlyDim?.ActiveSelf ?? false;
        OverlyDim?.SetActive(false);
        Screenshot.Save(path);
        var texture = Screenshot.TakeTexture();
        OverlyDim?.SetActive(dimmed);
        var perUnit = CurrentScene?.BaseScene.AspectRatio == Quorrel.LegacyUI.ScreenAspectRatio.Ratio4X3 ? 3f : 2.2f;
        ScreenshotPlaceholder?.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), perUnit);

        IsCaptured = true;
        var extents = ScreenshotPlaceholder?.Sprite is { } shot ? new Vector2(shot.Rect.Width, shot.Rect.Height) / shot.PixelsPerUnit / 2 : Vector2.Zero;
        var frame = new Vector2(2 * (extents.X + Padding), 2 * (extents.Y + Padding));
        var background = GetChildSlicedSprite("Background");
        background?.Dimensions = frame;
        background?.Transform.LocalPosition = Vector3.Zero;
        var shareHeight = shareButton?.GetComponent<ToolkitSlicedSprite>()?.Dimensions.Y ?? 0;
        var bar = GetChildSlicedSprite("ButtonBg");
        bar?.Dimensions = new Vector2(frame.X, shareHeight + Padding);
        bar?.Transform.LocalPosition = new Vector3(0, -frame.Y / 2 - (shareHeight + Padding) / 2 + Padding, 0);
        // On the corner where the reading ends, as on every dialog.
        var end = Locales.CI.TextInfo.IsRightToLeft ? -1 : 1;
        closeButton?.Transform.LocalPosition = new Vector3(end * frame.X / 2, frame.Y / 2, 0);
        shareButton?.Transform.LocalPosition = new Vector3(0, -frame.Y / 2 - shareHeight / 2, 0);
        var rise = (bar?.Dimensions.Y ?? 0) - Padding;
        RunAction(NodeActionMoveTo.Create(1, new Vector2(0, rise)).SetInterpolator(Interpolator.Elastic06OutInst));
    }

    private void Share()
    {
        var name = ProjectSettings.GetGameName();
        var game = name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
        var text = Locales.Get("FacebookFeed.placeholder1-body_url", game, GetStoreLink());
        var title = Locales.Get("FacebookFeed.placeholder1-title", game);
        shareController?.ShareScreenShot(path, title, text);
        Shares++;
    }
}
