namespace Quorrel.Engine;

/// <summary>An orthographic view of the world that fills the screen. Screen points count pixels from the bottom left.</summary>
public sealed class Camera : SceneBehaviour
{
    public const string MainTag = "MainCamera";
    public const int AllLayers = -1;

    private static readonly List<Camera> Running = [];

    /// <summary>These three are raised for every camera in every frame, whether or not the host wants a picture.</summary>
    public static event Action<Camera>? PreCull;
    public static event Action<Camera>? PreRender;
    public static event Action<Camera>? PostRender;

    /// <summary>The enabled cameras, in the order in which they draw.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>The first enabled camera that is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Running.Find(camera => camera.SceneObject.Tag == MainTag);

    /// <summary>Half the height of the view, in world units. By default a unit is a pixel.</summary>
    public float OrthographicSize { get; set; } = Display.Height / 2f;

    public float Aspect { get; set; } = (float)Display.Width / Display.Height;
    public int PixelWidth => Display.Width;
    public int PixelHeight => Display.Height;

    /// <summary>A camera of greater depth draws over one of less.</summary>
    public float Depth
    {
        get;
        set
        {
            field = value;
            SortByDepth();
        }
    }

    /// <summary>What the camera clears to. Without it the cameras beneath show through.</summary>
    public Color? Background { get; set; }

    /// <summary>One bit for each <see cref="SceneObject.Layer"/> that the camera sees.</summary>
    public int CullingMask { get; set; } = AllLayers;

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The width and height of the view, in world units.</summary>
    public Vector2 ViewSize => new Vector2(Aspect, 1) * 2 * OrthographicSize;

    public Bounds WorldBounds => new(Rect.FromCenter(Vector2.Zero, ViewSize).Transformed(ViewToWorld));

    public Matrix3x2 WorldToScreen =>
        Matrix3x2.CreateTranslation(-Transform.Position.XY()) * Matrix3x2.CreateRotation(-Transform.Angle * Maths.DegreesToRadians)
        * Matrix3x2.CreateScale(Display.Size / ViewSize) * Matrix3x2.CreateTranslation(Display.Size / 2);

    private Matrix3x2 ViewToWorld =>
        Matrix3x2.CreateRotation(Transform.Angle * Maths.DegreesToRadians) * Matrix3x2.CreateTranslation(Transform.Position.XY());

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    public Vector2 WorldToScreenPoint(Vector3 world) => Vector2.Transform(world.XY(), WorldToScreen);

    /// <summary>The point on the plane z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) => ViewportToWorldPoint(screen / Display.Size);

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 WorldToViewportPoint(Vector3 world) => WorldToScreenPoint(world) / Display.Size;

    public Vector3 ViewportToWorldPoint(Vector2 viewport) =>
        Vector2.Transform((viewport - new Vector2(0.5f)) * ViewSize, ViewToWorld).ToVector3();

    internal static void RaisePreCull() => Raise(PreCull);

    internal static void RaisePreRender() => Raise(PreRender);

    internal static void RaisePostRender() => Raise(PostRender);

    protected override void WhenEnabled()
    {
        Running.Add(this);
        SortByDepth();
        Compositor.JoinFrameLoop();
    }

    protected override void WhenDisabled() => Running.Remove(this);

    private static void SortByDepth() => Running.Sort((a, b) => (a.Depth, a.InstanceId).CompareTo((b.Depth, b.InstanceId)));

    private static void Raise(Action<Camera>? phase)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            phase?.Invoke(Running[i]);
        }
    }
}
