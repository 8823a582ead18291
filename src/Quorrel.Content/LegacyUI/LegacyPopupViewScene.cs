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
        var panel = Kit.New("Panel", new CanvasRawImage { RaycastTarget = false, Color = Color.Clear }).Fill();
        var view = Kit.Stack(nameof(LegacySprite2dPopupView), panel);
        view.Stretch();
        var canvas = view.Add(new Canvas { Mode = CanvasMode.Camera, SortingLayer = "Game popups" });
        var scaler = view.Add(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920) });
        root.AddChild(view.SceneObject);

        var camera = root.AddChild("Sprite2dCamera");
        camera.Tag = Camera.MainTag;
        camera.Add(new Camera { Depth = 10 });
        var toolkit = camera.Add(new ToolkitCamera { NativeResolution = Kit.DesignSize });
        camera.SetActive(false);

        // The popup's own dim darkens the picture behind it, as the kit's dialogs darken theirs, so the light style leaves it as it is.
        view.Add(new LegacySprite2dPopupView
        {
            panelImage = panel, canvas = canvas, canvasScaler = scaler, sprite2dCamera = toolkit, DimLightColor = Color.White,
        });
        return root;
    }
}
