namespace Quorrel.Launch;

public interface ILoader
{
    void Load();
}

/// <summary>Builds the root container, from its own bindings and then those of the launch service.</summary>
public abstract class Loader : ILoader
{
    public virtual void Load()
    {
        var root = DependencyContainer.Create<RootDependencyContainer>(CreateBucket());
        ActiveContainer.Push(root);
        ActiveContainer.Inject(ActiveContainer.Get<ILaunchService>().BuildBucket().Create());
        ActiveContainer.ResolveInjectionPoints(root);
        AfterLoad();
    }

    protected abstract Bucket CreateBucket();

    protected virtual void AfterLoad()
    {
    }
}
