using Quorrel.Assets;

namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the pools themselves. Until then none is made.
public sealed class SceneObjectPool : PersistentSingleton<SceneObjectPool, ReuseSceneObject>
{
    [Flags]
    public enum PoolBehaviorType
    {
        FixedSize = 2,
        AutoGrow = 4,
        OverSize = 8,
        Persistent = 1024,
    }

    public interface IPooledSceneObject
    {
        void OnRequested();

        void OnReturned();
    }

    public Pool? InitPool(string assetPath, StringAssetRefType assetType, PoolConfig config) => null;

    public sealed record PoolConfig(int InitialSize, int MaxSize, PoolBehaviorType Behavior);

    public sealed class Pool
    {
        public SceneObject? Request(Transform? parent = null) => null;

        public bool Return(SceneObject? copy) => false;

        public void Clear()
        {
        }
    }
}
