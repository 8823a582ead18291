namespace Quorrel.Engine;

/// <summary>Shows one of several texts, and on a click a list from which to choose another.</summary>
public class CanvasDropdown : CanvasControl, IPointerClickHandler
{
    private const int ListSortingOrder = 30_000;

    private readonly List<string> options = [];
    private RectTransform? popup;
    private int chosen;

    public event Action<int>? ValueChanged;

    public CanvasText? Caption { get; set; }

    /// <summary>Builds the open list, whose rows call <see cref="Choose"/>. It is given the drop-down's width and hung from it.</summary>
    public Func<CanvasDropdown, RectTransform>? BuildList { get; set; }

    public IReadOnlyList<string> Options => options;

    public bool IsOpen => popup != null;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            var before = chosen;
            SetWithoutNotify(value);
            if (chosen != before)
                ValueChanged?.Invoke(chosen);
        }
    }

    public void SetWithoutNotify(int index)
    {
        chosen = Math.Clamp(index, 0, Math.Max(options.Count - 1, 0));
        Caption?.Text = options.Count > 0 ? options[chosen] : "";
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts);
        SetWithoutNotify(chosen);
    }

    public void ClearOptions()
    {
        options.Clear();
        SetWithoutNotify(0);
    }

    public void Choose(int index)
    {
        Close();
        Value = index;
    }

    public void Open()
    {
        if (IsOpen || BuildList is null || options.Count == 0)
            return;

        popup = RectTransform.Create("Popup", Transform);
        popup.Stretch();
        popup.SceneObject.Add(new LayoutElement { IgnoreLayout = true });
        popup.SceneObject.Add(new Canvas { OverrideSorting = true, SortingLayer = "Top", SortingOrder = ListSortingOrder });

        var outside = RectTransform.Create("Outside", popup);
        outside.Stretch(-Display.Height);
        outside.SceneObject.Add<TouchArea>();
        outside.SceneObject.Add<CanvasButton>().Clicked += Close;

        var list = BuildList(this);
        Hang(list, popup);
        ShowChosen(list);
    }

    public void Close()
    {
        if (popup == null)
            return;
        popup.SceneObject.SetActive(false);
        popup.SceneObject.Destroy();
        popup = null;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Answers(pointer))
            Open();
    }

    protected override void WhenDisabled()
    {
        Close();
        base.WhenDisabled();
    }

    // A list longer than its window opens scrolled so that the chosen option stands in its middle, or as near as its ends allow,
    // rather than at its top, where an option far down the list would be out of sight.
    private void ShowChosen(RectTransform list)
    {
        var scroller = list.SceneObject.GetComponentInChildren<CanvasScroller>();
        if (scroller?.Content is not { } content || chosen >= content.ChildCount || content.GetChild(chosen) is not RectTransform row)
            return;

        CanvasLayout.Flush();
        var view = scroller.Viewport.Rect.Height;
        var hidden = content.Rect.Height - view;
        if (hidden <= 0)
            return;

        var rowMiddle = row.LocalPosition.Y + row.Rect.Center.Y;
        var fromTop = content.Rect.YMax - rowMiddle;
        scroller.VerticalNormalizedPosition = 1 - Math.Clamp(fromTop - view / 2, 0, hidden) / hidden;
    }

    private static void Hang(RectTransform list, RectTransform from)
    {
        list.SetParent(from, keepWorldPosition: false);
        var y = from.LocalToScreen(from.Rect.Center).Y < Display.Height / 2f ? 1 : 0;
        (list.AnchorMin, list.AnchorMax, list.Pivot) = (new Vector2(0, y), new Vector2(1, y), new Vector2(0.5f, 1 - y));
        list.SizeDelta = list.SizeDelta with { X = 0 };
        list.AnchoredPosition = Vector2.Zero;
    }
}
