using Quorrel.LegacyUI;

namespace Quorrel.Content;

/// <summary>
/// The scene of the adapter that shows an older popup as a view: a canvas whose panel shows the game's picture, and a toolkit camera of
/// its own that takes over as the main camera while the adapter is the oldest one open.
/// </summary>
internal static class LegacyPopupViewScene
{
    public static void Register() => SceneLoader.Register(nameof(LegacySprite2dPopupView), () => [Build()]);

    private static SceneObject Build()
    {
        var root = new SceneObject("Root");
        var panel = Kit.New("Panel", new CanvasRawImage { RaycastTarget = false }).Fill();
        var view = Kit.Stack(nameof(LegacySprite2dPopupView), panel);
        view.Stretch();
        var canvas = view.Add(new Canvas { Mode = CanvasMode.Camera, SortingLayer = "Game popups" });
        var scaler = view.Add(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920) });
        root.AddChild(view.SceneObject);

        var camera = root.AddChild("Sprite2dCamera");
        camera.Tag = Camera.MainTag;
        camera.Add(new Camera { Depth = 10 });
        var toolkit = camera.Add(new ToolkitCamera { NativeResolution = new Vector2(1080, 1920) });
        camera.SetActive(false);

        view.Add(new LegacySprite2dPopupView { panelImage = panel, canvas = canvas, canvasScaler = scaler, sprite2dCamera = toolkit });
        return root;
    }
}
