using Quorrel.Inventory;
using Quorrel.Minigames;
using Button = KorvaneLib.Button;

namespace Quorrel.Rewards;

/// <summary>
/// The extra-bonus prize wheel: its slices show the server's prizes, the player spins it and it stops on the prize the server picked.
/// A payment wheel shows its best coin prize in slot 0 and its second best in slot 6, the two slots dressed as special panels.
/// </summary>
public class DailyBonusRoulette : Roulette
{
    public const int BestSlot = 0;
    public const int SecondBestSlot = 6;
    private const float SpentDarkening = 0.5f;

    private BenefitWrapper[] prizes = [];
    private Color? spinButtonColor;

    public Button? SpinButton { get; private set; }

    public ExtraBonusMinigame? Minigame { get; set; }

    /// <summary>The kinds of the best and of the second best prize.</summary>
    public BenefitWrapper.BenefitTypes[] BenefitShortType { get; private set; } = [BenefitWrapper.BenefitTypes.COINS, BenefitWrapper.BenefitTypes.COINS];

    public IReadOnlyList<BenefitWrapper> Prizes => prizes;

    /// <summary>Places the prizes on the slices, and answers them in the order the wheel shows them.</summary>
    public BenefitWrapper[] SetBenefits(BenefitWrapper[] benefits)
    {
        prizes = benefits;
        UpdatePrizes();
        return prizes;
    }

    /// <summary>−1 stops on any slice; another index on that slice.</summary>
    public void StopAtPrize(int prizeIndex)
    {
        if (prizeIndex == -1)
        {
            StopAtRandom();
        }
        else
        {
            StopAt(prizeIndex);
        }
    }

    public void ResetState()
    {
        if (spinButtonColor is { } color && SpinButton?.CurrentSprite is { } sprite)
        {
            sprite.Color = color;
        }

        foreach (var slice in SliceList)
        {
            slice.ResetSlice();
        }
    }

    /// <summary>A spin that turns until its owner stops it on the server's prize.</summary>
    public void DoSpin()
    {
        if (prizes.Length == 0)
        {
            return;
        }

        SpinButton?.Disable();
        SpinRandom(5, 10);
    }

    /// <summary>A decorative spin that ends on any slice.</summary>
    public void FakeSpin()
    {
        SpinRandom(5, 10);
        StopAtRandom();
    }

    public void HighlightSelectedSlice()
    {
        foreach (var slice in SliceList)
        {
            slice.HighlightSelectedSlice();
        }

        if (SpinButton?.CurrentSprite is { } sprite)
        {
            spinButtonColor = sprite.Color;
            sprite.Color = sprite.Color.MakeDarker(SpentDarkening);
        }
    }

    public void PlayExtraBonusMinigame(Action? callback)
    {
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SpinButton = GetChildButton("SpinButton");
        OnEndedSpinning -= HighlightSelectedSlice;
        OnEndedSpinning += HighlightSelectedSlice;
    }

    private void UpdatePrizes()
    {
        if (prizes.Length != Slices)
        {
            KVLog.W(LogCat.Minigames, "Server gave us a wheel that has not the same number of slices that our Roulett! Server:{0} expected:{1}",
                prizes.Length, Slices);
            return;
        }

        if (Minigame is { IsPaymentRoulette: true })
        {
            PutBestPrizesOnTheirPanels();
        }

        for (var index = 0; index < Math.Min(Slices, SliceList.Count); index++)
        {
            if (SliceList[index] is DailyBonusRouletteSlice slice)
            {
                slice.SetPrize(prizes[index]);
            }
        }
    }

    private void PutBestPrizesOnTheirPanels()
    {
        var best = Ranked(BenefitShortType[0]);
        if (best.Count > 0 && Array.IndexOf(prizes, best[0]) is var at and >= 1)
        {
            (prizes[0], prizes[at]) = (prizes[at], prizes[0]);
        }

        var second = Ranked(BenefitShortType[1]);
        if (second.Count == 0)
        {
            return;
        }

        // Both kinds are the same, so the best one is passed over for the second best.
        if (BenefitShortType[0] == BenefitShortType[1])
        {
            second.RemoveAt(0);
        }

        // A wheel too small for the second panel keeps its order.
        var from = second.Count == 0 || prizes.Length <= SecondBestSlot ? -1 : Array.IndexOf(prizes, second[0]);
        if (from is -1 or SecondBestSlot)
        {
            return;
        }

        (prizes[SecondBestSlot], prizes[from]) = (prizes[from], prizes[SecondBestSlot]);
    }

    // The prizes of a kind, the highest value first and equal ones in their order, each object once.
    private List<BenefitWrapper> Ranked(BenefitWrapper.BenefitTypes type) =>
        [.. prizes.Where(prize => prize.BenefitType == type).OrderByDescending(prize => prize.Value).Distinct(ReferenceEqualityComparer.Instance).Cast<BenefitWrapper>()];
}
