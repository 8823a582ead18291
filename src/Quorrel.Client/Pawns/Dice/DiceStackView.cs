using Quorrel.Domain.Models;
using Quorrel.Match;

namespace Quorrel.Pawns;

/// <summary>The dice that a Ludo player still holds, newest first; beyond nine a "+N" stands for the rest.</summary>
public sealed class DiceStackView : Actor
{
    public const int MAX_STACKED_DICE_AMOUNT = 9;

    internal Transform diceStackContainer = null!;
    internal Template stackedDieTemplate = null!;
    internal CanvasText? overflowText;

    /// <summary>What the dice lie on; shown only while there are any.</summary>
    internal SceneObject? rack;

    private readonly List<StackedDie> stackedDice = [];

    // Held, not resolved again: the match's container may be gone by the time the view is.
    private IDiceStack? heard;

    public IReadOnlyList<StackedDie> StackedDice => stackedDice;

    /// <summary>The last refill held at least one die.</summary>
    public bool HoldsDice { get; private set; }

    /// <summary>Raised after every refill.</summary>
    public event Action? Refilled;

    public void DiceUpdated(List<IDice> stack)
    {
        HoldsDice = stack.Count > 0;
        rack?.SetActive(HoldsDice);
        SetCorrectAmountOfDice(stack.Count).Forget();
        SetDiceValues(stack);
        Refilled?.Invoke();
    }

    protected override void OnStart()
    {
        base.OnStart();

        // Only a Ludo match keeps a stack.
        if (ActiveContainer.ContainsService(typeof(IDiceStack)))
        {
            heard = ActiveContainer.Get<IDiceStack>();
            heard.DiceUpdated += DiceUpdated;
        }
    }

    protected override void OnDie()
    {
        heard?.DiceUpdated -= DiceUpdated;
        heard = null;

        base.OnDie();
    }

    private async FrameTask SetCorrectAmountOfDice(int count)
    {
        while (diceStackContainer.Children.Count < count && diceStackContainer.Children.Count < MAX_STACKED_DICE_AMOUNT)
        {
            stackedDice.Add(ActiveContainer.Instantiate(stackedDieTemplate, diceStackContainer).GetComponent<StackedDie>()!);
        }

        for (var i = 0; i < stackedDice.Count; i++)
        {
            var die = stackedDice[i];
            if (i < count)
            {
                die.SceneObject.SetActive(true);
                die.Show().Forget();
            }
            else
            {
                await die.Hide();
                die.SceneObject.SetActive(false);
            }
        }
    }

    private void SetDiceValues(List<IDice> stack)
    {
        var visible = Math.Min(stack.Count, MAX_STACKED_DICE_AMOUNT);
        var first = stack.Count - visible;
        overflowText?.SceneObject.SetActive(stack.Count > MAX_STACKED_DICE_AMOUNT);
        overflowText?.Text = LocalesExtensions.Signed(stack.Count - MAX_STACKED_DICE_AMOUNT);
        for (var i = 0; i < visible && i < stackedDice.Count; i++)
        {
            stackedDice[i].SetValue(stack[first + visible - 1 - i].Value);
        }
    }
}
