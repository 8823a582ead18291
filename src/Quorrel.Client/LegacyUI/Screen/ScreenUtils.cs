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

// TODO(legacy-ui): the caches, the letterbox and the other questions about the screen.
public static class ScreenUtils
{
    public static bool IsTabletDevice() => true;

    public static SpriteAtlasQuality GetPlatformQuality() => SpriteHelpers.GetSpriteAtlasQuality();

    /// <summary>The variant of the content server's pictures for this screen.</summary>
    public static string CurrentScreenStaticResourcesPlatform() => GetPlatformQuality() == SpriteAtlasQuality.HD ? "tablethd" : "mobilehd";

    public static int GetLoadingScreenSizeMultiplier() => 1;

    public static Camera? GetCamera() => Camera.Main;

    public static ToolkitCamera? GetSprite2dCamera() => GetCamera()?.GetComponent<ToolkitCamera>();

    public static Rect GetScreenRect() => GetSprite2dCamera()?.ScreenExtents ?? default;

    public static Rect GetNativeScreenRect() => GetSprite2dCamera()?.NativeScreenExtents ?? Display.SafeArea;

    public static ScreenAspectRatio GetAspectRatio(float ratio) => ratio switch
    {
        >= 1.7f => ScreenAspectRatio.Ratio16X9,
        >= 1.6f => ScreenAspectRatio.Ratio16X10,
        >= 1.5f => ScreenAspectRatio.Ratio3X2,
        >= 1.3f => ScreenAspectRatio.Ratio4X3,
        >= 0.75f => ScreenAspectRatio.Ratio3X4,
        _ => ScreenAspectRatio.Unknown,
    };
}
