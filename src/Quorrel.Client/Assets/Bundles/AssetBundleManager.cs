/*
 * Runs downloads as frame-stepped routines and owns the table of active bundles that the lookups
 * read. DownloadAssetBundles waits for its turn, starts a DownloadAssetBundle routine per item and
 * counts the callbacks; each routine hands its transfer to DownloadController and lets
 * OnDownloaded judge the outcome and fill activeBundles. Assets can be taken from a bundle only
 * after a download without preload, because a preloaded one is never entered in the table.
 * Unloading by item also destroys what was built from the bundle, while unloading by name releases
 * the bundle alone.
 */
using System.Collections;
using System.Text;

namespace Quorrel.Assets;

/// <summary>
/// Downloads lists of asset bundles one batch at a time, keeps the loaded ones by base name, takes typed assets out of them,
/// builds sprite collections and atlases from them, and unloads them with what it built.
/// </summary>
public partial class AssetBundleManager : PersistentSingleton<AssetBundleManager, ReuseSceneObject>
{
    public const string BundleExtension = "bundle";
    public const string CdnBundlesPath = "vessa/bundles";
    public const string LocalFolder = "bundles";

    /// <summary>
    /// The combined values contain their base bit: CollectionNoPlatforms is 1024 + 2 = 1026, and a
    /// bit test for Collection holds for it as well as for the PreInstalled forms.
    /// </summary>
    [Flags]
    public enum BundleType
    {
        None = 0,
        Collection = 2,
        ShoutBank = 4,
        Scene = 8,
        SpriteAtlas = 16,
        Addressable = 32,
        CollectionNoPlatforms = 1024 | Collection,
        SpriteAtlasNoPlatforms = 2048 | SpriteAtlas,
        PreInstalled = 1 << 20,
        CollectionPreInstalled = Collection | PreInstalled,
        ShoutBankPreInstalled = ShoutBank | PreInstalled,
        ScenePreInstalled = Scene | PreInstalled,
        SpriteAtlasPreInstalled = SpriteAtlas | PreInstalled,
        CollectionNoPlatformsPreInstalled = CollectionNoPlatforms | PreInstalled,
        SpriteAtlasNoPlatformsPreInstalled = SpriteAtlasNoPlatforms | PreInstalled,
    }

    private readonly List<MasterBundleConfig> masterBundles = [];
    /// <summary>
    /// Keyed by the item's BaseName, case-sensitively.
    /// </summary>
    private readonly Dictionary<string, AssetBundleRef> activeBundles = [];
    private bool downloadInProgress;
    private bool downloadCancelled;
    /// <summary>
    /// Size of the current batch, the divisor that turns progress into a fraction.
    /// </summary>
    private int totalTasks;
    /// <summary>
    /// Sum of the fractions of the batch's downloads, so it runs from 0 to totalTasks, not to 1.
    /// </summary>
    private float progress;
    /// <summary>
    /// Downloads started in this batch that have not reported back.
    /// </summary>
    private int activeTasks;
    /// <summary>
    /// Downloads of this batch still to report, including those not yet started; setting it to 0
    /// ends the wait early.
    /// </summary>
    private int tasksLeft;
    /// <summary>
    /// Goes up when a batch starts and again when it ends. A callback compares it with the number
    /// it captured to learn whether its batch is still running.
    /// </summary>
    private int batch;

    /// <summary>
    /// Put together on the first read and kept, so later changes to the CDN address, game name or
    /// device label do not show here.
    /// </summary>
    public static string RemoteURL =>
        field ??= Utils.CombineURL(UriUtils.GetCDNUrl(), CdnBundlesPath, ProjectSettings.GetGameName(), ProjectSettings.GetDeviceLabel());

    public static string LocalPath { get; } = Utils.CombinePaths(AppContext.BaseDirectory, LocalFolder);

    public event Action<MasterBundleConfig>? OnMasterBundleLoaded = delegate { };

    public event Action<MasterBundleConfig>? OnMasterBundleUnloaded = delegate { };

    /// <summary>
    /// The holders of the handles of successful downloads; OnDownloaded adds them and
    /// ClearSharedComponent destroys them.
    /// </summary>
    public List<SharedPointerComponent> SharedPointerComponent { get; } = [];

    public int MaxActiveBundleDownloads { get; private set; } = 1;

    public IReadOnlyList<MasterBundleConfig> MasterBundles => masterBundles;

    protected override bool RequiresIOC => false;

    public static string GetBundleFileName(string bundle) => $"{bundle}.{BundleExtension}";

    /// <summary>
    /// Comparing with true turns the null of a missing manager into false.
    /// </summary>
    public static bool HasAssetBundle(string name) => Existing?.activeBundles.ContainsKey(name) == true;

    public static bool HasAssetBundle(BundleItem item) => HasAssetBundle(item.BaseName);

    /// <summary>
    /// Only the argument is lower-cased, so the bundle must have been entered under a lower-case
    /// base name.
    /// </summary>
    public static bool HasCollection(string name) => HasAssetBundle(name.ToLowerInvariant());

    public static AssetBundleRef? GetAssetBundle(string name) => Existing?.activeBundles.GetValueOrDefault(name);

    public static AssetBundleRef? GetAssetBundle(BundleItem item) => GetAssetBundle(item.BaseName);

    public static object[] LoadAllFromBundle(string name) => GetAssetBundle(name)?.Bundle.LoadAllAssets<object>() ?? [];

    public static object? GetAssetFromBundle(string name) => GetAssetBundle(name)?.Bundle.LoadAsset<object>(name);

    public static T? LoadFromBundle<T>(string bundleName, string assetName) where T : class =>
        GetAssetBundle(bundleName)?.Bundle.LoadAsset<T>(assetName);

    /// <summary>
    /// Gives a null task, not a task holding null, when the bundle is not active; check it before
    /// awaiting.
    /// </summary>
    public static FrameTask<T?>? LoadFromBundleAsync<T>(string bundleName, string assetName) where T : class =>
        GetAssetBundle(bundleName)?.Bundle.LoadAssetAsync<T>(assetName);

    public static T? LoadComponentFromBundle<T>(string bundleName, string assetName) where T : class =>
        LoadFromBundle<SceneObject>(bundleName, assetName)?.GetComponent<T>();

    /// <summary>The component on the bundle's main object, the one named like the bundle.</summary>
    public static T? LoadAssetBundle<T>(string bundleName) where T : Component
    {
        if (GetAssetBundle(bundleName)?.Bundle is not { } bundle || !bundle.Contains(bundleName))
        {
            return null;
        }

        // Ignores case, then loads by the spelling the bundle itself lists.
        var main = bundle.AssetNames.FirstOrDefault(name => name.Equals(bundleName, StringComparison.OrdinalIgnoreCase));
        return main is null ? null : bundle.LoadAsset<SceneObject>(main)?.GetComponent<T>();
    }

    /// <summary>
    /// Without a manager no routine starts, and neither callback is called.
    /// </summary>
    public static void DownloadAssetBundlesStatic(
        List<BundleItem> bundles, bool preload, Action<string?, bool> onFinished, Action<float>? onUpdate) =>
        Current?.StartRoutine(Current.DownloadAssetBundles(bundles, preload, onFinished, onUpdate));

    public static void UnLoadAssetBundleStatic(BundleDescriptor? descriptor, bool unloadLoadedObjects) =>
        Existing?.UnLoadAssetBundle(descriptor, unloadLoadedObjects);

    public static void SleepDownloadController() => DownloadController.Current?.Sleep();

    public static void WakeupDownloadController() => DownloadController.Current?.Wakeup();

    /// <summary>Downloads the list as one batch; batches run one after another.</summary>
    public IEnumerator DownloadAssetBundles(
        List<BundleItem> bundles, bool preload, Action<string?, bool> onFinished, Action<float>? onUpdate, Action? onStepFinished = null)
    {
        // There is no yield between leaving this loop and setting downloadInProgress, so of
        // several waiting batches only one gets through.
        while (downloadInProgress)
        {
            yield return null;
        }

        var thisBatch = ++batch;
        (downloadInProgress, downloadCancelled, progress, activeTasks) = (true, false, 0, 0);
        totalTasks = tasksLeft = bundles.Count;
        var result = true;
        var lastError = "";
        // Keeps the last fraction of each download so that repeated reports replace each other.
        // With four bundles, two of them at 1 and 0.5, the sum is 1.5 and the reported progress
        // 1.5 / 4 = 0.375.
        var latest = new float[bundles.Count];
        try
        {
            for (var i = 0; i < bundles.Count; i++)
            {
                if (downloadCancelled)
                {
                    result = false;
                    break;
                }

                if (activeTasks >= MaxActiveBundleDownloads)
                {
                    yield return null;
                }

                activeTasks++;
                // The lambda needs its own copy, because the loop variable is shared by all passes
                // and will have moved on when progress arrives.
                var index = i;
                StartRoutine(DownloadAssetBundle(bundles[i], preload, (error, _) =>
                {
                    // A download that outlives its batch must not count against the next one.
                    if (thisBatch != batch)
                    {
                        return;
                    }

                    // Once the batch is cancelled, even a download that arrives without error
                    // counts as unsuccessful.
                    var success = string.IsNullOrEmpty(error) && !downloadCancelled;
                    if (!string.IsNullOrEmpty(error))
                    {
                        lastError = error;
                    }

                    // One failure makes the whole batch fail; later successes cannot set it back
                    // to true.
                    result &= success;
                    onStepFinished.SafeInvoke();
                    activeTasks--;
                    tasksLeft--;
                }, fraction =>
                {
                    // Drops zero progress and reports from a batch that has ended.
                    if (fraction <= 0 || thisBatch != batch || totalTasks <= 0)
                    {
                        return;
                    }

                    latest[index] = Math.Clamp(fraction, 0, 1);
                    progress = latest.Sum();
                    onUpdate.SafeInvoke(progress / totalTasks);
                }));

                // A callback may have reported a failure by now. No further items are started, and
                // with tasksLeft at 0 the wait below is skipped.
                if (!result)
                {
                    tasksLeft = 0;
                    break;
                }
            }

            while (tasksLeft > 0)
            {
                // Cancelling gives up waiting for the open downloads without stopping them; their
                // callbacks are ignored once the batch number has moved on.
                if (downloadCancelled)
                {
                    (tasksLeft, result) = (0, false);
                }

                yield return null;
            }

            // Listeners see the final 1 only when the whole batch succeeded.
            if (result)
            {
                onUpdate.SafeInvoke(1);
            }
        }
        finally
        {
            // Both the flag and the number are settled before onFinished runs, so a listener can
            // start the next batch and late callbacks of this one are already stale.
            downloadInProgress = false;
            if (thisBatch == batch)
            {
                batch++;
            }

            // The error is an empty string when no download reported one, which is also possible
            // for a cancelled batch, so listeners need both arguments.
            onFinished.SafeInvoke(lastError, downloadCancelled);
        }
    }

    /// <summary>
    /// Reports through onFinished, with a null error for success, and ends in the same step. The
    /// transfer itself runs through callbacks; this routine only waits for them.
    /// </summary>
    public IEnumerator DownloadAssetBundle(BundleItem item, bool preload, Action<string?, BundleItem> onFinished, Action<float>? onUpdate)
    {
        // An active bundle of the same base name counts as success, whatever version the item asks
        // for.
        if (HasAssetBundle(item))
        {
            onFinished.SafeInvoke(null, item);
            yield return null;
            yield break;
        }

        var (url, name) = (item.URL ?? "", item.Name);
        CoreLogger.Bundles.Info("Downloading: {0} [{1}] v.{2}", name, url, item.Version);
        var done = false;
        string? failure = null;
        if (DownloadController.Current is not { } downloads)
        {
            failure = "No download service";
            done = true;
        }
        else
        {
            downloads.DownloadAssetBundle(url, item.Version, preload, (error, handle) =>
            {
                // The outcome is stored before done is set, since the loop below passes it on as
                // soon as it sees done.
                failure = OnDownloaded(item, url, preload, error, handle);
                done = true;
            }, fraction =>
            {
                CoreLogger.Bundles.Debug("Downloading {0} v.{1} => {2}%", name, item.Version, fraction * 100);
                onUpdate.SafeInvoke(fraction);
            });
        }

        while (!done)
        {
            yield return null;
        }

        onFinished.SafeInvoke(failure, item);
    }

    /// <summary>
    /// Only raises a flag, which the running batch reads at its next step. With no batch running
    /// the call does nothing, and each new batch clears the flag.
    /// </summary>
    public void CancelDownload()
    {
        if (downloadInProgress)
        {
            downloadCancelled = true;
        }
    }

    public void UnLoadAssetBundle(BundleItem item, bool unloadLoadedObjects)
    {
        // Built collections and atlases are destroyed first, while their bundle is still loaded.
        ForgetBuiltAssets(item);
        UnLoadAssetBundle(item.BaseName, unloadLoadedObjects);
    }

    /// <summary>
    /// Leaves the built collections and atlases alone and does nothing for a name that is not
    /// active.
    /// </summary>
    public void UnLoadAssetBundle(string name, bool unloadLoadedObjects)
    {
        if (activeBundles.Remove(name, out var loaded))
        {
            loaded.Bundle.Unload(unloadLoadedObjects);
        }
    }

    public void UnLoadAssetBundle(BundleDescriptor? descriptor, bool unloadLoadedObjects)
    {
        if (descriptor != null)
        {
            // Works only if the descriptor's scene object bears the bundle's base name, since that
            // is the key.
            UnLoadAssetBundle(descriptor.SceneObject.Name, unloadLoadedObjects);
        }
    }

    /// <summary>
    /// Touches only the active bundles: built collections, atlases and pointer holders stay.
    /// </summary>
    public void UnloadAll(bool unloadLoadedObjects)
    {
        foreach (var loaded in activeBundles.Values)
        {
            loaded.Bundle.Unload(unloadLoadedObjects);
        }

        activeBundles.Clear();
    }

    public void ClearSharedComponent()
    {
        // Entries that have become null are passed over, then the list is emptied as a whole.
        foreach (var holder in SharedPointerComponent.Where(holder => holder != null))
        {
            holder.DestroySharedPointer();
        }

        SharedPointerComponent.Clear();
    }

    /// <summary>
    /// Configs are compared by reference, so two made from the same MasterBundleItem count as
    /// different, and unregistering needs the very instance registered here. The event fires only
    /// when the list changes.
    /// </summary>
    public void RegisterMasterBundle(MasterBundleConfig master)
    {
        if (!masterBundles.Contains(master))
        {
            masterBundles.Add(master);
            OnMasterBundleLoaded?.Invoke(master);
        }
    }

    public void UnregisterMasterBundle(MasterBundleConfig master)
    {
        if (masterBundles.Remove(master))
        {
            OnMasterBundleUnloaded?.Invoke(master);
        }
    }

    public void DumpLoadedAssetBundles()
    {
        // Saves building the text when nothing would be logged.
        if (!CoreLogger.Bundles.IsEnabled)
        {
            return;
        }

        var dump = new StringBuilder("Asset Bundle Manager Dump\nLoaded bundles\n");
        foreach (var loaded in activeBundles.Values)
        {
            dump.Append(" - ").Append(loaded.Config.Name).Append(" (").Append(loaded.Config.Guid).Append(")\n");
        }

        CoreLogger.Bundles.Info("{0}", dump.ToString());
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Missing settings, zero and negative values all give 1, so a batch can always start a
        // download.
        MaxActiveBundleDownloads = Math.Max(1, DownloaderSettings.Current?.MaxActiveBundleDownloads ?? 1);
    }

    // The error to pass on, null for a success.
    private string? OnDownloaded(BundleItem item, string url, bool preload, string? error, SharedPointerHandle<AssetBundleSharedPointer>? handle)
    {
        var success = string.IsNullOrEmpty(error);
        CoreLogger.Bundles.Info("Downloaded: {0} [{1}] v.{2} with success={3}", item.Name, url, item.Version, success ? "True" : "False");
        // A preload accepts any handle, while a normal download needs a valid one.
        if (success && handle is not null && (handle.IsValid() || preload))
        {
            var holder = SceneObject.Add<SharedPointerComponent>();
            holder.PointerHandle = handle;
            SharedPointerComponent.Add(holder);
            CoreLogger.Bundles.Info("Bundle downloaded {0} v.{1}", item.Name, item.Version);
            if (LocalBundleCache.Current != null)
            {
                LocalBundleCache.AddBundle(item);
            }

            if (handle.Pointer?.Data is { } bundle)
            {
                // A preload unloads the bundle at once and leaves it out of activeBundles, so
                // HasAssetBundle does not change and a later normal download still runs.
                if (preload)
                {
                    bundle.Unload(true);
                }
                else
                {
                    bundle.Name = item.Name;
                    // An entry already under this base name is replaced.
                    activeBundles[item.BaseName] = new AssetBundleRef(item, bundle);
                }
            }

            return null;
        }

        // A transfer that reports no error yet brings no usable bundle has failed all the same.
        var reason = success ? "The download brought no usable bundle" : error!;
        CoreLogger.Bundles.Error("Failed to download bundle: {0} [{1}] v.{2} ({3})", item.Name, url, item.Version, reason);
        // Gives the handle back and removes any bundle active under this base name, so a failed
        // download leaves no entry behind.
        handle?.Release();
        UnLoadAssetBundle(item.BaseName, false);
        return reason;
    }

    /// <summary>A loaded bundle with the item it was downloaded for.</summary>
    public sealed record AssetBundleRef(BundleItem Config, AssetBundle Bundle);

    /// <summary>A named group of bundles from the server settings.</summary>
    public sealed class MasterBundleConfig(MasterBundleItem masterBundle)
    {
        public MasterBundleItem MasterBundle => masterBundle;

        public List<BundleItem>? BundleList => masterBundle.Bundles;

        public static MasterBundleConfig? CreateOrNull(MasterBundleItem? item) => item is null ? null : new MasterBundleConfig(item);

        public void Unload(bool unloadLoadedObjects)
        {
            if (Existing is not { } manager)
            {
                return;
            }

            // Listeners of the unload event run while the group's bundles are still loaded. A
            // config that was never registered raises no event, yet its bundles are unloaded all
            // the same.
            manager.UnregisterMasterBundle(this);
            foreach (var item in BundleList ?? [])
            {
                manager.UnLoadAssetBundle(item, unloadLoadedObjects);
            }
        }
    }
}
