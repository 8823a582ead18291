/*
 * Keeps downloaded files valid across scenes and sessions by means of a descriptor held in memory
 * as JSON. Initialize loads it once, then ScanCache compares it with the folders at each scene.
 * CheckCache, UpdateCache and RemoveCache read or edit the memory copy, and Flush starts a timer.
 * OnLateUpdate runs the timer down and calls FlushWorker, which deletes queued files and has a
 * snapshot written on the thread pool. HasDiskErrors holds back the flush and the descriptor's
 * reads and writes until the next Initialize.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorrel.Assets;

// The disk cache: a folder a kind, a file a URL named by its hash, and "cache.json" saying how long each file stays valid.
public sealed partial class DownloadController
{
    public const string TEXTURE_DIR = "texture";
    public const string AUDIO_DIR = "audioClip";
    public const string BUNDLE_DIR = "assetBundle";
    public const string DescriptorFile = "cache.json";

    /// <summary>
    /// ScanCache makes a folder and a section for each of these and deletes any other folder in the
    /// cache, so a new kind must be listed here to keep its files.
    /// </summary>
    public static readonly FileType[] FileTypes = [FileType.texture, FileType.audioClip, FileType.assetBundle, FileType.textFile];

    public static int CacheVersion => 4;

    /// <summary>
    /// Full paths waiting for FlushWorker. Nothing is deleted when a path is queued, only when the
    /// flush timer has run out.
    /// </summary>
    private readonly List<string> pendingToBeRemoved = [];
    /// <summary>
    /// A due flush waits until this is open.
    /// </summary>
    private readonly SimpleMutex downloadProgress = new("");
    private JObject cacheDescriptor = [];
    private bool flush;
    private float flushTimer;

    /// <summary>Whether the descriptor on disk lacks a change made since it was last written.</summary>
    private bool isChanged = true;

    /// <summary>The last of the descriptor's writes asked for; each starts when the one before it has ended.</summary>
    private Task descriptorWrite = Task.CompletedTask;
    /// <summary>
    /// Set by a pool thread and taken by the game's thread in OnLateUpdate, hence the Volatile and
    /// Interlocked access.
    /// </summary>
    private Exception? descriptorWriteFailure;
    private string sceneName = "";

    /// <summary>
    /// Cleared by Initialize, so the disk gets another try at every scene.
    /// </summary>
    public bool HasDiskErrors { get; private set; }

    /// <summary>
    /// Limits how many files one flush deletes; a value below 1 means no limit.
    /// </summary>
    public int PurgeRate { get; set; }

    public int CacheServerVersion { get; private set; }

    public static string GetDownloadBasePath() => Path.Combine(AppRuntime.DataFolder, "download_cache");

    /// <summary>
    /// A kind that is neither sound nor bundle falls to the texture folder.
    /// </summary>
    public static string GetFileTypeDir(FileType type) =>
        (type & FileType.audioClip) != 0 ? AUDIO_DIR : type.IsFileType(FileType.assetBundle) ? BUNDLE_DIR : TEXTURE_DIR;

    public static string GetDownloadPath(FileType type, string fileName) => Path.Combine(GetDownloadBasePath(), type.ToString(), fileName);

    /// <summary>
    /// Runs at first use and after every scene travel. The order matters: the scene name and the
    /// descriptor must be in place before ScanCache, which judges each file by them.
    /// </summary>
    public void Initialize(string? currentScene)
    {
        var basePath = GetDownloadBasePath();
        KVLog.L(LogCat.DownloadController, "Initialize DownloadController:\n Path: {0}\n Scene:{1}", basePath, currentScene);
        // With an unchanged size this keeps the memory cache and what it holds.
        ResizeMemCache(MemCacheSize);
        // Entries kept for one scene are compared with this name. One stored in "Lobby" turns
        // stale here once the name is "Arena", and the scan below removes it.
        sceneName = currentScene ?? "";
        HasDiskErrors = false;
        try
        {
            Directory.CreateDirectory(basePath);
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            KVLog.F(LogCat.DownloadController, failure, "Can not initialize cache, disk errors detected. Download cache will only cache in memory. Error: {0}", failure.Message);
            HasDiskErrors = true;
        }

        if (!Initialized)
        {
            Initialized = true;
            // The server version is not compared on this first call, only on later ones when the
            // global services have started.
            LoadCacheDescriptor();
        }
        else if (GameController.GetInstance()?.GlobalServicesStarted == true && DefaultGameServerSettings.CacheVersion != CacheServerVersion)
        {
            KVLog.W(LogCat.DownloadController, "Download Cache cleared due to server version change: {0} -> {1}", CacheServerVersion, DefaultGameServerSettings.CacheVersion);
            // Only the entries are dropped here. The scan below then finds files without an entry
            // and queues them for deletion.
            cacheDescriptor = [];
            CacheServerVersion = DefaultGameServerSettings.CacheVersion;
            Flush(5);
        }

        if (!HasDiskErrors)
        {
            ScanCache(basePath);
        }

        // Every scene comes here; one that found nothing to change or remove writes nothing.
        if (isChanged || pendingToBeRemoved.Count > 0)
        {
            Flush(5);
        }
    }

    /// <summary>
    /// True only if there is an entry, its terms still hold and the file exists. The disk is asked
    /// last, so a missing or stale entry costs no file access.
    /// </summary>
    public bool CheckCache(string fileName, FileType type, string? cacheValue)
    {
        if (GetCacheSection(type)[fileName] is not JObject entry)
        {
            return false;
        }

        bool valid;
        try
        {
            // Reads back what UpdateCache wrote with ToString. A missing or unknown type throws
            // ArgumentException, which counts as not cached.
            var cacheType = Enum.Parse<CacheType>(entry.Value<string>("type") ?? "", ignoreCase: true);
            valid = ValidateCache(fileName, entry.Value<string>("value") ?? "", cacheType, cacheValue, type);
        }
        catch (Exception failure) when (failure is ArgumentException or FormatException or InvalidCastException or JsonException)
        {
            KVLog.W(LogCat.DownloadController, "Cache item invalid for {0}.\n{1}", fileName, failure.Message);
            return false;
        }

        return valid && File.Exists(GetCachePath(type, fileName));
    }

    public bool ValidateCache(string fileName, string storedValue, CacheType cacheType, string? newValue, FileType type)
    {
        try
        {
            // Bundle versions are compared as numbers of any length, so "007" equals "7". With no
            // new value there is nothing to compare and the entry holds, as it does when ScanCache
            // asks with null.
            if (type.IsBundle() && cacheType.HasFlags(CacheType.Version))
            {
                return string.IsNullOrEmpty(newValue) || BigInteger.Parse(storedValue, CultureInfo.InvariantCulture) == BigInteger.Parse(newValue, CultureInfo.InvariantCulture);
            }

            // The first matching flag decides alone: an entry with both an expiry and a scene is
            // judged by its expiry. BuildCache has the same order, so that a value is read by the
            // rule that made it; change both together. An expiry of 1000 is valid at 999 and stale
            // at 1000.
            return cacheType switch
            {
                _ when cacheType.HasFlags(CacheType.ExpireTime) => Clock.Wall.GetUtcNow().ToUnixTimeSeconds() < long.Parse(storedValue, CultureInfo.InvariantCulture),
                _ when cacheType.HasFlags(CacheType.ApplicationLifeTime) => storedValue == NumSessions.ToString(CultureInfo.InvariantCulture),
                _ when cacheType.HasFlags(CacheType.SceneLifeTime) => storedValue == sceneName,
                _ when cacheType.HasFlags(CacheType.Version) => storedValue == ProjectSettings.GetGameVersion().ToString(CultureInfo.InvariantCulture),
                _ => true,
            };
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            KVLog.W(LogCat.DownloadController, "Failed to check cache value.\n{0}", failure.Message);
            return false;
        }
    }

    public string BuildCache(CacheType cacheType, string fileName, string? cacheValue)
    {
        try
        {
            // For an expiry the cache value is a lifetime in seconds, and the stored value is the
            // moment it ends: "3600" at 1000000 gives "1003600".
            return cacheType switch
            {
                _ when cacheType.HasFlags(CacheType.ExpireTime) =>
                    (Clock.Wall.GetUtcNow().ToUnixTimeSeconds() + long.Parse(cacheValue ?? "", CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture),
                _ when cacheType.HasFlags(CacheType.ApplicationLifeTime) => NumSessions.ToString(CultureInfo.InvariantCulture),
                _ when cacheType.HasFlags(CacheType.SceneLifeTime) => sceneName,
                _ when cacheType.HasFlags(CacheType.Version) => ProjectSettings.GetGameVersion().ToString(CultureInfo.InvariantCulture),
                _ => "",
            };
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            // A lifetime that is null, not a number or too large for a long ends here instead of
            // throwing at the caller.
            KVLog.W(LogCat.DownloadController, "Failed to build new cache value.\n{0}", failure.Message);
            return "";
        }
    }

    /// <summary>
    /// Records the terms of a file and, if asked, shares its content in memory. It does not write
    /// the file itself.
    /// </summary>
    public void UpdateCache(string fileName, FileType type, CacheType cacheType, string? cacheValue, object? data)
    {
        if (cacheType.HasFlags(CacheType.None))
        {
            return;
        }

        var section = GetCacheSection(type);
        var entry = new JObject { ["type"] = cacheType.ToString(), ["value"] = BuildCache(cacheType, fileName, cacheValue) };
        if (data is ISharedPointerHandle handle && cacheType.HasFlags(CacheType.InMemory))
        {
            // The memory cache takes a share of its own, so the caller's handle remains the
            // caller's to release.
            SetInMemCache(fileName, handle);
        }

        // A file fetched again under the same terms leaves the descriptor as it was.
        if (!JToken.DeepEquals(section[fileName], entry))
        {
            section[fileName] = entry;
            Flush(5);
        }
    }

    /// <summary>
    /// Forgets the entry at once but only queues the file. The short flush is asked for only if
    /// there was an entry; a file without one waits for the next flush, which Initialize asks for
    /// after its scan.
    /// </summary>
    public void RemoveCache(string fileName, FileType type, bool deleteOnDisk)
    {
        var path = GetCachePath(type, fileName);
        // The cache names its files itself; a descriptor naming another place is damaged, and its entry is only forgotten.
        if (deleteOnDisk && IsCacheFileName(fileName) && !pendingToBeRemoved.Contains(path))
        {
            pendingToBeRemoved.Add(path);
        }

        if (GetCacheSection(type).Remove(fileName))
        {
            Flush(1);
        }
    }

    /// <summary>
    /// An existing key keeps its value. The |= keeps an earlier unwritten change marked even if
    /// nothing is added. Like SetKey and RemoveKey, this starts no timer, so the change goes out
    /// with the next flush.
    /// </summary>
    public void AddKey(string key, JToken value) => isChanged |= cacheDescriptor.TryAdd(key, value);

    public void SetKey(string key, JToken value)
    {
        cacheDescriptor[key] = value;
        isChanged = true;
    }

    public void RemoveKey(string key) => isChanged |= cacheDescriptor.Remove(key);

    /// <summary>Forgets the picture of a URL everywhere, and tells whoever shows it.</summary>
    public void ClearFromCache(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        var fileName = FileHash(url);
        RemoveCache(fileName, FileType.texture, true);
        memCache?.RemoveFromCache(fileName);
        ReleaseSharedPointerCache(fileName);
        // Told last, so a listener that loads the picture again does not find the old one in these
        // caches.
        GlobalEventManager.TriggerEvent(new OnDownloadCacheCleared { FileName = fileName });
    }

    public void LoadCacheDescriptor()
    {
        JObject? descriptor = null;
        // A write still under way would otherwise leave an older descriptor to be read.
        WaitForDescriptorWrites();
        if (!HasDiskErrors)
        {
            try
            {
                var path = Path.Combine(GetDownloadBasePath(), DescriptorFile);
                var text = File.Exists(path) ? File.ReadAllText(path) : "";
                descriptor = text.Trim().Length > 0 ? JObject.Parse(text) : null;
                // A missing version, or one that is not an integer, becomes -1 and so never
                // matches. A file with version 3 is dropped because CacheVersion is 4.
                var version = descriptor?["version"]?.Type == JTokenType.Integer ? descriptor.Value<int>("version") : -1;
                if (descriptor is not null && version != CacheVersion)
                {
                    KVLog.W(LogCat.DownloadController, "Download Cache cleared due to controller version change: {0} -> {1}", version, CacheVersion);
                    descriptor = null;
                }
            }
            catch (Exception failure) when (failure is JsonException or InvalidCastException or FormatException || IsDiskFailure(failure))
            {
                KVLog.W(LogCat.DownloadController, "Failed to load cache descriptor. Resetting to default.\n{0}", failure.Message);
                descriptor = null;
            }
        }

        // Read after the version check, so a dropped descriptor also resets this to 0.
        CacheServerVersion = descriptor?["server_version"]?.Type == JTokenType.Integer ? descriptor.Value<int>("server_version") : 0;
        // What was read is what the disk holds, so only a change from here on needs writing.
        isChanged = false;
        // Flush marks the descriptor as changed, so it must come after the reset above; the other
        // way round FlushWorker would see no change and write nothing.
        if (descriptor is null)
        {
            descriptor = [];
            Flush(5);
        }

        cacheDescriptor = descriptor;
    }

    /// <summary>
    /// Takes a copy of the descriptor and has it written on the thread pool, behind any write still under way, so that the game's
    /// thread neither serialises nor touches the disk. A write that fails disables the cache at the next frame.
    /// </summary>
    public bool SaveCacheDescriptor()
    {
        // Reported as done, because there is no point in retrying while the disk cache is off.
        if (HasDiskErrors)
        {
            return true;
        }

        cacheDescriptor["touched"] = Clock.Wall.GetUtcNow().ToUnixTimeSeconds();
        cacheDescriptor["version"] = CacheVersion;
        cacheDescriptor["server_version"] = CacheServerVersion;
        cacheDescriptor["game_version"] = ProjectSettings.GetGameVersion();
        // The game's thread goes on editing the descriptor while the pool serialises, so the write
        // needs a copy that nobody changes.
        var snapshot = (JObject)cacheDescriptor.DeepClone();
        var path = Path.Combine(GetDownloadBasePath(), DescriptorFile);
        // Chaining keeps the writes in order, so the snapshot taken last is the one that remains.
        // The default scheduler keeps the work on the pool whichever scheduler the caller runs
        // under.
        descriptorWrite = descriptorWrite.ContinueWith(
            _ => WriteDescriptor(snapshot, path), CancellationToken.None, TaskContinuationOptions.DenyChildAttach, TaskScheduler.Default);
        // Cleared when the write is queued, not when it has ended; a change made meanwhile sets it
        // again and gets its own write.
        isChanged = false;
        return true;
    }

    /// <summary>Waits, a while at most, until the descriptors asked for so far are on disk.</summary>
    public void WaitForDescriptorWrites() => descriptorWrite.Wait(TimeSpan.FromSeconds(5));

    // A reader never meets half a file: the whole text goes to a file beside it, which then takes its place.
    private void WriteDescriptor(JObject snapshot, string path)
    {
        try
        {
            // One fixed name is enough, since the chained writes never run at the same time. It
            // lies in the same folder, so the move does not have to copy between volumes.
            var partial = path + ".part";
            File.WriteAllText(partial, snapshot.ToString(Formatting.None));
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            // Only noted here: HasDiskErrors and the log entry are left to the game's thread.
            Volatile.Write(ref descriptorWriteFailure, failure);
        }
    }

    private void TakeDescriptorWriteFailure()
    {
        // The exchange empties the field, so one failure is handled once. It is dropped quietly if
        // the cache is already disabled.
        if (Interlocked.Exchange(ref descriptorWriteFailure, null) is { } failure && !HasDiskErrors)
        {
            KVLog.F(LogCat.DownloadController, failure, "Failed to save cache descriptor. Possible disk errors. Disable cache.\n{0}", failure.Message);
            HasDiskErrors = true;
        }
    }

    /// <summary>Schedules the purge and the descriptor's write; each change restarts the wait.</summary>
    public void Flush(float seconds)
    {
        flush = true;
        isChanged = true;
        // The latest call wins, whether longer or shorter: Flush(5) with one second left waits
        // five again, and Flush(1) after Flush(5) waits one. A wait below one second is raised to
        // one.
        flushTimer = Math.Max(1, seconds);
    }

    /// <exception cref="IOException">A file could not be deleted; the cache is then disabled.</exception>
    public bool FlushWorker()
    {
        var deleted = 0;
        // Going from the end lets RemoveAt drop the current path without shifting those still to
        // come.
        for (var i = pendingToBeRemoved.Count - 1; i >= 0; i--)
        {
            // What is left stays queued for a later flush. Only files that existed count towards
            // the limit.
            if (PurgeRate >= 1 && deleted > PurgeRate)
            {
                break;
            }

            var path = pendingToBeRemoved[i];
            // Taken off before the deletion, so a file that cannot be deleted does not block the
            // queue. With no valid entry left, the next scan queues it again.
            pendingToBeRemoved.RemoveAt(i);
            try
            {
                if (File.Exists(path))
                {
                    File.Delete(path);
                    deleted++;
                }
            }
            catch (Exception failure) when (IsDiskFailure(failure))
            {
                KVLog.F(LogCat.DownloadController, failure, "Failed to purge directory. Possible disk error. Error: {0}", failure.Message);
                HasDiskErrors = true;
                // Throwing also skips the descriptor's write below.
                throw new IOException("Failed to purge directory. Possible disk error. Cache disabled!", failure);
            }
        }

        // A descriptor read afresh from the disk since the flush was asked leaves the file as it is.
        return !isChanged || SaveCacheDescriptor();
    }

    protected override void OnLateUpdate()
    {
        // Comes first, so that a failed write already stops the flush in this same frame.
        TakeDescriptorWriteFailure();
        if (!flush || HasDiskErrors)
        {
            return;
        }

        flushTimer -= Clock.DeltaTime;
        // While the mutex is closed the timer stays run out, so the flush happens in the first
        // frame that finds it open.
        if (flushTimer > 0 || !downloadProgress.IsOpen)
        {
            return;
        }

        // Cleared before the work, so that a Flush asked for during it is not lost.
        flush = false;
        bool flushed;
        try
        {
            flushed = FlushWorker();
        }
        catch (IOException)
        {
            flushed = false;
        }

        if (!flushed && !HasDiskErrors)
        {
            KVLog.W(LogCat.DownloadController, "Failed to flush download cache, retrying in 10 seconds");
            Flush(10);
        }
    }

    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        // Pool threads do not keep a process alive, so without this wait a write under way could
        // be cut off.
        WaitForDescriptorWrites();
    }

    protected override void OnTravelToSceneCompleted(string previousScene, string newScene)
    {
        base.OnTravelToSceneCompleted(previousScene, newScene);
        // Gives the cache its new scene name and drops what was kept for the old one.
        Initialize(newScene);
    }

    /// <summary>
    /// Entries kept for the application's lifetime store this number and turn stale as soon as it
    /// changes.
    /// </summary>
    private static int NumSessions => Prefs.Get("num_sessions", 0);

    private static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException or NotSupportedException;

    private string GetCachePath(FileType type, string fileName) => Path.Combine(GetDownloadBasePath(), GetFileTypeDir(type), fileName);

    /// <summary>
    /// Path.Combine drops the base when the second part is rooted, and ".." climbs out of it. A
    /// bare name such as a hash passes; "../a" and "C:a" do not.
    /// </summary>
    private static bool IsCacheFileName(string fileName) =>
        fileName.Length > 0 && fileName != "." && fileName != ".." && fileName.IndexOfAny(['/', '\\', ':']) < 0 && !Path.IsPathRooted(fileName);

    /// <summary>
    /// Returns the live section, so edits to it are edits to the descriptor. An empty section added
    /// here is not marked as a change, so merely looking something up causes no write.
    /// </summary>
    private JObject GetCacheSection(FileType type)
    {
        var key = "cache_" + GetFileTypeDir(type).ToLowerInvariant();
        if (cacheDescriptor[key] is not JObject section)
        {
            cacheDescriptor[key] = section = [];
        }

        return section;
    }

    /// <summary>
    /// Brings disk and descriptor into line in both directions: files without a valid entry are
    /// queued for deletion, and stale entries without a file are forgotten. Folders of no known
    /// kind then go at once.
    /// </summary>
    private void ScanCache(string basePath)
    {
        foreach (var type in FileTypes)
        {
            var key = "cache_" + type.ToString().ToLowerInvariant();
            if (cacheDescriptor[key] is not JObject section)
            {
                cacheDescriptor[key] = section = [];
            }

            var folder = Path.Combine(basePath, type.ToString());
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception failure) when (IsDiskFailure(failure))
            {
                KVLog.F(LogCat.DownloadController, failure, "Can not initialize type cache, disk errors detected. Download cache will only cache in memory. Error: {0}", failure.Message);
                HasDiskErrors = true;
                return;
            }

            var files = Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>().ToHashSet();
            foreach (var file in files.Where(file => !CheckCache(file, type, null)))
            {
                RemoveCache(file, type, true);
            }

            // The names are copied first, because RemoveCache takes properties out of the section
            // being read.
            foreach (var recorded in section.Properties().Select(property => property.Name).Where(name => !files.Contains(name)).ToList())
            {
                if (!CheckCache(recorded, type, null))
                {
                    RemoveCache(recorded, type, true);
                }
            }
        }

        foreach (var folder in Directory.GetDirectories(basePath))
        {
            var name = Path.GetFileName(folder);
            // A folder may carry a kind's name in any letter case or its number as text. The
            // descriptor is a file, so this loop does not meet it.
            if (FileTypes.Any(type => string.Equals(type.ToString(), name, StringComparison.OrdinalIgnoreCase) || name == ((int)type).ToString(CultureInfo.InvariantCulture)))
            {
                continue;
            }

            KVLog.W(LogCat.DownloadController, "Deleting invalid cache section {0}", name);
            RemoveKey("cache_" + name.ToLowerInvariant());
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception failure) when (IsDiskFailure(failure))
            {
                // Only logged, without disabling the cache: the folder is in nobody's way, and the
                // next scan tries again.
                KVLog.W(LogCat.DownloadController, "Failed to purge directory. Possible disk error. Error: {0}", failure.Message);
            }
        }
    }
}
