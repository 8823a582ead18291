namespace Quorrel.Platform.Native;

/// <summary>The desktop's share sheet: a text goes to the clipboard, a picture is saved to the data folder's "shared" folder.</summary>
public static class ShareSheet
{
    /// <summary>What was shared last, for whoever wants to see it.</summary>
    public static string? LastShared { get; private set; }

    /// <summary>The desktop has no share sheet: what is shared goes to the clipboard, which the game then says.</summary>
    public static bool CopiesToClipboard => true;

    public static void Share(string text, string? subject, string? title, string? imagePath)
    {
        if (!string.IsNullOrEmpty(imagePath))
        {
            var folder = Directory.CreateDirectory(Path.Combine(AppRuntime.DataFolder, "shared")).FullName;
            var saved = Path.Combine(folder, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Clock.UtcNow:yyyyMMdd-HHmmss}-{Path.GetFileName(imagePath)}"));
            if (!File.Exists(imagePath))
            {
                throw new NativeCallException($"There is no picture at '{imagePath}' to share.");
            }

            File.Copy(imagePath, saved, overwrite: true);
            text = text.Length > 0 ? $"{text}\n{saved}" : saved;
        }

        Clipboard.Text = text;
        LastShared = text;
    }
}
