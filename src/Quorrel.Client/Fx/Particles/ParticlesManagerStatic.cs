/*
 * Keeps effect pools under integer keys: InitPool makes a pool and gives its key, and Spawn takes
 * an object from it and has its MoveParticles return it on completion.
 */
using Quorrel.Assets;
using Quorrel.LegacyUI;

namespace Quorrel.Fx;

/// <summary>Pools of packaged effects that return by themselves when their mover has finished.</summary>
public static class ParticlesManagerStatic
{
    private static readonly Dictionary<int, SceneObjectPool.Pool?> Pools = [];

    /// <summary>Answers the key to spawn with.</summary>
    public static int InitPool(string path, int initialSize, int maxSize, SceneObjectPool.PoolBehaviorType behavior)
    {
        // String hashes can differ between runs, so the key must not be saved.
        var key = path.GetHashCode();
        if (Pools.ContainsKey(key))
            KVLog.W(LogCat.Core, "Pool {0} already initialized", path);
        else
            Pools[key] = SceneObjectPool.Instance.InitPool(path, StringAssetRefType.Resources, new(initialSize, maxSize, behavior));
        return key;
    }

    public static SceneObject? Spawn(int key)
    {
        if (Pools.GetValueOrDefault(key) is not { } pool)
        {
            KVLog.L(LogCat.Core, "Pool not ready");
            return null;
        }

        var spawned = pool.Request();
        if (spawned == null)
            KVLog.L(LogCat.Core, "Pool request returned NULL");
        else if (spawned.TryGetComponent<MoveParticles>(out var mover))
            mover.OnBehaviorCompleted = finished => pool.Return(finished);
        else
            KVLog.L(LogCat.Core, "No MoveParticles script for pool item");
        return spawned;
    }
}
