using System.Collections;

namespace Quorrel.LegacyUI;

// TODO(legacy-ui): load, cache and pool the templates of widgets. Until then none is found.
public sealed class UIWidgetManager
{
    public static IEnumerator LoadTemplate<T>(Action<Template?> onLoaded, bool async = false) => LoadTemplate(typeof(T), onLoaded, async);

    public static IEnumerator LoadTemplate(Type type, Action<Template?> onLoaded, bool async = false, Action<SceneObjectPool.Pool>? onPoolCreated = null)
    {
        onLoaded(null);
        yield break;
    }
}
