using Quorrel.Inventory;

namespace Quorrel.Minigames;

// TODO(minigames): the extra-bonus roulette minigame: its configuration, tickets, purchase, plays and the prize index that drive the
// daily bonus roulette, its screen and its reset. Until then a roulette is free, has no spins and is never played.
public class ExtraBonusMinigame : Minigame
{
    public bool IsPaymentRoulette { get; set; }

    public bool IsAdRoulette { get; set; }

    public bool UserHasPlayed { get; set; }

    /// <summary>Spins left.</summary>
    public int SpinAmount { get; set; }

    public bool DoIntroAnim { get; set; } = true;

    public virtual void Init(ConfigMinigameResponseWrapper? config, EquipmentInventoryItem? ticket, CurrencyPack? pack, EquipmentItem? packTicket)
    {
    }

    public virtual void ResetUi(Action? onReset)
    {
    }
}
