/*
 * Keeps a loaded scene's name and root objects; SceneLoader clears IsLoaded after destroying the
 * roots and before raising SceneUnloaded.
 */
namespace Quorrel.Engine;

public sealed class LoadedScene
{
    internal LoadedScene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => Name;
}

public enum SceneLoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,
    /// <summary>
    /// Leaves loaded scenes in place.
    /// </summary>
    Additive,
}
