namespace Quorrel.Engine;

/// <summary>A named node of a scene's tree, made of a transform and any number of components.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private LoadedScene? rootOf;
    private bool isDying;

    /// <summary>Makes a root of the active scene; inside a template's or scene's builder it stays dormant until the build ends.</summary>
    public SceneObject(string name = "Object", Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.AttachTo(this);
        components.Add(Transform);
        IsDormant = Template.IsBuilding;
        if (!IsDormant)
            JoinScene(SceneLoader.Active);
        ActiveInHierarchy = !IsDormant;
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = Untagged;

    /// <summary>0 to 31; cameras choose what they draw by it.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True for a template's prototype, and for a tree that is still being built.</summary>
    public bool IsDormant { get; private set; }

    /// <summary>The template that built this object as its root, if any.</summary>
    public Template? Template { get; internal set; }

    /// <summary>Null while dormant.</summary>
    public LoadedScene? Scene => Transform.Root.SceneObject.rootOf;

    public IReadOnlyList<Component> Components => components;

    /// <summary>How many behaviours on this object hear of its renderers coming into view and leaving it.</summary>
    internal int VisibilityListeners { get; private set; }

    /// <summary>The pixels that this object drew on in the picture where it last changed.</summary>
    internal SkiaSharp.SKRectI DrawnArea { get; set; }

    /// <summary>
    /// How many pixels of the screen this object drew on, across and down, in the picture where it last changed, a pixel of bleed at
    /// each edge included: what a decoration moves by there is what shows. Zero while no host draws it.
    /// </summary>
    public Vector2 DrawnPixels => new(DrawnArea.Width, DrawnArea.Height);

    internal long DrawnIn { get; set; }

    /// <summary>
    /// Where this object and everything beneath it that a canvas draws with it drew, as of the last picture that walked them: a
    /// picture that draws again only elsewhere, with nothing beneath changed, need not walk them.
    /// </summary>
    internal SkiaSharp.SKRectI TreeArea { get; set; }

    /// <summary>The picture in which this object, or something beneath it, is to be drawn afresh.</summary>
    internal long ChangedBelowIn { get; set; }

    /// <summary>Whether the next picture draws this object afresh.</summary>
    internal bool IsMarkedInPicture { get; set; }

    /// <summary>Whether it changed in the frame before it last changed too.</summary>
    internal bool IsMoving { get; set; }

    internal int MarkedInFrame { get; set; } = -1;

    internal double MarkedAt { get; set; }

    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        ActiveSelf = active;
        RefreshActivity();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Attaches the component. On an active object its creation and enable hooks run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        ThrowIfDestroyed();
        component.AttachTo(this);
        components.Add(component);
        if (component is SceneBehaviour && SceneBehaviour.HearsVisibility(component.GetType()) && ++VisibilityListeners == 1)
        {
            foreach (var other in components)
                (other as Renderer)?.StartHearing();
        }

        component.Refresh();
        return component;
    }

    /// <summary>Makes the object the last child, keeping its local position, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.Transform.SetParent(Transform, keepWorldPosition: false);
        return child;
    }

    public SceneObject AddChild(string name) => AddChild(new SceneObject(name));

    /// <summary>Spares this object, when it is a root, from scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Transform.Parent is null && !IsDormant)
            JoinScene(SceneLoader.Persistent);
    }

    public override void DestroyNow()
    {
        if (isDying)
            return;
        var tree = new List<SceneObject>();
        CollectTree(tree);
        tree.RemoveAll(static item => item.isDying);
        tree.ForEach(static item => item.isDying = true);
        tree.ForEach(PictureLog.Mark);

        // Every hook runs while the whole tree can still be read.
        foreach (var item in tree)
        {
            foreach (var component in item.components.ToArray())
                component.BeginDying();
        }

        Transform.Unlink();
        JoinScene(null);
        foreach (var item in tree)
            item.MarkDestroyed();
    }

    /// <summary>Whether anything on this object draws.</summary>
    internal bool MayDraw()
    {
        for (var i = 1; i < components.Count; i++)
        {
            if (components[i] is Renderer or Graphic)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the pointer could find something else where it rests when this object alone moves, shows or hides: it answers the
    /// pointer itself, or decides where and in what order the objects beneath it do.
    /// </summary>
    internal bool MayTakePointer()
    {
        for (var i = 1; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true } or CanvasMask or Canvas or Collider2D or PointerCover)
                return true;
        }

        return false;
    }

    internal void Detach(Component component)
    {
        if (components.Remove(component) && component is SceneBehaviour && SceneBehaviour.HearsVisibility(component.GetType()))
            VisibilityListeners--;
    }

    /// <summary>Runs a hook on every behaviour of this object.</summary>
    internal void Notify(Hook hook, bool flag = false)
    {
        for (var i = 0; i < components.Count; i++)
            (components[i] as SceneBehaviour)?.Run(hook, flag);
    }

    internal void JoinScene(LoadedScene? scene)
    {
        rootOf?.RootList.Remove(this);
        rootOf = scene;
        scene?.RootList.Add(this);
    }

    internal void EndDormancy()
    {
        IsDormant = false;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.EndDormancy();
    }

    /// <summary>The flags of the whole tree change before any hook runs, so that hooks see a settled tree.</summary>
    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        var changed = new List<Component>();
        UpdateActiveFlags(changed);
        RefreshAll(changed);
    }

    internal static void RefreshAll(List<Component> changed)
    {
        foreach (var component in changed)
        {
            if (!component.IsDestroyed)
                component.Refresh();
        }
    }

    internal void UpdateActiveFlags(List<Component> changed)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        PictureLog.Mark(this);
        changed.AddRange(components);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.UpdateActiveFlags(changed);
    }

    internal void CollectTree(List<SceneObject> tree)
    {
        tree.Add(this);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.CollectTree(tree);
    }

    private bool ShouldBeActive => ActiveSelf && !IsDormant && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    private void MarkDestroyed()
    {
        foreach (var component in components.ToArray())
        {
            component.BeginDying();
            component.MarkDestroyed();
        }

        ActiveInHierarchy = false;
        IsDestroyed = true;
    }
}
