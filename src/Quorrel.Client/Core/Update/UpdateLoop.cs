/*
 * Holds two handler sets for each phase and calls their members on every Run. Register and
 * Unregister change only the membership; Run copies a changed membership into a snapshot list and
 * walks that. Handlers may therefore register or unregister during the walk, but one removed
 * midway can still be called until the walk ends. A handler that throws is logged and the rest
 * still run.
 */
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.Core;

/// <summary>
/// The handlers of one phase of the frame: a priority set, then a normal one. The game controller runs both phases, so nothing
/// here ticks before it exists.
/// </summary>
public sealed class UpdateLoop
{
    private readonly HandlerSet priority = new();
    private readonly HandlerSet normal = new();
    private readonly Action<IUpdateHandler> call;

    private UpdateLoop(Action<IUpdateHandler> call) => this.call = call;

    public static UpdateLoop Update { get; } = new(handler => handler.HandleUpdate());

    public static UpdateLoop LateUpdate { get; } = new(handler => handler.HandleLateUpdate());

    /// <summary>Takes effect in the next frame. The last registration before then decides whether the list is sorted.</summary>
    public void Register(IUpdateHandler handler, bool withPriority = false, bool sort = false)
    {
        (withPriority ? priority : normal).Add(handler);
        (withPriority ? normal : priority).Remove(handler);
        // A set takes the sort request only while it has a pending change, so registering an
        // existing member again with sort does not reorder a settled list.
        priority.RequestSort(sort);
        normal.RequestSort(sort);
    }

    public void Unregister(IUpdateHandler handler)
    {
        priority.Remove(handler);
        normal.Remove(handler);
    }

    internal void Run()
    {
        // Both sets are refreshed before either runs, so a normal handler registered by a priority
        // handler waits for the next Run.
        normal.Refresh();
        priority.Refresh();
        ProcessUpdateHandlers(priority.Snapshot);
        ProcessUpdateHandlers(normal.Snapshot);
    }

    private void ProcessUpdateHandlers(List<IUpdateHandler> handlers)
    {
        foreach (var handler in handlers)
        {
            try
            {
                if (handler.CanUpdate())
                {
                    call(handler);
                }
            }
            catch (Exception failure)
            {
                KVLog.W(LogCat.Core, "UpdateHandler broken: Error: {0}", failure);
                RemoveIfDead(handler);
                EngineLog.Exception(failure);
            }
        }
    }

    private static void RemoveIfDead(IUpdateHandler handler)
    {
        KVLog.W(LogCat.Core, "Checking if handler is alife {0}", handler);
        // Only a component without a valid scene object is dropped, and from both phases. Any
        // other failing handler stays and is called again next frame.
        if (handler is Component component && !component.ValidSceneObject())
        {
            KVLog.W(LogCat.Core, "Dead man tell no tales, removing handler. Reason: {0}", "handler has invalid game object");
            LateUpdate.Unregister(handler);
            Update.Unregister(handler);
        }
    }

    private sealed class HandlerSet
    {
        /// <summary>
        /// Comparing b with a gives descending order: 10 runs before 5. Equal orders have no
        /// guaranteed sequence.
        /// </summary>
        private static readonly Comparison<IUpdateHandler> UpdateHandlerSorter = (a, b) => b.GetUpdateOrder().CompareTo(a.GetUpdateOrder());

        private readonly HashSet<IUpdateHandler> members = new(ReferenceEqualityComparer.Instance);
        private bool needsRefresh;
        private bool needsSort;

        public List<IUpdateHandler> Snapshot { get; } = [];

        /// <summary>
        /// Null and duplicates change nothing, and the combined assignment keeps a change that was
        /// already pending.
        /// </summary>
        public void Add(IUpdateHandler? handler) => needsRefresh |= handler != null && members.Add(handler);

        public void Remove(IUpdateHandler handler) => needsRefresh |= members.Remove(handler);

        public void RequestSort(bool sort) => needsSort = sort && needsRefresh;

        public void Refresh()
        {
            if (!needsRefresh)
            {
                return;
            }

            // The request covers this one rebuild; a later change without sort brings back the
            // set's own order.
            var sort = needsSort;
            needsRefresh = needsSort = false;
            Snapshot.Clear();
            Snapshot.AddRange(members);
            if (sort)
            {
                Snapshot.Sort(UpdateHandlerSorter);
            }
        }
    }
}
