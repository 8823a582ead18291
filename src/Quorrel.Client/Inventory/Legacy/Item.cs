namespace KorvaneLib;

// TODO(inventory): the rest of the older catalogue item.
public sealed class Item(object? source) : SFSObjectWrapper<Item>(source)
{
    public int Id => GetInt("id", 0);

    // TODO(inventory): the currency and price that the player should pay, chosen among the item's currencies.
    public (CurrencyType Currency, long Amount)? GetBestCurrency(CurrencyType preferred) => null;
}
