namespace Quorrel.Assets;

/// <summary>A download event of the global bus.</summary>
public abstract class DownloadEvent : IManagedEvent;

/// <summary>A URL's picture was forgotten; whoever shows the file of that name fetches it again.</summary>
public sealed class OnDownloadCacheCleared : DownloadEvent
{
    public string FileName { get; init; } = "";
}
