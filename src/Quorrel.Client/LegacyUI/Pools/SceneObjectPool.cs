/*
 * Keeps the list of pools and ties their lives to scene travel. InitPool builds a pool under a
 * shared container object, fills it and lists it; callers then request and return copies on the
 * pool itself. Before a scene loads, pools without the Persistent flag are destroyed along with
 * their copies, handed out or not. Once the travel is complete, the remaining pools drop their
 * entries for destroyed copies.
 */
using KorvaneLib.Events;
using Quorrel.Assets;

namespace Quorrel.LegacyUI;

/// <summary>
/// Pools of reusable copies of one template each, for what is shown and hidden often. At each travel the pools that are not persistent
/// go, and the copies destroyed with the old scene are forgotten.
/// </summary>
public sealed partial class SceneObjectPool : PersistentSingleton<SceneObjectPool, ReuseSceneObject>
{
    private readonly List<Pool> objectPools = [];
    private SceneObject? containerObject;

    [Flags]
    public enum PoolBehaviorType
    {
        FixedSize = 2,
        AutoGrow = 4,
        OverSize = 8,
        /// <summary>
        /// Does not grow: once the dormant copies are used up, Request makes extras that the pool
        /// does not own.
        /// </summary>
        Default = FixedSize | OverSize,
        /// <summary>
        /// Grows up to MaxSize, after which Request gives null until a copy is returned or
        /// forgotten.
        /// </summary>
        UIDefault = AutoGrow,
        Persistent = 1024,
    }

    public interface IPooledSceneObject
    {
        void OnRequested();

        void OnReturned();
    }

    /// <summary>
    /// True only when all the bits asked for are set: Default is 2 + 8 = 10, so asking it for
    /// AutoGrow, 4, gives 0 and false.
    /// </summary>
    public static bool HasFlags(PoolBehaviorType value, PoolBehaviorType flags) => (value & flags) == flags;

    public Pool? InitPool(Template? template, PoolConfig config, Action<Pool>? onPoolDestroyed = null)
    {
        if (template is null)
            return null;
        var pool = new Pool(template, config, Container());
        pool.Init();
        objectPools.Add(pool);
        return pool;
    }

    /// <summary>Loads the template first; a path that loads nothing makes no pool.</summary>
    public Pool? InitPool(string assetPath, StringAssetRefType assetType, PoolConfig config, Action<Pool>? onPoolDestroyed = null)
    {
        // Carries the pool out of the callback; it stays null if none has been made by the time
        // Load returns.
        Pool? made = null;
        TemplateSpawner.Load(assetPath, assetType, template => made = InitPool(template, config, onPoolDestroyed));
        return made;
    }

    public bool RemovePool(Pool pool)
    {
        if (!objectPools.Remove(pool))
            return false;
        pool.Clear();
        return true;
    }

    /// <summary>
    /// Finds the earliest listed pool when several share a template, since InitPool does not look
    /// for an existing one.
    /// </summary>
    public Pool? GetPoolByTemplate(Template template) => objectPools.Find(pool => pool.Template == template);

    protected override void OnAwake()
    {
        base.OnAwake();
        Container();
        GlobalEventManager.AddListener<AppLifeCycleTravelPreLoadSceneEvent>(OnPreLoadScene);
    }

    protected override void OnTravelToSceneCompleted(string previousScene, string newScene)
    {
        base.OnTravelToSceneCompleted(previousScene, newScene);
        foreach (var pool in objectPools)
            pool.OnTravelToSceneCompleted(previousScene, newScene);
    }

    /// <summary>
    /// Made on first need, so InitPool and OnAwake can come in either order and share one
    /// container.
    /// </summary>
    private SceneObject Container()
    {
        if (containerObject == null)
        {
            containerObject = new SceneObject($"{nameof(SceneObjectPool)}Container");
            containerObject.Transform.SetParent(Transform, keepWorldPosition: false);
        }

        return containerObject;
    }

    private void OnPreLoadScene(AppLifeCycleTravelPreLoadSceneEvent travel)
    {
        // Collected first and removed after the loop, because changing objectPools while it is
        // enumerated would throw.
        var dropped = new List<Pool>();
        foreach (var pool in objectPools)
        {
            if (!pool.HasFlags(PoolBehaviorType.Persistent))
            {
                dropped.Add(pool);
                pool.DestroyPool();
            }

            pool.RemoveDeadObjects();
        }

        objectPools.RemoveAll(dropped.Contains);
    }

    public sealed record PoolConfig(int InitialSize, int MaxSize, PoolBehaviorType Behavior);
}
