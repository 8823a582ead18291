/*
 * Moves betPosition through availableBets, stopping at both ends, and reports each new position
 * through TriggerOnBetSelected. Auto-spin is a flag switched here and read by OnUpdate, which
 * starts the spins.
 */
using Quorrel.Minigames;

namespace KorvaneLib.Minigames;

// The bet selector and auto-spin.
public partial class MinigameSlotsUi
{
    public override void StopAutoPlay()
    {
        if (isAutoPushPressed)
        {
            // Going through the toggle restores the buttons and sprites together with the flag.
            ToggleAutoSpin();
        }
        else
        {
            buttonSpinStop?.SetSprite("ButtonSpin");
        }
    }

    private void DecreaseBet()
    {
        if (betPosition > 0)
        {
            betPosition--;
            ShowBet();
        }
    }

    private void IncreaseBet()
    {
        if (betPosition < availableBets.Length - 1)
        {
            betPosition++;
            ShowBet();
        }
    }

    /// <summary>
    /// Indexes availableBets directly, so callers check the range first.
    /// </summary>
    private void ShowBet()
    {
        var bet = availableBets[betPosition];
        labelBetValue?.Text = Grouped(bet.Bet);
        var icon = bet.CurrencyType == MinigameConfigWrapper.CurrencyType.CREDITS ? "iconCredits" : "iconCoin";
        spriteBetCurrency?.SetSprite(icon);
        spritePrizeCurrency?.SetSprite(icon);
        TriggerOnBetSelected(betPosition, false);
    }

    private void ToggleAutoSpin()
    {
        // Switching off leaves the running spin alone; it keeps OnUpdate from starting the next
        // one.
        isAutoPushPressed = !isAutoPushPressed;
        var on = isAutoPushPressed;
        buttonSpin?.Enable(!on);
        buttonDecreaseBet?.Enable(!on);
        buttonIncreaseBet?.Enable(!on);
        buttonSpinStop?.Enable(!on);
        buttonSpinStop?.SetSprite(on ? "ButtonSpinDisabled" : "ButtonSpin");
        buttonAutoSpin?.SetSprite(on ? "ButtonAutoSpinRed" : "ButtonAutoSpin");
    }
}
