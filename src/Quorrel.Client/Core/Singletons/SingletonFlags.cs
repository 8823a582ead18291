/*
 * Marker types that KorvaneLib.Singleton tests by type in Initialize, without creating one:
 * IFeatureUpdate leads to registration with UpdateLoop.Update, IFeatureLateUpdate with
 * UpdateLoop.LateUpdate. SingletonNoFeatures implements neither, so it gets no updates.
 */
namespace Quorrel.Core;

/// <summary>The type argument that switches on the features of a plain singleton.</summary>
public abstract class SingletonFlag;

public sealed class SingletonNoFeatures : SingletonFlag;

public abstract class VessaSingletonFlag : SingletonFlag
{
    public interface IFeatureUpdate;

    public interface IFeatureLateUpdate;
}

public sealed class SingletonFeaturesUpdate : VessaSingletonFlag, VessaSingletonFlag.IFeatureUpdate;

public sealed class SingletonFeaturesLateUpdate : VessaSingletonFlag, VessaSingletonFlag.IFeatureLateUpdate;

public sealed class SingletonFeaturesAllUpdates
    : VessaSingletonFlag, VessaSingletonFlag.IFeatureUpdate, VessaSingletonFlag.IFeatureLateUpdate;
