using System.Globalization;

namespace Quorrel.Admin;

/// <summary>A page of the admin menu.</summary>
public interface IAdminMenuCategoryView
{
    void OnOpen();

    void OnClose();

    SceneObject GetSceneObject();
}

/// <summary>The base of every admin page. A page is built afresh from its template at each opening.</summary>
public abstract class BaseAdminMenuCategoryView : Actor, IAdminMenuCategoryView
{
    private static OnDemandServiceBridge<IPrefsService>? prefsServiceBridge;

    private readonly OnDemandServiceBridge<IAdminMenuService> adminMenuServiceBridge = new();

    protected IAdminMenuService AdminMenuService { get; private set; } = null!;

    private static readonly PrefsServiceAdapter StoreBeforeContainers = new();

    // The settings facade asks for the overrides before any container binds the service, and the store is the same one then.
    protected static IPrefsService PrefsService => prefsServiceBridge is { } bridge
        ? bridge.Service
        : ActiveContainer.HasContainers && ActiveContainer.ContainsService(typeof(IPrefsService))
            ? (prefsServiceBridge = new()).Service
            : StoreBeforeContainers;

    public virtual SceneObject GetSceneObject() => SceneObject;

    public virtual void OnOpen() => AdminMenuService.NotifyCategoryViewOpened();

    public virtual void OnClose() => AdminMenuService.NotifyCategoryViewClosed();

    /// <summary>The first object below the start, depth first, inactive ones included, of that name with such a component.</summary>
    public static T? GetChild<T>(SceneObject parent, string childName) where T : class
    {
        foreach (var child in parent.Transform.Children)
        {
            if (child.SceneObject.Name == childName && child.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }

            if (GetChild<T>(child.SceneObject, childName) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    public T? GetChild<T>(string childName) where T : class => GetChild<T>(SceneObject, childName);

    protected override void OnAwake()
    {
        base.OnAwake();
        AdminMenuService = adminMenuServiceBridge.Service;
    }
}

/// <summary>A page whose switches are kept under its own prefix of the preference store, readable while it is closed.</summary>
public abstract class AdminMenuCategoryView<T> : BaseAdminMenuCategoryView
{
    public const string ADMIN_PROP_FORMAT = "game.admin.{0}.";

    private static string? cachedPropRoot;

    public static string GetPropKey(string key) =>
        (cachedPropRoot ??= string.Format(CultureInfo.InvariantCulture, ADMIN_PROP_FORMAT, typeof(T).FullName)) + key;

    public static TValue? Get<TValue>(string key, TValue defaultValue) =>
        PrefsService.Get(GetPropKey(key), defaultValue, secure: false, persistent: false);

    public static void Set<TValue>(string key, TValue value) =>
        PrefsService.Set(GetPropKey(key), value, secure: false, save: true, persistent: false);
}
