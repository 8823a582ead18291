/*
 * Supplies the default answers and empty hooks that let a concrete scene override just what it
 * needs. The hooks are called from the other parts of the class: room and variable hooks from the
 * server handlers, travel, purchase and level-up hooks from the listeners that OnStart adds.
 * Members that make sense for legacy scenes alone either do nothing or throw through LegacyOnly.
 * The one piece of state is the count of gifts in progress.
 */
using System.Collections;
using Quorrel.Friends;
using Quorrel.LegacyUI;
using Quorrel.Missions;
using Quorrel.Rewards;

namespace Quorrel.Scenes;

// What a scene may fill in, and what only the legacy scenes have.
public abstract partial class Scene
{
    /// <summary>The gifts of the current collection that are still to be collected.</summary>
    protected int giftsProcessing;

    public bool IsInputBlocked => false;

    public virtual bool CanHandleConnectionError() => true;

    public virtual bool CanProcessAutoPopups() => true;

    public virtual bool CanHandleGifts() => true;

    public virtual bool WillHandleGift(Gift gift) => false;

    public bool MustBlockGiftPopups() => false;

    /// <summary>
    /// Sets the count rather than adding to it, so a new collection replaces what was left of the
    /// previous one. With three gifts it starts at 3 and reaches 0 after three OnGiftCollected
    /// calls. An override has to call the base to keep the count right.
    /// </summary>
    public virtual void OnGiftsPreCollection(List<GiftModel> gifts) => giftsProcessing = gifts.Count;

    public void OnGiftCollected(GiftModel gift) => giftsProcessing--;

    public virtual Transform? GetCurrencyTransform(CurrencyType currencyType) => null;

    public virtual UI.Popup.OnPopupDelegate? GetOnDiePopupPromo(EquipmentItem item) => null;

    public virtual void PreFriendListWidgetShown(WidgetFriendList widget)
    {
        // An override that still wants the list to open at its starting position has to call the
        // base.
        widget.ResetHeaderPosition();
        widget.ResetScrollViewBounds();
    }

    public virtual void OnTravelCompleteTasksFinished(bool success) { }

    public virtual void OnGiftsReceived(List<Gift> pendingGifts) { }

    public virtual void OnReceivedLobbyPong(int games, int players, int gifts) { }

    public virtual void OnReceivedItemsByEquipmentType(WireObject? parameters) { }

    public virtual void OnAdminMessage(IServerCommand command) { }

    public virtual void OnModeratorMessage(IServerCommand command) { }

    public virtual void OpenUserProfile(WireObject? parameters) { }

    public virtual void OpenPlayerProfile(int senderId) { }

    public virtual void OpenPayTable() { }

    public virtual void CheckChests() { }

    public virtual void ShowMissions() { }

    public virtual void ShowFillMeters(List<UserMission> userMissions) { }

    public virtual void ShowCollection(string uid) { }

    public virtual void OnQuizzUpdated() { }

    public virtual void OnReceivedPush(Hashtable payload) { }

    public void OpenInbox() { }

    /// <summary>
    /// Input is not blocked through the scene here, which is why IsInputBlocked can be a constant
    /// false.
    /// </summary>
    public void BlockInputMutex() { }

    public void UnblockInputMutex() { }

    public void BlockInput(float seconds) { }

    public List<UITypes.IInputHandler>? GetInputProcessors() => null;

    public bool OnBackButtonPressed() => throw LegacyOnly();

    /// <summary>
    /// Throws rather than answering null, so that legacy code reaching this scene fails at the call
    /// and not later on a missing widget.
    /// </summary>
    public T? GetChildWidget<T>(string name) where T : class => throw LegacyOnly();

    public ToolkitText? GetChildLabel(string name) => throw LegacyOnly();

    public Transform? GetChildTransform(string name) => throw LegacyOnly();

    /// <summary>The game server has put the player in a game room.</summary>
    protected virtual void OnRoomJoin() { }

    /// <summary>The game server has put the player in a room that is no game room.</summary>
    protected virtual void OnLobbyJoin() { }

    /// <summary>
    /// Called once for each variable in an update, so one command can lead to several calls.
    /// </summary>
    protected virtual void OnRoomChangedVariable(ServerVariable variable, string name) { }

    /// <summary>
    /// Heard through a one-time listener, so it runs at most once in the scene's life.
    /// </summary>
    protected virtual void NotifyTravelNewSceneLoaded(AppLifeCycleTravelNewSceneLoadedEvent travel) { }

    /// <summary>
    /// Called from TravelTransitionFinished. The flag is false when there is no game controller to
    /// ask.
    /// </summary>
    protected virtual void PlayWelcome(bool initialLogin) { }

    protected virtual void OnPurchaseFeedback(StoreControllerOnPurchaseReceivedEvent purchase) { }

    protected virtual void OnLevelUp(LevelUpEvent levelUp) { }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it as a throw
    /// expression, which fits a member of any return type.
    /// </summary>
    private static NotImplementedException LegacyOnly() => new("Only a legacy scene supports this");
}
