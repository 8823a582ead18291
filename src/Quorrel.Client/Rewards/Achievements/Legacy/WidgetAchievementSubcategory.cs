/*
 * Draws one subcategory as a grid of achievement widgets over a stretched background. OnAwake
 * finds the grid and the background, UpdateElements creates a WidgetAchievement for each entry of
 * the data and fits the background, and SetVisible later starts the picture downloads. Creating
 * and loading are kept apart through spawnedAchievements: SetVisible can load only the widgets
 * that UpdateElements has already put there.
 */
using Quorrel.LegacyUI;

namespace Quorrel.Rewards;

/// <summary>One subcategory of the achievements list: a grid of its achievements on a background as tall as the grid.</summary>
public sealed class WidgetAchievementSubcategory : UIWidget
{
    internal Template? achievementWidget;

    private readonly List<WidgetAchievement> spawnedAchievements = [];
    private AchievementSubcategoryData? data;
    private Transform? achievementsParent;
    private GridLayout? achievementsGrid;
    private ToolkitSlicedSprite? backgroundSprite;
    private bool spritesDownloaded;

    public IReadOnlyList<WidgetAchievement> SpawnedAchievements => spawnedAchievements;

    public override void UpdateElements()
    {
        base.UpdateElements();
        // The data is taken from the provider once and then kept, so later updates draw from the
        // same object.
        data ??= Provider as AchievementSubcategoryData;
        if (data is null || achievementWidget is null || achievementsParent is null)
        {
            return;
        }

        // An update again draws the subcategory anew rather than a second copy beside the first.
        foreach (var earlier in spawnedAchievements)
        {
            earlier.SceneObject.Destroy();
        }

        spawnedAchievements.Clear();
        // Zero when there is no grid component, which the test for the last column below relies
        // on.
        var columns = achievementsGrid?.MaxCols ?? 0;
        var order = GetComponentInChildren<Renderer>()?.SortingOrder ?? 0;
        var layer = GetComponentInChildren<Renderer>()?.SortingLayer ?? "";
        for (var i = 0; i < data.Achievements.Length; i++)
        {
            var achievement = data.Achievements[i];
            var created = InstantiateObject(achievementWidget, achievementsParent);
            created.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "WidgetAchievement_({0})", achievement.Title);
            // Raises the achievement above this widget's own renderer, so that the background does
            // not cover it.
            created.IncSortingOrderRecursively(order + 1);
            created.SetSortingLayerRecursively(layer);
            var widget = created.GetComponent<WidgetAchievement>()!;
            widget.Achievement = achievement;
            // Marks the widget in the last column. With 3 columns, i = 2 and i = 5 are marked;
            // with 4 achievements the fourth is not, as its row is incomplete. The test for zero
            // keeps the remainder from dividing by zero.
            widget.Last = columns != 0 && (i + 1) % columns == 0;
            widget.OnWidgetTouched += (_, _, _) => KVLog.L(LogCat.Core, "Achievement touched!");
            spawnedAchievements.Add(widget);
        }

        // The layout has to come before the background is sized, because the bounds read next
        // depend on where the achievements have been placed. The background's width stays as it
        // was.
        achievementsGrid?.Layout(includeInactive: false);
        if (backgroundSprite is not null)
            backgroundSprite.Dimensions = new Vector2(backgroundSprite.Dimensions.X, GetBounds().Extents.Y);
    }

    /// <summary>The first time it comes into view the pictures load; later calls, and leaving the view, change nothing.</summary>
    public void SetVisible(bool visible)
    {
        if (!visible || spritesDownloaded)
        {
            return;
        }

        // Set before the downloads start, so that a repeated call finds the work already taken.
        spritesDownloaded = true;
        foreach (var widget in spawnedAchievements)
        {
            widget.DownloadSprite();
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        achievementsParent = GetChildTransform("AchievementsGrid");
        // The grid component sits on the same child that serves as parent for the achievements, so
        // both are missing together when that child is not found.
        achievementsGrid = achievementsParent?.GetComponent<GridLayout>();
        backgroundSprite = GetChildSlicedSprite("Background");
    }
}
