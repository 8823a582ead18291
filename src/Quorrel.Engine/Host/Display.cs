namespace Quorrel.Engine;

/// <summary>The screen that the game lays itself out on. It never changes size: the host scales it to the window.</summary>
public static class Display
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float Dpi = 160;

    public static Vector2 Size => new(Width, Height);

    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>The game fills its window whatever this says.</summary>
    public static bool FullScreen { get; set; }

    public static bool VerticalSync { get; set; }

    public static bool KeepAwake { get; set; }
}
