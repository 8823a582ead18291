/*
 * Stands in for a real minigame screen in tests, in both directions. What the minigame tells the
 * screen becomes a line of text in Heard, and the methods that raise the base class's events play
 * the part of the player. Create builds the screen and its minigame together, ready for use.
 */
using Quorrel.Minigames;

namespace Quorrel.Client.Tests.Minigames;

/// <summary>A minigame screen that writes down what it is told and lets the test act as the player.</summary>
internal sealed class RecordingMinigameUi : MinigameUi
{
    /// <summary>
    /// One line a call, in the order received, so a test can check the sequence as well as the
    /// content.
    /// </summary>
    public List<string> Heard { get; } = [];

    public MinigameReward? LastReward { get; private set; }

    public static (Minigame Minigame, RecordingMinigameUi Ui) Create(string uid)
    {
        // The screen goes under the root before the Minigame component is added, so it is already
        // among the children when the minigame starts.
        var root = new SceneObject("Minigame");
        var ui = new SceneObject("Screen").Add<RecordingMinigameUi>();
        root.AddChild(ui.SceneObject);
        var minigame = root.Add(new Minigame { MinigameUid = uid });
        return (minigame, ui);
    }

    public void Act() => TriggerOnAction();

    public void SelectBet(int index) => TriggerOnBetSelected(index, false);

    public void Shown() => TriggerOnRewardShown();

    /// <summary>
    /// Bets of 50 and 100 coins with 50 as default give "bets 50COINS,100COINS default 50"; a null
    /// default leaves nothing after the last word.
    /// </summary>
    public override void InitializeAvailableBets(AvailableBetWrapper? defaultBet, AvailableBetWrapper[] bets) =>
        Heard.Add($"bets {string.Join(',', bets.Select(bet => $"{bet.Bet}{bet.CurrencyType}"))} default {defaultBet?.Bet}");

    public override void SetReward(MinigameReward reward)
    {
        LastReward = reward;
        // Compared by reference: any other reward object of amount 0 is written as "reward 0".
        Heard.Add(ReferenceEquals(reward, MinigameReward.NO_REWARD) ? "no reward" : $"reward {reward.Amount}");
    }

    public override void SetRewardVisible(bool visible) => Heard.Add($"reward visible {visible}");

    public override void SetError(MinigameErrors error) => Heard.Add($"error {error}");

    public override void SetErrorVisible(bool visible) => Heard.Add($"error visible {visible}");

    public override void SetInteractable(bool interactable) => Heard.Add($"interactable {interactable}");

    /// <summary>
    /// A null pay table is written as -1, apart from an empty one, which gives 0.
    /// </summary>
    public override void InitializePaytable(PaytableDataWrapper? paytableData) =>
        Heard.Add($"paytable {paytableData?.PaytableCombinationsList.Count ?? -1}");

    public override void SetBenefits(BetBenefits? benefits) => Heard.Add($"benefits {benefits?.Bet}");

    public override void StopAutoPlay() => Heard.Add("stop auto play");
}
