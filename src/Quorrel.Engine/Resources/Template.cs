namespace Quorrel.Engine;

/// <summary>
/// A named builder of an object tree. The tree is built dormant, so that every field is set before any hook runs, and a copy is
/// simply another run of the builder.
/// </summary>
public sealed class Template : StoredAsset
{
    private static int buildDepth;

    private readonly Func<SceneObject> build;
    private SceneObject? prototype;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>A tree that never wakes: read its components, or put it in a field and <c>Copy</c> it later.</summary>
    public SceneObject Prototype => prototype ??= Build();

    internal static bool IsBuilding => buildDepth > 0;

    public T? GetComponent<T>() where T : class => Prototype.GetComponent<T>();

    /// <summary>Builds a tree named "name(Clone)" under the parent and wakes it. Inside another builder it wakes with that tree.</summary>
    public SceneObject Instantiate(Transform? parent = null, bool keepWorldPosition = false)
    {
        var root = Build();
        root.Name += "(Clone)";
        root.Transform.SetParent(parent, keepWorldPosition);
        if (!IsBuilding)
            Wake([root], SceneLoader.Active);
        return root;
    }

    public T Instantiate<T>(Transform? parent = null, bool keepWorldPosition = false) where T : class =>
        Instantiate(parent, keepWorldPosition).GetComponent<T>()
        ?? throw new InvalidOperationException($"The root of the template '{Name}' has no {typeof(T).Name}.");

    internal static T BuildDormant<T>(Func<T> builder)
    {
        buildDepth++;
        try
        {
            return builder();
        }
        finally
        {
            buildDepth--;
        }
    }

    /// <summary>For objects that must be live even if a builder is the first to ask for them, such as singletons.</summary>
    public static T OutsideAnyBuild<T>(Func<T> create)
    {
        var depth = buildDepth;
        buildDepth = 0;
        try
        {
            return create();
        }
        finally
        {
            buildDepth = depth;
        }
    }

    internal static void Wake(IReadOnlyList<SceneObject> roots, LoadedScene scene)
    {
        var woken = new List<Component>();
        foreach (var root in roots)
        {
            root.EndDormancy();
            if (root.Transform.Parent is null)
                root.JoinScene(scene);
            root.UpdateActiveFlags(woken);
        }

        SceneObject.RefreshAll(woken);
    }

    private SceneObject Build()
    {
        var root = BuildDormant(build);
        root.Name = Name;
        root.Template = this;
        return root;
    }
}
