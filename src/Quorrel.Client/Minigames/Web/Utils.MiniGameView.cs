using Quorrel.Minigames;
using Quorrel.UI;

namespace KorvaneLib;

public static partial class Utils
{
    /// <summary>Opens a minigame page in its web-view popup on the current scene, then hands the popup to <paramref name="onOpen"/>.</summary>
    public static void OpenMiniGameView(
        PopupMiniGameWebview.MinigameType type, string minigameUid, Transform? box,
        Popup.OnPopupDelegate? onClose, Action<PopupMiniGameWebview>? onOpen) =>
        GameController.GetCurrentScene()?.OpenPopup<PopupMiniGameWebview>(popup =>
        {
            popup.Init(type, minigameUid, box, onClose);
            onOpen.SafeInvoke(popup);
        });
}
