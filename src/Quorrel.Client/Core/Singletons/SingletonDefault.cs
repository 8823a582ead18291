namespace Quorrel.Core;

/// <summary>The usual plain singleton: injected, and without updates.</summary>
public abstract class SingletonDefault<T> : KorvaneLib.Singleton<T, SingletonNoFeatures> where T : SingletonDefault<T>, new();
