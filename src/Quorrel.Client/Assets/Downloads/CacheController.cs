/*
 * Reads and writes JSON descriptor files as whole tables. SaveDescriptor wraps the owner's table
 * in an envelope, while LoadDescriptor hands back the parsed envelope itself, so a reader finds
 * what was saved under "meta". Disk failures are logged and turned into an empty table or false;
 * other exceptions reach the caller. No state is kept between calls.
 */
using System.Collections;
using System.Text;

namespace Quorrel.Assets;

/// <summary>
/// The descriptors of a second cache folder, "cache", kept by the private chat. Every file is one JSON object that says when and by
/// which game version it was written, with its owner's table under "meta".
/// </summary>
public static class CacheController
{
    private const string DescriptorFile = "cache.json";
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string GetDownloadBasePath() => Path.Combine(AppRuntime.DataFolder, "cache");

    public static Hashtable LoadCacheDescriptor() => LoadDescriptor(Path.Combine(GetDownloadBasePath(), DescriptorFile));

    /// <summary>An empty table when the file is missing, empty or unreadable.</summary>
    public static Hashtable LoadDescriptor(string path)
    {
        try
        {
            // FromJSONString may give null, which becomes an empty table too, so the caller has no
            // null to test for.
            return File.Exists(path) && File.ReadAllText(path, Utf8) is { Length: > 0 } text ? text.FromJSONString() ?? [] : [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            KVLog.W(LogCat.DownloadController, "Failed to load cache descriptor. Resetting to default.\n{0}", failure.Message);
            return [];
        }
    }

    public static bool SaveCacheDescriptor(Hashtable meta)
    {
        // The entry goes into the caller's own table and is still there after the call.
        meta["test"] = "Its a test";
        return SaveDescriptor(meta, Path.Combine(GetDownloadBasePath(), DescriptorFile));
    }

    public static bool SaveDescriptor(Hashtable meta, string path)
    {
        try
        {
            // The version is -1 while no game controller exists. The table is serialised before
            // the method returns, so later changes to it do not reach the file.
            var envelope = new Hashtable
            {
                ["touched"] = Clock.Wall.GetUtcNow().ToUnixTimeSeconds(),
                ["game_version"] = GameController.Current is null ? -1 : ProjectSettings.GetGameVersion(),
                ["meta"] = meta,
            };
            File.WriteAllText(path, envelope.ToJSONString(), Utf8);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            KVLog.F(LogCat.ChatCacheController, failure, "Failed to save cache descriptor. Possible disk errors. Disable cache.\n{0}", failure.Message);
            return false;
        }
    }

    /// <summary>
    /// A null table is passed over. A null value is stored, so its key is then present.
    /// </summary>
    public static void SetKey(Hashtable? table, string key, object? value)
    {
        if (table is not null)
        {
            table[key] = value;
        }
    }

    /// <summary>
    /// A folder that already exists counts as success.
    /// </summary>
    public static bool CreateDirectory(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            KVLog.F(LogCat.DownloadController, failure, "Can not initialize type cache, disk errors detected. Download cache will only cache in memory. Error: {0}", failure.Message);
            return false;
        }
    }
}
