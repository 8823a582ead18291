using System.Net;
using SkiaSharp;

namespace Quorrel.Backend.Tests.Tutorial;

public sealed class TutorialPicturesTests
{
    private const string Congrats = "/cdn/graphicsresources/mobile/glimmerdeck/tutorial_end_text/congrats";

    // Each language has its own words on the banner, drawn white in its middle; a language the game does not speak has none, and
    // the popup then falls back to the English picture.
    [Fact]
    public async Task The_tutorial_s_congratulation_is_a_banner_with_its_words_in_each_language()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        var pictures = new Dictionary<string, byte[]>();
        foreach (var language in new[] { "en", "es", "ar" })
        {
            pictures[language] = await http.GetByteArrayAsync($"{Congrats}/{language}/tablethd/image.png?version=4");
            using var picture = SKBitmap.Decode(pictures[language]);
            Assert.Equal((660, 160), (picture.Width, picture.Height));
            var white = Enumerable.Range(200, 260).Count(x => picture.GetPixel(x, 73) is { Red: > 240, Green: > 240, Blue: > 240 });
            Assert.True(white > 10, $"{language}: no words across the banner's middle");
        }

        Assert.Equal(3, pictures.Values.Select(Convert.ToBase64String).Distinct().Count());
        var unknown = await http.GetAsync($"{Congrats}/xx/tablethd/image.png");
        Assert.Equal(HttpStatusCode.Gone, unknown.StatusCode);
    }

    // The words are in the game's own bold face, as every other banner's; Arabic, which it does not write, keeps a bold face of the
    // system's that joins its letters.
    [Theory]
    [InlineData("Well played!", "Inter")]
    [InlineData("Gut gespielt!", "Inter")]
    [InlineData("¡Bien jugado!", "Inter")]
    [InlineData("Bien joué !", "Inter")]
    [InlineData("أحسنت اللعب!", "Noto Sans Arabic")]
    public void The_congratulation_s_words_are_in_the_game_s_bold_face_where_it_writes_them(string words, string family)
    {
        using var typeface = Quorrel.Backend.Tutorial.TutorialPictures.TypefaceFor(words);
        Assert.Equal((family, SKFontStyleWeight.Bold), (typeface.FamilyName, (SKFontStyleWeight)typeface.FontStyle.Weight));
    }
}
