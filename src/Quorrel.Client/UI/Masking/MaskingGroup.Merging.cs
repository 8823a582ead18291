/*
 * Folds several groups into one and turns a surface nested in another into a masked one.
 * MergeGroups, run from OnStart and OnSpawned, takes over the other groups' masks and the highest
 * drawing place, destroys the emptied groups and asks for a sort, whose callback rewrites the
 * stencil values. ConvertToSurfaceMasked swaps the components on one object and then writes the
 * values itself.
 */
namespace Quorrel.UI;

// Groups of one region that a template split up, and surfaces that lie inside other surfaces.
public partial class MaskingGroup
{
    public void MergeGroups(IReadOnlyList<MaskingGroup> merged)
    {
        Initialize();
        foreach (var group in merged)
        {
            if (group == null || group.IsDestroyed || group == this)
                continue;
            // A group that has not woken yet gets its record here, so that its layer and order can
            // be compared below.
            group.Initialize();
            foreach (var mask in group.SceneObjects)
            {
                if (mask != null && !mask.IsDestroyed)
                    mask.Group = this;
            }

            SceneObjects.AddRange(group.SceneObjects);
            group.SceneObjects.Clear();
            SortingOrder = Math.Max(SortingOrder, group.SortingOrder);
            if (info != null && group.info != null)
            {
                // Layers compare by index, not by name, so the name is looked up again from the
                // winning index.
                SortingLayer = Math.Max(info.SortingLayer, group.info.SortingLayer);
                SortingLayerName = MaskingManager.LayerName(SortingLayer);
                info.SortingOrder = Math.Max(info.SortingOrder, group.info.SortingOrder);
            }

            // The masks have moved already, so the dying group only gives up its use of its
            // record, in OnDie.
            group.Destroy();
        }

        SceneObjects.RemoveAll(mask => mask == null || mask.IsDestroyed);
        UpdateExtraStencilValue();
        MaskingManager.Instance.SortMaskingGroups();
        nestedGroupList.RemoveAll(group => group == null || group.IsDestroyed);
    }

    /// <summary>Makes a surface that lies inside another surface a masked one, which opens the next value inside the first.</summary>
    public void ConvertToSurfaceMasked(SceneObject target)
    {
        // Both counts include the target itself, so its own components are taken off again below.
        // A surface inside one other surface gives 2 + 0 - 1 - 0 = 1 and is converted; one that
        // stands alone gives 0 and stays.
        var surfaces = Count<StencilSurface>(target.Transform);
        var masked = Count<StencilSurfaceMasked>(target.Transform);
        var ownSurface = target.GetComponent<StencilSurface>() != null ? 1 : 0;
        var ownMasked = target.GetComponent<StencilSurfaceMasked>() != null ? 1 : 0;
        if (ownSurface == 1 && surfaces + masked - ownSurface - ownMasked > 0 && target.GetComponent<SceneObjectMaskSurfaceMasked>() == null)
        {
            var previous = target.GetComponent<SceneObjectMask>();
            var defaultCutOff = previous?.DefaultAlphaCutOff ?? 0.01f;
            // The old mask leaves the list before it is destroyed; its cut-off was read first and
            // passes to the new mask.
            SceneObjects.Remove(previous!);
            previous?.DestroyNow();
            target.GetComponent<StencilSurface>()?.DestroyNow();
            target.GetComponent<Fx.CustomShader>()?.DestroyNow();

            var mask = target.GetComponent<SceneObjectMaskSurfaceMasked>() ?? target.Add<SceneObjectMaskSurfaceMasked>();
            var surface = target.GetComponent<StencilSurfaceMasked>() ?? target.Add<StencilSurfaceMasked>();
            mask.SetStencilSurfaceMasked(surface);
            (mask.Group, mask.DefaultAlphaCutOff) = (this, defaultCutOff);
            surface.AlphaCutOff = mask.DefaultAlphaCutOff;
            surface.UpdateCustomParams(-1);
            mask.SortingOrder = target.GetComponent<Renderer>()?.SortingOrder ?? 0;
            AddNewMask(mask);
        }

        RefreshMaskingGroup();
        UpdateExtraStencilValue();
    }

    private static int Count<T>(Transform? from) where T : class
    {
        var count = 0;
        for (var at = from; at is not null; at = at.Parent)
            count += at.GetComponents<T>().Length;
        return count;
    }
}
