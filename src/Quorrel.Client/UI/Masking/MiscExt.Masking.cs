using Quorrel.UI;

namespace KorvaneLib.Extensions;

public static partial class MiscExt
{
    // A new sorting order or layer may move the object's region in the drawing order, and with it its stencil values.
    static partial void RefreshMaskingGroup(SceneObject target, string layer) =>
        target.GetComponent<SceneObjectMask>()?.Group?.UpdateSortingOrderValue(layer);
}
