namespace Quorrel.LegacyUI;

/// <summary>Logs the pool's calls, for watching a pool at work.</summary>
public sealed class PooledTestElement : SceneBehaviour, SceneObjectPool.IPooledSceneObject
{
    public void OnRequested() => KVLog.L(LogCat.SceneObjectPool, "OnRequested!!!");

    public void OnReturned() => KVLog.L(LogCat.SceneObjectPool, "OnReturned!!!");
}
