namespace Quorrel.Content;

/// <summary>
/// The pieces that every canvas screen is composed of. Each method makes a small tree and returns the component that the game
/// talks to; any component can be passed on as a child. A <c>key</c> is a text key. Sizes and places come from <see cref="KitLayout"/>.
/// </summary>
internal static partial class Kit
{
    /// <summary>
    /// Whether the player's language is written from the right. Its screens are then laid out as in a mirror: rows run from the
    /// right, texts that hug one side hug the other, and paragraphs take that direction even when they begin with a Latin word.
    /// </summary>
    public static bool RightToLeft => Quorrel.Assets.Locales.CI.TextInfo.IsRightToLeft;

    /// <summary>A root that covers the screen. Children stack as in <see cref="Stack"/>.</summary>
    public static SceneObject Screen(string name, params Component[] children)
    {
        var root = Stack(name, children);
        root.Stretch();
        root.Add(new Canvas { Mode = CanvasMode.Camera, SortingLayer = "UI" });
        return root.SceneObject;
    }

    /// <summary>
    /// The camera that draws a scene's screens. An older popup opened over the scene turns it into the picture behind its dim, so a
    /// scene where such a popup may open needs one. It carries the sprite toolkit's camera at the design's size, as the older scenes'
    /// cameras do, so that the older pieces shown here (the friends panel, the chat, the dims) measure the same screen.
    /// </summary>
    public static Camera MainCamera(Color? background = null)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = background });
        camera.SceneObject.Add(new ToolkitCamera { NativeResolution = DesignSize });
        return camera;
    }

    /// <summary>The screen that every layout is made for, in units.</summary>
    public static readonly Vector2 DesignSize = new(1080, 1920);

    /// <summary>Children on top of one another, the last in front. One without a place fills the stack, or is centred if it has a size.</summary>
    public static RectTransform Stack(string name, params Component[] children) => RectTransform.Create(name).Over(children);

    /// <summary>Children side by side, centred both ways.</summary>
    public static RowLayoutGroup Row(params Component[] children) => AsRow(RectTransform.Create("Row"), children);

    /// <summary>Children from the top down, each as wide as the column unless it has a width of its own.</summary>
    public static ColumnLayoutGroup Column(params Component[] children) => AsColumn(RectTransform.Create("Column"), children);

    public static CellLayoutGroup Grid(int columns, float cellWidth, float cellHeight, params Component[] children) =>
        New("Grid", new CellLayoutGroup
        {
            Columns = columns,
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(Sizes.Gap),
            ChildAlignment = Placement.Top,
            Reversed = RightToLeft,
        }).Holding(children);

    /// <summary>Pushes its neighbours apart.</summary>
    public static Component Spacer() => New("Spacer", new Spacer());

    /// <summary>A new object with a rectangle and one component.</summary>
    public static T New<T>(string name, T component) where T : Component => RectTransform.Create(name).Add(component);

    /// <summary>
    /// A picture that the server sends: unseen until it has come, then filling the picture's own box without being stretched.
    /// </summary>
    public static RemoteImage RemotePicture(string name) =>
        New(name, new RemoteImage { Color = RemoteImage.TransparentWhite, UseParentTransformValues = true, PreserveAspectOfPicture = true });

    private static RowLayoutGroup AsRow(Component host, Component[] children) =>
        host.Add(new RowLayoutGroup { Spacing = Sizes.Gap, ChildAlignment = Placement.Center, Reversed = RightToLeft }).Holding(children);

    private static ColumnLayoutGroup AsColumn(Component host, Component[] children) =>
        host.Add(new ColumnLayoutGroup { Spacing = Sizes.Gap, ChildAlignment = Placement.Center, StretchAcross = true }).Holding(children);

    private static T Inked<T>(this T graphic, InkRole role) where T : Graphic
    {
        graphic.Add(new SurfaceInk(role));
        return graphic;
    }
}
