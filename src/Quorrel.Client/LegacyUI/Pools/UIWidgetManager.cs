/*
 * Finds a widget type's template through the folder in its UIWidgetAttribute, trying the resource
 * path first and then the bundle named after the folder. The LoadTemplate overloads end in the
 * last one, an iterator that does nothing until it is run and answers through onLoaded, with null
 * on failure. A UIWidgetPooledAttribute on the type decides whether the template enters the static
 * cache and whether SceneObjectPool is asked for a pool of it.
 */
using System.Collections;
using Quorrel.Assets;

namespace Quorrel.LegacyUI;

/// <summary>Loads the templates of the widgets declared with <see cref="UIWidgetAttribute"/>, keeps them, and pools their copies.</summary>
public sealed class UIWidgetManager : PersistentSingleton<UIWidgetManager, ReuseSceneObject>
{
    public const string TEMPLATE_FOLDER = "Templates";

    private static readonly Dictionary<Type, Template> templateCache = [];

    public static IEnumerator LoadTemplate<T>(Action<Template?> onLoaded, string? customName = null, bool async = false) =>
        LoadTemplate(typeof(T), onLoaded, customName, async);

    public static IEnumerator LoadTemplate<T>(Action<Template?> onLoaded, bool async) => LoadTemplate(typeof(T), onLoaded, null, async);

    public static IEnumerator LoadTemplate(
        Type type, Action<Template?> onLoaded, bool async = false, Action<SceneObjectPool.Pool>? onPoolCreated = null) =>
        LoadTemplate(type, onLoaded, null, async, onPoolCreated);

    /// <summary>A routine that loads the type's template and hands it over, or null after a failure.</summary>
    /// <param name="onPoolDestroyed">Accepted, and not called.</param>
    public static IEnumerator LoadTemplate(
        Type type, Action<Template?> onLoaded, string? customName, bool async, Action<SceneObjectPool.Pool>? onPoolCreated = null,
        Action<SceneObjectPool.Pool>? onPoolDestroyed = null)
    {
        if (UIWidgetAttribute.GetAttribute(type) is not { Folder: { Length: > 0 } folder })
        {
            KVLog.E(LogCat.UI, "Can not load a UIWidget that does not have a UIWidgetAttribute or no template set.");
            onLoaded(null);
            yield break;
        }

        var pooled = UIWidgetPooledAttribute.GetAttribute(type);
        // A cached template counts only while SceneObjectPool still has a pool for it; otherwise
        // the load below runs again and overwrites the entry.
        if (pooled is { Cache: true } && templateCache.TryGetValue(type, out var cached)
            && SceneObjectPool.Instance.GetPoolByTemplate(cached) is { } existing)
        {
            onPoolCreated?.Invoke(existing);
            onLoaded(cached);
            yield break;
        }

        var path = Utils.CombinePaths(TEMPLATE_FOLDER, folder, string.IsNullOrEmpty(customName) ? type.Name : customName);
        Template? template;
        if (!async)
        {
            // The null check after this branch reads the result at once, so the bundle's callback
            // has to have run before Load returns.
            template = Redirector.LoadResource<Template>(path);
            if (template is null)
                TemplateSpawner.Load(folder, StringAssetRefType.Bundles, loaded => template = loaded);
        }
        else
        {
            var loading = Redirector.LoadResourceAsync(path);
            while (!loading.IsDone)
                yield return null;
            // A failed load and a result that is no Template both become null, which leads on to
            // the bundle.
            template = loading.Status == FrameTaskStatus.Succeeded ? loading.Result as Template : null;
            if (template is null)
            {
                // Null is a valid answer here, meaning failure, so a separate flag ends the wait;
                // waiting for a non-null template would never finish after a failed load.
                var answered = false;
                TemplateSpawner.LoadAsync(folder, StringAssetRefType.Bundles, loaded => (template, answered) = (loaded, true));
                while (!answered)
                    yield return null;
            }
        }

        if (template is null)
        {
            KVLog.E(LogCat.UI, ":UIWidgetManager: Unable to load UIWidget template from path {0} or bundle {1}", path, folder);
            onLoaded(null);
            yield break;
        }

        if (pooled is not null)
        {
            if (pooled.Cache)
                templateCache[type] = template;
            // Pool listeners hear of the pool before onLoaded runs, as on the cached path. If
            // InitPool gives null, the template is still handed over.
            if (pooled.Pool && SceneObjectPool.Instance.InitPool(template, new(pooled.InitialSize, pooled.MaxSize, pooled.Behavior)) is { } pool)
                onPoolCreated?.Invoke(pool);
        }

        onLoaded(template);
    }
}
