using Korvane.SDK.Profiling.ScriptProfiler;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.Launch;

public partial class GameController
{
    public interface IUpdateHandlerStat : IFrameMarker;

    public StatHandle<IUpdateHandlerStat> UpdateHandlerStat => field ??= ScriptProfiler.Create<IUpdateHandlerStat>();

    /// <summary>Has the handler called in every frame from the next one on, in the update phase or the late one.</summary>
    public static void RegisterUpdateCallback(IUpdateHandler handler, bool late = false, bool sort = false) =>
        Phase(late)?.Register(handler, withPriority: false, sort);

    /// <summary>The same, ahead of every normal handler of the phase.</summary>
    public static void RegisterUpdateCallbackPriotity(IUpdateHandler handler, bool late = false, bool sort = false) =>
        Phase(late)?.Register(handler, withPriority: true, sort);

    public static void UnregisterUpdateCallback(IUpdateHandler handler, bool late) => Phase(late)?.Unregister(handler);

    public static void UnregisterUpdateCallback(IUpdateHandler handler)
    {
        UnregisterUpdateCallback(handler, late: true);
        UnregisterUpdateCallback(handler, late: false);
    }

    protected override void EveryFrame() => HandleUpdates(UpdateLoop.Update);

    protected override void OnLateUpdate()
    {
        HandleUpdates(UpdateLoop.LateUpdate);
        UpdateNodeActions();
    }

    private static UpdateLoop? Phase(bool late) => !AppRuntime.IsPlaying ? null : late ? UpdateLoop.LateUpdate : UpdateLoop.Update;

    private void HandleUpdates(UpdateLoop phase)
    {
        // A copy that a later scene brought along lives until the end of its frame, and must not run everybody a second time.
        if (this != Current)
        {
            return;
        }

        using (UpdateHandlerStat.Start())
        {
            phase.Run();
        }
    }
}
