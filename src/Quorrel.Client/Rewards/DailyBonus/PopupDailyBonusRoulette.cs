using Quorrel.Inventory;
using Quorrel.Minigames;
using Quorrel.UI;

namespace Quorrel.Rewards;

// TODO(rewards): the roulette popup.
public class PopupDailyBonusRoulette : Popup
{
    public bool OverrideIntroTween { get; set; }

    public void Init(ConfigMinigameResponseWrapper config, EquipmentInventoryItem? ticket, CurrencyPack? pack, EquipmentItem? item) { }
}
