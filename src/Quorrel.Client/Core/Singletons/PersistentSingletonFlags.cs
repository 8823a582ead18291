namespace Quorrel.Core;

/// <summary>The type argument that says how a persistent singleton comes to be.</summary>
public abstract class PersistentSingletonFlag;

public interface ICanNotSpawn;

public interface IHideInHierarchy;

public interface IReuseSceneObject;

/// <summary>Built on an object of its own at the first use.</summary>
public class ShowInHierarchy : PersistentSingletonFlag;

/// <summary>Never built: only an object that a scene carries becomes the instance.</summary>
public sealed class ShowInHierarchyNoSpawn : ShowInHierarchy, ICanNotSpawn;

/// <summary>Built like <see cref="ShowInHierarchy"/>. The engine has no editor to hide the object from.</summary>
public sealed class HideInHierarchy : PersistentSingletonFlag, IHideInHierarchy;

/// <summary>Built on the one object that all singletons of this kind share.</summary>
public sealed class ReuseSceneObject : PersistentSingletonFlag, IReuseSceneObject;
