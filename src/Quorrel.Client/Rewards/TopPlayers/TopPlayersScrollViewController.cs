/*
 * Feeds the rows to the scroll view and decides on each late frame which pinned copy of the local
 * player's row to show. The scroll view calls back through Count, Size and GetViewItem, which read
 * the row list by data index. LoadData replaces that list, refreshes the view and gives both
 * pinned copies the local player's data. OnAwake must have run first, because it sets the
 * controller, the canvas group and the row heights.
 */
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>
/// The rows of the top players view in a recycling list, with two pinned copies of the local player's row that keep it in sight
/// above or below the list while it is scrolled out of view.
/// </summary>
public sealed class TopPlayersScrollViewController : UIActor, IScrollViewController
{
    public const float OPAQUE_VALUE = 1.0f;
    public const float TRANSPARENT_VALUE = 0.0f;

    internal BaseScrollView scrollView = null!;
    internal LocalTopPlayerItemView localPlayerViewItemTemplate = null!;
    internal OtherTopPlayerItemView otherPlayerViewItemTemplate = null!;
    internal LocalTopPlayerItemView topFloatingLocalPlayerEntry = null!;
    internal LocalTopPlayerItemView bottomFloatingLocalPlayerEntry = null!;

    private readonly List<TopPlayerItemData> rows = [];
    private CanvasGroup canvasGroup = null!;
    /// <summary>
    /// Heights are read once from the templates, so later changes to a template's size are not
    /// seen.
    /// </summary>
    private float localHeight;
    private float otherHeight;

    public IReadOnlyList<TopPlayerItemData> Rows => rows;

    public bool IsInteractable
    {
        get => canvasGroup.Interactable;
        set => canvasGroup.Interactable = value;
    }

    public bool IsVisible
    {
        get => !Maths.Approximately(canvasGroup.Alpha, TRANSPARENT_VALUE);
        // Visibility is alpha alone: the object stays active, and input is governed separately by
        // IsInteractable.
        set => canvasGroup.Alpha = value ? OPAQUE_VALUE : TRANSPARENT_VALUE;
    }

    public void LoadData(IReadOnlyList<TopPlayerItemData> data)
    {
        // The rows are replaced before the refresh, because the scroll view gets its counts,
        // heights and cells from them.
        rows.Clear();
        rows.AddRange(data);
        scrollView.RefreshData(0);
        // Without a local row the pinned copies keep their old data, and UpdatePinnedRows hides
        // them.
        if (rows.FirstOrDefault(row => row.Type == TopPlayerItemData.PlayerType.LocalPlayer) is { } local)
        {
            topFloatingLocalPlayerEntry.Data = local;
            bottomFloatingLocalPlayerEntry.Data = local;
        }

        UpdatePinnedRows();
    }

    public int Count(IScrollView view) => rows.Count;

    public float Size(IScrollView view, int dataIndex) => rows[dataIndex].Type switch
    {
        TopPlayerItemData.PlayerType.LocalPlayer => localHeight,
        TopPlayerItemData.PlayerType.OtherPlayer => otherHeight,
        var type => throw new ArgumentOutOfRangeException(nameof(dataIndex), type, "A row is the local player's or another's."),
    };

    public IScrollViewItem GetViewItem(IScrollView view, int dataIndex, int viewIndex)
    {
        var row = rows[dataIndex];
        BaseTopPlayerItemView template = row.Type == TopPlayerItemData.PlayerType.LocalPlayer
            ? localPlayerViewItemTemplate
            : otherPlayerViewItemTemplate;
        var item = (BaseTopPlayerItemView)view.GetViewItem(template);
        // The view may be a recycled one, so it is given its row here; the Data setter redraws
        // only if the row differs.
        item.Data = row;
        return item;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        scrollView.Controller = this;
        canvasGroup = scrollView.GetOrAddComponent<CanvasGroup>();
        localHeight = localPlayerViewItemTemplate.RectTransform.Rect.Height;
        otherHeight = otherPlayerViewItemTemplate.RectTransform.Rect.Height;
    }

    /// <summary>
    /// Scrolling moves the rows without calling LoadData, so the pinned copies are checked again
    /// each frame.
    /// </summary>
    protected override void EveryLateFrame() => UpdatePinnedRows();

    internal void UpdatePinnedRows()
    {
        var local = rows.FindIndex(row => row.Type == TopPlayerItemData.PlayerType.LocalPlayer);
        var shown = scrollView.GetDisplayedViewItems();
        bool top, bottom;
        // With rows 10 to 20 displayed, a local row at 5 shows the top copy and one at 25 the
        // bottom copy. If nothing is displayed yet, the bottom copy is shown.
        if (local < 0)
        {
            (top, bottom) = (false, false);
        }
        else if (shown.Count == 0)
        {
            (top, bottom) = (false, true);
        }
        else if (local < shown[0].DataIndex)
        {
            (top, bottom) = (true, false);
        }
        else if (local > shown[shown.Count - 1].DataIndex)
        {
            (top, bottom) = (false, true);
        }
        else
        {
            // A displayed row can still be partly cut off, so the centres decide. With the pinned
            // centres at 900 and 100, a row at 950 shows the top copy, one at 50 the bottom copy,
            // and one at 500 neither.
            var view = scrollView.GetViewItemAtDataIndex(local) as BaseTopPlayerItemView;
            var y = view is null ? 0 : CenterY(view.RectTransform);
            top = view is not null && y > CenterY(topFloatingLocalPlayerEntry.RectTransform);
            bottom = view is not null && y < CenterY(bottomFloatingLocalPlayerEntry.RectTransform);
        }

        SetShown(topFloatingLocalPlayerEntry, top);
        SetShown(bottomFloatingLocalPlayerEntry, bottom);
    }

    private static float CenterY(RectTransform rect) => rect.WorldRect.Center.Y;

    private static void SetShown(BaseTopPlayerItemView pinned, bool shown)
    {
        // Runs every frame, so the object is switched only when its state differs.
        if (pinned.SceneObject.ActiveSelf != shown)
            pinned.SceneObject.SetActive(shown);
    }
}
