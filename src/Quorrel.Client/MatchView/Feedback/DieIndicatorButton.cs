/*
 * Shows either a number or a pawn picture on one button and reports a press as an int. SetNumber
 * and ShowPawnIcon each switch one view on and the other off and store a value, and a press hands
 * the value stored last to the SelectDie callback. The panel that fills the button sets that
 * callback; with none set, a press does nothing.
 */
using System.Globalization;
using Quorrel.Assets;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.MatchView;

/// <summary>A button of the panel beside a pawn: one die value, or one of the two pawns that share a cell.</summary>
public sealed class DieIndicatorButton : Actor
{
    internal CanvasText longNumbersText = null!;
    internal Button button = null!;
    internal SceneObject deathIcon = null!;
    internal ImageBinding pawnIconBinding = null!;
    internal Sprite regularPawn = null!;
    internal Sprite vipPawn = null!;
    internal int dieValue;

    public Action<int>? SelectDie { get; set; }

    public int DieValue => dieValue;

    public Button Button => button;

    public bool ShowsDeathIcon => deathIcon.ActiveSelf;

    public void SetNumber(int number)
    {
        longNumbersText.SceneObject.SetActive(true);
        longNumbersText.Text = number.ToStringLocale();
        pawnIconBinding.SceneObject.SetActive(false);
        dieValue = number;
    }

    public void ShowPawnIcon(bool isVip, int buttonIndex)
    {
        longNumbersText.SceneObject.SetActive(false);
        pawnIconBinding.SceneObject.SetActive(true);
        pawnIconBinding.Refresh((isVip ? vipPawn : regularPawn).Name);
        // The index stands in for a die value here, so the callback receives the button's place
        // and has to match the view that was set.
        dieValue = buttonIndex;
    }

    public void EnableDeathIcon(bool enable) => deathIcon.SetActive(enable);

    protected override void OnAwake()
    {
        base.OnAwake();
        button.Clicked += OnPressed;
    }

    protected override void OnDie()
    {
        button.Clicked -= OnPressed;
        base.OnDie();
    }

    private void OnPressed() => SelectDie?.Invoke(dieValue);
}
