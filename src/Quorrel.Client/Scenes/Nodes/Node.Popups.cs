/*
 * Opens, loads, finds and closes popups on behalf of a node. The OpenPopup and OpenPopupUnique
 * forms that return a bool go through Request to one static PopupRequestHandler, which may hold or
 * drop them. The LoadPopup forms and the positioned OpenPopup skip that gate and start
 * LoadPopupAsync. That routine lists a PopupTag, fetches the template from an asset bundle or a
 * resource folder, and passes it to CreatePopup, which builds the popup only while a matching
 * entry is still listed. ClosePopup cancels a load by taking its entry out, so the static list
 * decides whether a finished load becomes a popup.
 */
using System.Collections;
using Korvane.SDK.Profiling.ScriptProfiler;
using Quorrel.Assets;
using Quorrel.UI;
using static Quorrel.UI.Popup;

namespace KorvaneLib;

// Popups asked for here belong to the scene, not to the node that asked: a request opening loads them on the current legacy scene.
public partial class Node
{
    public const string PopupsFolder = "Templates/Popups";
    public const string BundlesFolder = "bundles";

    protected static readonly PopupRequestHandler popupRequestHandler = new();
    /// <summary>
    /// Holds the loads that may still produce a popup. ClosePopup removes entries early, so this
    /// can be shorter than numLoadingPopups until the cancelled routines finish.
    /// </summary>
    private static readonly List<PopupTag> _loadingPopups = [];
    /// <summary>
    /// Counts running load routines, cancelled ones included, because only the end of
    /// LoadPopupAsync lowers it.
    /// </summary>
    protected internal static int numLoadingPopups;
    private static Action<Popup, bool>? onPopupVisibilityChanged;

    /// <summary>A popup made here opened (true) or went (false).</summary>
    public static event Action<Popup, bool>? OnPopupVisibilityChanged
    {
        add => Interlocked.Exchange(ref onPopupVisibilityChanged, (Action<Popup, bool>?)Delegate.Combine(onPopupVisibilityChanged, value));
        remove =>
            Interlocked.Exchange(ref onPopupVisibilityChanged, (Action<Popup, bool>?)Delegate.Remove(onPopupVisibilityChanged, value));
    }

    public static int NumPopupLoading => numLoadingPopups;

    public static PopupRequestHandler PopupRequestHandler => popupRequestHandler;

    /// <summary>The game's own popup folder.</summary>
    public static string GamePopupsFolder => $"{ProjectSettings.GetResourceFolder(false)}/{PopupsFolder}";

    public static void StartQueuingPopups() => popupRequestHandler.StartQueuing();

    /// <summary>
    /// Makes the same call as StopDiscardingPopups: the handler is told to accept, not which mode
    /// it is leaving.
    /// </summary>
    public static void StopQueuingPopups() => popupRequestHandler.StartAccepting();

    /// <summary>Drops new requests; those already held wait for accepting to resume.</summary>
    public static void StartDiscardingPopups() => popupRequestHandler.StartDiscarding(discardQueued: false);

    public static void StopDiscardingPopups() => popupRequestHandler.StartAccepting();

    public static void DumpLoadingPopups(string prefix)
    {
        EngineLog.Info($"[{prefix}] Loading Popups");
        foreach (var loading in _loadingPopups)
        {
            EngineLog.Info($" > {loading.PopupType.Name}, {loading.Tag}");
        }
    }

    /// <summary>
    /// True means that the handler did not discard the request. The popup need not exist yet, so
    /// work on it belongs in onPopupLoaded.
    /// </summary>
    public virtual bool OpenPopup<T>(
        Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup => Request(PopupsFolder, onPopupLoaded, onPreDestroy, popupTag, templateName, unique: false);

    public virtual bool OpenPopupGame<T>(
        Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup => Request(GamePopupsFolder, onPopupLoaded, onPreDestroy, popupTag, templateName, unique: false);

    /// <summary>
    /// A string in first place binds to root, so a caller who wants only a tag has to name the
    /// argument popupTag.
    /// </summary>
    public virtual bool OpenPopup<T>(
        string root, Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null,
        string? templateName = null)
        where T : Popup => Request(root, onPopupLoaded, onPreDestroy, popupTag, templateName, unique: false);

    /// <summary>
    /// Uniqueness is not checked here; the flag travels with the request and the handler acts on
    /// it.
    /// </summary>
    public virtual bool OpenPopupUnique<T>(
        Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup => Request(PopupsFolder, onPopupLoaded, onPreDestroy, popupTag, templateName, unique: true);

    public virtual bool OpenPopupUniqueGame<T>(
        Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup => Request(GamePopupsFolder, onPopupLoaded, onPreDestroy, popupTag, templateName, unique: true);

    public virtual bool OpenPopupUnique<T>(
        string root, Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null,
        string? templateName = null)
        where T : Popup => Request(root, onPopupLoaded, onPreDestroy, popupTag, templateName, unique: true);

    /// <summary>Loads at once, past the gate, at a world position, and opens the popup after <paramref name="onPopupLoaded"/>.</summary>
    public virtual void OpenPopup<T>(
        string root, Vector2 position, Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null,
        string? templateName = null)
        where T : Popup => LoadPopup<T>(root, position, popup =>
        {
            onPopupLoaded?.Invoke(popup);
            // The handlers that CreatePopup adds to OnOpen are already in place here, so this call
            // also plays the intro and raises the visibility event.
            popup.Open();
        }, onPreDestroy, popupTag, templateName);

    /// <summary>Creates the popup without opening it.</summary>
    public void LoadPopup<T>(
        Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup => LoadPopup(PopupsFolder, Vector2.Zero, onPopupLoaded, onPreDestroy, popupTag, templateName);

    public void LoadPopupGame<T>(
        Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup => LoadPopup(GamePopupsFolder, Vector2.Zero, onPopupLoaded, onPreDestroy, popupTag, templateName);

    public void LoadPopup<T>(
        string root, Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null,
        string? templateName = null)
        where T : Popup => LoadPopup(root, Vector2.Zero, onPopupLoaded, onPreDestroy, popupTag, templateName);

    /// <summary>
    /// The other LoadPopup forms end here. It returns nothing to wait on: success is reported only
    /// through onPopupLoaded, which is not called when the template is missing, cannot be
    /// instantiated, or the load was cancelled.
    /// </summary>
    public void LoadPopup<T>(
        string root, Vector2 position, Action<T>? onPopupLoaded = null, OnPopupDelegate? onPreDestroy = null, string? popupTag = null,
        string? templateName = null)
        where T : Popup => StartRoutine(LoadPopupAsync(root, position, onPopupLoaded, onPreDestroy, popupTag, templateName));

    /// <summary>Closes every live popup of the type (with that tag, when one is given) and cancels its loads.</summary>
    public virtual void ClosePopup<T>(string? popupTag = null) where T : Popup
    {
        foreach (var popup in FindPopups<T>())
        {
            if (popup.IsAlive && (string.IsNullOrEmpty(popupTag) || popup.Tag == popupTag))
            {
                popup.Close();
            }
        }

        // The running routine is not stopped. It finds its entry gone when the template arrives,
        // and CreatePopup then returns without building anything if no other entry matches.
        _loadingPopups.RemoveAll(loading => loading.PopupType == typeof(T) && TagMatches(loading.Tag, popupTag));
    }

    /// <summary>
    /// Skips popups that are already closing, so one still playing its outro does not count as
    /// open. Returns null when nothing matches.
    /// </summary>
    public virtual T? FindPopup<T>(string? popupTag = null) where T : Popup =>
        FindPopups<T>().FirstOrDefault(popup =>
            popup.IsAlive && !popup.IsClosing && (string.IsNullOrEmpty(popupTag) || popup.Tag == popupTag));

    /// <summary>
    /// Compares the exact type: a load started for a subclass of T is not found by asking for T.
    /// </summary>
    public bool IsPopupLoading<T>(string? popupTag = null) where T : Popup =>
        _loadingPopups.Exists(loading => loading.PopupType == typeof(T) && TagMatches(loading.Tag, popupTag));

    /// <summary>Counts a load under way as open.</summary>
    public virtual bool IsPopupOpen<T>(string? popupTag = null) where T : Popup => IsPopupLoading<T>(popupTag) || FindPopup<T>(popupTag) != null;

    /// <summary>Places, tags and wires a loaded popup, so that its intro plays when it opens and its outro when it starts closing.</summary>
    public void CreatePopup<T>(
        Template? template, string folder, string name, string? popupTag, Vector2 position, Action<T>? onPopupLoaded,
        OnPopupDelegate? onPreDestroy)
        where T : Popup
    {
        // A resource that is missing or is not a Template arrives here as null, through the "as"
        // cast in LoadPopupAsync.
        if (template == null)
        {
            KVLog.E(LogCat.Core, "Failed to open Popup: {0}/{1}", folder, name);
            return;
        }

        // Must come before Instantiate, so that a popup closed during its load never appears. It
        // also means that a direct caller needs a matching entry in _loadingPopups, or nothing is
        // created.
        if (!IsPopupLoading<T>(popupTag))
        {
            return;
        }

        T popup;
        try
        {
            // A template without the component is turned into an exception, so that it is logged
            // and abandoned in the same way as a failed instantiation.
            popup = template.Instantiate().GetComponent<T>() ?? throw new InvalidOperationException($"The template has no {typeof(T).Name}.");
        }
        catch (Exception exception)
        {
            KVLog.F(LogCat.Core, exception, "Failed to instantiate: popup:{0}, error:{1}", name, exception.Message);
            return;
        }

        popup.Transform.Position = new Vector3(position.X, position.Y, 0);
        popup.Tag = popupTag;
        popup.OnPreDestroy += onPreDestroy;
        // Wired before onPopupLoaded runs, because that callback may open the popup at once, as
        // the positioned OpenPopup does.
        popup.OnOpen += opened =>
        {
            onPopupVisibilityChanged?.Invoke(opened, true);
            opened.IntroTween();
        };
        popup.OnClosed += closed => closed.OutroTween();
        // Reported on destruction rather than on closing, so listeners regard the popup as visible
        // throughout its outro. A popup that was loaded but never opened also reports false here,
        // with no true before it.
        popup.OnPostDie += died => onPopupVisibilityChanged?.Invoke((Popup)died, false);
        // When DelayedPreInit returns true, PreInit is not run here, and onPopupLoaded may receive
        // a popup that has not had it.
        if (!popup.DelayedPreInit())
        {
            popup.PreInit();
        }

        // The load's entry is still listed at this point, so IsPopupLoading answers true inside
        // the callback unless the callback itself closes the popup.
        onPopupLoaded?.Invoke(popup);
    }

    /// <summary>
    /// An empty or null request matches any tag: asking for null finds a load tagged "shop", while
    /// asking for "shop" does not find an untagged one, stored as "".
    /// </summary>
    private static bool TagMatches(string? loading, string? asked) => string.IsNullOrEmpty(asked) || loading == asked;

    private static bool Request<T>(
        string root, Action<T>? onPopupLoaded, OnPopupDelegate? onPreDestroy, string? popupTag, string? templateName, bool unique)
        where T : Popup =>
        popupRequestHandler.HandleOpenRequest(root, onPopupLoaded, onPreDestroy, popupTag, templateName, unique)
        != PopupRequestHandler.RequestResult.Discarded;

    private IEnumerator LoadPopupAsync<T>(
        string root, Vector2 position, Action<T>? onPopupLoaded, OnPopupDelegate? onPreDestroy, string? popupTag, string? templateName)
        where T : Popup
    {
        // The class name doubles as the template name. A type called ShopPopup with no
        // templateName, loaded from PopupsFolder, gives "Templates/Popups/ShopPopup".
        var name = string.IsNullOrEmpty(templateName) ? typeof(T).Name : templateName;
        using var profiled = ScriptProfiler.Scope<PopupOpenStat>($"{root}/{name}");
        var loading = new PopupTag(typeof(T), popupTag ?? "");
        numLoadingPopups++;
        // Listed before the load begins, since CreatePopup refuses to build without an entry.
        _loadingPopups.Add(loading);
        try
        {
            // A bundle with this name wins over the resource folder, and root then plays no part
            // in finding the template.
            if (AssetBundleManager.HasAssetBundle(name))
            {
                var created = false;
                TemplateSpawner.LoadAsync(name, StringAssetRefType.Bundles, template =>
                {
                    // BundlesFolder only fills the failure message in CreatePopup; the bundle is
                    // looked up by name alone.
                    CreatePopup(template, BundlesFolder, name, popupTag, position, onPopupLoaded, onPreDestroy);
                    // Set once CreatePopup returns, including its early returns, so a missing
                    // template or a cancelled load also ends the wait below.
                    created = true;
                });
                while (!created)
                {
                    yield return null;
                }
            }
            else
            {
                var load = Redirector.LoadResourceAsyncCached($"{root}/{name}");
                yield return load;
                CreatePopup(load.Result as Template, root, name, popupTag, position, onPopupLoaded, onPreDestroy);
            }
        }
        finally
        {
            // PopupTag has no equality of its own, so this removes exactly this load's entry, and
            // does nothing if ClosePopup already has.
            _loadingPopups.Remove(loading);
            numLoadingPopups--;
        }
    }

    /// <summary>A popup template being loaded. Each load has its own, so cancelling one leaves another of the same tag running.</summary>
    public sealed class PopupTag(Type popupType, string tag)
    {
        public Type PopupType { get; } = popupType;

        public string Tag { get; } = tag;
    }
}
