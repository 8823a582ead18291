/*
 * On waking, the list measures its template and registers as the scroll view's controller; on
 * start it fills data from the game client. The scroll view then asks Count, Size and GetViewItem,
 * which answer from data. Every change to data is therefore followed by RefreshData, or the view
 * would keep showing the old items.
 */
using KorvaneLib;
using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>The older screens' list of the legacy game client's mode names, in a recycling scroll view.</summary>
public sealed class ModeSelectionScroll : Actor, IScrollViewController
{
    internal BaseScrollView scrollView = null!;
    internal ModeViewItem template = null!;

    private readonly List<ModeViewItemData> data = [];
    private GameClient? gameClient;
    private float itemSize;

    public IReadOnlyList<ModeViewItemData> Data => data;

    public int Count(IScrollView view) => data.Count;

    public float Size(IScrollView view, int dataIndex) => itemSize;

    public IScrollViewItem GetViewItem(IScrollView view, int dataIndex, int viewIndex)
    {
        // The view may hand back an item used before for another mode, so name and text are both
        // overwritten.
        var item = (ModeViewItem)view.GetViewItem(template);
        item.SceneObject.Name = data[dataIndex].Name;
        item.SetText(data[dataIndex].Name);
        return item;
    }

    public void ClearData()
    {
        data.Clear();
        scrollView.RefreshData();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // The width is measured once and serves as the size of every item, whatever its text.
        itemSize = template.RectTransform.Rect.Width;
        scrollView.Controller = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        gameClient ??= GameClient.Get();
        data.Clear();
        // A missing client or mode list gives an empty list, not an exception.
        data.AddRange((gameClient?.GameModes ?? []).Select(mode => new ModeViewItemData(mode.Name)));
        scrollView.RefreshData();
    }
}

public readonly record struct ModeViewItemData(string Name);

/// <summary>One mode name of the older mode list.</summary>
public sealed class ModeViewItem : ScrollViewItem<ModeViewItem>
{
    internal CanvasText? text;
    internal RectTransform? background;

    public Vector2 Size => background?.Rect.Size ?? RectTransform.Rect.Size;

    public void SetText(string value) => text?.Text = value;
}
