using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Quorrel.Backend.Assets;
using Quorrel.Engine;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quorrel.Backend.Tutorial;

/// <summary>
/// The congratulation that closes the rookie tutorial, one picture a language: the orange banner of the game's dialogs with two gold
/// stars at its ends and the words in white, outlined in the banner's edge colour. The words are shaped and drawn as outlines here,
/// so that Arabic joins its letters as it does on the screen.
/// </summary>
[BackendService]
public sealed class TutorialPictures : IPictureSource
{
    public const string CongratsFolder = "graphicsresources/mobile/glimmerdeck/tutorial_end_text/congrats/";

    private const float Width = 660;
    private const float Face = 146;
    private const float WordsWidth = 430;
    private const float WordsHeight = 78;

    // The same words as the popup's banner, which shows them until the picture has come.
    [Bounded(BoundedAttribute.GameData)]
    private static readonly Dictionary<string, string> Words = new(StringComparer.Ordinal)
    {
        ["en"] = "Well played!",
        ["es"] = "¡Bien jugado!",
        ["de"] = "Gut gespielt!",
        ["fr"] = "Bien joué !",
        ["nl"] = "Goed gespeeld!",
        ["pl"] = "Dobra gra!",
        ["pt"] = "Boa jogada!",
        ["it"] = "Ben giocato!",
        ["ar"] = "أحسنت اللعب!",
    };

    [Bounded("one a language of the game's")]
    private readonly ConcurrentDictionary<string, string> svgByLanguage = new(StringComparer.Ordinal);

    public string? FindSvg(string picturePath) =>
        picturePath.StartsWith(CongratsFolder, StringComparison.Ordinal) && Words.TryGetValue(picturePath[CongratsFolder.Length..], out var words)
            ? svgByLanguage.GetOrAdd(words, Draw)
            : null;

    private static string Draw(string words)
    {
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="160" viewBox="0 0 {Width} 160">
              <rect x="0" y="14" width="{Width}" height="{Face}" rx="36" fill="#CC6410"/>
              <rect x="0" y="0" width="{Width}" height="{Face}" rx="36" fill="#FF9A2E"/>
              <rect x="14" y="9" width="{Width - 28}" height="42" rx="21" fill="#FFFFFF" opacity="0.22"/>
              <circle cx="150" cy="28" r="6" fill="#FFE9A6"/><circle cx="520" cy="122" r="5" fill="#FFE9A6"/>
              <circle cx="176" cy="118" r="4" fill="#FFFFFF" opacity="0.7"/><circle cx="494" cy="26" r="4" fill="#FFFFFF" opacity="0.7"/>
            """);
        foreach (var (x, y, radius) in new[] { (62f, 74f, 38f), (112f, 34f, 15f), (Width - 62, 74f, 38f), (Width - 112, 116f, 15f) })
        {
            svg.Append(CultureInfo.InvariantCulture,
                $"""  <path d="{Star(x, y, radius)}" fill="#FFC532" stroke="#CC6410" stroke-width="{radius / 5}" stroke-linejoin="round"/>""");
            svg.Append('\n');
        }

        svg.Append(CultureInfo.InvariantCulture,
            $"""  <path d="{Outline(words)}" fill="#FFFFFF" stroke="#CC6410" stroke-width="10" stroke-linejoin="round" paint-order="stroke"/>""");
        svg.Append("\n</svg>\n");
        return svg.ToString();
    }

    // The words as one outline, fitted into the middle of the face between the stars.
    private static string Outline(string words)
    {
        using var typeface = TypefaceFor(words);
        using var font = new SKFont(typeface, 100);
        using var shaper = new SKShaper(typeface);
        var shaped = shaper.Shape(words, font);
        using var builder = new SKPathBuilder();
        for (var glyph = 0; glyph < shaped.Codepoints.Length; glyph++)
        {
            using var path = font.GetGlyphPath((ushort)shaped.Codepoints[glyph]);
            builder.AddPath(path, shaped.Points[glyph].X, shaped.Points[glyph].Y);
        }

        using var outline = builder.Detach();
        var bounds = outline.TightBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            return "";
        }

        var scale = Math.Min(WordsWidth / bounds.Width, WordsHeight / bounds.Height);
        var matrix = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(Width / 2, Face / 2));
        outline.Transform(matrix);
        return outline.ToSvgPathData();
    }

    // The game's own bold face, as on every other banner; words in a script it does not write, as Arabic, take a bold face of the
    // system's that does.
    internal static SKTypeface TypefaceFor(string words)
    {
        var game = BundledFonts.Load("Inter-Bold.ttf");
        var letters = words.EnumerateRunes().Where(Rune.IsLetter).ToList();
        using (var font = new SKFont(game))
        {
            if (letters.All(letter => font.ContainsGlyph(letter.Value)))
            {
                return game;
            }
        }

        game.Dispose();
        var foreign = letters.First(letter => letter.Value > 0x7F);
        var fonts = SKFontManager.Default;
        var family = foreign.Value is >= 0x0600 and <= 0x06FF ? "Noto Sans Arabic" : "Noto Sans";
        return fonts.MatchFamily(family, SKFontStyle.Bold)
            ?? fonts.MatchCharacter(null, SKFontStyle.Bold, null, foreign.Value)
            ?? SKTypeface.CreateDefault();
    }

    private static string Star(float x, float y, float radius)
    {
        var points = Enumerable.Range(0, 10).Select(corner =>
        {
            var reach = corner % 2 == 0 ? radius : radius * 0.48f;
            var angle = Math.PI / 5 * corner - Math.PI / 2;
            return string.Create(CultureInfo.InvariantCulture, $"{x + reach * Math.Cos(angle):0.#} {y + reach * Math.Sin(angle):0.#}");
        });
        return "M" + string.Join(" L", points) + " Z";
    }
}
