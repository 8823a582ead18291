/*
 * Hands out shared, reference-counted records for masked regions and numbers them so that their
 * stencil values do not overlap. Requests, releases and calls to SortMaskingGroups only set a
 * flag; the next permitted late update sorts the records, gives each its first number and calls
 * back the groups using it. Groups and SortedGroups hold the same records and must change
 * together.
 */
using System.Globalization;
using Quorrel.Data;
using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>
/// Keeps the masked regions and gives each its own range of stencil values, higher for a region drawn later. The regions are sorted
/// again at most once a late frame, and only when something asked for it.
/// </summary>
public sealed class MaskingManager : KorvaneLib.Singleton<MaskingManager, SingletonFeaturesLateUpdate>
{
    private readonly SimpleMutex updateMutex = new("updateMutex");
    /// <summary>
    /// Stays set while the mutex is held, so a sort asked for meanwhile is delayed, not lost.
    /// </summary>
    private bool pendingSort;

    public Dictionary<string, MaskingGroupInfo> Groups { get; } = [];

    /// <summary>
    /// In drawing order only after a sort; a new record waits at the end, with a MaskingOrder of
    /// -1.
    /// </summary>
    public List<MaskingGroupInfo> SortedGroups { get; } = [];

    public MaskingGroupInfo RequestMaskingGroup(string groupID, int sortingOrder, string? sortingLayer, Action onOrderChangeAction)
    {
        if (groupID.Contains(MaskingGroupInfo.GROUP_ID_END_TAG, StringComparison.Ordinal))
        {
            throw new GroupIDContainsEndTagException(
                string.Format(CultureInfo.InvariantCulture, "Masking group can not contain the group id end tag of '{0}'", MaskingGroupInfo.GROUP_ID_END_TAG));
        }

        // The first record for the id "menu" is kept as "menu/". A request that finds that key,
        // but no matching record with the same order and layer, gets "menu/::" and a new GUID.
        var key = groupID + MaskingGroupInfo.GROUP_ID_END_TAG;
        // Layers missing from the settings share the index -1 and so count as the same layer.
        var layer = LayerIndex(sortingLayer);
        MaskingGroupInfo? info = null;
        if (Groups.ContainsKey(key))
        {
            foreach (var (uuid, known) in Groups)
            {
                if (uuid.Contains(key, StringComparison.Ordinal) && known.SortingOrder == sortingOrder && known.SortingLayer == layer)
                {
                    info = known;
                    break;
                }
            }

            info ??= Create($"{key}::{Guid.NewGuid()}", sortingOrder, layer);
        }
        else
        {
            info = Create(key, sortingOrder, layer);
        }

        info.refCounter++;
        pendingSort = true;
        info.Listen(onOrderChangeAction);
        return info;
    }

    /// <summary>
    /// Drops one use, and the record itself with the last: 2 becomes 1 and it stays, 1 becomes 0
    /// and it goes. The caller has to stop listening itself. The callback runs before this returns,
    /// even for a record that is not known here.
    /// </summary>
    public void ReleaseMaskingGroup(MaskingGroupInfo info, Action? onFinished = null)
    {
        if (Groups.TryGetValue(info.UUID, out var known))
        {
            var before = known.refCounter;
            known.refCounter = Math.Max(before - 1, 0);
            pendingSort = true;
            if (before <= 1)
            {
                SortedGroups.Remove(known);
                Groups.Remove(known.UUID);
            }
        }

        onFinished?.Invoke();
    }

    public void SortMaskingGroups() => pendingSort = true;

    /// <summary>Holds off the re-sort while a screen builds its masked widgets over several frames.</summary>
    public void AcquireUpdateMutex() => updateMutex.Acquire();

    public void ReleaseUpdateMutex() => updateMutex.Release();

    public override bool CanUpdate() => updateMutex.IsOpen;

    public override int GetUpdateOrder() => 0;

    public override void HandleUpdate()
    {
    }

    public override void HandleLateUpdate()
    {
        if (!pendingSort)
            return;
        // Cleared before the callbacks run, so that a sort they ask for happens in a later update.
        pendingSort = false;
        // The sort is not stable: records equal in layer and order may come out either way round.
        SortedGroups.Sort(static (a, b) => (a.SortingLayer, a.SortingOrder).CompareTo((b.SortingLayer, b.SortingOrder)));
        var extras = 0;
        for (var i = 0; i < SortedGroups.Count; i++)
        {
            var info = SortedGroups[i];
            // Each region moves on by one plus the extras before it. With extras of 0, 2 and 1 the
            // orders are 0, 1 and 4: the second region uses the values 2 to 4 and the third starts
            // at 5.
            info.ChangeMaskingOrder(i + extras);
            extras += info.ExtraStencils;
        }
    }

    public static int LayerIndex(string? layer) => UISettings.Current?.GetLayerIndex(layer ?? "") ?? -1;

    public static string LayerName(int index) => UISettings.Current?.GetLayerName(index) ?? "";

    protected override void Initialize()
    {
        base.Initialize();
        SpriteToolkit.SortingOrderChanged += OnSortingOrderChanged;
        // A screen left during travel may not have released the mutex, which would hold off
        // sorting from then on.
        AddEventListener<AppLifeCycleTravelCompletedEvent>(_ => updateMutex.Reset());
    }

    protected override void Shutdown()
    {
        SpriteToolkit.SortingOrderChanged -= OnSortingOrderChanged;
        base.Shutdown();
    }

    private static void OnSortingOrderChanged(Renderer renderer) => renderer.GetComponent<SceneObjectMask>()?.InitSortingValues();

    /// <summary>
    /// The record starts with no uses; RequestMaskingGroup counts the first.
    /// </summary>
    private MaskingGroupInfo Create(string uuid, int sortingOrder, int layer)
    {
        var info = new MaskingGroupInfo(this, uuid, sortingOrder, layer);
        Groups[uuid] = info;
        SortedGroups.Add(info);
        return info;
    }
}
