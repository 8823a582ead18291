namespace Quorrel.Minigames;

// TODO(minigames): the extra-bonus roulette minigame: its configuration, tickets, purchase, plays and the prize index that drive the
// daily bonus roulette. Until then a roulette is free.
public class ExtraBonusMinigame : Minigame
{
    public bool IsPaymentRoulette { get; set; }
}
