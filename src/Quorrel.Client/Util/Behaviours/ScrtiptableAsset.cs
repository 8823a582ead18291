using Quorrel.Assets;

namespace Quorrel.Util;

public interface IScrtiptableAsset
{
    int GetVersion();

    string GetName();
}

/// <summary>The base of the older configuration assets. A hook that fails is logged.</summary>
public abstract class ScrtiptableAsset<T> : StoredAsset, IScrtiptableAsset where T : ScrtiptableAsset<T>
{
    public const int ASSET_VERSION = 1;

    /// <remarks>The asset wakes here, before an object initialiser has filled it.</remarks>
    protected ScrtiptableAsset() => RunLifeCycle(OnAwake);

    public static T? LoadAsset(string path) => Redirector.LoadResource<T>(path);

    public virtual int GetVersion() => ASSET_VERSION;

    public virtual string GetName() => Name;

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnDie()
    {
    }

    protected sealed override void WhenDestroyed() => RunLifeCycle(OnDie);

    private static void RunLifeCycle(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception error)
        {
            KVLog.F(LogCat.Core, error, "Failed to run LifeCycleMethod");
        }
    }
}
