/*
 * Runs a collection tab that is driven from outside. A click goes through SelectTab, which only
 * announces the choice; the tab's look changes when SelectButton or DeselectButton is called, and
 * its tiles when UpdateTabState is. BindItemsList must have supplied the tiles before there is
 * anything to show or hide. The bound list is shared by the visibility, equip and blocking code,
 * so its handlers are attached and detached as a set.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Assets;
using Korvane.SDK.Services.RestCommon.Model.Items;
using Quorrel.Inventory;
using Quorrel.Missions;
using static Quorrel.UI.UINavigationSignal;

namespace Quorrel.Lobby;

/// <summary>
/// One collection tab of the inventory screen: it shows or hides its tiles, grows and lights up while chosen, and keeps at most one of
/// its tiles shown as equipped.
/// </summary>
public sealed class MyTeamTabButton : Actor
{
    public const float FULL_ALPHA_VALUE = 1;
    public const float HALF_ALPHA_VALUE = 0.5f;
    public const float FULL_SCALE_VALUE = 1;
    public const float NO_SCALE_VALUE = 0;

    public const string SelectInventoryScreenAtom = "vantle.selectInventoryScreen";

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    /// <summary>
    /// One signal instance is published on every click; its atom is fixed here, so nothing has to
    /// be set before publishing.
    /// </summary>
    private readonly TriggerAtomSignal onAtomTrigger = new() { Atom = SelectInventoryScreenAtom };
    private List<InventoryItemView> itemViews = [];
    /// <summary>
    /// Starts false, so a first UpdateTabState(false) logs nothing, while a first
    /// UpdateTabState(true) logs an Enter.
    /// </summary>
    private bool previouslyOn;

    public CollectionType collectionType;
    public CanvasImage? background;
    public ImageBinding? backgroundImageBinding;
    public Sprite? selectedBackgroundRef;
    public Sprite? deselectedBackgroundRef;
    public CanvasImage? icon;
    public CanvasText? title;
    public Vector2 selectedSize;
    public Vector2 deselectedSize;
    public float tweenDuration = 0.1f;
    public float selectedIconYPosition;
    public float deselectedIconYPosition;
    public CanvasButton? button;

    /// <summary>Attached and detached by the inventory screen.</summary>
    public event Action<CollectionType>? onTabSelected;

    public CollectionType CollectionType => collectionType;

    /// <summary>
    /// Neither the look nor the tiles change here. The signal goes out first, then the collection
    /// is passed to whoever listens to onTabSelected.
    /// </summary>
    public void SelectTab()
    {
        signalBus.Service.Publish(onAtomTrigger);
        onTabSelected?.Invoke(collectionType);
    }

    public void SelectButton() => ShowLook(selectedBackgroundRef, selectedSize, FULL_ALPHA_VALUE, selectedIconYPosition, FULL_SCALE_VALUE);

    public void DeselectButton() => ShowLook(deselectedBackgroundRef, deselectedSize, HALF_ALPHA_VALUE, deselectedIconYPosition, NO_SCALE_VALUE);

    public void KillAllTweens()
    {
        // Parts of the tab may go before it when the whole screen is torn down.
        if (background != null)
        {
            background.RectTransform.KillTweens();
        }

        if (icon != null)
        {
            // The icon carries two kinds of tween, the fade on itself and the move on its
            // transform, so both targets have to be stopped.
            icon.KillTweens();
            icon.Transform.KillTweens();
        }

        if (title != null)
        {
            title.Transform.KillTweens();
        }
    }

    /// <summary>
    /// The caller's list is kept, not copied, and DetachItemViews later walks that same list, so
    /// its contents should stay unchanged while it is bound.
    /// </summary>
    public void BindItemsList(List<InventoryItemView> views)
    {
        // Letting go of the old tiles first also makes it harmless to bind the same list twice:
        // each tile still calls each handler once.
        DetachItemViews();
        itemViews = views;
        foreach (var view in itemViews)
        {
            view.ItemEquipped += OnItemEquipped;
            view.BlockEquipItem += OnBlockEquipItem;
        }
    }

    public void UpdateTabState(bool isOn)
    {
        foreach (var view in itemViews)
        {
            // Set on each call, even when the state is unchanged, so that tiles bound since the
            // last call get the right visibility too.
            view.SceneObject.SetActive(isOn);
        }

        // Only a real change is logged: the calls true, true, false give one Enter and one Leave.
        if (previouslyOn != isOn)
        {
            UIAnalyticsHelper.LogNavigationSignal(collectionType.ToString(), isOn ? NavAction.Enter : NavAction.Leave, NavType.SubSection);
        }

        previouslyOn = isOn;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        button?.Clicked += SelectTab;
    }

    protected override void OnDie()
    {
        DetachItemViews();
        if (button != null)
        {
            button.RemoveClickListeners();
        }
        KillAllTweens();
        base.OnDie();
    }

    private void ShowLook(Sprite? backgroundSprite, Vector2 size, float iconAlpha, float iconY, float titleScale)
    {
        // A quick change of tab can come while the last tweens still run; stopping them keeps two
        // tweens from pulling the same property to different ends.
        KillAllTweens();
        if (backgroundSprite != null)
        {
            backgroundImageBinding?.Refresh(backgroundSprite.Name);
        }

        background?.RectTransform.SizeDeltaTo(size, tweenDuration).WithEase(EaseKind.Linear);
        icon?.FadeTo(iconAlpha, tweenDuration).WithEase(EaseKind.Linear);
        icon?.Transform.LocalMoveYTo(iconY, tweenDuration).WithEase(EaseKind.Linear);
        title?.Transform.ScaleTo(titleScale, tweenDuration).WithEase(EaseKind.Linear);
    }

    // Told before the tile marks itself equipped, so only that tile ends up shown as equipped.
    private void OnItemEquipped(int itemId)
    {
        foreach (var view in itemViews)
        {
            if (view.IsEquipped)
            {
                view.SetIsEquipped(false);
            }
        }
    }

    private void OnBlockEquipItem(bool block)
    {
        // A block raised by one tile reaches the whole tab, the sender included, and lasts until a
        // tile raises it with false.
        foreach (var view in itemViews)
        {
            view.SetInteractable(!block);
        }
    }

    private void DetachItemViews()
    {
        foreach (var view in itemViews)
        {
            view.ItemEquipped -= OnItemEquipped;
            view.BlockEquipItem -= OnBlockEquipItem;
        }
    }
}
