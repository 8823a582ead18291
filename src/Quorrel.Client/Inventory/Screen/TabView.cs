/*
 * Drives one inventory tab: a button click raises onTabSelected, UpdateTabState paints the chosen
 * or unchosen look, and BindItemsList hands over the tiles. A click changes nothing here by
 * itself; a listener such as TabsSelection answers it by calling UpdateTabState. The tiles' events
 * are held from BindItemsList until the next list arrives or OnDie runs, and tabIsOn remembers the
 * last state for analytics.
 */
using Korvane.SDK.Services.RestCommon.Model.Items;
using Quorrel.AdsAnalytics;
using Quorrel.Assets;
using static Quorrel.UI.UINavigationSignal;

namespace Quorrel.Inventory;

/// <summary>
/// A tab of the inventory screen's own row: it lights up while chosen and shows its tiles, if it was given any, and keeps at most
/// one of them equipped.
/// </summary>
public sealed class TabView : Actor
{
    public const float ANIMATION_TIME = 0.1f;
    public const EaseKind SELECT_EASE = EaseKind.Linear;
    public const EaseKind UNSELECT_EASE = EaseKind.Linear;

    public CollectionType collectionType;
    public ImageBinding? tabImageBinding;
    public Sprite? onSprite;
    public Sprite? offSprite;
    public CanvasImage? icon;
    public CanvasText? caption;
    public UI.Button? button;

    private List<InventoryItemView> tiles = [];
    private bool tabIsOn;

    public event Action<CollectionType>? onTabSelected;

    public CollectionType CollectionType => collectionType;

    /// <summary>
    /// The old tiles are let go first, because Detach walks whatever list the field holds. The
    /// caller's list is kept, not copied, so a tile added to it later would have no handlers.
    /// </summary>
    public void BindItemsList(List<InventoryItemView> views)
    {
        Detach();
        tiles = views;
        foreach (var tile in tiles)
        {
            tile.ItemEquipped += UpdateEquippedItem;
            tile.BlockEquipItem += BlockEquipItem;
        }
    }

    public void UpdateTabState(bool isOn)
    {
        if ((isOn ? onSprite : offSprite) is { } sprite)
            tabImageBinding?.Refresh(sprite.Name);
        foreach (var tile in tiles)
            tile.SceneObject.SetActive(isOn);

        var (scale, alpha, ease) = isOn ? (1f, 1f, SELECT_EASE) : (0.65f, 0.5f, UNSELECT_EASE);
        icon?.Transform.ScaleTo(scale, ANIMATION_TIME).WithEase(ease);
        icon?.FadeTo(alpha, ANIMATION_TIME).WithEase(ease);
        caption?.FadeTo(alpha, ANIMATION_TIME).WithEase(ease);
        // A signal goes out only when the state changes: tabIsOn starts false, so a first call
        // with false logs nothing, and selecting the tab twice logs one Enter.
        if (tabIsOn != isOn)
            UIAnalyticsHelper.LogNavigationSignal(collectionType.ToString(), isOn ? NavAction.Enter : NavAction.Leave, NavType.SubSection);
        tabIsOn = isOn;
    }

    // Told before the equipping tile marks itself, so that only it ends up shown as equipped.
    public void UpdateEquippedItem(int id)
    {
        foreach (var tile in tiles.Where(tile => tile.IsEquipped))
            tile.SetIsEquipped(false);
    }

    public void BlockEquipItem(bool block)
    {
        foreach (var tile in tiles)
            tile.SetInteractable(!block);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // The lambda is not stored, so it cannot be taken off with -=; OnDie removes the button's
        // click listeners instead.
        button?.Clicked += () => onTabSelected?.Invoke(collectionType);
    }

    protected override void OnDie()
    {
        Detach();
        if (button != null)
            button.RemoveClickListeners();
        base.OnDie();
    }

    private void Detach()
    {
        foreach (var tile in tiles)
        {
            tile.ItemEquipped -= UpdateEquippedItem;
            tile.BlockEquipItem -= BlockEquipItem;
        }
    }
}
