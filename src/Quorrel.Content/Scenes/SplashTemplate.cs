namespace Quorrel.Content;

internal static class SplashTemplate
{
    /// <summary>The art of the first picture that a start shows, largest first.</summary>
    public static readonly string[] ArtShownFirst = [Kit.NightArt, SplashScreen.ImagePath, Kit.RaysArt];

    public static SceneObject Build()
    {
        var name = Kit.Text("Name", TextStyle.Display with { Size = 216 }).Saying(AppRuntime.ProductName).Tinted(Palette.Gold);
        var version = Kit.Text("Version", TextStyle.Caption);
        var bar = Kit.FillBar("Progress", out var fill, height: 44);
        fill.Named("LoadingBar");

        var canvas = Kit.Screen("Canvas",
            Kit.Night(),
            Kit.Stack("SplashContent",
                Kit.Rays(1500).At(Placement.Center, y: 60),
                name.Outlined(Palette.Ink).Size(960, 280).At(Placement.Top, y: 252),
                Kit.Picture("SplashImage").Size(960, 760).At(Placement.Center, y: -24),
                Kit.Label(Traveler.DEFAULT_LOADING_MSG, TextStyle.Heading).Size(720, 72).At(Placement.Bottom, y: 336),
                bar.Width(720).At(Placement.Bottom, y: 264),
                version.With(new VersionHandler { label = version }).Size(480, 48).At(Placement.Bottom, y: Sizes.Wide)));

        var root = new SceneObject("SplashScreen");
        root.AddChild(canvas.AboveEverything(order: 200));
        root.Add<CanvasGroupNode>();
        return root;
    }

    /// <summary>Above all that the cameras draw and the traveller's dim, and with no need of a camera: between two scenes there is none.</summary>
    public static SceneObject AboveEverything(this SceneObject screen, int order)
    {
        screen.GetComponent<Canvas>()!.Mode = CanvasMode.Overlay;
        return screen.OnLayer("System popups", order);
    }
}
