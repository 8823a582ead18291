namespace Quorrel.Minigames;

public delegate void ActionHandler();

public delegate void BetSelectedHandler(int betIndex, bool shuffle);

public delegate void RewardShownHandler();

/// <summary>
/// The screen of a minigame. It raises the player's action, the chosen bet and the end of a result's presentation, and shows what
/// its <see cref="Minigame"/> hands it.
/// </summary>
public abstract class MinigameUi : Node
{
    public event ActionHandler OnAction = () => { };

    public event BetSelectedHandler OnBetSelected = (_, _) => { };

    public event RewardShownHandler OnRewardShown = () => { };

    public abstract void InitializeAvailableBets(AvailableBetWrapper? defaultBet, AvailableBetWrapper[] bets);

    /// <summary><see cref="MinigameReward.NO_REWARD"/> is a result, not an error.</summary>
    public abstract void SetReward(MinigameReward reward);

    public abstract void SetRewardVisible(bool visible);

    public abstract void SetError(MinigameErrors error);

    public abstract void SetErrorVisible(bool visible);

    public abstract void SetInteractable(bool interactable);

    public virtual void ResetState()
    {
        SetErrorVisible(false);
        SetInteractable(true);
    }

    public virtual void SetButtonsActive(bool active)
    {
    }

    public virtual void InitializePaytable(PaytableDataWrapper? paytableData)
    {
    }

    public virtual void SetBenefits(BetBenefits? benefits)
    {
    }

    public virtual void InitializePaymentMinigame(CurrencyPack pack)
    {
    }

    public virtual void StopAutoPlay()
    {
    }

    protected void TriggerOnAction() => OnAction();

    protected void TriggerOnBetSelected(int betIndex, bool shuffle) => OnBetSelected(betIndex, shuffle);

    protected void TriggerOnRewardShown() => OnRewardShown();
}
