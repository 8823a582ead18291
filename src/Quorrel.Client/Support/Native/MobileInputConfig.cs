namespace Quorrel.Support;

/// <summary>How a text field's native edit box looks and behaves; its text-field bridge owns it.</summary>
public sealed class MobileInputConfig
{
    public bool Multiline { get; set; }

    public Color TextColor { get; set; }

    public Color BackgroundColor { get; set; }

    public ContentType ContentType { get; set; }

    public InputType InputType { get; set; }

    public KeyboardType KeyboardType { get; set; }

    public float FontSize { get; set; }

    public TextAnchor Align { get; set; }

    public string? Placeholder { get; set; }

    public Color PlaceholderColor { get; set; }

    public int CharacterLimit { get; set; }

    /// <summary>Stays in the game: the platform is not told.</summary>
    public string CustomFont { get; set; } = "default";

    /// <summary>Stays in the game: the platform is not told.</summary>
    public bool IsManualHideControl { get; set; }

    public ReturnKeyType ReturnKey { get; set; }

    public bool IsWithDoneButton { get; set; }

    public bool IsWithClearButton { get; set; }
}
