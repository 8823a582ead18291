/*
 * Lets the game controller, the traveller and the features work with a scene without knowing its
 * generation. The members fall into groups for look, input, travel, server commands, popups, gifts
 * and features, and the server handlers receive the commands that the scene has subscribed to.
 * Scene implements the whole contract, but several members do nothing there, answer null or throw,
 * so a caller has to allow for that unless it knows which generation it holds.
 */
using System.Collections;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.Minigames;
using Quorrel.Missions;
using Quorrel.Rewards;
using Quorrel.UI;

namespace KorvaneLib.Core.ScenesLogic;

/// <returns>Whether the handler has dealt with the removal.</returns>
public delegate bool OnReceivedDeleteCurrencyDelegate(string reason, long amount);

/// <summary>The scene on screen, of either generation, as the game controller, the traveller and the features see it.</summary>
public interface IScene : Korvane.SDK.Scenes.IScene
{
    /// <summary>
    /// A handler that returns true has claimed the removal, and Scene then asks no further
    /// handlers.
    /// </summary>
    event OnReceivedDeleteCurrencyDelegate? OnReceivedDeleteCurrencyCallback;

    BaseScene BaseScene { get; }

    /// <summary>The object under which features place what they spawn; without one they spawn at the scene's root.</summary>
    SceneObject? CurrentSceneObject { get; }

    Template? NotifyIconTemplate { get; }

    Template? LoadingScreenTemplate { get; }

    MenuMetroButton? MenuMetroButton { get; }

    int TopMenuBaseSortingLayer { get; }

    int ChatBaseSortingLayer { get; }

    bool ShouldOverrideTheme { get; }

    /// <summary>
    /// Scene answers false at all times, in keeping with its blocking methods, which do nothing.
    /// </summary>
    bool IsInputBlocked { get; }

    string GetSceneName();

    // Look and sound

    void SetupBackground();

    bool HandleTheme(MultiGate gate);

    void ShoutBackgroundMusic();

    /// <summary>
    /// Null when the scene has no place for that currency, which is Scene's answer unless a
    /// subclass overrides it.
    /// </summary>
    Transform? GetCurrencyTransform(CurrencyType currencyType);

    /// <summary>
    /// Scene throws NotImplementedException from this and from GetChildLabel, so call them on
    /// legacy scenes.
    /// </summary>
    T? GetChildWidget<T>(string name) where T : class;

    ToolkitText? GetChildLabel(string name);

    // Input

    void BlockInputMutex();

    void UnblockInputMutex();

    void BlockInput(float seconds);

    /// <summary>
    /// Null stands for no processors, and is what Scene returns.
    /// </summary>
    List<UITypes.IInputHandler>? GetInputProcessors();

    void CheckForBackButton();

    /// <summary>
    /// Scene throws here as well. It reports the back key through CheckForBackButton, and the
    /// back-button service takes it from there.
    /// </summary>
    bool OnBackButtonPressed();

    // Travel

    void FinishTravelToScene(string? sceneName, string? loadingMessage, params object?[]? messageArgs);

    /// <summary>Routines that run one after another, under the loading overlay, before the travel into this scene completes.</summary>
    List<IEnumerator>? GetTravelCompleteTasks();

    void OnTravelCompleteTasksFinished(bool success);

    void TravelTransitionFinished();

    // Game server

    void SubscribeToServerEvent(string name, Action<IServerCommand> handler);

    /// <summary>
    /// The handler gets the command's parameters, which may be null, in place of the command
    /// itself.
    /// </summary>
    void SubscribeToServerExtension(string name, Action<WireObject?> handler);

    void OnReceivedRoomJoin(IServerCommand command);

    void OnRoomJoinError(IServerCommand command);

    void OnReceivedError(IServerCommand command);

    void OnAdminMessage(IServerCommand command);

    void OnModeratorMessage(IServerCommand command);

    void OnReceivedLevelUp(IServerCommand command);

    void OnReceivedLobbyUserVariables(IServerCommand command);

    void OnReceivedPlayerStatus(IServerCommand command);

    void OnRoomVariablesUpdate(IServerCommand command);

    void OnReceivedItemsByEquipmentType(WireObject? parameters);

    /// <summary>
    /// True when a handler claimed the removal. Scene answers false when nobody listens.
    /// </summary>
    bool OnReceivedDeleteCurrency(string reason, long amount);

    void OnReceivedLobbyPong(int games, int players, int gifts);

    void OnPlayNowRequest();

    void RefreshStore(WireObject? parameters);

    // Legacy popups

    bool OpenPopup<T>(
        Action<T>? onPopupLoaded = null, Popup.OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup;

    bool OpenPopupUnique<T>(
        Action<T>? onPopupLoaded = null, Popup.OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup;

    bool OpenPopupUniqueGame<T>(
        Action<T>? onPopupLoaded = null, Popup.OnPopupDelegate? onPreDestroy = null, string? popupTag = null, string? templateName = null)
        where T : Popup;

    /// <summary>
    /// In Scene the closing runs on after this returns, so the popup may still be open on the next
    /// line.
    /// </summary>
    void ClosePopup<T>(string? popupTag = null) where T : Popup;

    bool IsPopupOpen<T>(string? popupTag = null) where T : Popup;

    /// <summary>
    /// Null does not prove that the popup is closed, since Scene answers null for any popup.
    /// IsPopupOpen is the test for that.
    /// </summary>
    T? FindPopup<T>(string? popupTag = null) where T : Popup;

    bool IsAnyPopupWebviewOpen();

    void ShowErrorMessage(
        string text, PopupError.FeedbackType type = PopupError.FeedbackType.Error, bool locale = false, string? popupTag = null,
        Action? onClosed = null);

    // Gifts

    bool CanHandleGifts();

    bool MustBlockGiftPopups();

    void OnGiftsReceived(List<Gift> pendingGifts);

    /// <summary>
    /// Has to come before the OnGiftCollected calls of the same collection: Scene takes the size of
    /// this list as the number still to be collected, and each collected gift lowers it by one.
    /// </summary>
    void OnGiftsPreCollection(List<GiftModel> gifts);

    void OnGiftCollected(GiftModel gift);

    // Features

    void OpenUserProfile(WireObject? parameters);

    void OpenPlayerProfile(int senderId);

    void OpenInbox();

    void OpenPayTable();

    void CheckChests();

    void ShowMissions();

    void ShowFillMeters(List<UserMission> userMissions);

    void ShowCollection(string uid);

    void OnQuizzUpdated();

    void OpenVipRoulette(int itemId);

    void OpenAdRouletteByItem(int itemId, int benefitId);

    /// <summary>
    /// The ticket is the first entry of the summary's player inventory. When the inventory is
    /// empty, Scene opens nothing and onSuccess is not called.
    /// </summary>
    void OpenAdRouletteByConfig(
        ConfigMinigameResponseWrapper config, EquipmentTypeSummary summary, CurrencyPack? currencyPack,
        Action<PopupDailyBonusRoulette>? onSuccess);
}
