/*
 * Answers a tap with a white sprite over the whole screen that fades out, then opens the share
 * popup with the path of the screenshot. The button is disabled from the tap until the popup has
 * been asked for.
 */
using Quorrel.Fx;
using Quorrel.Friends;
using Quorrel.LegacyUI;

namespace Quorrel.MatchView.Legacy;

/// <summary>Flashes the screen white and offers to share a picture of it.</summary>
public class WidgetButtonScreenshot : Button
{
    public const string FlashName = "ScreenshotDim";
    public const float FlashSeconds = 0.15f;
    private static readonly Vector2 WholeScreen = new(4000);

    protected override void OnStart()
    {
        base.OnStart();
        RookieHiding.Apply(this);
        OnTouched = _ => Flash();
    }

    private void Flash()
    {
        // Stays disabled through the fade, so that a second tap cannot start another flash.
        Enable(false);
        var path = Utils.CombinePaths(AppRuntime.DataFolder, "screenshot.png");
        // A flash left over under the same name goes first.
        SceneObject.Find(FlashName)?.Destroy();
        var flash = new SceneObject(FlashName);
        var extents = ScreenUtils.GetSprite2dCamera() is { } camera ? camera.ScreenExtents.Size : WholeScreen;
        flash.Transform.Position = Vector3.Zero;
        flash.Transform.LocalScale = new Vector3(extents.X, extents.Y, 1);
        flash.Add(new SpriteRenderer { Sprite = Sprite.White, Color = Color.White, SortingLayer = "System popups", SortingOrder = 0 });
        var node = flash.Add<Node>();
        // The fade runs on the flash's own node, and its last step removes the flash before the
        // popup opens.
        node.RunAction(NodeActionSequence.Create(NodeActionFadeOut.Create(FlashSeconds), NodeActionInvoke.Create(() =>
        {
            flash.Destroy();
            OpenPopupUnique<PopupShareScreenshot>(popup => popup.Init(path));
            Enable(true);
        })));
    }
}
