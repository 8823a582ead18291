/*
 * Keeps an inventory tile in step with its view model. Bind must come first, because the handlers
 * and refreshes do nothing without a model. Changes then arrive from a tap through Equip, from the
 * grant and equip events of the command service, and from EveryFrame, which watches whether a new
 * item is in view. SetIsEquipped is where the equipped look and the model's flag change together,
 * and Refresh redraws from the model. OnStart registers the handlers and OnDie removes them.
 */
using System.Globalization;
using Korvane.SDK.Services.Feature.Items;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Korvane.SDK.Services.RestCommon.Model.Views;
using Quorrel.Lobby;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Inventory;

/// <summary>
/// One tile of the inventory screen: its item's picture, name and rarity, whether it is in use, and for a locked item what unlocks
/// it. A tap on an owned tile equips its item. It learns of items and parts the server grants, and marks a new item seen once the
/// tile has been wholly in view.
/// </summary>
public class InventoryItemView : Actor
{
    public const string NEW_ITEM_NAME = "new_item_view";

    [InjectionPoint] private readonly ServiceBridge<IEquipInventoryItemUseCase> equipUseCase = null!;
    [InjectionPoint] private readonly ServiceBridge<IRefreshItemUseCase> refreshUseCase = null!;
    [InjectionPoint] private readonly ServiceBridge<ICommandService> commands = null!;
    [InjectionPoint] private readonly ServiceBridge<IUsedItemsInfoProvider> usedItems = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;

    public RectTransform? bounds;
    public CanvasText? nameText;
    public Color equippedNameColor = Color.White;
    public Color defaultNameColor = Color.White;
    public RemoteImage? picture;
    public string noUnlockConditionKey = "Inventory.Unlock.Default";
    public SceneObject? newItemBadge;
    public SceneObject? normalLayer, rareLayer, epicLayer, legendaryLayer;
    public SceneObject? normalBox, rareBox, epicBox, legendaryBox;
    public SceneObject? equippedLayer;
    public SceneObject? lockedLayer;
    public SceneObject? normalGradient, rareGradient, epicGradient, legendaryGradient, equippedGradient;
    public CanvasText? partsText;
    public CanvasText? unlockConditionText;
    public CanvasSlider? partsSlider;
    public SceneObject? equipLabel;
    public SceneObject? inUseLabel;
    public Button? button;

    /// <summary>
    /// Filled in OnAwake from the fields above; until then ShowRarity has nothing to switch.
    /// </summary>
    private readonly Dictionary<Rarity, (SceneObject? Layer, SceneObject? Box)> rarityLooks = [];
    private RectTransform? viewport;
    /// <summary>
    /// True from HandleNewItemBadge until EveryFrame finds the tile wholly in view. The badge
    /// outlives it, staying until another tab is chosen or the item is equipped.
    /// </summary>
    private bool unseen;
    /// <summary>
    /// Set only while the tile listens for tab changes.
    /// </summary>
    private SignalToken? lobbyTabToken;
    private bool interactable = true;
    /// <summary>
    /// Answers IsEquipped while no model is bound.
    /// </summary>
    private bool equipped;

    /// <summary>
    /// Carries the item's id after a tap has equipped it; an equip reported by the server does not
    /// raise it.
    /// </summary>
    public event Action<int>? ItemEquipped;

    /// <summary>
    /// Raised with true before the equip call and with false once it ends, even if it throws.
    /// </summary>
    public event Action<bool>? BlockEquipItem;

    public IItemViewModel? ViewModel { get; private set; }

    public bool IsEquipped => ViewModel?.IsEquipped ?? equipped;

    public bool Interactable => interactable;

    public bool IsUnseen => unseen;

    /// <summary>
    /// The model is stored before Refresh and HandleNewItemBadge, since both return at once without
    /// one.
    /// </summary>
    public void Bind(IItemViewModel viewModel, RectTransform? visibleArea)
    {
        viewport = visibleArea;
        ViewModel = viewModel;
        if (!string.IsNullOrEmpty(viewModel.RemoteImagePath))
            picture?.SetSprite(viewModel.RemoteImagePath);
        Refresh();
        HandleNewItemBadge();
        ShowRarity(viewModel.Rarity);
        nameText?.Text = viewModel.Name;
        // Refresh has set this label from the equipped flag alone; here a locked item hides it as
        // well.
        inUseLabel?.SetActive(!viewModel.IsLocked && viewModel.IsEquipped);
    }

    /// <summary>
    /// Also writes the flag into the model, so a later Refresh draws the same state.
    /// </summary>
    public void SetIsEquipped(bool equipped)
    {
        this.equipped = equipped;
        equippedLayer?.SetActive(equipped);
        inUseLabel?.SetActive(equipped);
        equippedGradient?.SetActive(equipped);
        // Equipping is offered only for an item that is neither worn nor locked; a tile without a
        // model counts as not locked.
        equipLabel?.SetActive(!equipped && ViewModel is not { IsLocked: true });
        foreach (var gradient in (SceneObject?[])[normalGradient, rareGradient, epicGradient, legendaryGradient])
            gradient?.SetActive(!equipped);
        if (ViewModel is { } model)
            model.IsEquipped = equipped;
        nameText?.Color = equipped ? equippedNameColor : defaultNameColor;
        // Wearing the item hides the badge, and taking it off does not bring it back.
        if (equipped)
            newItemBadge?.SetActive(false);
    }

    /// <summary>
    /// The value is kept apart from the button, so Interactable answers even on a tile without one.
    /// </summary>
    public void SetInteractable(bool value)
    {
        interactable = value;
        button?.Interactable = value;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // An assigned button is kept; only a missing one is looked up on this object.
        button ??= GetComponent<Button>();
        rarityLooks[Rarity.Normal] = (normalLayer, normalBox);
        rarityLooks[Rarity.Rare] = (rareLayer, rareBox);
        rarityLooks[Rarity.Epic] = (epicLayer, epicBox);
        rarityLooks[Rarity.Legendary] = (legendaryLayer, legendaryBox);
    }

    protected override void OnStart()
    {
        base.OnStart();
        commands.Service.Register<GrantInventoryItemsEvent>(OnItemsGranted);
        commands.Service.Register<EquipInventoryItemEvent>(OnItemsEquipped);
        button?.Clicked += OnTapped;
    }

    protected override void EveryFrame()
    {
        base.EveryFrame();
        // Only an owned, still unseen item on the open inventory scene is measured, so a tile laid
        // out behind another scene is not marked as seen.
        if (!unseen || ViewModel is not { IsLocked: false } model || bounds is null || viewport is null
            || lobbyMode.Service.CurrentSceneType != SceneTypes.Inventory)
        {
            return;
        }

        var tile = bounds.WorldRect;
        var area = viewport.WorldRect;
        // Both edges must lie strictly inside, and only the height counts. In an area from 0 to
        // 600 a tile from 100 to 300 is seen, while one from 500 to 650, or one ending exactly at
        // 600, is not.
        if (tile.Max.Y < area.Max.Y && tile.Min.Y > area.Min.Y)
        {
            // Cleared first so that the item is reported once, not on each frame it stays in view.
            unseen = false;
            usedItems.Service.AddSeenInventoryItem(model);
        }
    }

    protected override void OnDie()
    {
        // Undoes the subscriptions so that neither the signal bus nor the command service calls
        // into a destroyed tile.
        UnsubscribeFromLobbyTabs();
        if (button != null)
            button.RemoveClickListeners();
        commands.Service.Unregister<GrantInventoryItemsEvent>(OnItemsGranted);
        commands.Service.Unregister<EquipInventoryItemEvent>(OnItemsEquipped);
        base.OnDie();
    }

    private void Refresh()
    {
        if (ViewModel is not { } model)
            return;

        SetIsEquipped(model.IsEquipped);
        ShowLockedState(model);
    }

    /// <summary>
    /// For an unlocked item only the locked layer is switched off; the texts and the slider keep
    /// their last values.
    /// </summary>
    private void ShowLockedState(IItemViewModel model)
    {
        lockedLayer?.SetActive(model.IsLocked);
        if (!model.IsLocked)
            return;

        // The condition is passed both as the key and as the default; an item without one shows
        // the text of the tile's default key.
        var condition = string.IsNullOrEmpty(model.UnlockCondition) ? Locales.Get(noUnlockConditionKey)
            : Locales.GetDefault(model.UnlockCondition, model.UnlockCondition);
        unlockConditionText?.Text = condition;
        partsText?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", LocalesExtensions.ToStringLocale(model.OwnedParts),
            LocalesExtensions.ToStringLocale(model.RequiredParts));
        // The cast keeps the fraction, so 3 of 12 parts gives 0.25; with no parts required the
        // slider is set to 0 instead of dividing by zero.
        partsSlider?.Value = model.RequiredParts > 0 ? (float)model.OwnedParts / model.RequiredParts : 0;
        // An item that is bought whole has no parts to count.
        partsText?.SceneObject.SetActive(model.RequiredParts > 0);
        partsSlider?.SceneObject.SetActive(model.RequiredParts > 0);
        equipLabel?.SetActive(false);
    }

    /// <summary>
    /// Switches off the looks that do not match, so a tile bound again drops its former rarity.
    /// </summary>
    private void ShowRarity(Rarity rarity)
    {
        foreach (var (kind, (layer, box)) in rarityLooks)
        {
            layer?.SetActive(kind == rarity);
            box?.SetActive(kind == rarity);
        }
    }

    /// <summary>
    /// Runs on Bind and again when the item is granted; a seen item leaves the badge as it is.
    /// </summary>
    private void HandleNewItemBadge()
    {
        if (ViewModel is not { } model)
            return;

        unseen = usedItems.Service.IsInventoryItemUnseen(model);
        if (!unseen)
            return;

        // A repeated call would otherwise overwrite the token and leave the earlier subscription
        // with no way to end it.
        UnsubscribeFromLobbyTabs();
        lobbyTabToken = signalBus.Service.Subscribe<SelectLobbyTabSignal>(OnLobbyTabSelected);
        // The tutorial finds a new tile by this name.
        SceneObject.Name = NEW_ITEM_NAME;
        newItemBadge?.SetActive(true);
    }

    /// <summary>
    /// The badge goes only when the item has been seen and the player moves to another tab, so it
    /// does not vanish under his eyes.
    /// </summary>
    private void OnLobbyTabSelected(SelectLobbyTabSignal signal)
    {
        if (unseen || signal.TabType == FooterTabButton.Type.Inventory)
            return;

        UnsubscribeFromLobbyTabs();
        newItemBadge?.SetActive(false);
    }

    /// <summary>
    /// Clearing the token makes a second call do nothing.
    /// </summary>
    private void UnsubscribeFromLobbyTabs()
    {
        if (lobbyTabToken is { } token)
            signalBus.Service.Unsubscribe(token);
        lobbyTabToken = null;
    }

    private void OnTapped() => Equip().Forget();

    private async FrameTask Equip()
    {
        // A locked or already worn item ignores the tap, so no request is sent for it.
        if (ViewModel is not { } model || model.IsLocked || model.IsEquipped)
            return;

        BlockEquipItem?.Invoke(true);
        // This local hides the field of the same name, which changes only through SetIsEquipped.
        bool equipped;
        try
        {
            equipped = await equipUseCase.Service.Execute(model);
        }
        finally
        {
            BlockEquipItem?.Invoke(false);
        }

        // A refused equip leaves the tile and its model as they were.
        if (!equipped)
            return;

        usedItems.Service.AddEquippedInventoryItem(model);
        ItemEquipped?.Invoke(model.Id);
        SetIsEquipped(true);
    }

    /// <summary>
    /// Reacts to the first match only. For a tile of item 12 with part 40, a grant of 12 unlocks
    /// the tile from the event's own data, while a grant of 40 has the model refreshed by the use
    /// case.
    /// </summary>
    private void OnItemsGranted(GrantInventoryItemsEvent granted)
    {
        if (ViewModel is not { } model)
            return;

        foreach (var added in granted.Data.AddedItems)
        {
            if (added.IdItem == model.Id)
            {
                model.InventoryId = added.IdInventoryItem;
                model.IsLocked = false;
                Refresh();
                // The item is owned from here on, so whether it counts as new is asked again.
                HandleNewItemBadge();
                return;
            }

            if (model.IdItemPart is { } part && added.IdItem == part)
            {
                RefreshFromServer(model).Forget();
                return;
            }
        }
    }

    // The server puts items on from elsewhere too, as the avatar a guest picks when a campaign offers him some: the tile follows
    // what it says of the tile's item.
    private void OnItemsEquipped(EquipInventoryItemEvent changed)
    {
        if (ViewModel is not { } model)
            return;

        if (changed.Data.EquippedItem is { } worn && worn.IdItem == model.Id)
        {
            model.InventoryId = worn.IdInventoryItem;
            model.IsLocked = false;
            // Must precede Refresh, which reads the equipped flag that this call writes into the
            // model.
            SetIsEquipped(true);
            Refresh();
        }
        else if (changed.Data.UnequippedItems.Exists(off => off.IdItem == model.Id))
        {
            SetIsEquipped(false);
        }
    }

    /// <summary>
    /// The use case's result is not read: it is expected to update the model in place, and Refresh
    /// then draws whichever model is bound by that time.
    /// </summary>
    private async FrameTask RefreshFromServer(IItemViewModel model)
    {
        await refreshUseCase.Service.Execute(model);
        Refresh();
    }
}
