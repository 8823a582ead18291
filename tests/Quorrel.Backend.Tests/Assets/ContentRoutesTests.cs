/*
 * Checks the content that the backend serves over plain HTTP without a sign-in: generated avatars,
 * pictures and translation tables. Avatars must be repeatable for an id, missing pictures must
 * answer with a status other than 404, and a table's stamp must agree with the table itself.
 */
using System.Net;
using SkiaSharp;

namespace Quorrel.Backend.Tests.Assets;

public sealed class ContentRoutesTests
{
    [Theory]
    [InlineData(64, 64)]
    [InlineData(300, 180)]
    public async Task Every_id_has_a_face_of_the_size_asked_for(int width, int height)
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        var first = await http.GetByteArrayAsync($"/zr-avatar/user/12345?width={width}&height={height}&version=4");
        // Asked again without the version, which must not change the picture; the comparison is
        // byte for byte.
        var again = await http.GetByteArrayAsync($"/zr-avatar/user/12345?width={width}&height={height}");
        using var picture = SKBitmap.Decode(first);

        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.Equal(first, again);
        Assert.NotEqual(first, await http.GetByteArrayAsync($"/zr-avatar/user/54321?width={width}&height={height}"));
        // The second avatar route must give the very same bytes for the same id and size.
        Assert.Equal(first, await http.GetByteArrayAsync($"/zr-avatar/api/game/1/user/12345/picture?width={width}&height={height}"));
    }

    [Theory]
    [InlineData("/zr-avatar/user/7?width=0&height=64", HttpStatusCode.BadRequest)]
    [InlineData("/cdn/nothing/here/tablethd/image.png?version=4", HttpStatusCode.Gone)]
    public async Task A_picture_that_cannot_be_had_is_refused_and_never_a_not_found(string path, HttpStatusCode status)
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        using var response = await http.GetAsync(path);

        Assert.Equal(status, response.StatusCode);
    }

    [Theory]
    [InlineData("quorrel_de_DE", "Dein Haustier")]
    [InlineData("quorrel_es_AR", "Tu mascota")]
    [InlineData("quorrel_ja_JP", "Your protector")]
    public async Task A_text_table_is_served_with_the_stamp_that_its_check_answers(string table, string protectorTip)
    {
        await using var backend = await TestBackend.Start();
        using var http = backend.Client();

        var stamp = await http.GetStringAsync($"/api/translations/games/{table}/lastUpdate");
        var text = await http.GetStringAsync($"/api/translations/games/{table}.properties");

        Assert.True(long.Parse(stamp, System.Globalization.CultureInfo.InvariantCulture) > 0, stamp);
        // The table opens with its own stamp, and the separate check must return that same number
        // or the two would disagree about the version.
        Assert.StartsWith($"__last_update__={stamp}\n", text, StringComparison.Ordinal);
        Assert.Contains($"LoadingScreen.Tips.Protector={protectorTip}", text, StringComparison.Ordinal);
        // A table that is not served has the stamp 0 instead of an error, and only fetching the
        // table itself gives 404.
        Assert.Equal("0", await http.GetStringAsync("/api/translations/games/Texts_en_GB/lastUpdate"));
        using var missing = await http.GetAsync("/api/translations/games/Texts_en_GB.properties");
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
    }
}
