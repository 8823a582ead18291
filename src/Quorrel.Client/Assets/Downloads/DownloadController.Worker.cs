/*
 * Carries a dequeued request from its backoff delay to its callers' handlers, as coroutines.
 * WaitForBackoff counts the attempt and waits, then starts DownloadFileWorker. That one reads
 * local files directly, hands bundles to RequestFile, and fetches other remote content to the
 * cache path before loading it from there. Outcomes travel through the finish callback, here
 * onFinished, which frees the slot and then completes the request, or queues it again if canRetry
 * agrees. Files already in the cache are read through LoadFileFromDisk too, with a different
 * callback.
 */
using System.Collections;
using Korvane.SDK.Profiling.ScriptProfiler;

namespace Quorrel.Assets;

public sealed partial class DownloadController
{
    /// <summary>
    /// Counts the first attempt too: after the tenth failure 10 &lt; 10 is false and the callers
    /// get the error.
    /// </summary>
    private const int RetryAlwaysAttempts = 10;

    /// <summary>
    /// These codes end a request whatever its retry flags say. Codes left out, such as 404, 408,
    /// 429 and 503, leave the decision to the flags.
    /// </summary>
    private static readonly HashSet<long> NotRetriable =
    [
        400, 401, 402, 403, 405, 406, 407, 409, 410, 411, 412, 413, 414, 415, 416, 417, 421, 422, 424, 431, 451,
        500, 501, 505, 506, 507, 508, 510, 511,
    ];

    public static bool IsNotRetriableError(long responseCode) => NotRetriable.Contains(responseCode);

    /// <summary>
    /// The first attempt waits here too. NextBackoff raises Attempts before the transfer starts, so
    /// canRetry sees a count that includes the attempt that has just failed.
    /// </summary>
    private IEnumerator WaitForBackoff(DownloadRequest request)
    {
        yield return Wait.Seconds(request.NextBackoff());
        StartRoutine(DownloadFileWorker(
            request.Url, request.FileHash, request.Type, request.Cache, request.CacheValue,
            (response, data) => onFinished(request, response, data), request.DoUpdate));
    }

    private IEnumerator DownloadFileWorker(
        string url, string hash, FileType type, CacheType cacheType, string cacheValue, Action<IWebResponse, object?> finish,
        OnUpdateHandler update)
    {
        // Held until this iterator ends. The waiting loop at the bottom keeps the transfer inside
        // the scope; the disk load after it runs as a separate routine, outside it.
        using var stat = ScopeOf(type, url);
        var preload = type.IsFileType(FileType.PreloadOnly);
        if (url.IsFileURL() && !type.IsBundle())
        {
            if (preload)
            {
                finish(WebResponse.CreateSuccess(200, null, null, url, url), null);
            }
            else if (this != null)
            {
                yield return LoadFileFromDisk(url, type, cacheType, cacheValue, hash, finish, update);
            }

            yield break;
        }

        // A file URL that gets this far belongs to a bundle and is used unchanged.
        var fullUrl = url.IsFileURL() ? url : url.BuildURL(GetExtraUrlParams());
        if (type.IsBundle())
        {
            if (this != null)
            {
                yield return RequestFile(fullUrl, type, cacheType, cacheValue, hash, finish, update);
            }

            yield break;
        }

        var cachePath = GetCachePath(type, hash);
        KVLog.L(
            LogCat.DownloadController, preload ? "Preloading file {0} to => {1}" : "Downloading file {0} to => {1}", LogSecrets.Hide(url), cachePath);
        if (HTTPClient.Current is not { } http)
        {
            yield break;
        }

        var reported = false;
        // Progress is split in two halves: a transfer at 0.6 reports 0.3, and the disk load that
        // follows, at 0.5, reports 0.75. The clamps keep either half from running into the other.
        http.DownloadFile(fullUrl, cachePath, response =>
        {
            reported = true;
            if (response.HasError || preload)
            {
                finish(response, null);
            }
            else if (this != null)
            {
                StartRoutine(LoadFileFromDisk(cachePath, type, cacheType, cacheValue, hash, finish, progress => update(0.5f + Math.Clamp(progress, 0, 1) * 0.5f)));
            }
        }, progress => update(Math.Clamp(progress, 0, 1) * 0.5f));
        while (!reported)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Clears PreloadOnly because the content is really loaded here. It only builds the iterator;
    /// nothing is read until a routine steps it.
    /// </summary>
    private IEnumerator LoadFileFromDisk(
        string path, FileType type, CacheType cacheType, string cacheValue, string hash, Action<IWebResponse, object?> finish,
        OnUpdateHandler? update) =>
        RequestFile(path.ToFileURL(), type & ~FileType.PreloadOnly, cacheType, cacheValue, hash, finish, update);

    private IEnumerator RequestFile(
        string url, FileType type, CacheType cacheType, string cacheValue, string hash, Action<IWebResponse, object?> finish,
        OnUpdateHandler? update)
    {
        KVLog.L(LogCat.DownloadController, "Requesting file from: {0}", LogSecrets.Hide(url));
        ContentLoadRequest request;
        // Only creation and sending sit in the try, since C# forbids yield return in a try block
        // that has a catch.
        try
        {
            request = ContentLoadRequest.Create(url, cacheValue, type).Send();
        }
        catch (UnkownFileTypeException failure)
        {
            finish(WebResponse.CreateError(400, failure.Message, null, null, url, url), null);
            yield break;
        }

        using (request)
        {
            while (!request.IsDone)
            {
                update?.Invoke(request.Progress);
                yield return null;
                request.Poll();
            }

            // The loop can end right after Poll without reporting, so the last progress is passed
            // on here.
            update?.Invoke(request.Progress);
            if (!request.Succeeded)
            {
                // Reported as 400, which is in NotRetriable, so onFinished does not queue a failed
                // load again.
                finish(WebResponse.CreateError(400, request.Error, null, null, url, url), null);
                yield break;
            }

            // The content must be taken before the using block disposes of the request, and the
            // cache is updated before the callers hear of it.
            var data = GetContent(request, type, hash);
            UpdateCache(hash, type, cacheType, cacheValue, data);
            finish(WebResponse.CreateSuccess(200, null, null, url, url), data);
        }
    }

    private void onFinished(DownloadRequest request, IWebResponse response, object? data)
    {
        try
        {
            // The slot is freed first, in the list that ProcessRequest filled, so that requests
            // started from below count correctly.
            InProgressOf(request.Type).RemoveAll(other => other == request || string.Equals(other.Url, request.Url, StringComparison.OrdinalIgnoreCase));
            // Must come before addRequest: a retried request still registered would be merged into
            // itself and never queued. It also makes a handler that asks for the same URL start a
            // new request.
            requestRegistry.Remove(request.Url);
            KVLog.L(LogCat.DownloadController, "Download finished with error={0} status={1}", response.HasError, response.ResponseCode);
            if (!response.HasError)
            {
                // A fresh copy was written: a purge queued for the old one must not delete it.
                pendingToBeRemoved.Remove(GetCachePath(request.Type, request.FileHash));
                request.DoComplete(null, data);
            }
            else if (canRetry(request, response))
            {
                addRequest(request);
            }
            else
            {
                request.DoComplete(response.Error, null);
            }
        }
        finally
        {
            // In a finally, so the freed slot is offered to the queues even when a step above
            // throws.
            ProcessNextRequests();
        }
    }

    private static bool canRetry(DownloadRequest request, IWebResponse response)
    {
        if (IsNotRetriableError(response.ResponseCode))
        {
            KVLog.L(LogCat.DownloadController, "canRetry=false due to responseCode={0}", response.ResponseCode);
            return false;
        }

        var attempts = request.Attempts;
        bool allowed;
        // The flags are tested from the strictest limit up, so a type that carries several gets
        // the smallest one. A type with none is not retried.
        if (request.Type.IsFileType(FileType.RetryOnce))
        {
            allowed = attempts < 1;
            KVLog.L(LogCat.DownloadController, "canRetry={0} [RetryOnce with attempts={1}]", allowed, attempts);
        }
        else if (request.Type.IsFileType(FileType.RetryTwice))
        {
            allowed = attempts < 2;
            KVLog.L(LogCat.DownloadController, "canRetry={0} [RetryTwice with attempts={1}]", allowed, attempts);
        }
        else if (request.Type.IsFileType(FileType.RetryAlways))
        {
            allowed = attempts < RetryAlwaysAttempts;
            KVLog.L(LogCat.DownloadController, "canRetry={0} [RetryAlways with attempts={1}]", allowed, attempts);
        }
        else
        {
            KVLog.L(LogCat.DownloadController, "canRetry=false for other FileType");
            return false;
        }

        return allowed;
    }

    private static IDisposable ScopeOf(FileType type, string url)
    {
        var name = url.Left("?");
        return type switch
        {
            FileType.textFile => ScriptProfiler.Scope<DownloadTextFileStat>(name),
            FileType.assetBundle => ScriptProfiler.Scope<DownloadBundleStat>(name),
            FileType.audioClip => ScriptProfiler.Scope<DownloadAudioStat>(name),
            _ => ScriptProfiler.Scope<DownloadImageStat>(name),
        };
    }
}
