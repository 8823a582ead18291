using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>Finds installed fonts for the scripts and emoji that the game's own typeface lacks.</summary>
internal static class SystemFonts
{
    private const int EmojiWeight = 0;

    private static readonly Dictionary<(int CodePoint, int Weight), Typeface?> ByCharacter = [];
    private static readonly Dictionary<(string Family, int Weight), Typeface> Opened = [];

    public static Typeface? For(int codePoint, int weight) => Find(codePoint, weight);

    public static Typeface? ForEmoji(int codePoint) => Find(codePoint, EmojiWeight);

    private static Typeface? Find(int codePoint, int weight)
    {
        if (!ByCharacter.TryGetValue((codePoint, weight), out var typeface))
        {
            ByCharacter[(codePoint, weight)] = typeface = Open(Match(codePoint, weight));
        }

        return typeface;
    }

    private static SKTypeface? Match(int codePoint, int weight)
    {
        if (weight == EmojiWeight)
        {
            return SKFontManager.Default.MatchCharacter("emoji", ["und-Zsye"], codePoint);
        }

        // A preference only: without that family the system offers any font that has the character. Arabic letters come a weight
        // lighter below bold, as their strokes read heavier than Latin ones at the same weight: running text asks for a medium, which
        // a system with only the regular and the bold cut answers with the regular, so that the bold stays for what stands out.
        var arabic = BidiLevels.IsArabic(codePoint);
        var family = arabic ? "Noto Sans Arabic" : "Noto Sans";
        var asked = arabic && weight > (int)SKFontStyleWeight.Normal && weight < (int)SKFontStyleWeight.Bold ? weight - 100 : weight;
        return SKFontManager.Default.MatchCharacter(family, asked, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, [], codePoint);
    }

    private static Typeface? Open(SKTypeface? match)
    {
        if (match is null)
        {
            return null;
        }

        var key = (match.FamilyName, match.FontWeight);
        return Opened.TryGetValue(key, out var opened) ? opened : Opened[key] = new Typeface(match);
    }
}
