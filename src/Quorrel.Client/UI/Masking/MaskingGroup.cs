/*
 * Ties the masks of a region to a record in the MaskingManager and turns that record's
 * MaskingOrder into a stencil value for each mask. Initialize requests the record and registers
 * RefreshMaskingGroup, which the manager's late sort calls back whenever it has numbered the
 * regions. Changes of depth or drawing place are written to the record and reach the masks through
 * the next sort. OnDie gives the record back, and until Initialize has run the methods that need
 * the record return early.
 */
using KorvaneLib.IOC.Instancing;

namespace Quorrel.UI;

/// <summary>
/// The masks of one masked region on a screen. Groups with the same id and drawing place share one record, and so one range of
/// stencil values; each mask gets the value for the number of masked surfaces around it.
/// </summary>
public partial class MaskingGroup : Node, ISpawnable
{
    /// <summary>
    /// Null before Initialize and after OnDie. Other groups may hold the same record, so a change
    /// to it moves them too.
    /// </summary>
    private MaskingGroupInfo? info;
    private bool initialized;
    private Renderer? cachedRenderer;
    /// <summary>
    /// The renderer's order when last looked at, compared in UpdateSortingOrderValue to notice a
    /// change.
    /// </summary>
    private int currentSortingOrder;
    /// <summary>
    /// The renderer's order at set-up; only the distance from it counts towards the region's order.
    /// </summary>
    private int baseSortingOrder;

    public string GroupID { get; set; } = "";

    /// <summary>
    /// May still hold destroyed masks until the next merge, so loops that read them check for that.
    /// </summary>
    public List<SceneObjectMask> SceneObjects { get; } = [];

    /// <summary>Groups merged into this one at start.</summary>
    public List<MaskingGroup> nestedGroupList { get; init; } = [];

    public int SortingOrder { get; set; }

    public string SortingLayerName { get; set; } = "";

    public int SortingLayer { get; private set; }

    public int LastSortingOrder { get; private set; }

    public MaskingGroupInfo? Info => info;

    public void Initialize()
    {
        if (initialized)
            return;
        // An active renderer is preferred; an inactive one serves only when there is no other.
        cachedRenderer = GetComponentInChildren<Renderer>() ?? GetComponentInChildren<Renderer>(includeInactive: true);
        LastSortingOrder = SortingOrder;
        if (string.IsNullOrEmpty(SortingLayerName))
            SortingLayerName = cachedRenderer?.SortingLayer ?? "";
        SortingLayer = MaskingManager.LayerIndex(SortingLayerName);
        currentSortingOrder = baseSortingOrder = cachedRenderer?.SortingOrder ?? 0;
        info = MaskingManager.Instance.RequestMaskingGroup(GroupID, SortingOrder, SortingLayerName, RefreshMaskingGroup);
        UpdateExtraStencilValue();
        MaskingManager.Instance.SortMaskingGroups();
        // Set last: when the manager rejects the group id with an exception, the group does not
        // count as initialized.
        initialized = true;
    }

    public void UpdateSceneObjectStencilValue(SceneObjectMask mask)
    {
        if (info == null || mask == null || mask.IsDestroyed)
            return;
        // The count includes the mask's own object, so a masked surface takes itself off and gets
        // the value of the region around it, while its content gets the next. With a MaskingOrder
        // of 2, a surface that is the only masked one gets 2 + 1 + 1 - 1 = 3 and content inside it
        // 2 + 1 + 1 = 4.
        var enclosing = CountSurfacesMasked(mask.Transform);
        var own = enclosing > 0 && mask.GetStencilSurfaceMasked() != null ? 1 : 0;
        var value = info.MaskingOrder + 1 + enclosing - own;
        if (mask.GetRichTextWidget() != null || mask.GetRichTextMesh() != null)
        {
            if (mask.GetRenderer() is { } renderer)
            {
                // Rich text has no stencil shader component from AddContent, so value and
                // comparison go straight into its material.
                renderer.Material.SetFloat(ShaderProperty.Stencil, value);
                renderer.Material.SetFloat(ShaderProperty.StencilComparison, (float)StencilComparison.Equal);
            }
        }
        else
        {
            mask.GetStencilShader()?.UpdateCustomParams(value);
        }
    }

    public void RefreshMaskingGroup()
    {
        // Goes over a copy, so that a mask added or removed meanwhile does not break the loop.
        foreach (var mask in SceneObjects.ToArray())
            UpdateSceneObjectStencilValue(mask);
    }

    public void AddNewMask(SceneObjectMask mask)
    {
        SceneObjects.Add(mask);
        // Only ever raises the order; InitSortingValues is what can lower it.
        SortingOrder = Math.Max(SortingOrder, mask.SortingOrder);
    }

    /// <summary>Draws the object only inside the region: at once when the region is set up already, else when it is.</summary>
    public SceneObjectMaskContent AddContent(SceneObject host)
    {
        if (host.GetComponent<RichTextWidget>() == null)
        {
            host.Add(new Fx.CustomShader { Shader = Shader.Default });
            host.Add<StencilContent>();
        }

        var mask = host.Add(new SceneObjectMaskContent { Group = this });
        AddNewMask(mask);
        // Does nothing while there is no record; the mask then gets its value from the first sort
        // after Initialize.
        UpdateSceneObjectStencilValue(mask);
        return mask;
    }

    /// <summary>
    /// Stores the deepest nesting among the live masks, which the manager leaves room for when it
    /// numbers the regions after this one. It does not ask for a sort.
    /// </summary>
    public void UpdateExtraStencilValue()
    {
        if (info == null)
            return;
        var deepest = 0;
        foreach (var mask in SceneObjects)
        {
            if (mask != null && !mask.IsDestroyed)
                deepest = Math.Max(deepest, CountSurfacesMasked(mask.Transform));
        }

        info.ExtraStencils = deepest;
    }

    public void InitSortingValues()
    {
        // Starts again from zero, so the result is the highest order of the masks that have a
        // renderer, but not below 0. The layer is that of the last such mask.
        SortingOrder = 0;
        foreach (var mask in SceneObjects)
        {
            if (mask == null || mask.IsDestroyed || mask.GetRenderer() == null)
                continue;
            SortingOrder = Math.Max(SortingOrder, mask.SortingOrder);
            SortingLayerName = mask.SortingLayer;
        }
    }

    /// <param name="layer">Empty for a layer that did not change.</param>
    public void UpdateSortingOrderValue(string layer = "")
    {
        var order = cachedRenderer?.SortingOrder ?? 0;
        var layerName = string.IsNullOrEmpty(layer) ? SortingLayerName : layer;
        if (info == null || (order == currentSortingOrder && SortingOrder == LastSortingOrder && SortingLayerName == layerName))
            return;
        currentSortingOrder = order;
        LastSortingOrder = SortingOrder;
        SortingLayerName = layerName;
        var extras = info.ExtraStencils;
        // Adds how far the renderer has moved since set-up: with an order of 2 and a renderer gone
        // from 5 to 8, the region draws at 2 + 8 - 5 = 5.
        var sortingOrder = SortingOrder + currentSortingOrder - baseSortingOrder;
        // Changing a shared record would move the other groups as well, so this group leaves it
        // and requests one for its new place. A record used by this group alone is changed
        // directly.
        if (info.refCounter > 1)
        {
            var shared = info;
            MaskingManager.Instance.ReleaseMaskingGroup(shared, () =>
            {
                shared.StopListening(RefreshMaskingGroup);
                info = MaskingManager.Instance.RequestMaskingGroup(GroupID, sortingOrder, SortingLayerName, RefreshMaskingGroup);
                info.ExtraStencils = extras;
            });
        }
        else
        {
            info.SortingOrder = sortingOrder;
            info.SortingLayer = MaskingManager.LayerIndex(SortingLayerName);
        }

        MaskingManager.Instance.SortMaskingGroups();
    }

    public void OnSpawned()
    {
        List<MaskingGroup> same = [];
        // Walks from this object up to the root, so the outermost group with this id comes last in
        // the list and takes in the others.
        for (var at = Transform; at is not null; at = at.Parent)
        {
            foreach (var group in at.GetComponents<MaskingGroup>())
            {
                if (group.GroupID == GroupID)
                    same.Add(group);
            }
        }

        if (same.Count > 1)
            same[^1].MergeGroups(same[..^1]);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Initialize();
    }

    protected override void OnStart()
    {
        base.OnStart();
        MergeGroups([.. nestedGroupList]);
    }

    protected override void OnDie()
    {
        if (info != null)
        {
            var released = info;
            MaskingManager.Instance.ReleaseMaskingGroup(released);
            // Other groups may keep the record alive, and it would go on calling this dead group.
            // A fresh delegate for the same method and object equals the registered one, so it is
            // found.
            released.StopListening(RefreshMaskingGroup);
            info = null;
        }

        base.OnDie();
    }

    /// <summary>The masked surfaces on the object and around it, inactive ones included.</summary>
    internal static int CountSurfacesMasked(Transform? from)
    {
        var count = 0;
        for (var at = from; at is not null; at = at.Parent)
            count += at.GetComponents<StencilSurfaceMasked>().Length;
        return count;
    }
}
