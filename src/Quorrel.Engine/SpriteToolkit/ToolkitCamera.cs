namespace Quorrel.Engine;

public enum AutoScaleMode
{
    None,
    FitWidth,
    FitHeight,

    /// <summary>The whole design is seen, with room to spare on one axis.</summary>
    FitVisible,

    StretchToFit,
    ClosestMultipleOfTwo,
    PixelPerfect,

    /// <summary>The design covers the screen, and is cut on one axis.</summary>
    Fill,
}

/// <summary>The toolkit only keeps this choice: the game draws the boxes.</summary>
public enum LetterBoxMode
{
    DontOverride,
    UseLetterBox,
    DontUseLetterBox,
}

/// <summary>Fits a design of a native resolution, a unit to its pixel and centred on the origin, to the screen.</summary>
public sealed class ToolkitCamera : SceneBehaviour
{
    /// <summary>Raised just before this camera is destroyed.</summary>
    public event Action<ToolkitCamera>? Destroying;

    /// <summary>The camera on the same object, which is added if there is none.</summary>
    public Camera ScreenCamera => field != null ? field : field = GetComponent<Camera>() ?? SceneObject.Add<Camera>();

    public Vector2 NativeResolution { get; set => Refit(ref field, value); } = Display.Size;
    public AutoScaleMode AutoScaleMode { get; set => Refit(ref field, value); } = AutoScaleMode.FitVisible;
    public LetterBoxMode LetterBoxMode { get; set; }

    public Vector2 TargetResolution => Display.Size;

    /// <summary>What is seen, in world units around the camera.</summary>
    public Rect ScreenExtents => Rect.FromCenter(Vector2.Zero, TargetResolution / PixelsPerUnit);

    public Rect NativeScreenExtents => Rect.FromCenter(Vector2.Zero, NativeResolution);

    private Vector2 PixelsPerUnit
    {
        get
        {
            var ratio = TargetResolution / NativeResolution;
            var fitting = Math.Min(ratio.X, ratio.Y);
            return AutoScaleMode switch
            {
                AutoScaleMode.FitWidth => new Vector2(ratio.X),
                AutoScaleMode.FitHeight => new Vector2(ratio.Y),
                AutoScaleMode.FitVisible => new Vector2(fitting),
                AutoScaleMode.StretchToFit => ratio,
                AutoScaleMode.ClosestMultipleOfTwo => new Vector2(MathF.Pow(2, MathF.Floor(MathF.Log2(fitting)))),
                AutoScaleMode.Fill => new Vector2(Math.Max(ratio.X, ratio.Y)),
                _ => Vector2.One,
            };
        }
    }

    protected override void WhenCreated() => FitScreenCamera();

    protected override void WhenDestroyed() => Destroying?.Invoke(this);

    private void Refit<T>(ref T setting, T value)
    {
        setting = value;
        if (IsAttached)
        {
            FitScreenCamera();
        }
    }

    private void FitScreenCamera()
    {
        var size = ScreenExtents.Size;
        ScreenCamera.OrthographicSize = size.Y / 2;
        ScreenCamera.Aspect = size.X / size.Y;
    }
}
