/*
 * Covers two scrolling lists: one that reuses a few rows for many items and one that keeps a row
 * per item. Row notes the number it last drew in Drawn, which lets the tests tell the item a row
 * holds from the item it shows. Build gives a list a view and a content region, SetData and
 * RefreshList fill it, and PooledList.ScrollBy moves it.
 */
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI;

public class ScrollListTests
{
    private const float RowHeight = 100;

    [GameTheory]
    [InlineData(30)]
    [InlineData(170)]
    [InlineData(400)]
    public void A_pooled_list_slides_its_window_and_every_shown_row_draws_its_own_item(float step)
    {
        using var engine = new TestEngine();
        var list = Build(new PooledList { MaxViews = 8 });
        list.SetData(new Items(50));
        list.RefreshList();

        for (var frame = 0; frame < 200; frame++)
        {
            list.ScrollBy(step);
            var rows = list.GetListElementViews();
            // Rows must hold consecutive items, starting from whichever item the first row holds.
            Assert.Equal(Enumerable.Range(rows[0].Data!.Number, rows.Count), rows.Select(row => row.Data!.Number));
            // Inactive rows are left out, since they may hold an item they have not drawn.
            Assert.All(rows.Where(row => row.SceneObject.ActiveSelf), row => Assert.Equal(row.Data!.Number, row.Drawn));
        }

        Assert.Contains(list.GetListElementViews(), row => row.Drawn == 49 && row.SceneObject.ActiveSelf);
        // Made counts rows built rather than handed out, so a list that did not reuse its rows
        // would go far past 12 on the way to item 49.
        Assert.InRange(list.Made, 8, 12);
    }

    [GameFact]
    public void A_pooled_row_that_jumps_from_discarded_into_view_draws_its_new_item()
    {
        using var engine = new TestEngine();
        var row = BuildRow().GetComponent<Row>()!;
        row.SetData(new Item(1));
        row.OnVisibilityUpdated(UITypes.VisibilityRangeType.Near);
        row.OnReturned();

        row.SetData(new Item(2));
        row.OnVisibilityUpdated(UITypes.VisibilityRangeType.Discarded);
        // A discarded row does not redraw, so it still shows the item from before its return.
        Assert.Equal(1, row.Drawn);
        row.OnVisibilityUpdated(UITypes.VisibilityRangeType.Visible);
        Assert.Equal(2, row.Drawn);
    }

    [GameFact]
    public void A_plain_list_keeps_one_row_for_each_item_and_draws_only_those_near_the_view()
    {
        using var stage = new CanvasStage();
        var list = Build(new PlainList());

        list.SetData(new Items(6));
        list.RefreshList();
        Assert.Equal([0, 1, 2, null, null, null], Drawn());

        list.SetData(new Items(1));
        list.RefreshList();
        // Surplus rows leave the tree only with the next step.
        stage.Engine.Step();
        Assert.Equal([0], Drawn());

        IEnumerable<int?> Drawn() => list.GetComponentsInChildren<Row>(includeInactive: true).Select(row => row.Drawn);
    }

    private static T Build<T>(T list) where T : ScrollRegion
    {
        var root = new SceneObject("List");
        // The view is four and a half rows tall, so a row can be cut by its edge.
        list.ViewRect = AddBox(root.AddChild("View"), 4.5f * RowHeight).Add<AnchorTransform>();
        list.ContentRect = root.AddChild("Content").Add<AnchorTransform>();
        return root.Add(list);
    }

    private static SceneObject BuildRow() => AddBox(new SceneObject("Row"), RowHeight).Add<Row>().SceneObject;

    /// <summary>
    /// Returns the owner and not the box, so calls can be chained on it; the scale stays on the
    /// child.
    /// </summary>
    private static SceneObject AddBox(SceneObject owner, float height)
    {
        owner.AddChild("Box").Add(new SpriteRenderer { Sprite = Sprite.White }).Transform.LocalScale = new Vector3(400, height, 1);
        return owner;
    }

    private sealed class Item(int number) : UITypes.DataProvider
    {
        public int Number => number;
    }

    private sealed class Items(int count) : UITypes.DataProvider, UITypes.IListDataProvider
    {
        private readonly Item[] items = [.. Enumerable.Range(0, count).Select(number => new Item(number))];

        public int Count() => count;

        public int IndexOf(UITypes.IDataProvider item) => Array.IndexOf(items, item);

        public UITypes.IDataProvider Get(int index) => items[index];
    }

    private sealed class Row : ScrollListPooledElement<Item>
    {
        public int? Drawn { get; private set; }

        public override void UpdateElements()
        {
            base.UpdateElements();
            // Recorded only when the row really draws, so null means never drawn.
            Drawn = Data!.Number;
        }
    }

    private sealed class PlainList : ScrollList<Items, Row>
    {
        protected override void InitializeElementTemplate() => template = new Template("Row", BuildRow);
    }

    private sealed class PooledList : ScrollListPooled<Items, Row>
    {
        private readonly Queue<SceneObject> spare = [];

        public int Made { get; private set; }

        public void ScrollBy(float distance)
        {
            // A region never moves its content further than there are rows.
            var room = ViewBounds.Min.Y - (listViews[^1].Transform.Position.Y - RowHeight / 2);
            // The room is how far the last row's lower edge hangs below the view. With the view
            // ending at -225 and that edge at -300 it is 75, so a step of 170 moves 75; a negative
            // room moves nothing. The distance must not be negative, or Clamp throws.
            ContentRect.Transform.Position += new Vector3(0, Math.Clamp(room, 0, distance), 0);
            NotifyPositionChanged();
        }

        protected override void InitializeElementTemplate()
        {
        }

        protected override SceneObject CreateSceneObject()
        {
            // Counted before the dequeue, which would change the queue's length.
            Made += spare.Count == 0 ? 1 : 0;
            return spare.TryDequeue(out var row) ? row : BuildRow();
        }

        protected override void DestroySceneObject(SceneObject view)
        {
            // The row is told of its return before it is queued, so that it is ready for another
            // item when it is handed out again.
            view.GetComponent<Row>()!.OnReturned();
            view.Transform.SetParent(null);
            spare.Enqueue(view);
        }
    }
}
