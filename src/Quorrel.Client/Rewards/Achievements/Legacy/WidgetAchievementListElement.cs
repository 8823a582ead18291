/*
 * Draws one category row of the achievements list. OnAwake finds the label and the grid,
 * UpdateElements then fills them from Data by creating one WidgetAchievementSubcategory for each
 * subcategory, and OnVisibilityUpdated passes the row's visibility on to those widgets, which load
 * their pictures. The list spawnedSubcategories links the two steps: it holds what the last update
 * created, so that the next one can destroy it.
 */
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>One category of the achievements list: its name and a grid of its subcategories, whose pictures load as they come into view.</summary>
public sealed class WidgetAchievementListElement : ScrollListElement<AchievementCategoryData>
{
    /// <summary>
    /// The template copied for each subcategory. It has to be set before UpdateElements runs, or
    /// the row shows its name and no subcategories.
    /// </summary>
    internal Template? widgetAchievementSubcategory;

    private readonly List<WidgetAchievementSubcategory> spawnedSubcategories = [];
    private ToolkitText? categoryNameLabel;
    private Transform? subcategoriesGrid;

    public IReadOnlyList<WidgetAchievementSubcategory> SpawnedSubcategories => spawnedSubcategories;

    public override void UpdateElements()
    {
        base.UpdateElements();
        if (Data is not { } category)
        {
            return;
        }

        categoryNameLabel?.Text = category.CategoryName;
        // The previous widgets go first; otherwise a row that is updated again would show its old
        // subcategories beside the new ones.
        foreach (var earlier in spawnedSubcategories)
        {
            earlier.SceneObject.Destroy();
        }

        spawnedSubcategories.Clear();
        // One above the row's own renderer, so that the subcategories draw over its background: a
        // row at order 10 passes 11. Without a renderer the row counts as order 0.
        var order = (GetComponentInChildren<Renderer>()?.SortingOrder ?? 0) + 1;
        var layer = GetComponentInChildren<Renderer>()?.SortingLayer ?? "";
        foreach (var subcategory in category.Subcategories)
        {
            // Neither value changes during the loop, so when one is missing no later subcategory
            // could be created either.
            if (widgetAchievementSubcategory is null || subcategoriesGrid is null)
            {
                break;
            }

            var created = InstantiateObject(widgetAchievementSubcategory, subcategoriesGrid);
            created.Name = $"WidgetAchievementSubcategory_{subcategory.SubcategoryName}";
            created.SetSortingLayerRecursively(layer);
            created.IncSortingOrderRecursively(order);
            var widget = created.GetComponent<WidgetAchievementSubcategory>()!;
            widget.SetData(subcategory);
            spawnedSubcategories.Add(widget);
        }

        // Runs after the loop because the grid can place only the children that already exist.
        subcategoriesGrid?.GetComponent<GridLayout>()?.Layout(includeInactive: false);
    }

    public override void OnVisibilityUpdated(UITypes.VisibilityRangeType visibility)
    {
        base.OnVisibilityUpdated(visibility);
        foreach (var subcategory in spawnedSubcategories)
        {
            // Any range other than Visible counts as not visible, so pictures do not start loading
            // for a row that is merely near the view.
            subcategory.SetVisible(visibility == UITypes.VisibilityRangeType.Visible);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        categoryNameLabel = GetChildLabel("LabelCategoryName");
        subcategoriesGrid = GetChildTransform("GridSubcategories");
    }
}
