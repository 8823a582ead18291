/*
 * Drives the shared download controller through its disk cache, request queue, retries and texture
 * handles, with scripted answers in place of the content server. The stage field starts a fresh
 * game with running downloads for each test case, and Dispose tears it down. Most tests begin a
 * download and then run the game until a callback has fired or a file has appeared, which is the
 * loop that Image wraps. Tests that read or edit the cache descriptor first run the game on and
 * then call WaitForDescriptorWrites, because saving is delayed and would otherwise overlap with
 * the test's own file access.
 */
using System.Net;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

/// <summary>
/// The test framework builds a new instance for each case, so scripted answers and recorded calls
/// start empty every time.
/// </summary>
public sealed class DownloadControllerTests : IDisposable
{
    private const string Cdn = DownloadStage.Cdn;

    private static readonly byte[] Png = DownloadStage.Png;

    private readonly DownloadStage stage = new();

    private Game game => stage.Game;

    private ScriptedWeb web => stage.Web;

    private static DownloadController Downloads => DownloadController.Instance;

    private static string CachedFile(string url) => DownloadStage.CachedFile(url);

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void A_picture_path_asks_the_content_server_for_the_screens_variant_with_the_cache_parameters()
    {
        web.Answer("cdn.test", _ => PngAnswer());

        var handle = Image("pets/dog");

        // The stage's picture is drawn 4 wide and 2 high, so these sizes show that the answered
        // bytes were really decoded.
        Assert.Equal((4, 2), (handle!.Pointer!.Data!.Width, handle.Pointer.Data.Height));
        // The short path is expanded with the address, a size folder and a file name. The
        // server_version of 3 is the cache_version that the stage put in the server settings, and
        // Single also rules out a second request.
        Assert.Equal(
            $"{Cdn}/pets/dog/tablethd/image.png?version=4&server_version=3&game_version={ProjectSettings.GetGameVersion()}&platform={ProjectSettings.GetDeviceLabel().ToUpperInvariant()}",
            web.Calls.Single().Url);
    }

    [GameFact]
    public void Two_callers_of_one_url_share_one_transfer_and_each_own_a_handle()
    {
        web.Answer("cdn.test", _ => PngAnswer());
        SharedPointerHandle<TextureSharedPointer>? first = null, second = null;

        Downloads.DownloadImage($"{Cdn}/a.png", CacheType.ExpireTime, 3600, (_, handle) => first = handle);
        Downloads.DownloadImage($"{Cdn}/a.png", CacheType.ExpireTime, 3600, (_, handle) => second = handle);
        // Only the second callback is awaited, so the first must have been called by then, or the
        // next line fails on a null handle.
        game.RunUntil(() => second is not null);

        var texture = first!.Pointer!.Data!;
        Assert.Single(web.Calls);
        // Each handle holds the texture on its own: after one release it must live on. After the
        // last release it goes during a game step, hence the step before the final check.
        first.Release();
        Assert.False(texture.IsDestroyed);
        second!.Release();
        game.Step();
        Assert.True(texture.IsDestroyed);
    }

    [GameFact]
    public void A_descriptor_of_another_cache_format_is_dropped_with_its_files()
    {
        web.Answer("cdn.test", _ => PngAnswer());
        var url = $"{Cdn}/b.png";
        // With the handle released, only the cached file and its descriptor entry are of interest.
        // Running the game on lets the delayed save begin, and the wait lets it finish before the
        // test edits the same file.
        Image(url)!.Release();
        game.Run(6);
        Downloads.WaitForDescriptorWrites();
        var descriptor = Path.Combine(DownloadController.GetDownloadBasePath(), "cache.json");
        // This is a plain text replacement, so it relies on the descriptor being written with no
        // space after the colon. If the spelling changed, nothing would be replaced and the cache
        // would be kept.
        File.WriteAllText(descriptor, File.ReadAllText(descriptor).Replace("\"version\":4", "\"version\":3"));

        Downloads.LoadCacheDescriptor();
        AssertEmptiedAndFetchedAgain(url);
    }

    [GameFact]
    public void A_new_content_version_of_the_server_empties_the_cache_and_the_picture_is_fetched_again()
    {
        web.Answer("cdn.test", _ => PngAnswer());
        GameController.GetInstance()!.OnReceivedGlobalProperties();
        var url = $"{Cdn}/s.png";
        Image(url)!.Release();
        // Starting again under the unchanged content version must keep the file. That gives the
        // baseline: only the change of version below may empty the cache.
        Downloads.Initialize("Game");
        game.Run(6);
        Assert.True(File.Exists(CachedFile(url)));

        // The address is the same as before and cache_version goes from the stage's 3 to 4, so the
        // version is the one difference that can cause the emptying.
        DefaultGameServerSettings.Instance.Deserialize(new System.Collections.Hashtable
        {
            ["configuration"] = new System.Collections.Hashtable { ["static_content_server_url"] = Cdn },
            ["cache_version"] = 4,
        });
        AssertEmptiedAndFetchedAgain(url);
    }

    [GameFact]
    public void A_damaged_descriptor_starts_an_empty_cache()
    {
        web.Answer("cdn.test", _ => PngAnswer());
        // The JSON breaks off inside an entry, so it cannot be parsed. Loading must get past that
        // without throwing, and downloads must still work afterwards.
        File.WriteAllText(Path.Combine(DownloadController.GetDownloadBasePath(), "cache.json"), "{\"version\":4, \"cache_texture\": {\"x\": ");

        Downloads.LoadCacheDescriptor();
        Downloads.Initialize("Lobby");

        Assert.NotNull(Image($"{Cdn}/c.png"));
    }

    [GameFact]
    public void A_start_that_finds_the_cache_as_the_disk_has_it_leaves_the_descriptor_alone_and_a_change_is_written_as_it_stood()
    {
        web.Answer("cdn.test", _ => PngAnswer());
        var path = Path.Combine(DownloadController.GetDownloadBasePath(), "cache.json");
        // Saves left over from the stage's own start are finished first, or they could overwrite
        // the descriptor placed below.
        Downloads.WaitForDescriptorWrites();
        // The text is compact and is later compared whole, so a rewrite that altered a key, the
        // order or the spacing would show.
        var kept = new Newtonsoft.Json.Linq.JObject
        {
            ["version"] = DownloadController.CacheVersion,
            ["touched"] = 1,
            ["cache_texture"] = new Newtonsoft.Json.Linq.JObject(),
        }.ToString(Newtonsoft.Json.Formatting.None);
        File.WriteAllText(path, kept);

        Downloads.LoadCacheDescriptor();
        Downloads.Initialize("Lobby");
        game.Run(6);
        Downloads.WaitForDescriptorWrites();
        Assert.Equal(kept, File.ReadAllText(path));

        var url = $"{Cdn}/k.png";
        Image(url)!.Release();
        game.Run(6);
        // A key set after the save belongs to the next one; the file holds the descriptor as it stood when saved.
        Downloads.SetKey("later", 1);
        Downloads.WaitForDescriptorWrites();
        var written = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(path));
        // An entry is keyed by the hash of its address, the same name that the cached file has in
        // the texture folder.
        Assert.NotNull(written["cache_texture"]![DownloadController.FileHash(url)]);
        Assert.Null(written["later"]);
        Assert.False(File.Exists(path + ".part"));
    }

    [GameTheory]
    [InlineData("../../outside.txt")]
    [InlineData("the full path")]
    public void A_descriptor_that_names_a_file_outside_the_cache_never_has_it_deleted(string name)
    {
        var outside = Path.Combine(AppRuntime.DataFolder, "outside.txt");
        // Attribute arguments must be constants, and the absolute path is known only at run time,
        // so a marker text stands in for it. The two cases cover both ways out of a folder:
        // climbing with dots, and a rooted path that ignores the folder it is combined with.
        name = name == "the full path" ? outside : name;
        File.WriteAllText(outside, "kept");
        var descriptor = new Newtonsoft.Json.Linq.JObject
        {
            ["version"] = DownloadController.CacheVersion,
            ["cache_texture"] = new Newtonsoft.Json.Linq.JObject { [name] = new Newtonsoft.Json.Linq.JObject { ["type"] = "ExpireTime", ["value"] = "0" } },
        };
        File.WriteAllText(Path.Combine(DownloadController.GetDownloadBasePath(), "cache.json"), descriptor.ToString());

        Downloads.LoadCacheDescriptor();
        Downloads.Initialize("Lobby");
        game.Run(6);

        Downloads.WaitForDescriptorWrites();
        Assert.True(File.Exists(outside));
        // Sparing the outside file is not enough: the entry itself must be gone from the saved
        // descriptor, so that later starts do not meet it again.
        Assert.DoesNotContain(name, File.ReadAllText(Path.Combine(DownloadController.GetDownloadBasePath(), "cache.json")));
    }

    /// <summary>
    /// The last number counts attempts in all, not repeats after the first: RetryTwice gives 2 and
    /// RetryOnce gives 1. A plain texture is asked for ten times on a 404 but once on a 403, while
    /// the text file and the audio clip get a single attempt.
    /// </summary>
    [GameTheory]
    [InlineData(FileType.texture, 404, 10)]
    [InlineData(FileType.texture, 403, 1)]
    [InlineData(FileType.texture | FileType.RetryTwice, 503, 2)]
    [InlineData(FileType.texture | FileType.RetryOnce, 503, 1)]
    [InlineData(FileType.textFile, 0, 1)]
    [InlineData(FileType.audioClip, 404, 1)]
    public void Failures_are_retried_as_the_kind_says(FileType kind, int status, int attempts)
    {
        // Status 0 stands for a request that gets no answer at all, as opposed to one answered
        // with an error code.
        if (status == 0)
            web.Fail("cdn.test");
        else
            web.Answer("cdn.test", "", status);
        string? error = null;

        Downloads.Download($"{Cdn}/d", kind, CacheType.None, null, (failure, _) => error = failure, null);
        // Up to ten attempts have to fit in this limit, since the error callback is awaited only
        // once for the whole series.
        game.RunUntil(() => error is not null, limitSeconds: 120);

        Assert.Equal(attempts, web.Calls.Count);
    }

    [GameFact]
    public void Five_requests_run_at_once_and_a_very_high_one_starts_beside_them()
    {
        // Asleep, the controller only queues, so all six requests are pending before any starts.
        // Waking it fills five places at once and leaves one waiting, with no game step in
        // between.
        Downloads.Sleep();
        for (var i = 0; i < 6; i++)
            Downloads.Download($"{Cdn}/n{i}", FileType.texture, CacheType.None, null, null, null);
        Assert.Equal((0, 6), (Downloads.activeRequests, Downloads.pendingRequests));

        Downloads.Wakeup();
        Assert.Equal((5, 1), (Downloads.activeRequests, Downloads.pendingRequests));

        // The very high kind does not wait for a free place: it makes six active, while the sixth
        // ordinary request stays pending.
        Downloads.Download($"{Cdn}/v", FileType.textureVeryHigh, CacheType.None, null, null, null);
        Assert.Equal((6, 1), (Downloads.activeRequests, Downloads.pendingRequests));
    }

    [GameTheory]
    [InlineData("truncated")]
    [InlineData("full disk")]
    public void A_picture_that_cannot_be_read_or_stored_fails_without_a_crash(string fault)
    {
        // The answer is a success with half a picture, so the transfer itself works and the
        // failure comes afterwards, in reading or storing it.
        web.Answer("cdn.test", _ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Png[..(Png.Length / 2)]) });
        if (fault == "full disk")
        {
            // A file where the folder should be makes every write fail, as a full disk does.
            var folder = Path.Combine(DownloadController.GetDownloadBasePath(), "texture");
            Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "");
        }

        // Null means that the callback has not come yet, which keeps "not finished" apart from
        // "failed".
        bool? shown = null;
        Downloads.DownloadImage($"{Cdn}/e.png", CacheType.ExpireTime, 3600, (success, _) => shown = success, fileType: FileType.RetryOnce);
        game.RunUntil(() => shown is not null);

        Assert.False(shown);
        if (fault == "full disk")
            game.ExpectError("disk errors detected");
    }

    [GameFact]
    public void A_file_queued_for_purging_and_then_downloaded_afresh_survives_the_flush()
    {
        web.Answer("cdn.test", _ => PngAnswer());
        var url = $"{Cdn}/f.png";
        Downloads.DownloadImage(url, CacheType.SceneLifeTime, null, (_, handle) => handle?.Release());
        // The file and an idle queue are both awaited, so that no work of the first download
        // overlaps with the restart below.
        game.RunUntil(() => File.Exists(CachedFile(url)) && Downloads.activeRequests == 0);

        // Starting under another scene name ends the life of a SceneLifeTime file and queues it
        // for deletion. The address is fetched again before the run below carries the deletions
        // out, and the fresh file must not fall to the old order.
        Downloads.Initialize("Game");
        Image(url, CacheType.SceneLifeTime)!.Release();
        game.Run(6);

        Assert.True(File.Exists(CachedFile(url)));
    }

    [GameFact]
    public void Clearing_a_url_deletes_its_file_and_tells_whoever_shows_it()
    {
        web.Answer("cdn.test", _ => PngAnswer());
        var url = $"{Cdn}/g.png";
        Image(url)!.Release();
        string? cleared = null;
        GlobalEventManager.AddListener<OnDownloadCacheCleared>(cleared_ => cleared = cleared_.FileName);

        Downloads.ClearFromCache(url);
        game.Run(2);

        Assert.Equal(DownloadController.FileHash(url), cleared);
        // The event carries the cached file's name, 32 upper-case hexadecimal digits, and not the
        // address that was passed in.
        Assert.Matches("^[0-9A-F]{32}$", cleared);
        Assert.False(File.Exists(CachedFile(url)));
    }

    private static HttpResponseMessage PngAnswer() => DownloadStage.PngAnswer();

    /// <summary>
    /// Runs the game until the download calls back, then returns its handle. The caller owns the
    /// handle and must release it; it is null when the callback brought none, which is why a
    /// separate flag marks the end.
    /// </summary>
    private SharedPointerHandle<TextureSharedPointer>? Image(string path, CacheType cacheType = CacheType.ExpireTime)
    {
        SharedPointerHandle<TextureSharedPointer>? result = null;
        var done = false;
        Downloads.DownloadImage(path, cacheType, 3600, (_, handle) => (result, done) = (handle, true));
        game.RunUntil(() => done);
        return result;
    }

    /// <summary>The next start of the downloads empties the cache, so the picture comes from the server a second time.</summary>
    private void AssertEmptiedAndFetchedAgain(string url)
    {
        Downloads.Initialize("Lobby");
        game.Run(6);

        // Deletion is delayed like saving, so the file is looked for only after the game has run
        // on.
        Assert.False(File.Exists(CachedFile(url)));
        Image(url)!.Release();
        // The count includes the caller's own first download, so this holds only if the caller
        // made exactly one request before.
        Assert.Equal(2, web.Calls.Count);
    }
}
