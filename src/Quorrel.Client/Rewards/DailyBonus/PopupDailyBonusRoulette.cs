using Quorrel.Inventory;
using Quorrel.Minigames;
using Quorrel.UI;

namespace Quorrel.Rewards;

// TODO(rewards): the roulette popup; its Close also hands the atom inventory's CloseExtraBonus atom to the missions a second later.
public class PopupDailyBonusRoulette : Popup
{
    public bool OverrideIntroTween { get; set; }

    public void Init(ConfigMinigameResponseWrapper config, EquipmentInventoryItem? ticket, CurrencyPack? pack, EquipmentItem? item) { }
}
