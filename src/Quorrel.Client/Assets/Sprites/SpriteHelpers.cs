/*
 * Answers with the quality held in memory, else the stored preference, else one worked out from
 * the display. The last is also stored, so later runs follow the preference and no longer measure
 * the screen.
 */
namespace Quorrel.Assets;

/// <summary>Chooses the sprite quality once for the device, from the screen unless a choice was stored.</summary>
public static class SpriteHelpers
{
    public const string QualityPreference = "nimbrel.settings.spritequality";
    private const int SmallestHdSide = 1600;

    private static SpriteAtlasQuality? _cachedQuality;

    public static SpriteAtlasQuality GetSpriteAtlasQuality()
    {
        if (_cachedQuality is { } cached)
        {
            return cached;
        }

        var stored = Prefs.Get(QualityPreference, "") ?? "";
        // TryParse also accepts bare numbers, so a stored "7" would parse; IsDefined rejects it
        // and the screen decides instead.
        if (!string.IsNullOrWhiteSpace(stored) && Enum.TryParse<SpriteAtlasQuality>(stored.Trim(), ignoreCase: true, out var chosen)
            && Enum.IsDefined(chosen))
        {
            return (_cachedQuality = chosen).Value;
        }

        // The longer side decides, whatever the orientation: 1280x720 gives LD, while exactly 1600
        // already gives HD.
        var quality = Math.Max(Display.Width, Display.Height) < SmallestHdSide ? SpriteAtlasQuality.LD : SpriteAtlasQuality.HD;
        _cachedQuality = quality;
        SetSpriteAtlasQualitySetting(quality, false);
        return quality;
    }

    public static void SetSpriteAtlasQualitySetting(SpriteAtlasQuality quality, bool clearCache)
    {
        Prefs.Set(QualityPreference, quality.ToString().ToLowerInvariant());
        // Without clearCache, a quality already held in memory goes on being returned despite the
        // new preference.
        if (clearCache)
        {
            _cachedQuality = null;
        }
    }

    public static void ClearSpriteAtlasQualitySettingCache() => _cachedQuality = null;
}
