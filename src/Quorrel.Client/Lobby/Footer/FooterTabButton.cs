/*
 * Represents one footer tab, holding its selection state and keeping its two badges current.
 * Select marks the tab and hands over to FooterLobbyController, which idles the others through
 * SetState. OnStart subscribes to signals, pet updates and the player's variables; most of these
 * lead to a badge refresh, and each handler first checks whether the tab's type is concerned.
 * Badge answers that need a service call arrive asynchronously, so the badge is checked again
 * after the wait.
 */
using Quorrel.Inventory;
using KorvaneLib;
using Quorrel.Pets;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>One tab of the lobby's footer, with its "new" badge and its upgrade badge.</summary>
public sealed class FooterTabButton : Actor
{
    public enum Type
    {
        Shop = 0,
        MyTeam = 1,
        Home = 2,
        Inventory = 3,
        Social = 4,
    }

    public enum State
    {
        Idle = 0,
        Selected = 1,
        Disabled = 2,
    }

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IUsedItemsInfoProvider> usedItems = null!;
    [InjectionPoint] private readonly ServiceBridge<IUsedPetsInfoProvider> usedPets = null!;
    [InjectionPoint] private readonly ServiceBridge<IUpgradeablePetsInfoProvider> upgradeablePets = null!;
    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> petsDataBase = null!;
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;

    private readonly List<SignalToken> tokens = [];
    private State currentState;
    /// <summary>
    /// The player that OnStart subscribed to, kept so that OnDie detaches from that same object
    /// even if the client's current player has changed.
    /// </summary>
    private Player? listenedPlayer;

    public FooterLobbyController? controller;
    public Type tabType;
    public Vector2 anchorPosition;
    public SceneObject? newBadge;
    public SceneObject? upgradeBadge;
    public Button? button;

    public State GetState() => currentState;

    /// <summary>
    /// Only records the state and does not call the controller, which lets the controller idle
    /// other tabs without setting off another selection.
    /// </summary>
    public void SetState(State state) => currentState = state;

    public Type GetTabType() => tabType;

    public Vector2 GetAnchorPosition() => anchorPosition;

    public void Select()
    {
        if (currentState == State.Selected)
        {
            return;
        }

        // Set before the controller is called, because OnTabEnter changes only tabs of other types
        // and leaves this one's state to Select.
        currentState = State.Selected;
        controller?.OnTabEnter(this);
    }

    public void Deselect() => currentState = State.Idle;

    public void TriggerClickSignal() => signalBus.Service.Publish(new FooterTabButtonClickedSignal { TabType = tabType });

    protected override void OnStart()
    {
        base.OnStart();
        var bus = signalBus.Service;
        tokens.Add(bus.Subscribe<OpenTabSignal>(OnOpenTabSignalReceived));
        tokens.Add(bus.Subscribe<UnseenPetSignal>(OnNewPetSignalReceived));
        tokens.Add(bus.Subscribe<UnseenInventoryItemSignal>(OnNewItemSignalReceived));
        tokens.Add(bus.Subscribe<AllPetsSeenSignal>(OnAllPetsSeenSignalReceived));
        tokens.Add(bus.Subscribe<AllInventoryItemsSeenSignal>(OnAllItemsSeenSignalReceived));

        tokens.Add(bus.Subscribe<PetUpgradeSignal>(_ => SetUpUpgradeBadge()));
        petsDataBase.Service.OnPetsUpdated += OnPetsUpdated;
        listenedPlayer = GameClient.Current?.Player;
        listenedPlayer?.OnUserVariablesUpdated += OnUserVariablesUpdated;

        // The lobby opens on Home, so that tab goes through a full selection, with the
        // controller's signals, scene type and header.
        if (tabType == Type.Home)
        {
            Select();
        }
        else
        {
            currentState = State.Idle;
        }

        SetUpNewBadge().Forget();
        SetUpUpgradeBadge();
    }

    protected override void OnDie()
    {
        foreach (var token in tokens)
        {
            signalBus.Service.Unsubscribe(token);
        }

        tokens.Clear();
        petsDataBase.Service.OnPetsUpdated -= OnPetsUpdated;
        if (GameClient.Current != null)
        {
            listenedPlayer?.OnUserVariablesUpdated -= OnUserVariablesUpdated;
        }

        base.OnDie();
    }

    internal void OnOpenTabSignalReceived(OpenTabSignal signal)
    {
        // Each tab receives the signal, and only the one of the requested type acts on it.
        if (signal.TabType != tabType)
        {
            return;
        }

        // A simulated click goes through the button, so whatever listens to its clicks runs too;
        // otherwise the tab is selected directly.
        if (signal.SimulateClick)
        {
            button?.Click();
        }
        else
        {
            Select();
        }
    }

    internal void OnNewPetSignalReceived(UnseenPetSignal signal)
    {
        if (tabType == Type.MyTeam)
        {
            // The two badges are not shown together: an unseen pet puts the upgrade badge away
            // until all pets have been seen.
            newBadge?.SetActive(true);
            upgradeBadge?.SetActive(false);
        }
    }

    internal void OnAllPetsSeenSignalReceived(AllPetsSeenSignal signal)
    {
        if (tabType == Type.MyTeam)
        {
            newBadge?.SetActive(false);
            // With no unseen pets left, the upgrade badge may be due again, which only a fresh
            // check can tell.
            SetUpUpgradeBadge();
        }
    }

    internal void OnNewItemSignalReceived(UnseenInventoryItemSignal signal)
    {
        if (tabType != Type.Inventory)
        {
            return;
        }

        newBadge?.SetActive(true);
        // The atom reports a badge that appears in the open lobby, so with even one view active
        // the badge is shown but nothing is published.
        if (viewService.Service.GetActiveViewsCount() == 0)
        {
            signalBus.Service.Publish(new Missions.TriggerAtomSignal { Atom = "quorrel.newBadgeShownInLobby" });
        }
    }

    internal void OnAllItemsSeenSignalReceived(AllInventoryItemsSeenSignal signal)
    {
        if (tabType == Type.Inventory)
        {
            newBadge?.SetActive(false);
        }
    }

    internal void OnPetUpgradeSignal(PetUpgradeSignal signal) => SetUpUpgradeBadge();

    private void OnPetsUpdated() => SetUpUpgradeBadge();

    /// <summary>
    /// The animation arguments do not matter here; any change to the player's variables may alter
    /// what can be upgraded.
    /// </summary>
    private void OnUserVariablesUpdated(bool animate, bool particles) => SetUpUpgradeBadge();

    /// <summary>
    /// The pets tab is settled at once from a count, while the inventory tab has to await its
    /// answer. Other tab types leave the badge as it is.
    /// </summary>
    private async FrameTask SetUpNewBadge()
    {
        switch (tabType)
        {
            case Type.MyTeam:
                newBadge?.SetActive(usedPets.Service.UnseenPetsAmount > 0);
                break;
            case Type.Inventory:
                var unseen = await usedItems.Service.CheckForUnseenInventoryItems();
                // The answer may come after the lobby, and the badge with it, has gone.
                if (newBadge != null)
                {
                    newBadge.SetActive(unseen);
                }

                break;
        }
    }

    // A pet's "new" badge wins over its upgrade badge.
    private void SetUpUpgradeBadge()
    {
        if (upgradeBadge == null)
        {
            return;
        }

        // With 2 unseen pets the upgrade badge is hidden at once; with 0 the service is asked and
        // decides. Tabs of other types always end up hidden.
        if (tabType == Type.MyTeam && usedPets.Service.UnseenPetsAmount <= 0)
        {
            ShowUpgradeBadgeWhenAnswered().Forget();
        }
        else
        {
            upgradeBadge.SetActive(false);
        }
    }

    /// <summary>
    /// Until the answer comes the badge keeps its previous state.
    /// </summary>
    private async FrameTask ShowUpgradeBadgeWhenAnswered()
    {
        var upgradeable = await upgradeablePets.Service.CheckForUpgradeablePets();
        // The caller's check no longer holds after the wait, since the badge may have been
        // destroyed in the meantime.
        if (upgradeBadge != null)
        {
            upgradeBadge.SetActive(upgradeable);
        }
    }
}
