using System.Globalization;

namespace Quorrel.Assets;

public static class AddressableUtils
{
    public const string TagPrefix = "t_";

    /// <summary>The label that marks a set as belonging to a tag type at all: "t_quality".</summary>
    public static string CreateTypeTag(string tagType) => (TagPrefix + tagType).ToLowerInvariant();

    /// <summary>The typed label of a tag: "t_quality_hd" for the type quality and the value hd.</summary>
    public static string CreateTag(string tagType, string tag) =>
        string.Format(CultureInfo.InvariantCulture, "t_{0}_{1}", tagType, tag).ToLowerInvariant();

    /// <summary>The type label of a typed label ("t_room-theme" for "t_room-theme_blue_2"); empty for any other label.</summary>
    public static string ParseTagType(string tag)
    {
        if (!tag.StartsWith(TagPrefix, StringComparison.Ordinal))
        {
            return "";
        }

        var parts = tag.Split('_', 3, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 ? CreateTypeTag(parts[1]) : "";
    }

    /// <summary>Starts the lookup of the set's locations and keeps the operation in the set.</summary>
    public static FrameTask<IReadOnlyList<ResourceLocation>> LoadLocations(
        IResourceLocations set, IProgress<float>? progress = null, CancellationToken token = default)
    {
        var keys = set.Tags.Select(label => label.RuntimeKeyStr).ToList();
        var operation = AddressableCatalogue.LoadResourceLocations(keys, set.MergeMode, null);
        set.Handle = operation;
        return Observe(operation.Task, progress, token);
    }

    public static FrameTask LoadAllLocations(
        IEnumerable<IResourceLocations> sets, IProgress<float>? progress = null, CancellationToken token = default) =>
        FrameTask.WhenAll(sets.Select(set => (FrameTask)LoadLocations(set, progress, token)).ToList());

    /// <summary>Downloads whatever the set's current locations depend on; the download operation lets go of itself.</summary>
    public static FrameTask PreLoadLocations(IResourceLocations set, IProgress<float>? progress = null, CancellationToken token = default)
    {
        var operation = AddressableCatalogue.DownloadDependencies(set.Locations);
        return ReleaseWhenDone(operation, Observe(operation.Task, progress, token));
    }

    public static FrameTask PreLoadAllLocations(
        IEnumerable<IResourceLocations> sets, IProgress<float>? progress = null, CancellationToken token = default) =>
        FrameTask.WhenAll(sets.Select(set => PreLoadLocations(set, progress, token)).ToList());

    /// <summary>The catalogue's hash file named by the given hash, in the folder of the given one.</summary>
    public static string TransformCatalogUri(string uri, string hash)
    {
        var slash = uri.LastIndexOf('/');
        var dot = uri.LastIndexOf('.');
        var folder = slash >= 0 ? uri[..slash] : uri;
        var extension = dot >= 0 ? uri[(dot + 1)..] : "";
        return string.Format(CultureInfo.InvariantCulture, WebRoutes.Addressables.Catalogue, folder, WebRoutes.Segment(hash), extension);
    }

    private static async FrameTask<T> Observe<T>(FrameTask<T> task, IProgress<float>? progress, CancellationToken token)
    {
        while (!task.IsDone)
        {
            await FrameTask.Yield(FramePhase.Update, token);
        }

        token.ThrowIfCancellationRequested();
        var result = await task;
        progress?.Report(1);
        return result;
    }

    private static async FrameTask ReleaseWhenDone<T>(AddressableOperation<T> operation, FrameTask<T> task)
    {
        try
        {
            await task;
        }
        finally
        {
            operation.Release();
        }
    }
}
