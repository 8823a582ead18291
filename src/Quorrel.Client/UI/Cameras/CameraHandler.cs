namespace Quorrel.UI;

/// <summary>
/// Lives across scenes: it runs one-shot tasks at the render phases of the cameras (each list once, with the camera, at the next such
/// phase), watches the size of what the toolkit camera sees, and covers the surplus width with letter boxes.
/// </summary>
public sealed partial class CameraHandler : PersistentSingleton<CameraHandler, ShowInHierarchy>
{
    public List<Action<Camera>> PreCullTasks { get; } = [];

    public List<Action<Camera>> PreRenderTasks { get; } = [];

    public List<Action<Camera>> PostRenderTasks { get; } = [];

    // It needs no services, so texts can queue their refresh on screens built without the game's container.
    protected override bool RequiresIOC => false;

    protected override void OnAwake()
    {
        base.OnAwake();
        Camera.PreCull += RunPreCull;
        Camera.PreRender += RunPreRender;
        Camera.PostRender += RunPostRender;
        if (UsesLetterBox)
            SpawnBoxes();
        AddEventListener<OnCameraMutatorAppliedEvent>(OnMutatorApplied);
        AddEventListener<OnCameraMutatorDestroyedEvent>(OnMutatorDestroyed);
        OnScreenSizeChanged();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (GetCamera() is { } camera && Differs(camera.ScreenExtents.Size, ScreenSize))
            OnScreenSizeChanged();
    }

    protected override void OnShutdown()
    {
        RemoveEventListener<OnCameraMutatorAppliedEvent>(OnMutatorApplied);
        RemoveEventListener<OnCameraMutatorDestroyedEvent>(OnMutatorDestroyed);
        Camera.PreCull -= RunPreCull;
        Camera.PreRender -= RunPreRender;
        Camera.PostRender -= RunPostRender;
        base.OnShutdown();
    }

    private void RunPreCull(Camera camera) => Run(PreCullTasks, camera);

    private void RunPreRender(Camera camera) => Run(PreRenderTasks, camera);

    private void RunPostRender(Camera camera) => Run(PostRenderTasks, camera);

    // A task may queue another for the same phase; that one waits for the next render.
    private static void Run(List<Action<Camera>> tasks, Camera camera)
    {
        if (tasks.Count == 0)
            return;
        var due = tasks.ToArray();
        tasks.Clear();
        foreach (var task in due)
            task.SafeInvoke(camera);
    }
}
