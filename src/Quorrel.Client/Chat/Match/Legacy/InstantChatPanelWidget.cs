/*
 * Shows a tab for each pack in InstantChatServerSettings.Packs and fills one grid with the
 * selected tab's items. OnAwake finds the two grids that OnStart then needs to place the panel,
 * build the tabs and select the first one through the same SelectPack that a tap uses. SelectPack
 * clears the old items at once but leaves the new ones to a LayoutLater callback, which ends in
 * AddItems. The slide is separate: the button, a sent item and outside callers all end in
 * MovePanel, which keeps panelVisible and the button in step.
 */
using Quorrel.Data;
using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace KorvaneLib;

/// <summary>
/// The older quick chat's panel: a tab for each pack that the server sets, over a grid of the chosen pack's texts and emojis. It
/// slides in and out by its button, and an item sent slides it out.
/// </summary>
public class InstantChatPanelWidget : Node
{
    private readonly List<InstantChatPackWidget> chatPackList = [];
    private readonly List<InstantChatItemWidget> chatItemsList = [];
    private GridLayout? chatGroupLayout;
    private GridLayout? chatButtonsLayout;
    private InstantChatPackWidget? selectedPack;

    public InstantChatButton? ButtonChat { get; set; }

    public Template? ChatPackTemplate { get; set; }

    public Template? ChatBubbleTemplate { get; set; }

    public Template? ChatEmojiTemplate { get; set; }

    public float PanelAnimationTime { get; set; } = 0.5f;

    public Vector2 PanelVisiblePosition { get; set; }

    public Vector2 PanelHiddenPosition { get; set; }

    /// <summary>
    /// Holds the state the panel is heading for, not whether the slide has ended. OnStart reads it
    /// to choose the starting position, so a value set before then decides whether the panel starts
    /// open.
    /// </summary>
    public bool panelVisible { get; set; }

    public IReadOnlyList<InstantChatPackWidget> Packs => chatPackList;

    public IReadOnlyList<InstantChatItemWidget> Items => chatItemsList;

    public InstantChatPackWidget? SelectedPack => selectedPack;

    public void TogglePanel()
    {
        if (panelVisible)
        {
            HidePanel();
        }
        else
        {
            ShowPanel();
        }
    }

    public void ShowPanel() => MovePanel(visible: true);

    public void HidePanel() => MovePanel(visible: false);

    public void SelectPack(InstantChatPackWidget pack)
    {
        // Choosing the current tab again would otherwise destroy its items and rebuild the same
        // ones.
        if (pack == selectedPack)
        {
            return;
        }

        selectedPack?.SelectPack(false);
        selectedPack = pack;
        pack.SelectPack(true);
        // The list holds the widgets, not the scene, so the scene objects have to be destroyed
        // before Clear drops the references to them.
        foreach (var item in chatItemsList)
        {
            item.SceneObject.Destroy();
        }

        chatItemsList.Clear();
        // A tab without a pack yields an empty array, which leaves the grid empty rather than
        // failing.
        var items = pack.Pack?.ChatItems ?? [];
        chatButtonsLayout?.LayoutLater(() => AddItems(pack, items));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        chatGroupLayout = GetChildWidget<GridLayout>("ChatGroupLayout");
        chatButtonsLayout = GetChildWidget<GridLayout>("ChatButtonsLayout");
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Placed directly, without a slide. Only X and Y come from the configured positions; Z is
        // kept, so the panel's depth does not change.
        Transform.LocalPosition = new Vector3(panelVisible ? PanelVisiblePosition : PanelHiddenPosition, Transform.LocalPosition.Z);
        BuildTabs();
        if (ButtonChat != null)
        {
            ButtonChat.OnTouched = _ => TogglePanel();
            // MovePanel updates the button only on a change, so the starting state has to be given
            // to it here.
            ButtonChat.UpdateButton(panelVisible);
        }
    }

    private void BuildTabs()
    {
        if (ChatPackTemplate is null || chatGroupLayout == null)
        {
            return;
        }

        foreach (var pack in InstantChatServerSettings.Packs)
        {
            var tab = Spawn<InstantChatPackWidget>(ChatPackTemplate, chatGroupLayout.Transform);
            tab.InitPack(pack);
            tab.OnTouched = touched => SelectPack((InstantChatPackWidget)touched);
            chatPackList.Add(tab);
        }

        chatGroupLayout.Layout(includeInactive: false);
        // With no packs nothing is selected and the item grid stays empty.
        if (chatPackList.Count > 0)
        {
            SelectPack(chatPackList[0]);
        }
    }

    private void AddItems(InstantChatPackWidget pack, InstantChatItem[] items)
    {
        // A newer choice of pack has taken over meanwhile.
        if (pack != selectedPack || chatButtonsLayout == null)
        {
            return;
        }

        foreach (var entry in items)
        {
            // An item whose kind has no template set is skipped, and the rest are still added.
            if ((entry.IsEmoji ? ChatEmojiTemplate : ChatBubbleTemplate) is not { } template)
            {
                continue;
            }

            var item = Spawn<InstantChatItemWidget>(template, chatButtonsLayout.Transform);
            item.OnTouched = touched =>
            {
                ((InstantChatItemWidget)touched).Send();
                HidePanel();
            };
            item.UpdateItem(entry);
            chatItemsList.Add(item);
        }

        // One layout pass after the loop places the whole set together.
        chatButtonsLayout.Layout(includeInactive: false);
    }

    // A tab or an item is drawn on the panel's own layer, whichever layer the screen has put the panel on, or the panel would hide it.
    private T Spawn<T>(Template template, Transform parent) where T : class
    {
        var made = ActiveContainer.Instantiate(template, parent, Vector3.Zero, worldPositionStays: false);
        made.SetSortingLayerRecursively(SceneObject.GetComponent<Renderer>()?.SortingLayer ?? made.GetParentSortingLayer());
        return made.GetComponent<T>() ?? throw new InvalidOperationException($"The template {template.Name} has no {typeof(T).Name}.");
    }

    private void MovePanel(bool visible)
    {
        // A repeated request must not restart a slide that is running or already done.
        if (panelVisible == visible)
        {
            return;
        }

        // A slide still under way is stopped first, or two moves would pull the panel to different
        // places.
        StopAllActions();
        RunAction(NodeActionMoveTo.Create(
            PanelAnimationTime, visible ? PanelVisiblePosition : PanelHiddenPosition,
            interpolator: visible ? Interpolator.ElasticOutInst : Interpolator.ElasticInInst));
        // Flipped as the slide starts, so a tap during it reverses the panel. With the default
        // 0.5, a tap 0.2 into showing starts a hide that again takes 0.5.
        panelVisible = visible;
        ButtonChat?.UpdateButton(visible);
    }
}
