/*
 * Covers the data side of the legacy lists: providers carry a dirty flag and a parent, and a
 * change to an item climbs through the parents. The list and queue tests use plain providers,
 * while the last test binds one to a widget and counts its redraws. A flag set while building has
 * to be cleared with SetDirty(false) before the step under test, or the later check would prove
 * nothing.
 */
using Quorrel.LegacyUI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.Client.Tests.LegacyUI;

public class DataProviderTests
{
    [Fact]
    public void A_changed_item_marks_every_list_above_it_and_clearing_it_leaves_them_marked()
    {
        var inner = new ListDataProvider<Item>();
        var outer = new ListDataProvider<ListDataProvider<Item>>();
        var item = new Item(1);
        inner.Add(item);
        outer.Add(inner);
        // Adding has already marked both lists, so they are cleaned first to show that the mark
        // comes from the item.
        inner.SetDirty(false);
        outer.SetDirty(false);

        item.SetDirty(true);
        Assert.Equal((true, true), (inner.IsDirty(), outer.IsDirty()));

        // Only marking climbs; cleaning stops at the item, so each list has to be cleaned by
        // itself.
        item.SetDirty(false);
        Assert.Equal((true, true), (inner.IsDirty(), outer.IsDirty()));

        inner.SetDirty(false);
        outer.SetDirty(false);
        Assert.Equal((false, false), (inner.IsDirty(), outer.IsDirty()));
    }

    [Fact]
    public void A_list_marks_itself_on_every_change_and_refuses_what_lies_outside_its_items()
    {
        var list = new ListDataProvider<Item>();
        var (a, b, c) = (new Item(1), new Item(2), new Item(3));

        // Index 0 is refused while the list is empty, so the first item goes in through Add.
        // Refused calls also leave the list unmarked.
        Assert.False(list.InsertRange(0, [a]));
        Assert.False(list.Clear());
        Assert.False(list.RemoveAt(0));
        Assert.False(list.IsDirty());

        list.Add(b);
        Assert.True(list.IsDirty());
        Assert.True(list.InsertRange(0, [a]));
        // With two items the list has indexes 0 and 1; index 2, just past the end, is refused, and
        // AddRange appends c instead.
        Assert.False(list.InsertRange(2, [c]));
        list.AddRange([c]);
        Assert.Equal([1, 2, 3], list.Items.Select(item => item.Number));
        Assert.All(list.Items, item => Assert.Same(list, item.Parent));

        list.SetDirty(false);
        Assert.False(list.RemoveAll(item => item.Number > 5));
        Assert.False(list.IsDirty());
        Assert.True(list.RemoveAll(item => item.Number == 2));
        Assert.True(list.IsDirty());
        Assert.Null(b.Parent);
        // With b gone the list is a, c, so c has moved from index 2 to 1.
        Assert.Equal(1, list.IndexOf(c));
        Assert.Equal(-1, list.IndexOf(b));

        Assert.True(list.Clear());
        Assert.Equal(0, list.Count());
        Assert.Equal((null, null), (a.Parent, c.Parent));
    }

    [Fact]
    public void Replacing_an_item_neither_adopts_it_nor_marks_the_list()
    {
        var list = new ListDataProvider<Item>([new Item(1)]);
        list.SetDirty(false);
        var replacement = new Item(9);

        // The indexer only swaps the reference, so a caller who wants a parent or a dirty mark
        // here gets neither.
        list[0] = replacement;

        Assert.Equal((null, false), (replacement.Parent, list.IsDirty()));
        Assert.Same(replacement, list.Get(0));
    }

    [Fact]
    public void A_provider_over_the_callers_list_works_on_that_very_list()
    {
        var shared = new List<Item> { new(1) };
        var list = new ListDataProvider<Item>(shared);

        list.Add(new Item(2));
        // Comparing y with x sorts in descending order, so the caller's own list changes from 1, 2
        // to 2, 1.
        list.Sort(Comparer<Item>.Create((x, y) => y.Number.CompareTo(x.Number)));

        Assert.Equal([2, 1], shared.Select(item => item.Number));
        Assert.Equal(0, new ListDataProvider<Item>((List<Item>?)null).Count());
    }

    [Fact]
    public void A_queue_hands_out_its_items_first_in_first_out_and_never_trims_itself()
    {
        var queue = new QueueDataProvider<Item>(capacity: 2);
        Assert.Null(queue.Dequeue());
        Assert.Null(queue.Peek());

        foreach (var number in new[] { 1, 2, 3 })
            queue.Enqueue(new Item(number));

        // Three items stay in a queue made for two: Capacity is only a number the queue remembers.
        Assert.Equal(3, queue.Count());
        Assert.Equal(1, queue.Peek()!.Number);
        var first = queue.Dequeue()!;
        Assert.Equal((1, null, 2), (first.Number, first.Parent, queue.Count()));
        Assert.Equal(2, queue.Capacity);
    }

    [GameFact]
    public void A_widget_rebinds_and_redraws_only_when_its_provider_is_another_or_has_changed()
    {
        var widget = new SceneObject("Row").Add<Shows>();
        var item = new Item(1);

        widget.SetData(item);
        // The same provider, unchanged since the last binding, costs no second draw.
        widget.SetData(item);
        Assert.Equal(1, widget.Draws);

        item.SetDirty(true);
        widget.SetData(item);
        // Binding also cleans the provider, so the next SetData with it would draw nothing.
        Assert.Equal((2, false), (widget.Draws, item.IsDirty()));

        var other = new Item(2);
        widget.SetData(other);
        item.NotifyChanged();
        other.NotifyChanged();
        // Two draws are added: one for binding the other item and one for its notification. The
        // item let go no longer reaches the widget.
        Assert.Equal((4, other), (widget.Draws, widget.Provider));
    }

    private sealed class Item(int number) : DataProvider
    {
        public int Number => number;
    }

    private sealed class Shows : UIWidget
    {
        public int Draws { get; private set; }

        public override void UpdateElements()
        {
            base.UpdateElements();
            Draws++;
        }
    }
}
