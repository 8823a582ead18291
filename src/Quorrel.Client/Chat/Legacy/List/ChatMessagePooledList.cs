using KorvaneLib.UI;
using Quorrel.LegacyUI;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace KorvaneLib;

/// <summary>
/// The messages of an older chat widget, a window of pooled elements near the view. A new message moves the view to it only when the
/// reader was already looking at the newest ones; own messages sit at the right, other players' at the left, announcements centred.
/// </summary>
public class ChatMessagePooledList : ScrollListPooled<ChatMessageListProvider, ChatMessagePooledElement>
{
    public const int NO_SCROLL_MAX_VIEWS = 7;
    public const float NO_SCROLL_DISTANCE_FACTOR = 0;

    [InjectionPoint] private readonly ServiceBridge<IFeatureService> featureServiceBridge = null!;

    private bool forceScrollNextRefresh;
    private bool refreshPending;

    /// <summary>The gap between an aligned message and the view's edge.</summary>
    public float MessageMarginFromViewBounds { get; set; } = 10;

    /// <summary>Older messages are put in front of the data, and the refresh keeps the reader's place.</summary>
    public bool Hack { get; set; }

    /// <summary>After each visibility pass: whether the first shown message is wholly in view.</summary>
    public event Action<bool>? OnLastMessageReadDelegate;

    /// <summary>After each visibility pass: whether the newest messages are out of view.</summary>
    public event Action<bool>? OnScrollPending;

    public void ForceRefreshList()
    {
        ShowAllDataInView();
        forceScrollNextRefresh = false;
    }

    public void RefreshOnStopMovingOrDragging() => refreshPending = true;

    public void ForceScrollToEndNextRefresh() => forceScrollNextRefresh = true;

    public void ResetProvider() => SetData(null);

    public void ApplyTextSizePreset()
    {
        foreach (var view in listViews)
            view.Redecorate();
        ShowAllDataInView();
    }

    public bool IsScrolledToEnd() => endDataIdx == Count;

    public bool AreAllMessagesVisible() => listViews.TrueForAll(view => view.GetVisibilityRangeType() == VisibilityRangeType.Visible);

    public bool IsShowingLastMessages() =>
        AreAllMessagesVisible()
        || (listViews.Count > 0 && IsScrolledToEnd() && listViews[^1].GetVisibilityRangeType() == VisibilityRangeType.Visible);

    public override int GetInputOrder() => 10;

    public override void RefreshList()
    {
        if (Hack)
        {
            HistoryHack();
            return;
        }

        if (!forceScrollNextRefresh && (!scrollToSpawnedItem || listViews.Count + 1 != Count || !AreAllMessagesVisible()))
        {
            UpdateViewList();
            return;
        }

        if (IsReady && !IsMessageRepeated())
        {
            ShowDataInViewFrom(FirstNotShown());
            forceScrollNextRefresh = false;
        }
    }

    /// <summary>Fills the window from where it ends, without moving the view.</summary>
    public void UpdateViewList()
    {
        endDataIdx = Math.Max(endDataIdx, 0);
        while (listViews.Count < Math.Min(MaxViews, Count) && endDataIdx < Count)
            listViews.Add(SpawnNewItem(Data!.Get(endDataIdx++), last: true));
        NotifyPositionChanged();
    }

    /// <summary>
    /// The first message after the last one shown; with none shown, the first that the list has not yet shown, within the last
    /// window of messages, so that lines that came in one frame, as a player's own line and the game's word on it, are all shown.
    /// </summary>
    private int FirstNotShown() =>
        listViews.Count > 0 && listViews[^1].Data is { } shown && Data is { } provider && provider.IndexOf(shown) is >= 0 and var index
            ? index + 1
            : Math.Max(Math.Max(endDataIdx, 0), Count - Math.Min(MaxViews, Count));

    /// <summary>Whether the newest message is the last one shown, or an identical copy of it.</summary>
    public bool IsMessageRepeated()
    {
        if (listViews.Count == 0 || Data is not { } provider || provider.Count() == 0)
            return false;
        if (listViews[^1].Data is not { } shown || provider.IndexOf(shown) < 0)
            return false;

        var (last, newest) = (shown.ChatMessageItemData, provider[provider.Count() - 1].ChatMessageItemData);
        return last.ReceivedTime == newest.ReceivedTime && last.SenderId == newest.SenderId && last.Message == newest.Message;
    }

    protected override void OnAwake()
    {
        if (IsScrollDisabled())
        {
            MaxViews = NO_SCROLL_MAX_VIEWS;
            (DiscardedDistanceFactor, InvisibleDistanceFactor) = (NO_SCROLL_DISTANCE_FACTOR, NO_SCROLL_DISTANCE_FACTOR);
            DragEnabled = false;
        }

        base.OnAwake();
    }

    // In a popup, the rows come after the popup has raised what it holds, so they are raised by as much when they come.
    protected override void OnStart()
    {
        base.OnStart();
        if (GetComponent<Renderer>() is { } renderer)
            defaultZ = renderer.SortingOrder;
        else if (GetComponentInParent<Quorrel.UI.Popup>() is { } popup)
            defaultZ = popup.GetContainerSortingOrder();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!refreshPending || IsMoving || IsDragging)
            return;

        Data?.NotifyChanged();
        refreshPending = false;
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (enabled && IsReady && Data is not null)
            ForceRefreshList();
    }

    protected override void PreSetData(ChatMessagePooledElement element)
    {
        base.PreSetData(element);
        element.ViewDimensions = ViewBounds.Size.XY();
    }

    protected override ChatMessagePooledElement PostSpawn(ChatMessagePooledElement element)
    {
        element.defaultZ = defaultZ;
        element.UpdateSortingAndMasking();
        PlaceHorizontally(element);
        return base.PostSpawn(element);
    }

    protected override Bounds GetItemBounds(ChatMessagePooledElement element) => element.GetWidgetBounds();

    protected override VisibilityRangeType CalcVis(ChatMessagePooledElement element)
    {
        var d = ClearAxis((ViewBounds.Center - element.GetWidgetBounds().Center).XY()).LengthSquared();
        var m = ClearAxis(element.minElementSize);
        var e = ClearAxis(ViewBounds.Extents.XY());
        var reach = ClearAxis(m + Padding);
        return d <= (m + e).LengthSquared() ? VisibilityRangeType.Visible
            : d > (e + reach * DiscardedDistanceFactor).LengthSquared() ? VisibilityRangeType.Discarded
            : d > (e + reach * InvisibleDistanceFactor).LengthSquared() ? VisibilityRangeType.Invisible
            : VisibilityRangeType.Near;
    }

    protected override void OnVisibilityChangesProcessed()
    {
        base.OnVisibilityChangesProcessed();
        if (listViews.Count == 0)
            return;

        OnScrollPending?.Invoke(!IsShowingLastMessages());
        OnLastMessageReadDelegate?.Invoke(listViews[0].GetVisibilityRangeType() == VisibilityRangeType.Visible);
    }

    private bool IsScrollDisabled() => featureServiceBridge?.Service.IsEnabled(UIChatMessageWidgetPooledAttribute.ScrollDisabledFeature) == true;

    /// <summary>Puts the k - 1 messages before the one last shown in front of it, after older ones were put before the data.</summary>
    private void HistoryHack()
    {
        if (listViews.Count == 0 || Data is not { } provider)
            return;

        var n = Math.Min(MaxViews, Count);
        var remembered = listViews[^1].Data;
        ResetList();
        var i = remembered is null ? -1 : provider.IndexOf(remembered);
        startDataIdx = endDataIdx = i;
        var k = Math.Min(n, i);
        for (var j = k - 1; j >= 1; j--)
        {
            var element = SpawnNewItem(provider.Get(i - j), last: true);
            element.SceneObject.SetActive(true);
            listViews.Add(element);
        }

        startDataIdx = i - k;
    }

    private void PlaceHorizontally(ChatMessagePooledElement element)
    {
        if (element.Data is not { } item)
            return;

        var bounds = element.GetMaxBounds();
        var view = ViewBounds;
        var margin = MessageMarginFromViewBounds;
        // The player's own messages stand at the end the language reads towards: the right, or the left in Arabic.
        var right = view.Max.X - margin - bounds.Extents.X;
        var left = view.Min.X + margin + bounds.Extents.X;
        float OwnEnd(bool own) => own != ChatMessageDecorator.Mirrored ? right : left;
        float? edge = item switch
        {
            ChatMessageItemUser => OwnEnd(item.IsSenderSelf),
            ChatMessageItemSystem system when system.GetAllData()?.SenderId is null or 0 => view.Center.X,
            ChatMessageItemSystem system => OwnEnd(IsOwnAnnouncement(system)),
            _ => null,
        };
        if (edge is not { } centre)
            return;

        var offset = element.Transform.Position.X - bounds.Center.X;
        element.Transform.Position = new Vector3(centre + offset, element.Transform.Position.Y, 0);
    }

    private static bool IsOwnAnnouncement(ChatMessageItemSystem system) =>
        GameClient.Current is { } client && system.ChatMessageItemData.SenderId == client.GetPlayerKorvaneId();
}
