/*
 * Carries the state of one item on the inventory screen and puts such items in display order. What
 * can change during play (lock, buying currency, owned parts, equipped state, inventory id) has a
 * setter; the rest is fixed at construction. The sorter compares the equipped flag first and then
 * applies its current Method, so the order goes stale when a model changes and the list must be
 * sorted again.
 */
using Korvane.SDK.Services.RestCommon.Model.Items;

namespace Korvane.SDK.Services.RestCommon.Model.Views;

/// <summary>One item as the inventory screen shows it. The handlers change the very objects that the screen binds.</summary>
public interface IItemViewModel : IItemReference
{
    int? IdItemPart { get; }

    Rarity Rarity { get; }

    string Name { get; }

    string RemoteImagePath { get; }

    string UnlockCondition { get; }

    int RequiredParts { get; }

    bool IsLocked { get; set; }

    CurrencyType BuyingCurrency { get; set; }

    int BuyingAmount { get; }

    int OwnedParts { get; set; }

    bool IsEquipped { get; set; }

    long? InventoryId { get; set; }
}

// A class, not a record: suppliers cache by the object, so two models of one item must stay two keys.
public sealed class ItemViewModel(
    int id, int? idItemPart, string name, Rarity rarity, string remoteImagePath, bool isEquipped, bool isLocked,
    CurrencyType buyingCurrency, int buyingAmount, int requiredParts, int ownedParts, string unlockCondition, long? inventoryId)
    : IItemViewModel
{
    public int Id { get; } = id;

    public int? IdItemPart { get; } = idItemPart;

    public string Name { get; } = name;

    public Rarity Rarity { get; } = rarity;

    public string RemoteImagePath { get; } = remoteImagePath;

    public bool IsEquipped { get; set; } = isEquipped;

    public bool IsLocked { get; set; } = isLocked;

    public CurrencyType BuyingCurrency { get; set; } = buyingCurrency;

    public int BuyingAmount { get; } = buyingAmount;

    public int RequiredParts { get; } = requiredParts;

    public int OwnedParts { get; set; } = ownedParts;

    public string UnlockCondition { get; } = unlockCondition;

    public long? InventoryId { get; set; } = inventoryId;
}

/// <summary>Orders view models, the equipped ones first.</summary>
public sealed class ItemViewModelSorter : IComparer<IItemViewModel>
{
    public enum SortingMethod
    {
        AlphabeticalDesc = 0,
        AlphabeticalAsc = 1,
        RarityDesc = 2,
        RarityAsc = 3,
        ProgressDesc = 4,
        ProgressAsc = 5,
    }

    /// <summary>
    /// One shared instance whose Method can be changed, so setting it affects everyone who sorts
    /// with it. Set it before a sort, not during one.
    /// </summary>
    public static ItemViewModelSorter Sorter { get; } = new();

    public SortingMethod Method { get; set; } = SortingMethod.AlphabeticalAsc;

    public int Compare(IItemViewModel? a, IItemViewModel? b)
    {
        if (a is null || b is null)
        {
            return a is null ? -1 : 1;
        }

        // The operands are swapped because false sorts before true: with a equipped and b not,
        // this gives -1 and a comes first. It holds for the descending methods too.
        var equipped = b.IsEquipped.CompareTo(a.IsEquipped);
        if (equipped != 0)
        {
            return equipped;
        }

        // Descending methods swap the operands instead of negating the result.
        return Method switch
        {
            SortingMethod.AlphabeticalDesc => string.Compare(b.Name, a.Name, StringComparison.OrdinalIgnoreCase),
            SortingMethod.AlphabeticalAsc => string.Compare(a.Name, b.Name, StringComparison.OrdinalIgnoreCase),
            SortingMethod.RarityDesc => b.Rarity.CompareTo(a.Rarity),
            SortingMethod.RarityAsc => a.Rarity.CompareTo(b.Rarity),
            SortingMethod.ProgressAsc => CompareProgress(a, b),
            SortingMethod.ProgressDesc => CompareProgress(b, a),
            _ => throw new ArgumentOutOfRangeException(nameof(Method), Method, null),
        };
    }

    /// <summary>
    /// On equal progress the model needing more parts comes first: 5 of 10 goes before 1 of 2.
    /// ProgressDesc passes its arguments swapped, which reverses this tie-break as well.
    /// </summary>
    private static int CompareProgress(IItemViewModel x, IItemViewModel y)
    {
        var progress = Progress(x).CompareTo(Progress(y));
        return progress != 0 ? progress : y.RequiredParts.CompareTo(x.RequiredParts);
    }

    /// <summary>
    /// The cast avoids integer division, so 3 of 4 gives 0.75 and not 0. An item that needs no
    /// parts gets -1, below even 0 of 10, and a surplus is not capped: 12 of 10 gives 1.2.
    /// </summary>
    private static float Progress(IItemViewModel model) => model.RequiredParts >= 1 ? model.OwnedParts / (float)model.RequiredParts : -1;
}
