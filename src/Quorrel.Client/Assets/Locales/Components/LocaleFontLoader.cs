/*
 * Sets a text's font, material, horizontal alignment and direction from the entry that matches the
 * current culture, or from the defaults. OnStart calls SetFont only if the localization service is
 * there; a direct call skips that check. OnFontUpdated is raised once everything is set.
 */
namespace Quorrel.Assets;

/// <summary>How a text is set in the cultures whose names contain the code.</summary>
public readonly record struct LocaleFont(
    string LocaleCode, FontFace NewFont, Material? LocaleMaterial, TextAlignment Alignment, bool ForceRtl);

/// <summary>Gives a text the font of the player's language when it starts.</summary>
public sealed class LocaleFontLoader : Actor
{
    internal bool defaultForceRtl;

    [InjectionPoint] private readonly ServiceBridge<ILocalizationService>? localizationServiceBridge = null;
    private string? lastLocale;

    public event Action? OnFontUpdated;

    public CanvasText TextMesh { get; set; } = null!;

    public FontFace DefaultFont { get; set; } = null!;

    public Material? DefaultMaterial { get; set; }

    public TextAlignment DefaultAlignment { get; set; }

    public List<LocaleFont> FontsPerLocale { get; } = [];

    public void SetFont()
    {
        const int Horizontal = 0xFF;
        var font = GetLocaleFont() ?? new LocaleFont("", DefaultFont, DefaultMaterial, DefaultAlignment, defaultForceRtl);
        TextMesh.Font = font.NewFont;
        // An entry without a material leaves the text's present one in place.
        TextMesh.Material = font.LocaleMaterial ?? TextMesh.Material;
        // Replaces only the low byte: 0x0204 with a font's 0x0101 gives 0x0201, so the text keeps
        // its other alignment bits.
        TextMesh.Alignment = (TextAlignment)(((int)TextMesh.Alignment & ~Horizontal) | ((int)font.Alignment & Horizontal));
        TextMesh.RightToLeft = font.ForceRtl;
        OnFontUpdated?.Invoke();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (localizationServiceBridge?.Service is not { } service || service.Locale == lastLocale)
            return;
        lastLocale = service.Locale;
        SetFont();
    }

    /// <summary>
    /// Of several matches the first in ordinal order wins, so "zh" comes before "zh-Hant". The cast
    /// to a nullable makes no match null instead of a zeroed struct.
    /// </summary>
    private LocaleFont? GetLocaleFont() => FontsPerLocale
        .Where(font => font.LocaleCode is { Length: > 0 } && Locales.LocaleCultureCode.Contains(font.LocaleCode))
        .OrderBy(font => font.LocaleCode, StringComparer.Ordinal)
        .Cast<LocaleFont?>()
        .FirstOrDefault();
}
