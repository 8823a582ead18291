namespace Quorrel.LegacyUI;

public enum ScreenAspectRatio
{
    Ratio16X9,
    Ratio16X10,
    Ratio3X2,
    Ratio4X3,
    Ratio3X4,
    Unknown,
}

/// <summary>What the older screens and the asset loaders ask about the device's screen and its cameras.</summary>
public static class ScreenUtils
{
    private const float TabletInches = 6.1f;
    private const float UnknownDpi = 90;

    private static WeakReference<Camera>? cachedCamera;
    private static WeakReference<ToolkitCamera>? sprite2dCamera;
    private static Rect? screenRect;

    public static SpriteAtlasQuality GetPlatformQuality() => SpriteHelpers.GetSpriteAtlasQuality();

    /// <summary>The asset platform that the sprite toolkit is set to at launch.</summary>
    public static string ResolveScreenSprite2dPlatform() => GetPlatformQuality() == SpriteAtlasQuality.HD ? "4x" : "2x";

    public static string CurrentScreenSprite2dPlatform() => SpriteToolkit.Platform;

    /// <summary>The variant of the content server's pictures for this screen.</summary>
    public static string CurrentScreenStaticResourcesPlatform() => GetPlatformQuality() == SpriteAtlasQuality.HD ? "tablethd" : "mobilehd";

    public static int GetLoadingScreenSizeMultiplier() => GetPlatformQuality() == SpriteAtlasQuality.HD ? 1 : 2;

    /// <summary>In inches; a screen that does not say how dense it is counts as 90 dots an inch.</summary>
    public static float GetScreenDiagonal()
    {
        var squares = Display.Height * Display.Height + Display.Width * Display.Width;
        var dpi = Display.Dpi > 0 ? Display.Dpi : UnknownDpi;
        return MathF.Sqrt(squares) / dpi;
    }

    public static bool IsTabletDevice() => GetScreenDiagonal() >= TabletInches;

    public static bool IsSquareDevice() => GameClient.Current?.IsSquareDevice ?? false;

    public static ScreenAspectRatio GetAspectRatio(float ratio) => ratio switch
    {
        >= 1.7f => ScreenAspectRatio.Ratio16X9,
        >= 1.6f => ScreenAspectRatio.Ratio16X10,
        >= 1.5f => ScreenAspectRatio.Ratio3X2,
        >= 1.3f => ScreenAspectRatio.Ratio4X3,
        >= 0.75f => ScreenAspectRatio.Ratio3X4,
        _ => ScreenAspectRatio.Unknown,
    };

    /// <summary>How far a finger moves before a drag starts, scaled to the screen's density and never below the given one.</summary>
    public static float GetDragThreshold(float threshold) => Math.Max((int)(Display.Dpi * threshold / 160), threshold);

    public static bool ShouldUseLetterBox() => GetSprite2dCamera()?.LetterBoxMode switch
    {
        null => false,
        LetterBoxMode.UseLetterBox => true,
        LetterBoxMode.DontUseLetterBox => false,
        _ => ProjectSettings.Features.UsesLetterBox,
    };

    /// <summary>The part of the world that the screens may use: the design's own size inside the letter boxes.</summary>
    public static Rect GetScreenRect()
    {
        if (screenRect is { } known)
            return known;
        if (GetSprite2dCamera() is not { } camera)
            return default;
        var extents = camera.ScreenExtents;
        if (ShouldUseLetterBox())
        {
            var native = GetNativeScreenRect();
            extents = new Rect(extents.X, extents.Y, Math.Min(native.Width, extents.Width), Math.Min(native.Height, extents.Height));
        }

        screenRect = extents;
        return extents;
    }

    public static Rect GetNativeScreenRect() =>
        GetSprite2dCamera()?.NativeScreenExtents ?? (GetCamera() is { } camera ? new Rect(0, 0, camera.PixelWidth, camera.PixelHeight) : Display.SafeArea);

    /// <summary>The letter boxes changed: the usable rectangle is measured again.</summary>
    public static void OnCameraMutatorChanged() => screenRect = null;

    public static Vector2 WorldToScreenPoint(Vector3 position) =>
        (GetSprite2dCamera()?.ScreenCamera ?? GetCamera())?.WorldToScreenPoint(position) ?? position.XY();

    public static Camera? GetCamera()
    {
        if (cachedCamera != null && cachedCamera.TryGetTarget(out var known) && !known.IsDestroyed && known.SceneObject.Tag == Camera.MainTag)
            return known;
        var main = Camera.Main;
        cachedCamera = main == null ? null : new WeakReference<Camera>(main);
        return main;
    }

    public static ToolkitCamera? GetSprite2dCamera()
    {
        if (sprite2dCamera != null && sprite2dCamera.TryGetTarget(out var known) && !known.IsDestroyed)
            return known;
        if (GetCamera()?.GetComponent<ToolkitCamera>() is not { } found)
            return null;
        found.Destroying += Forget;
        sprite2dCamera = new WeakReference<ToolkitCamera>(found);
        OnCameraMutatorChanged();
        return found;

        static void Forget(ToolkitCamera _) => sprite2dCamera = null;
    }

    public static Vector2 TargetResolutionToScreenRectPoint(Vector2 point)
    {
        var rect = GetScreenRect();
        var target = GetSprite2dCamera()?.TargetResolution ?? Display.Size;
        return new Vector2(point.X * rect.Width / target.X, point.Y * rect.Height / target.Y);
    }
}
