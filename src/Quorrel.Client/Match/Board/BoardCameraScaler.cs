namespace Quorrel.Match;

/// <summary>Fits the game scene's camera to the board's reference rectangle, once, when the scene starts.</summary>
public sealed class BoardCameraScaler : Actor
{
    public const float TOLERANCE = 0.001f;
    public const float CAMERA_SIZE_MULTIPLIER = 0.5f;

    internal RectTransform canvasRectTransform = null!;

    private float lastAspect = -300;

    /// <summary>The orthographic size that shows the whole rectangle on a screen of that aspect.</summary>
    public static float FitSize(Vector2 rectangle, Vector2 scale, float cameraAspect)
    {
        var canvasAspect = rectangle.X / rectangle.Y;
        return cameraAspect >= canvasAspect
            ? CAMERA_SIZE_MULTIPLIER * rectangle.Y * scale.Y
            : CAMERA_SIZE_MULTIPLIER * rectangle.X * scale.X / cameraAspect;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Camera.Main is not { } camera || Math.Abs(lastAspect - camera.Aspect) < TOLERANCE)
        {
            return;
        }

        var scale = canvasRectTransform.LocalScale;
        camera.OrthographicSize = FitSize(canvasRectTransform.Rect.Size, new Vector2(scale.X, scale.Y), camera.Aspect);
        lastAspect = camera.Aspect;
    }
}
