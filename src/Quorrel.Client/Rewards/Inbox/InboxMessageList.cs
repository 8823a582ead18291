using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>The inbox's scroll list, one row a message.</summary>
public sealed class InboxMessageList : ScrollList<InboxMessageListProvider, InboxMessageRow>
{
    public void Init(InboxMessageListProvider provider) => SetData(provider);

    // A row shows only while it is wholly in the view: the older sheet has no mask to cut one that is half out.
    protected override UITypes.VisibilityRangeType CalcVis(InboxMessageRow element)
    {
        var bounds = ComponentExt.GetMaxBounds(element);
        return IsWithin(bounds, -bounds.Extents.XY()) ? UITypes.VisibilityRangeType.Visible : UITypes.VisibilityRangeType.Invisible;
    }
}
