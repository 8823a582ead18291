using Quorrel.Inventory;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>
/// Opens every chest the player holds, a batch at a time: it asks for the chests, opens all those of the chest kind at once, unwraps
/// their rewards in the promo popup, and goes on until none is left. The callback hears false when the chain ends, or true at once when
/// a chain was already running.
/// </summary>
public class ChestUtils : KorvaneLib.Node
{
    private bool opened;
    private Action<bool>? onFinishPopupChain;

    public void CheckForAllChests(Action<bool>? onFinishPopupChain)
    {
        if (opened)
        {
            onFinishPopupChain.SafeInvoke(true);
            return;
        }

        this.onFinishPopupChain = onFinishPopupChain;
        opened = true;
        ChestsManager.Instance.GetChests(chests =>
        {
            if (chests.Count == 0)
            {
                Finish();
                return;
            }

            OpenChests();
        }, message =>
        {
            KVLog.E(LogCat.Chest, "Chests error: {0}", message);
            Finish();
        });
    }

    private void OpenChests()
    {
        if (ChestsManager.Instance.AllChestsToOpen.Count == 0)
        {
            Finish();
            return;
        }

        GameController.Current?.MuteNotifications();
        ChestsManager.Instance.OpenChests(ChestsManager.EquipmentType.Chest, openAll: true, ShowRewards, message =>
        {
            KVLog.E(LogCat.HTTP, "Chests error: {0}", message);
            GameController.Current?.UnMuteNotifications(force: false, animate: true, particles: true);
            Finish();
        });
    }

    private void ShowRewards(List<BenefitWrapper> rewards)
    {
        void Loaded(PopupPromo popup)
        {
            popup.Init(rewards);
            popup.OnClosed += _ =>
            {
                if (ChestsManager.Instance.AllChestsToOpen.Count == 0)
                {
                    Finish();
                }
                else
                {
                    OpenChests();
                }
            };
        }

        if (GameController.GetCurrentScene() is Scene scene)
        {
            scene.OpenPopup<PopupPromo>(Loaded);
        }
        else
        {
            OpenPopup<PopupPromo>(Loaded);
        }
    }

    private void Finish()
    {
        opened = false;
        var callback = onFinishPopupChain;
        onFinishPopupChain = null;
        callback.SafeInvoke(false);
    }
}
