using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>The scroll list of the achievement categories, each row on the list's own layer above it.</summary>
public sealed class WidgetAchievementList : ScrollList<AchievementCategoryProvider, WidgetAchievementListElement>
{
    public override void RefreshList()
    {
        var masks = MaskingManager.Instance;
        masks.AcquireUpdateMutex();
        try
        {
            base.RefreshList();
            var renderer = GetComponentInChildren<Renderer>();
            foreach (var view in listViews)
            {
                view.SceneObject.SetSortingLayerRecursively(renderer?.SortingLayer ?? "");
                view.SceneObject.IncSortingOrderRecursively((renderer?.SortingOrder ?? 0) + 1);
            }
        }
        finally
        {
            masks.ReleaseUpdateMutex();
        }
    }
}
