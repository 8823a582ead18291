/*
 * Holds the data of the achievements screen, from one achievement up to the whole list.
 * AchievementWrapper copies an achievement out of the server's object in UpdateObject, and
 * AchievedAchievementWrapper adds the player's state, which its creator assigns. Those wrappers
 * are grouped into AchievementSubcategoryData, the subcategories into AchievementCategoryData, and
 * AchievementCategoryProvider offers the categories to the list by index. The grouping types keep
 * the arrays and the list they are given without copying, so a later change by the caller shows
 * through.
 */
using KorvaneLib.Core;

namespace Quorrel.Rewards;

/// <summary>An achievement as the achievements screen reads it.</summary>
public class AchievementWrapper(object? source = null) : SFSObjectWrapper<AchievementWrapper>(source)
{
    public string Id { get; private set; } = "";

    public string ImageUrl { get; private set; } = "";

    public int Points { get; private set; }

    public string Title { get; private set; } = "";

    public string Description { get; private set; } = "";

    public string CategoryName { get; private set; } = "";

    public string OpenGraphUrl { get; private set; } = "";

    public IReadOnlyList<Benefit> Benefits { get; private set; } = [];

    public bool DirectShare { get; private set; }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Id = GetString("id", "") ?? "";
        ImageUrl = GetString("image", "") ?? "";
        Points = GetInt("points", 0);
        Title = GetString("title", "") ?? "";
        Description = GetString("description", "") ?? "";
        CategoryName = GetString("category", "") ?? "";
        // Comes from the "fb" key; a missing address becomes an empty string here, so readers test
        // for length and not for null.
        OpenGraphUrl = GetString("fb", "") ?? "";
        Benefits = Benefit.CreateFromArray(GetCollection("ben"));
        DirectShare = GetBool("directShare", false);
    }
}

/// <summary>An achievement of the screen with whether the player has it, its place among the subcategories and its kind.</summary>
public sealed class AchievedAchievementWrapper(object? source = null) : AchievementWrapper(source)
{
    /// <summary>
    /// UpdateObject does not read this or the other settable properties of this class, so they keep
    /// their defaults until the code that builds the wrapper assigns them.
    /// </summary>
    public bool Achieved { get; set; }

    public int SubcategoryOrder { get; set; }

    public int CategoryOrder { get; set; }

    public string SubcategoryName { get; set; } = "";

    /// <summary>
    /// Starts as UNKNOWN so that a wrapper whose kind was not assigned can still be compared and
    /// printed without a null check.
    /// </summary>
    public AchievementType Type { get; set; } = AchievementType.UNKNOWN;
}

/// <summary>The kinds of achievement, compared by their names.</summary>
public sealed record AchievementType(string Name)
{
    public static AchievementType ACHIEVEMENT { get; } = new("ACHIEVEMENT");

    public static AchievementType CAMPAIGN { get; } = new("CAMPAIGN");

    public static AchievementType HIDDEN { get; } = new("HIDDEN");

    public static AchievementType UNKNOWN { get; } = new("UNKNOWN");

    /// <summary>
    /// Replaces the text a record would otherwise produce, so HIDDEN prints as "HIDDEN" and not as
    /// "AchievementType { Name = HIDDEN }".
    /// </summary>
    public override string ToString() => Name;
}

/// <summary>One category of the achievements screen and its subcategories.</summary>
public sealed class AchievementCategoryData(string categoryName, AchievementSubcategoryData[] subcategories) : LegacyUI.UITypes.DataProvider
{
    public string CategoryName { get; } = categoryName;

    public AchievementSubcategoryData[] Subcategories { get; } = subcategories;
}

/// <summary>
/// One titled group of achievements within a category; the array's order is the order in which the
/// widgets are laid out.
/// </summary>
public sealed class AchievementSubcategoryData(string subcategoryName, AchievedAchievementWrapper[] achievements) : LegacyUI.UITypes.DataProvider
{
    public string SubcategoryName { get; } = subcategoryName;

    public AchievedAchievementWrapper[] Achievements { get; } = achievements;
}

/// <summary>The categories that the achievements list shows, in order.</summary>
public sealed class AchievementCategoryProvider(IReadOnlyList<AchievementCategoryData> categories)
    : LegacyUI.UITypes.DataProvider, LegacyUI.UITypes.IListDataProvider
{
    public int Count() => categories.Count;

    /// <summary>
    /// An item of another type gives -1, the same answer as a category that is not in the list. The
    /// search runs on a fresh copy of the list, because IReadOnlyList has no IndexOf.
    /// </summary>
    public int IndexOf(LegacyUI.UITypes.IDataProvider item) => item is AchievementCategoryData category ? categories.ToList().IndexOf(category) : -1;

    public LegacyUI.UITypes.IDataProvider Get(int index) => categories[index];
}
