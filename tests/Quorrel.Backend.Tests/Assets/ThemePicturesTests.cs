/*
 * Checks that four theme pictures can be fetched from the CDN path and decode to the expected
 * width.
 */
using System.Net;
using SkiaSharp;

namespace Quorrel.Backend.Tests.Assets;

public sealed class ThemePicturesTests
{
    [Theory]
    [InlineData("login/bg", 1080)]
    [InlineData("login/logo/en_GB", 900)]
    [InlineData("lobby/bg", 1080)]
    [InlineData("game/bg_v2", 1080)]
    public async Task The_pictures_that_the_older_screens_load_ahead_are_on_the_cdn(string picture, int width)
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        var bytes = await http.GetByteArrayAsync($"/cdn/graphicsResources/mobile/Quorrel/themes/default/{picture}/tablethd/image.png");
        using var png = SKBitmap.Decode(bytes);
        Assert.Equal(width, png.Width);
        // A picture of the same theme that is not served gives 410, so the successes above do not
        // come from a catch-all answer.
        var elsewhere = await http.GetAsync("/cdn/graphicsResources/mobile/Quorrel/themes/default/lobby/banner/tablethd/image.png");
        Assert.Equal(HttpStatusCode.Gone, elsewhere.StatusCode);
    }
}
