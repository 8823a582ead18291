/*
 * Fetches the content of a travel and lets go of what the scene before it used. LoadTargetAssets
 * resolves the addressable locations, downloads the bundles that these do not cover, then loads
 * the assets and registers their banks. The lists of loaded content record what was taken, and
 * ReleasePreviousScene empties them at the next transition, except for the persistent handles. The
 * overlay's bundles go through the same download loop, where a failure asks the player whether to
 * retry. The progress of the travel must exist before any of these loads run.
 */
using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using static Quorrel.Assets.AssetBundleManager;

namespace KorvaneLib;

public partial class Traveler
{
    private const string BundleInventoryPath = "BundleInventory";
    private const int ErrorDialogOrder = 1000;
    private const float LoadingContentSeconds = 1;

    private readonly OnDemandServiceBridge<IAddressableLoaderService> addressableLoaderService = new();
    private List<BundleItem> LoadedBundles { get; } = [];
    private List<ShouterBank> LoadedBanks { get; } = [];
    private readonly List<IAddressableLoad<EngineObject>> loadedHandles = [];
    /// <summary>
    /// Handles for sets marked persistent. They outlive the transition and are swapped in
    /// LoadAddressableAssets.
    /// </summary>
    private readonly List<IAddressableLoad<EngineObject>> loadedPersistentHandles = [];

    /// <summary>The content of the loading overlay, kept until the queue is empty.</summary>
    private MasterBundleConfig? loadingBundle;

    /// <summary>
    /// Masters can share a bundle, so duplicates are dropped: lists A, B and B, C give A, B, C,
    /// which count as three progress steps.
    /// </summary>
    public static List<BundleItem> GetAllBundles(TravelConfig travel) =>
        [.. travel.MasterBundles.SelectMany(master => master.BundleList ?? []).Distinct()];

    private void ReleasePreviousScene()
    {
        // The handles are released under this condition too, because LoadTarget fills them only
        // when there is a bundle manager.
        if (AssetBundleManager.Current is { } bundles)
        {
            Log("Unloading bundles");
            // Banks can come from the bundles unloaded below, so they are unregistered first.
            GameClient.Current?.Shouter?.UnregisterBanks(LoadedBanks);
            LoadedBanks.Clear();
            LoadedBundles.ForEach(bundle => bundles.UnLoadAssetBundle(bundle, true));
            LoadedBundles.Clear();
            bundles.ClearSharedComponent();
            Release(loadedHandles);
        }

        if (RemoteAtlasManager.Current is { } atlases)
        {
            Log("Unloading remote atlas");
            atlases.ClearCachedData();
        }

        AudioManager.Current?.ClearBgMusicSharedComponent();
    }

    /// <summary>
    /// At the transition the left scene's memory goes back to the system at once, behind the overlay. Once the new scene shows, a
    /// collection that stopped the frame would hold up its first moves, a tutorial's first question among them, so the collector
    /// is only told that the moment is good.
    /// </summary>
    private async FrameTask UnloadUnusedAssets(bool sceneLeft)
    {
        await (sceneLeft ? PackagedResources.UnloadLeftScene() : PackagedResources.UnloadUnused());
        progress.NextDownload();
    }

    private async FrameTask LoadTargetAssets(TravelConfig travel)
    {
        var handles = travel.Resources.Count > 0 ? await addressableLoaderService.Service.LoadLocations(travel.Resources) : [];
        try
        {
            List<IResourceLocations> sets = [.. handles.Select(handle => handle.Pointer!.Data!).Distinct()];
            if (sets.Count > 0)
            {
                await addressableLoaderService.Service.PreLoadLocations(sets, progress);
            }

            progress.NextDownload();

            // What arrives as addressable content is not fetched again as a bundle.
            var keys = sets.SelectMany(set => set.Locations).Select(location => location.PrimaryKey).ToHashSet(StringComparer.OrdinalIgnoreCase);
            // The comparison ignores case, so a location with the key Lobby keeps a bundle named
            // lobby out of the download.
            var bundles = GetAllBundles(travel).FindAll(bundle => !keys.Contains(bundle.BaseName));
            await LoadBundles(bundles);
            // Only the scene's bundles are recorded for release; LoadLoadingBundles leaves its own
            // out, so the overlay keeps its content through the transition.
            LoadedBundles.AddRange(bundles);

            // An empty list, also when every bundle came as addressable content, switches to the
            // bundles packaged in the build.
            CommonShouterBankFromBundle.CreateBanksFromBundleList(
                bundles.Count > 0 ? bundles : GetNeededBundlesWhenNoBundleBuild(travel), banks => banks.ForEach(RegisterBank));
            await FrameTask.NextFrame();

            await LoadAddressableAssets(sets.FindAll(set => set.LoadInTravel));
        }
        finally
        {
            // Only the location handles go here, even if a load throws; the assets are held by the
            // handles that LoadAddressableAssets records.
            Array.ForEach(handles, handle => handle.Release());
        }
    }

    private async FrameTask LoadAddressableAssets(List<IResourceLocations> sets)
    {
        if (sets.Count == 0)
        {
            return;
        }

        var loads = addressableLoaderService.Service.LoadAssetsAsync<EngineObject>(sets);
        // Loads and sets are matched by index, so both must keep the same order. Recording the
        // handles before the wait lets the next transition release them even if a later step
        // fails.
        loadedHandles.AddRange(loads.Where((_, i) => !sets[i].IsPersistent));
        await While(() => !loads.All(load => load.IsDone));

        // The old persistent content goes only now, so what both travels need is never unloaded.
        Release(loadedPersistentHandles);
        loadedPersistentHandles.AddRange(loads.Where((_, i) => sets[i].IsPersistent));

        foreach (var asset in loads.SelectMany(load => load.Result ?? []))
        {
            if (asset is SpriteAtlas or SpriteCollection)
            {
                SpriteAssetLoader.AddToCache(asset);
            }
            else if ((asset as Template)?.GetComponent<ShouterBankBundle>() is { } bank)
            {
                RegisterBank(new CommonShouterBankFromBundle(bank));
            }
        }
    }

    private async FrameTask LoadLoadingBundles(MasterBundleConfig? masterBundle)
    {
        if (interrupt || masterBundle?.BundleList is not { Count: > 0 } bundles || AssetBundleManager.Current == null)
        {
            return;
        }

        await LoadBundles(bundles);
        if (interrupt)
        {
            return;
        }

        if (loadingPopup != null)
        {
            loadingPopup.LoadTemplateLoaders();
        }

        await FrameTask.DelaySeconds(LoadingContentSeconds);
    }

    /// <summary>Downloads the bundles for as long as the player retries. Giving up ends the travel and leaves the room or the server.</summary>
    private async FrameTask LoadBundles(List<BundleItem> bundles)
    {
        if (IsInterruptedBefore("[INTERRUPTED] Loading bundles"))
        {
            return;
        }

        if (bundles.Count == 0)
        {
            Log("No Bundles to load");
            return;
        }

        // NextDownload moves the step on during the download, so a retry needs the step it began
        // with: starting at 3 and failing after two bundles, the bar goes from step 5 back to 3.
        var initialStep = progress.CurrentStep;
        // A null or empty error ends the loop, so a cancelled download is not offered for retry.
        while (await Download(bundles) is { Length: > 0 } error)
        {
            if (!await ShowDownloadError(error))
            {
                Interrrupt(clearUI: false);
                OnTravelFinished += LeaveRoomOrServer;
                return;
            }

            progress.RewindTo(initialStep);
        }
    }

    /// <returns>The error; none after a success or a cancellation.</returns>
    private async FrameTask<string?> Download(List<BundleItem> bundles)
    {
        Log("Loading bundles");
        // Each attempt, a retry included, waits until the client has neither a reconnect nor a
        // pause under way.
        await While(() => TravelBlocked);

        string? failure = null;
        await StartRoutine(AssetBundleManager.Instance.DownloadAssetBundles(
            bundles, false, (error, cancelled) => failure = cancelled ? null : error, progress.Report, progress.NextDownload));
        return failure;
    }

    /// <returns>Whether the player asked to try again.</returns>
    private FrameTask<bool> ShowDownloadError(string error)
    {
        var retry = new FrameTaskSource<bool>();
        // The raw error shows only with verbose HTTP logging; otherwise the text is a locale key,
        // which the dialog translates.
        var message = KVLog.IsEnabled(LogCat.HTTPVerbose) ? error : "PopupGeneric.FailedToLoadRequiredContent";
        ShowErrorDialog(() => retry.TrySetResult(true), () => retry.TrySetResult(false), "PopupError.GenericTitle", message);
        return retry.Task;
    }

    /// <summary>
    /// Any result but Accept runs onCancel. The dialog shares the dim's layer, so the raised
    /// sorting order is what puts it above the overlay.
    /// </summary>
    private void ShowErrorDialog(Action onRetry, Action onCancel, string title, string message) => Node.ShowDialog(
        title, message, result => (result == PopupGeneric.ResultCode.Accept ? onRetry : onCancel)(),
        hasCancel: false, locale: true, hasClose: false, onInit: dialog =>
        {
            dialog.SceneObject.SetSortingLayerRecursively(TravelDim.Layer);
            dialog.SceneObject.IncSortingOrderRecursively(ErrorDialogOrder);
            dialog.AlwaysOnTop = true;
        });

    private void RegisterBank(ShouterBank bank)
    {
        GameClient.Current?.Shouter?.RegisterBank(bank);
        LoadedBanks.Add(bank);
    }

    /// <summary>The bundles that a build without bundles carries inside it, from the packaged inventory.</summary>
    private static List<BundleItem> GetNeededBundlesWhenNoBundleBuild(TravelConfig travel)
    {
        if (GameClient.Current?.GetMasterBundlesWhenNoBundleInBuild(travel.SceneName) is not { } names
            || PackagedResources.Load<TextResource>(BundleInventoryPath) is not { Text: { Length: > 0 } json })
        {
            return [];
        }

        var inventory = Hashable.CreateOrNull<BundleInventory>(json.FromJSONString());
        var bundles = inventory.Bundles ?? [];
        // An unknown master adds nothing, and indexes outside the list are dropped: with five
        // bundles, 0, 5 and -1 leave only bundle 0.
        return
        [
            .. names.SelectMany(name => inventory.Masters?.GetValueOrDefault(name.ToLowerInvariant()) ?? [])
                .Where(index => index >= 0 && index < bundles.Count)
                .Select(index => BundleItem.GetOrCreateBundle(null, bundles[index])),
        ];
    }

    private static void LeaveRoomOrServer()
    {
        // Only a game room is left by request; with another room, none, or no client, the
        // connection is closed instead.
        if (GameClient.Current is { } client && client.GetLastJoinedRoom() is { IsGame: true })
        {
            client.RequestExitRoom(notPlaying: true);
        }
        else
        {
            ConnectionHelpers.ForceDisconnect(true);
        }
    }

    private static void Release(List<IAddressableLoad<EngineObject>> handles)
    {
        handles.ForEach(handle => handle.Release());
        handles.Clear();
    }
}
