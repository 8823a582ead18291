/*
 * Carries out a change of lobby tab. A FooterTabButton marks itself selected and calls OnTabEnter,
 * which idles the tabs of other types, remembers the new one, publishes the selection and sets the
 * lobby's scene type. It then triggers the atoms and decision points that belong to that tab, and
 * publishes the header layout last.
 */
using Quorrel.Campaigns;
using Quorrel.Missions;

namespace Quorrel.Lobby;

/// <summary>Owns the footer's row of tabs: entering one deselects the others, tells the lobby, and sets the header's layout.</summary>
public sealed class FooterLobbyController : Actor
{
    public const string OPEN_COMMON_STORE = "OPEN_COMMON_STORE";
    public const string OPEN_PETS = "OPEN_PETS";
    public const string SELECT_PET_SCREEN_ATOM = "vantle.selectPetScreen";
    public const string SELECT_HOME_SCREEN_ATOM = "vantle.selectHomeScreen";
    public const string SELECT_INVENTORY_SCREEN_ATOM = "vantle.selectInventoryScreen";

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<ILobbyMode> lobbyMode = null!;
    [InjectionPoint] private readonly ServiceBridge<ICampaignManagerService> campaignManager = null!;

    /// <summary>
    /// This signal and the atom signal are single instances, refilled before each publish, so a
    /// subscriber that keeps one will see its values change later.
    /// </summary>
    private readonly SelectLobbyTabSignal onSelectedTab = new();
    private readonly TriggerAtomSignal onAtomTrigger = new();
    /// <summary>
    /// Null until the first tab is entered, and changed only in OnTabEnter.
    /// </summary>
    private FooterTabButton? currentTabSelected;

    public List<FooterTabButton> tabs = [];

    public FooterTabButton? CurrentTab => currentTabSelected;

    /// <summary>
    /// Compares types rather than instances, so two buttons of one type count as the same tab.
    /// False while nothing is selected.
    /// </summary>
    public bool IsSameTab(FooterTabButton tab) => currentTabSelected != null && currentTabSelected.GetTabType() == tab.GetTabType();

    /// <summary>
    /// Leaves currentTabSelected as it is, so entering the same tab afterwards is still treated as
    /// no change.
    /// </summary>
    public void OnTabExit(FooterTabButton tab) => tab.SetState(FooterTabButton.State.Idle);

    public void OnTabEnter(FooterTabButton tab)
    {
        // Entering the current tab again publishes nothing and knocks no decision point.
        if (IsSameTab(tab))
        {
            return;
        }

        var type = tab.GetTabType();
        if (currentTabSelected != null)
        {
            foreach (var other in tabs)
            {
                // The entering tab has already set its own state in Select, so its type is passed
                // over here.
                if (other.GetTabType() != type)
                {
                    other.SetState(FooterTabButton.State.Idle);
                }
            }
        }

        // Set before publishing, so that a handler that reads CurrentTab sees the new tab, and one
        // that enters the same tab again returns at once.
        currentTabSelected = tab;
        onSelectedTab.TabType = type;
        signalBus.Service.Publish(onSelectedTab);

        // A type without a scene leaves the lobby's current scene type unchanged.
        if (SceneTypeOf(type) is { } sceneType)
        {
            lobbyMode.Service.CurrentSceneType = sceneType;
        }

        // Social has no case: selecting it triggers no atom or knock, but it still gets its scene
        // type above and its header below.
        switch (type)
        {
            case FooterTabButton.Type.Shop:
                Knock(OPEN_COMMON_STORE);
                break;
            case FooterTabButton.Type.MyTeam:
                TriggerAtom(SELECT_PET_SCREEN_ATOM);
                Knock(OPEN_PETS);
                break;
            case FooterTabButton.Type.Home:
                TriggerAtom(SELECT_HOME_SCREEN_ATOM);
                break;
            case FooterTabButton.Type.Inventory:
                TriggerAtom(SELECT_INVENTORY_SCREEN_ATOM);
                break;
        }

        signalBus.Service.Publish(HeaderLayoutFor(type));
    }

    /// <summary>Coins, energy and settings always; the level bar on the team's tab, and credits on every other.</summary>
    public static ChangeHeaderLayoutSignal HeaderLayoutFor(FooterTabButton.Type type) => new()
    {
        SoftCurrency = true,
        Energy = true,
        lobbySettings = true,
        UserXP = type == FooterTabButton.Type.MyTeam,
        HardCurrency = type is FooterTabButton.Type.Shop or FooterTabButton.Type.Home or FooterTabButton.Type.Inventory
            or FooterTabButton.Type.Social,
    };

    private static SceneTypes? SceneTypeOf(FooterTabButton.Type type) => type switch
    {
        FooterTabButton.Type.Shop => SceneTypes.Shop,
        FooterTabButton.Type.MyTeam => SceneTypes.Pets,
        FooterTabButton.Type.Home => SceneTypes.Home,
        FooterTabButton.Type.Inventory => SceneTypes.Inventory,
        FooterTabButton.Type.Social => SceneTypes.Social,
        _ => null,
    };

    private void Knock(string decisionPoint) => campaignManager.Service.KnockDecisionPoint(decisionPoint, null, null, null);

    private void TriggerAtom(string atom)
    {
        onAtomTrigger.Atom = atom;
        signalBus.Service.Publish(onAtomTrigger);
    }
}
