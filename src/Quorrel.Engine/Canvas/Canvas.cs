namespace Quorrel.Engine;

public enum CanvasMode
{
    /// <summary>Covers the screen, above everything that the cameras draw.</summary>
    Overlay,

    /// <summary>Covers the view of its camera and sorts among that camera's sprites. Without a camera it is an overlay.</summary>
    Camera,

    /// <summary>Stands in the world like any other object.</summary>
    World,
}

/// <summary>
/// Draws the graphics beneath it in hierarchy order, as one entry of the draw list. A canvas inside another is drawn as part of the
/// outer one, unless it has <see cref="OverrideSorting"/>.
/// </summary>
public sealed class Canvas : Renderer
{
    private static readonly List<Canvas> Running = [];

    static Canvas()
    {
        FrameLoop.Add(FramePhase.Input, PointerEvents.Process);
        FrameLoop.Add(FramePhase.Layout, UpdateAll);
    }

    public CanvasMode Mode { get; set; }

    /// <summary>Unset, the main camera serves.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Gives an inner canvas its own place in the draw list, free of the masks above it.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Whether the graphics on it answer the pointer.</summary>
    public bool TakesPointer { get; set => PointerEvents.NoteTargetsChanged(ref field, value); } = true;

    /// <summary>The extra vertex channels that graphics have asked for, as bits.</summary>
    public int ShaderChannels { get; set; }

    /// <summary>Screen pixels to a unit of this canvas.</summary>
    public float ScaleFactor => Root.TryGetComponent<CanvasScaler>(out var scaler) && scaler.Enabled ? scaler.ScaleFactor : 1;

    public Canvas Root => Transform.Parent?.GetComponentInParent<Canvas>(true)?.Root ?? this;

    public override bool IsOverlay => HasOwnEntry && Root is { Mode: not CanvasMode.World, Eye: null };

    public override Bounds LocalBounds => new(Transform is RectTransform rect ? rect.Rect : default);

    internal static IReadOnlyList<Canvas> All => Running;

    internal bool HasOwnEntry => OverrideSorting || ReferenceEquals(Root, this);

    internal float CameraDepth => Root.Eye?.Depth ?? 0;

    private Camera? Eye => Mode == CanvasMode.Overlay ? null : Camera != null ? Camera : Camera.Main;

    /// <summary>Fits every canvas and settles every layout now, as happens anyway before each frame is drawn.</summary>
    public static void UpdateAll()
    {
        for (var i = 0; i < Running.Count; i++)
            Running[i].FitToScreen();
        CanvasLayout.Flush();
    }

    public Vector3 ScreenToWorld(Vector2 point) => Root.Eye is { } eye ? eye.ScreenToWorldPoint(point) with { Z = 0 } : point.ToVector3();

    public Vector2 WorldToScreen(Vector3 point) => Root.Eye is { } eye ? eye.WorldToScreenPoint(point) : point.XY();

    public override bool IsDrawnBy(Camera camera) =>
        HasOwnEntry && (Root.Mode == CanvasMode.World ? base.IsDrawnBy(camera) : ReferenceEquals(Root.Eye, camera));

    /// <summary>A canvas draws everything beneath it.</summary>
    internal override void MarkChanged() => PictureLog.MarkTree(SceneObject);

    private protected override bool ChangesPictureBeneath => true;

    private protected override int LookKey => HashCode.Combine(Mode, Camera, OverrideSorting);

    protected internal override void Draw(DrawContext context) =>
        CanvasTree.Draw(Transform, context, CanvasGroup.AlphaAt(Transform.Parent));

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Running.Add(this);
        FitToScreen();
    }

    protected override void WhenDisabled()
    {
        Running.Remove(this);
        base.WhenDisabled();
    }

    private void FitToScreen()
    {
        if (Mode == CanvasMode.World || Transform is not RectTransform rect || !ReferenceEquals(Root, this))
            return;

        var view = Eye?.WorldBounds.ToRect() ?? new Rect(Vector2.Zero, Display.Size);
        var size = Display.Size / ScaleFactor;
        var parentScale = rect.Parent?.WorldScale.Y is { } above and not 0 ? above : 1;
        rect.Pivot = new Vector2(0.5f);
        rect.SetSize(CanvasAxis.Horizontal, size.X);
        rect.SetSize(CanvasAxis.Vertical, size.Y);
        rect.LocalScale = new Vector3(view.Height / size.Y / parentScale);
        rect.Position = view.Center.ToVector3(rect.Position.Z);
    }
}
