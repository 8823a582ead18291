using Quorrel.Friends;

namespace Quorrel.Content.Friends.Legacy;

/// <summary>The shared picture in a cream frame, its foot under it with the share button and a close button at its corner; the popup sizes them around the picture.</summary>
internal static class PopupShareScreenshotTemplate
{
    public static void Register() => SystemPopupTemplates.Register<PopupShareScreenshot>(Build);

    public static SceneObject Build()
    {
        // Until the picture is taken the popup waits below the screen, small enough that no part of it shows in the picture.
        var frame = new SceneObject("Frame");
        frame.AddChild(LegacyKit.Slab("Background", Tone.Cream, 100, 100, order: 1).At(0, -300).SceneObject);
        // The bar under the share button is the frame's own foot, in its cream, so that the button does not stand on another slab.
        frame.AddChild(LegacyKit.Slab("ButtonBg", Tone.Cream, 100, 100, order: 1).At(0, -300).SceneObject);
        var picture = frame.AddChild("ScreenshotPlaceholder").Add(new SpriteRenderer { SortingOrder = 2 });
        frame.AddChild(LegacyKit.Button("ButtonShare", "PopupShareScreenshot.Share", Tone.Go, 420).At(0, -300).SceneObject);
        frame.AddChild(LegacyKit.CloseButton().At(0, -300).SceneObject);
        var root = SystemPopupTemplates.Root<PopupShareScreenshot>(frame);
        root.GetComponent<PopupShareScreenshot>()!.ScreenshotPlaceholder = picture;
        return root;
    }
}
