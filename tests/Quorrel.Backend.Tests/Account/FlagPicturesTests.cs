/*
 * Checks the country flags from two sides: as pictures fetched from the CDN of a running backend,
 * and as SVG text taken straight from FlagPictures and rasterised in the test. The first side
 * covers the whole country list, the second a few pixels and the codes that the lookup accepts.
 */
using System.Net;
using System.Text.Json.Nodes;
using Quorrel.Backend.Account;
using Quorrel.Backend.Storage;
using SkiaSharp;

namespace Quorrel.Backend.Tests.Account;

public sealed class FlagPicturesTests
{
    /// <summary>
    /// Lower case matters, as Except below compares case-sensitively with the countries that
    /// FlagPictures names; the loop raises each code again for its address.
    /// </summary>
    private static readonly string[] ListedCountries = JsonNode.Parse(Catalogue.ReadText("Account/global-properties.json"))!
        ["countries"]!["countrycodes"]!.AsArray().Select(code => ((string)code!).ToLowerInvariant()).ToArray();

    [Fact]
    public async Task Every_listed_country_has_its_own_flag_on_the_cdn_framed_on_a_square()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        Assert.Empty(ListedCountries.Except(FlagPictures.Countries));
        var fallback = await http.GetByteArrayAsync("/cdn/graphicsResources/countryFlags/ZZ/tablethd/image.png");
        foreach (var code in ListedCountries)
        {
            var bytes = await http.GetByteArrayAsync($"/cdn/graphicsResources/countryFlags/{code.ToUpperInvariant()}/tablethd/image.png");
            using var picture = SKBitmap.Decode(bytes);
            Assert.True(picture is { Width: 120, Height: 120 }, $"{code} is not a square picture");
            // A clear corner shows that the flag does not fill its square up to the edge.
            Assert.Equal(0, picture.GetPixel(1, 1).Alpha);
            // The arrays are compared by content, so a listed country that was served the ZZ
            // picture fails here.
            Assert.NotEqual(fallback, bytes);
        }
    }

    /// <summary>
    /// Points count from the top left of the 120 by 120 picture, so 60, 60 is its centre. For ch
    /// that is the white cross, while 60, 26 lies above it in the red field. The match is exact, so
    /// a point must keep clear of edges, where smoothing blends colours.
    /// </summary>
    [Theory]
    [InlineData("jp", 60, 60, "#BC002D")]
    [InlineData("ch", 60, 60, "#FFFFFF")]
    [InlineData("ch", 60, 26, "#DA291C")]
    [InlineData("br", 60, 60, "#002776")]
    [InlineData("de", 60, 35, "#000000")]
    [InlineData("fr", 20, 60, "#002654")]
    [InlineData("gb", 60, 60, "#C8102E")]
    [InlineData("us", 100, 33, "#B22234")]
    public void A_flag_shows_its_own_colours_where_they_belong(string code, int x, int y, string colour)
    {
        using var picture = SKBitmap.Decode(Draw(new FlagPictures().FindSvg($"graphicsresources/countryflags/{code}")!));
        Assert.Equal(SKColor.Parse(colour), picture.GetPixel(x, y));
    }

    /// <summary>
    /// The lookup itself takes lower case only: BR finds nothing here, though the CDN is asked with
    /// capitals.
    /// </summary>
    [Theory]
    [InlineData("zz", true)]
    [InlineData("global", true)]
    [InlineData("BR", false)]
    [InlineData("b1", false)]
    [InlineData("bra", false)]
    [InlineData("", false)]
    [InlineData("../pets", false)]
    public void Only_a_two_letter_code_or_global_has_a_flag(string code, bool drawn)
    {
        var svg = new FlagPictures().FindSvg($"graphicsresources/countryflags/{code}");

        Assert.Equal(drawn, svg is not null);
        if (svg is not null)
        {
            Assert.True(SKBitmap.Decode(Draw(svg)) is { Width: 120 });
        }
    }

    [Fact]
    public async Task A_malformed_code_is_gone_from_the_cdn()
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        // B1 has the right length but holds a digit, and gets 410 where the well-formed ZZ gets a
        // picture.
        var answer = await http.GetAsync("/cdn/graphicsResources/countryFlags/B1/tablethd/image.png");

        Assert.Equal(HttpStatusCode.Gone, answer.StatusCode);
    }

    private static byte[] Draw(string svg) => Quorrel.Backend.Assets.SvgRasteriser.ToPng(svg);
}
