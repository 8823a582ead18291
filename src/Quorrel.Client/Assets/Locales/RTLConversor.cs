namespace Quorrel.Assets;

/// <summary>
/// Prepares a text for right-to-left display. The text engine joins and orders the letters itself and keeps tags and numbers whole,
/// so the text stays in reading order: reversing it here would reverse it twice.
/// </summary>
public static class RTLConversor
{
    public static string UpdateText(
        CanvasText label, string text, bool farsi = true, bool fixTags = true, bool preserveNumbers = false, bool forceFix = false)
    {
        label.RightToLeft = forceFix || BidiLevels.ContainsRightToLeft(text);
        return label.RightToLeft ? GetFixedText(text, farsi, fixTags, preserveNumbers) : text;
    }

    public static string GetFixedText(string text, bool farsi = true, bool fixTags = true, bool preserveNumbers = false) => text;
}
