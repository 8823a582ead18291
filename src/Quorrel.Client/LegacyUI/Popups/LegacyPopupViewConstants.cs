namespace Quorrel.LegacyUI;

/// <summary>The folder of the game's own older popups, and how the adapter's canvas is to match a screen.</summary>
public static class LegacyPopupViewConstants
{
    private const float WideRatio = 1.7f;

    public static string GetGamePath() => $"{ProjectSettings.GetResourceFolder(false)}/Templates/Popups";

    /// <summary>0 (match the width) for a safe area less than 1.7 times as wide as it is tall; 1 (match the height) otherwise.</summary>
    public static float GetScaleRatioValue() => GetScaleRatioValue(Display.SafeArea);

    public static float GetScaleRatioValue(Rect safeArea)
    {
        var ratio = safeArea.Width / safeArea.Height;
        return ratio < WideRatio ? 0 : 1;
    }
}
