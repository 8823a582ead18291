/*
 * Runs batches of bundle downloads through AssetBundleManager against a staged web that answers
 * with zip files built here. Download starts a batch and runs the game until the callback reports
 * an error text and a cancelled flag, with an empty text for success. Tests that need a failure
 * register a narrower answer for one bundle first, then check the error, the loaded state and the
 * logged messages.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

public sealed class AssetBundleManagerTests : IDisposable
{
    private const string Source = $"{DownloadStage.Cdn}/bundles";

    private readonly DownloadStage stage = new();

    /// <summary>
    /// The default answer for every bundle address; a test's later answer for a single bundle file
    /// is the one that applies there.
    /// </summary>
    public AssetBundleManagerTests() =>
        stage.Web.Answer("/bundles/", call => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Bundle(call.Url)) });

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void A_batch_loads_its_bundles_and_their_assets_can_be_taken_out()
    {
        List<float> progress = [];

        var (error, cancelled) = Download([Item("shop@g1@3"), Item("pets@g2@5")], progress);

        Assert.Equal(("", false), (error, cancelled));
        // The last report must be exactly 1, and each one must lie between 0 and 1.
        Assert.Equal(1, progress[^1]);
        Assert.All(progress, fraction => Assert.InRange(fraction, 0, 1));
        Assert.Equal("text of g1", AssetBundleManager.LoadFromBundle<TextResource>("shop", "note")?.Text);
        Assert.True(AssetBundleManager.HasAssetBundle("pets"));
        // Shows how an item maps to an address: "pets@g2@5" gives the folder pets@g2/5, the file
        // g2.bundle and version=4, one less than the item's number.
        Assert.Contains(stage.Web.Calls, call => call.Url.StartsWith($"{Source}/pets@g2/5/g2.bundle?version=4&", StringComparison.Ordinal));
    }

    [GameFact]
    public void An_empty_batch_and_a_bundle_already_loaded_finish_at_once()
    {
        List<float> progress = [];
        Assert.Equal(("", false), Download([], progress));
        // With nothing to fetch, progress is still reported, once and as complete.
        Assert.Equal([1f], progress);

        Download([Item("shop@g1@3")], []);
        Download([Item("shop@g1@3")], []);
        // Two batches name the same bundle, but only the first may reach the web.
        Assert.Single(stage.Web.CallsTo("g1.bundle"));
    }

    [GameFact]
    public void A_download_that_brings_no_usable_bundle_fails_the_batch()
    {
        // The path that "shop@g3@1" maps to, written out so that the picture is fetched from the
        // same place the bundle will be asked for.
        var url = $"{Source}/shop@g3/1/g3.bundle";
        stage.Web.Answer("g3.bundle", _ => DownloadStage.PngAnswer());
        SharedPointerHandle<TextureSharedPointer>? picture = null;
        DownloadStage.Downloads.DownloadImage(url, CacheType.ExpireTime, 60, (_, handle) => picture = handle);
        // The picture has to be in before the batch starts, as the test is about a bundle asked
        // for after it.
        stage.Game.RunUntil(() => picture is not null);

        var (error, _) = Download([Item("shop@g3@1")], []);

        Assert.NotEmpty(error);
        Assert.False(AssetBundleManager.HasAssetBundle("shop"));
        stage.Game.ExpectError("Failed to download bundle: shop");
    }

    [GameFact]
    public void A_failed_bundle_fails_the_batch_with_its_error()
    {
        stage.Web.Answer("g4.bundle", "", 403);

        var (error, cancelled) = Download([Item("shop@g4@1")], []);

        // The error text is the HTTP status line, and a refused request counts as failed, not as
        // cancelled.
        Assert.Equal(("HTTP/1.1 403 Forbidden", false), (error, cancelled));
        stage.Game.ExpectError("Failed to download bundle: shop");
        stage.Game.ExpectError("Failed to download AssetBundle");
    }

    private static BundleItem Item(string text) => BundleItem.Parse(Source, text);

    private (string Error, bool Cancelled) Download(List<BundleItem> items, List<float> progress)
    {
        (string, bool)? result = null;
        // A null error becomes "", so result stays null only until the callback has run, and the
        // wait below can rely on that.
        AssetBundleManager.DownloadAssetBundlesStatic(items, false, (error, cancelled) => result = (error ?? "", cancelled), progress.Add);
        stage.Game.RunUntil(() => result is not null);
        return result!.Value;
    }

    // A bundle whose one text names the guid it was asked for.
    private static byte[] Bundle(string url)
    {
        // AbsolutePath leaves out the query, so an address ending in g1.bundle?version=2 gives
        // "g1".
        var guid = Path.GetFileNameWithoutExtension(new Uri(url).AbsolutePath);
        using var memory = new MemoryStream();
        // The archive must be closed before ToArray, because the zip directory is written on
        // disposal; ToArray still works on the memory stream that this closes.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create))
        {
            Write(zip, AssetBundle.ManifestFile, """{"name": "b", "assets": [{"name": "note", "type": "text", "file": "note.txt"}]}""");
            Write(zip, "note.txt", $"text of {guid}");
        }

        return memory.ToArray();
    }

    private static void Write(ZipArchive zip, string name, string text)
    {
        // Disposed on return, since an archive being created allows only one entry open for
        // writing at a time.
        using var entry = zip.CreateEntry(name).Open();
        entry.Write(Encoding.UTF8.GetBytes(text));
    }
}
