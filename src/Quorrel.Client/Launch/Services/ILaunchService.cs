namespace Quorrel.Launch;

/// <summary>The platform's half of the composition root.</summary>
public interface ILaunchService : IService
{
    /// <summary>The bindings that are added to the root container once it exists. They cannot replace the loader's.</summary>
    BucketBuilder BuildBucket();

    /// <summary>Runs the features' launch hooks, after the loader has loaded.</summary>
    void Launch(Action? onFinished);
}
