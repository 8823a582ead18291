namespace KorvaneLib;

// TODO(inventory): the rest of the older catalogue item.
public sealed class Item(object? source) : SFSObjectWrapper<Item>(source)
{
    public int Id => GetInt("id", 0);
}
