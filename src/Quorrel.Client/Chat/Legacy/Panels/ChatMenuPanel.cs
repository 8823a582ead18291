using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>A small scrollable menu over the chat's text bar: a grid of items made from one template, with its own input root.</summary>
public class ChatMenuPanel : ScrollPanel
{
    internal Template? itemTemplate;
    internal GridLayout? gridLayout;
    internal ToolkitText? title;

    protected readonly List<SceneObject> items = [];
    protected WidgetContainer? chatPanel;

    public IReadOnlyList<SceneObject> Items => items;

    public override int GetInputOrder() => ChatWidgetManager.ChatSubmenuInputOrder;

    /// <summary>The drawing order that the menu's sheet was made with.</summary>
    private int designedOrder;

    protected override void OnAwake()
    {
        base.OnAwake();
        designedOrder = GetComponent<Renderer>()?.SortingOrder ?? 0;
        chatPanel = GetComponent<WidgetContainer>() ?? SceneObject.Add<WidgetContainer>();

        // A menu lies over the chat, and the chat over the screen's canvas parts: a tap on the menu is the menu's.
        chatPanel.IgnoreCanvasInput = true;
    }

    /// <summary>
    /// Whether the menu is an input root of its own while it is shown, on top of the chat's, so that its items take the taps on them;
    /// the panels that hand their input on to the chat's own root leave it off.
    /// </summary>
    protected virtual bool TakesInputWhileShown => false;

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (TakesInputWhileShown)
            TakeInputWhileShown(enabled);
    }

    protected override void OnDie()
    {
        if (TakesInputWhileShown)
            TakeInputWhileShown(false);
        base.OnDie();
    }

    private void TakeInputWhileShown(bool shown)
    {
        if (chatPanel is null)
            return;
        // The chat below keeps its input, so that its buttons and the entries of a menu under a list still take their taps.
        chatPanel.EatInput = false;
        if (shown && !openWidgetContainers.Contains(chatPanel))
            openWidgetContainers.Add(chatPanel);
        else if (!shown)
            openWidgetContainers.Remove(chatPanel);
        WidgetContainer.ClearInputCache();
    }

    /// <summary>
    /// An item drawn on the menu's own layer, wherever the screen that holds the chat puts it, and lifted as far as the menu has been
    /// since it was made, as the popup that holds a conversation lifts it when it opens: made later, it would otherwise lie under the
    /// menu's sheet.
    /// </summary>
    public override SceneObject InstantiateObject(Template template, Transform? parent, Vector3 position, bool local)
    {
        var item = base.InstantiateObject(template, parent, position, local);
        PutOnOwnLayer(item);
        if (GetComponent<Renderer>() is { } own && own.SortingOrder - designedOrder is > 0 and var lift)
            item.IncSortingOrderRecursively(lift);
        return item;
    }

    /// <summary>Draws an item on the menu's own layer, under which it would otherwise lie unseen where the screen lifts the chat.</summary>
    protected void PutOnOwnLayer(SceneObject item)
    {
        if (GetComponent<Renderer>() is not { } own)
            return;
        foreach (var renderer in item.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = own.SortingLayer;
    }

    /// <summary>Where the items go: the region's content, or the grid's object when the region has none.</summary>
    protected Transform ItemParent => gridLayout?.Transform ?? ContentRect?.Transform ?? Transform;
}
