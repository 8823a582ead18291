using Backoff = Nimbrel.SDK.Core.Backoff.Backoff;

namespace Quorrel.Assets;

public delegate void OnCompleteHandler(string? error, object? data);

public delegate void OnUpdateHandler(float progress);

/// <summary>One queued URL, with every caller that asked for it while it was queued or running.</summary>
public sealed class DownloadRequest
{
    private readonly List<OnCompleteHandler> onCompleted = [];
    private readonly List<OnUpdateHandler> onUpdate = [];

    public DownloadRequest(
        DownloadController manager, string url, string fileHash, FileType type, CacheType cache, string cacheValue,
        OnCompleteHandler? onCompleted, OnUpdateHandler? onUpdate)
    {
        this.manager = manager;
        Url = url;
        FileHash = fileHash;
        Type = type;
        Cache = cache;
        CacheValue = cacheValue;
        AddOnComplete(onCompleted);
        AddOnUpdate(onUpdate);
        timeOut = type.IsFileType(FileType.TimeOutShort) ? 1 : type.IsFileType(FileType.TimeOutLong) ? 15 : 2;
    }

    public string Url { get; }

    public string FileHash { get; }

    public FileType Type { get; }

    public CacheType Cache { get; }

    public string CacheValue { get; }

    internal readonly DownloadController manager;
    internal readonly int timeOut;
    internal readonly Backoff backoff = new(1, 10, 2);

    /// <summary>Attempts started so far; it survives re-queueing.</summary>
    internal int Attempts { get; private set; }

    public void AddOnComplete(OnCompleteHandler? handler)
    {
        if (handler is not null)
        {
            onCompleted.Add(handler);
        }
    }

    public void AddOnUpdate(OnUpdateHandler? handler)
    {
        if (handler is not null)
        {
            onUpdate.Add(handler);
        }
    }

    /// <summary>Takes over the callers of a request for the same URL, which is then dropped.</summary>
    internal void Merge(DownloadRequest other)
    {
        onCompleted.AddRange(other.onCompleted);
        onUpdate.AddRange(other.onUpdate);
    }

    /// <summary>The delay before the next attempt, which it counts.</summary>
    internal float NextBackoff()
    {
        var duration = backoff.NewAttempt(jitter: true);
        Attempts++;
        return duration;
    }

    /// <summary>
    /// The first caller gets the data itself; every caller merged in later gets a handle of its own, so that each owns exactly one.
    /// A failing handler is logged and the ones after it do not run.
    /// </summary>
    internal void DoComplete(string? error, object? data)
    {
        // The merged callers' handles are taken first, so that a first caller who lets go at once cannot destroy the content.
        var handles = data is ISharedPointerHandle handle && handle.IsValid()
            ? [.. onCompleted.Skip(1).Select(_ => (object?)handle.MakeShareable())]
            : Enumerable.Repeat(data, Math.Max(0, onCompleted.Count - 1)).ToList();
        try
        {
            for (var i = 0; i < onCompleted.Count; i++)
            {
                onCompleted[i](error, i == 0 ? data : handles[i - 1]);
            }
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.DownloadController, failure, "Failed to complete DownloadRequest");
        }
    }

    internal void DoUpdate(float progress)
    {
        try
        {
            foreach (var handler in onUpdate)
            {
                handler(progress);
            }
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.DownloadController, failure, "Failed to update DownloadRequest");
        }
    }
}
