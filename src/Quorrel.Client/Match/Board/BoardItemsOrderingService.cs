namespace Quorrel.Match;

public interface IBoardItemsOrderingService : IService
{
    Action? OnReordered { get; set; }

    void AddItem(Transform item);

    void RemoveItem(Transform item);

    void Reorder();

    /// <summary>0 for the highest item, -1 for one that is not listed.</summary>
    int GetSortingOrder(Transform item);

    void CleanOrderedItems();
}

/// <summary>Keeps the pawns on the board sorted by height, so that a lower pawn is drawn over a higher one.</summary>
public sealed class BoardItemsOrderingService : IBoardItemsOrderingService
{
    private readonly List<Transform> orderedItems = [];

    public Action? OnReordered { get; set; }

    public void AddItem(Transform item)
    {
        if (orderedItems.Contains(item))
        {
            return;
        }

        if (orderedItems.Count == 0)
        {
            orderedItems.Add(item);
            return;
        }

        var y = item.Position.Y;
        var index = orderedItems.FindIndex(listed => listed.Position.Y <= y);

        // An item lower than all the others belongs at the end, and still has to be told its place.
        orderedItems.Insert(index < 0 ? orderedItems.Count : index, item);
        OnReordered?.Invoke();
    }

    public void RemoveItem(Transform item) => orderedItems.Remove(item);

    public void Reorder()
    {
        orderedItems.Sort((first, second) => second.Position.Y.CompareTo(first.Position.Y));
        OnReordered?.Invoke();
    }

    public int GetSortingOrder(Transform item) => orderedItems.IndexOf(item);

    public void CleanOrderedItems() => orderedItems.Clear();
}
