/*
 * Spawns particle effects by id, where the id is the template's path in the settings asset.
 * OnAwake reloads the settings and, if pooling is enabled, makes one pool for each entry.
 * SpawnParticlesTemplate instantiates asynchronously, while SpawnParticlesTemplatePooled needs a
 * pool made by OnAwake. Both pass the object to Launch, which places it, chooses its parameters
 * and starts its ParticlesBehavior if those say so.
 */
using Quorrel.Assets;
using Quorrel.LegacyUI;

namespace Quorrel.Fx;

/// <summary>Spawns the particle templates of the settings, from pools or afresh.</summary>
public sealed class ParticlesManager : PersistentSingleton<ParticlesManager, ShowInHierarchy>
{
    private const string SettingsPath = "Settings/ParticlesSettings";

    private static ParticlesSettingsAsset? settings;

    private readonly Dictionary<string, SceneObjectPool.Pool> pools = [];

    /// <summary>
    /// A load that gives null is tried again at the next access.
    /// </summary>
    public static ParticlesSettingsAsset? Settings => settings ??= Redirector.LoadResource<ParticlesSettingsAsset>(SettingsPath);

    /// <summary>An id that the settings do not list is looked for in the asset bundles.</summary>
    public static void SpawnParticlesTemplate(string id, Vector3 position, ParticlesParams? parameters = null,
        Action<SceneObject?>? onSpawned = null, Action<SceneObject>? onBehaviorCompleted = null)
    {
        if (Settings == null)
            return;
        TemplateSpawner.SpawnAsync<SceneObject>(id, EntryOf(id)?.Template.Type ?? StringAssetRefType.Bundles, null, spawned =>
        {
            // Runs before Launch, so a position set by this callback is overwritten. It receives
            // null when the spawn failed.
            onSpawned.SafeInvoke(spawned);
            // Subscribing after the launch is early enough, since the flight yields before it can
            // complete.
            if (spawned != null)
                Launch(spawned, id, position, parameters).OnBehaviorCompleted += onBehaviorCompleted;
        });
    }

    public void SpawnParticlesTemplatePooled(string id, Vector3 position, ParticlesParams? parameters = null)
    {
        if (!pools.TryGetValue(id, out var pool))
        {
            KVLog.W(LogCat.SceneObjectPool, "SpawnParticlesTemplatePooled - Pooling not active. Enable pooling in Particles Settings");
            return;
        }

        if (pool.Request() is not { } spawned)
        {
            KVLog.W(LogCat.SceneObjectPool, "SpawnParticlesTemplatePooled - Cannot REQUEST object from pool");
            return;
        }

        // Must come before Launch, which may start a routine, and routines need an active object.
        spawned.SetActive(true);
        var behavior = Launch(spawned, id, position, parameters);
        behavior.parameters?.destroyOnFinish = false;
        // Assigned, not added: the object is reused, and handlers from earlier spawns would return
        // it more than once.
        behavior.OnBehaviorCompleted = finished => pool.Return(finished);
    }

    public void DestroyParticlesObjectPooled(SceneObject spawned) => DestroyParticlesObjectPooled(spawned.Name, spawned);

    /// <summary>
    /// An id without a pool is ignored, and the object stays as it is.
    /// </summary>
    public void DestroyParticlesObjectPooled(string id, SceneObject spawned) => pools.GetValueOrDefault(id)?.Return(spawned);

    protected override void OnAwake()
    {
        base.OnAwake();
        settings = null;
        if (Settings is not { EnablePooling: true } loaded)
            return;
        var config = new SceneObjectPool.PoolConfig(loaded.PoolInitialSize, loaded.PoolMaxSize,
            SceneObjectPool.PoolBehaviorType.AutoGrow | SceneObjectPool.PoolBehaviorType.Persistent);
        foreach (var (template, _) in loaded.Entries)
        {
            // A template whose pool could not be made is left out, and pooled spawns of it then
            // only log a warning.
            if (SceneObjectPool.Instance.InitPool(template.Path, template.Type, config) is { } pool)
                pools[template.Path] = pool;
        }
    }

    private static ParticlesSettingsAsset.ParticlesSettingsEntry? EntryOf(string id) =>
        Settings?.Entries.Find(entry => entry.Template.Path == id);

    private static ParticlesBehavior Launch(SceneObject spawned, string id, Vector3 position, ParticlesParams? parameters)
    {
        spawned.Transform.Position = position;
        var behavior = spawned.GetComponent<ParticlesBehavior>() ?? spawned.Add<ParticlesBehavior>();
        // Parameters passed in win. Without them the object keeps its own, unless it has none or
        // its flag asks for those of the settings, which may be null for an unlisted id.
        if (parameters != null || behavior.parameters == null || behavior.useParamsFromSettings)
            behavior.parameters = parameters ?? EntryOf(id)?.ParticlesParams;
        if (behavior.parameters is { executeOnStart: true })
            behavior.StartBehavior();
        return behavior;
    }
}
