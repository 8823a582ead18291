namespace Quorrel.Engine;

/// <summary>A load or unload under way. A routine can yield it and a task can await it.</summary>
public sealed class SceneOperation : IPending
{
    private readonly FrameTaskSource finished = new();
    private readonly Func<LoadedScene> work;

    internal SceneOperation(Func<LoadedScene> work) => this.work = work;

    public event Action<SceneOperation>? Completed;

    /// <summary>While false the operation stays at a progress of 0.9 and holds up those behind it.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Set once done.</summary>
    public LoadedScene? Scene { get; private set; }

    public FrameTask.Awaiter GetAwaiter() => finished.Task.GetAwaiter();

    internal bool TryFinish()
    {
        Progress = 0.9f;
        if (!AllowActivation)
            return false;
        EngineLog.Guard(() => Scene = work());
        Progress = 1;
        IsDone = true;
        EngineLog.Guard(() => Completed?.Invoke(this));
        finished.TrySetResult();
        return true;
    }
}
