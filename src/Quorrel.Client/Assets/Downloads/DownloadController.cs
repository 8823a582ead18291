/*
 * Takes download calls and decides when each one runs. Download wraps the caller's handler in
 * Complete, tries loaded content, then LookUpCache, and otherwise passes a DownloadRequest to
 * addRequest. ProcessNextRequests moves requests from the queues to the in-progress lists while
 * slots are free and the service is awake; it runs after each addition, each finished attempt and
 * each Wakeup, as no timer drives it. The queues, lists and registry are shared without locks, so
 * they must be used from one thread.
 */
using System.Globalization;
using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.Assets;

/// <summary>
/// The app's one download service. It answers from the content already loaded, from its memory cache, from its disk cache, or
/// by queueing a request. Requests wait in four queues by priority, are merged by URL, and are retried as their kind says.
/// </summary>
public sealed partial class DownloadController : PersistentSingleton<DownloadController, ReuseSceneObject>
{
    /// <summary>
    /// Each queue is paired with an in-progress list. ProcessRequest moves a request from the one
    /// to the other, and onFinished takes it out of the list.
    /// </summary>
    private readonly Queue<DownloadRequest> queueLow = new();
    private readonly List<DownloadRequest> lowInProgress = [];
    private readonly Queue<DownloadRequest> queueNormal = new();
    private readonly List<DownloadRequest> normalInProgress = [];
    private readonly Queue<DownloadRequest> queueHigh = new();
    private readonly List<DownloadRequest> highInProgress = [];
    private readonly Queue<DownloadRequest> queueVeryHigh = new();
    private readonly List<DownloadRequest> veryHighInProgress = [];
    /// <summary>
    /// Holds a request from queueing until its attempt finishes, so a second call for the URL can
    /// join it. Keys are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, DownloadRequest> requestRegistry = new(StringComparer.Ordinal);
    /// <summary>
    /// While this is held no queued request starts, but those already started go on.
    /// </summary>
    private readonly SimpleMutex sleppMutex = new("DownloadController");
    private Dictionary<string, object>? extraURLParams;

    public bool Initialized { get; private set; }

    /// <summary>
    /// The limit for ordinary requests. Very high ones may go up to twice as many, so 5 allows 10
    /// in all.
    /// </summary>
    public int MaxActiveDownloads { get; set; } = 5;

    /// <summary>
    /// Includes requests still waiting out their backoff, as they are listed before the wait
    /// begins.
    /// </summary>
    public int activeRequests => lowInProgress.Count + normalInProgress.Count + highInProgress.Count + veryHighInProgress.Count;

    public int pendingRequests => queueLow.Count + queueNormal.Count + queueHigh.Count + queueVeryHigh.Count;

    public bool IsAsleep => !sleppMutex.IsOpen;

    protected override bool RequiresIOC => false;

    /// <summary>
    /// Calls <paramref name="onCompleted"/> exactly once: with no error and the content (a handle for pictures, audio and bundles, a
    /// text for a text, nothing for a preload), or with the error and nothing. It may run before this returns.
    /// </summary>
    public void Download(
        string url, FileType fileType, CacheType cacheType, object? cacheValue, OnCompleteHandler? onCompleted, OnUpdateHandler? onUpdate)
    {
        // Released in Complete, so each way out of this method must lead to exactly one call of
        // it.
        downloadProgress.Acquire();
        // The invariant culture keeps the value the same in every language: 1.5 never becomes
        // "1,5", which would no longer match the stored one. Null becomes an empty text.
        var value = Convert.ToString(cacheValue, CultureInfo.InvariantCulture) ?? "";
        var hash = FileHash(url);

        // Releases before calling the handler and catches what it throws, so a failing caller
        // neither keeps the progress held nor stops the merged callers that DoComplete serves
        // after it.
        void Complete(string? error, object? data)
        {
            downloadProgress.Release();
            try
            {
                onCompleted?.Invoke(error, data);
            }
            catch (Exception failure)
            {
                KVLog.F(LogCat.DownloadController, failure, "Failed to complete download of {0}", url);
            }
        }

        if (sharedPointerCache.TryGetValue(hash, out var held) && held.IsValid())
        {
            Complete(null, held.MakeShareable());
            return;
        }

        // True means that Complete was or will be called, so queueing a request as well would
        // answer the caller twice.
        if (!HasDiskErrors && !cacheType.HasFlags(CacheType.None) && LookUpCache(url, hash, fileType, cacheType, value, Complete, onUpdate))
        {
            return;
        }

        KVLog.L(LogCat.DownloadController, "New download request: {0}", LogSecrets.Hide(url));
        addRequest(new DownloadRequest(this, url, hash, fileType, cacheType, value, Complete, onUpdate));
    }

    public void Sleep() => sleppMutex.Acquire();

    /// <summary>
    /// Requests added during sleep only pile up, so the queues have to be started again here.
    /// </summary>
    public void Wakeup()
    {
        sleppMutex.Release();
        ProcessNextRequests();
    }

    /// <summary>Queued and running requests outlive a scene travel, so this does nothing.</summary>
    public void ClearPendingRequests() { }

    /// <summary>
    /// Taking requests out one by one lets a handler add to the queue meanwhile, which would make a
    /// foreach throw.
    /// </summary>
    public void ClearPendingQueue(Queue<DownloadRequest> queue)
    {
        while (queue.TryDequeue(out var request))
        {
            request.DoComplete("ERROR_CANCELLED", null);
        }
    }

    // True when the cache answered, or will.
    private bool LookUpCache(
        string url, string hash, FileType fileType, CacheType cacheType, string value, OnCompleteHandler complete, OnUpdateHandler? onUpdate)
    {
        // Only the lookup is inside the try. If complete ran there, an exception after it would
        // return false and the caller would be answered again by a download.
        ISharedPointerHandle? inMemory = null;
        try
        {
            if (!CheckCache(hash, fileType, value))
            {
                return false;
            }

            // The file is about to be used, so a purge waiting for it is called off.
            pendingToBeRemoved.Remove(GetCachePath(fileType, hash));
            if (cacheType.HasFlags(CacheType.InMemory))
            {
                inMemory = FindMemCache(hash);
            }
        }
        catch (Exception failure)
        {
            KVLog.W(LogCat.DownloadController, "Failed to load file from cache.\n{0}", failure);
            return false;
        }

        if (inMemory is not null)
        {
            KVLog.L(LogCat.DownloadController, "Loading request from memory: {0}", LogSecrets.Hide(url));
            complete(null, inMemory);
        }
        else if (!fileType.IsFileType(FileType.PreloadOnly))
        {
            KVLog.L(LogCat.DownloadController, "Loading request from disk: {0}", LogSecrets.Hide(url));
            StartRoutine(LoadFileFromDisk(GetCachePath(fileType, hash), fileType, cacheType, value, hash, (response, data) =>
            {
                // On failure complete has not been called yet, so it can be handed on to a network
                // request.
                if (!response.HasError)
                {
                    complete(null, data);
                    return;
                }

                KVLog.E(LogCat.DownloadController, "Loading request from disk failed, downloading: {0}", LogSecrets.Hide(url));
                addRequest(new DownloadRequest(this, url, hash, fileType, cacheType, value, complete, onUpdate));
            }, onUpdate is null ? null : progress => onUpdate(progress)));
        }
        else
        {
            KVLog.L(LogCat.DownloadController, "Loading request preload: {0}", LogSecrets.Hide(url));
            // For a preload a valid file on disk is enough, so nothing is loaded.
            complete(null, null);
        }

        return true;
    }

    /// <summary>
    /// A merged request passes on its handlers only; its own type and cache settings are dropped. A
    /// high priority call for a URL already waiting in the low queue therefore stays low. A retry
    /// comes in here too and joins the end of its queue.
    /// </summary>
    private void addRequest(DownloadRequest request)
    {
        if (requestRegistry.TryGetValue(request.Url, out var existing))
        {
            existing.Merge(request);
        }
        else
        {
            requestRegistry[request.Url] = request;
            QueueOf(request.Type).Enqueue(request);
        }

        ProcessNextRequests();
    }

    /// <summary>
    /// Each turn starts one request or returns, so the loop ends. With a limit of 5, from 5 to 9
    /// active only very high requests start, and at 10 none do.
    /// </summary>
    private void ProcessNextRequests()
    {
        while (!IsAsleep && pendingRequests > 0)
        {
            if (activeRequests >= 2 * MaxActiveDownloads || (activeRequests >= MaxActiveDownloads && queueVeryHigh.Count == 0) || !NextRequest())
            {
                return;
            }
        }
    }

    /// <summary>
    /// Priority is strict: a lower queue is served only when those above it are empty. False means
    /// that nothing could start.
    /// </summary>
    private bool NextRequest()
    {
        if (queueVeryHigh.Count > 0)
        {
            ProcessRequest(queueVeryHigh, veryHighInProgress);
            return true;
        }

        if (activeRequests >= MaxActiveDownloads)
        {
            return false;
        }

        var (queue, inProgress) = queueHigh.Count > 0 ? (queueHigh, highInProgress)
            : queueNormal.Count > 0 ? (queueNormal, normalInProgress)
            : (queueLow, lowInProgress);
        // Low is the fallback and was chosen without looking inside, so it may be empty.
        if (queue.Count == 0)
        {
            return false;
        }

        ProcessRequest(queue, inProgress);
        return true;
    }

    private void ProcessRequest(Queue<DownloadRequest> queue, List<DownloadRequest> inProgress)
    {
        var request = queue.Dequeue();
        // Listed before the routine starts, so the slot is taken during the backoff and onFinished
        // finds the request to remove.
        inProgress.Add(request);
        StartRoutine(WaitForBackoff(request));
    }

    // Low is looked at first, so a kind with both the low and the high bit is low.
    private Queue<DownloadRequest> QueueOf(FileType type) =>
        type.IsFileType(FileType.PriorityLow) ? queueLow
        : type.IsFileType(FileType.PriorityHigh) ? queueHigh
        : type.IsFileType(FileType.PriorityVeryHigh) ? queueVeryHigh
        : queueNormal;

    /// <summary>
    /// Must test the flags in the same order as QueueOf; otherwise onFinished would search the
    /// wrong list and the slot would stay taken.
    /// </summary>
    private List<DownloadRequest> InProgressOf(FileType type) =>
        type.IsFileType(FileType.PriorityLow) ? lowInProgress
        : type.IsFileType(FileType.PriorityHigh) ? highInProgress
        : type.IsFileType(FileType.PriorityVeryHigh) ? veryHighInProgress
        : normalInProgress;

    /// <summary>
    /// Built on first use and then kept, so later changes to these values do not reach the URLs.
    /// </summary>
    private Dictionary<string, object> GetExtraUrlParams() => extraURLParams ??= new Dictionary<string, object>
    {
        ["version"] = CacheVersion.ToString(CultureInfo.InvariantCulture),
        ["server_version"] = DefaultGameServerSettings.CacheVersion.ToString(CultureInfo.InvariantCulture),
        ["game_version"] = ProjectSettings.GetGameVersion().ToString(CultureInfo.InvariantCulture),
        ["platform"] = ProjectSettings.GetDeviceLabel().ToUpperInvariant(),
    };
}

/// <summary>The profiler's statistic for a picture's transfer.</summary>
public struct DownloadImageStat : IStat, IShouldTrack;

/// <summary>
/// Holds no data; ScopeOf passes it as a type argument to tell the profiler's statistics apart.
/// </summary>
public struct DownloadAudioStat : IStat, IShouldTrack;

public struct DownloadBundleStat : IStat, IShouldTrack;

public struct DownloadTextFileStat : IStat, IShouldTrack;
