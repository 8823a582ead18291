using System.Globalization;

namespace Quorrel.Rewards;

/// <summary>An achievement with whether the player has it and where it sits among the categories and subcategories.</summary>
public sealed class AchievementExt(object? source = null) : Achievement<AchievementExt>(source)
{
    public bool Achieved => GetBool("achieved", false);

    public string CategoryName => GetString("category", "") ?? "";

    public int CategoryOrder => GetInt("c_ord", 0);

    public string SubcategoryName => GetString("subcategory", "") ?? "";

    public int SubcategoryOrder => GetInt("ord", 0);

    public override string ToString() => base.ToString() + string.Create(CultureInfo.InvariantCulture,
        $" - [Achieved={(Achieved ? "True" : "False")}, categoryName={CategoryName}, categoryOrder={CategoryOrder}, subcategoryName={SubcategoryName}, subcategoryOrder={SubcategoryOrder}]\n");

    public override bool Equals(object? obj) => base.Equals(obj);

    public override int GetHashCode() => base.GetHashCode();

    /// <summary>Orders by subcategory order alone; equal orders compare equal.</summary>
    public sealed class AchievementExtComparater : IComparer<AchievementExt>
    {
        public int Compare(AchievementExt? x, AchievementExt? y) => (x?.SubcategoryOrder ?? 0) - (y?.SubcategoryOrder ?? 0);
    }
}
