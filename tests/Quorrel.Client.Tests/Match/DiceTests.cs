using Quorrel.Content;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Harness;
using Quorrel.Pawns;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.Match;

public class DiceTests
{
    [GameTheory]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    [InlineData(false, 3)]
    public void Only_the_players_own_dice_answer_a_tap_and_every_roll_ends_its_tumble_before_it_is_announced(
        bool mine, int rolled)
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Vevodiziv, localZone: 0);
        stage.SetTurn(mine ? 0 : 1);
        var dice = ActiveContainer.Instantiate(PackagedResources.Load<Template>("Match/Dice/Vevodiziv")!).GetComponent<DiceRollManager>()!;
        var finished = 0;
        stage.Signals.Subscribe<FinishedDiceAnimationSignal>(_ => finished++);
        engine.Step();
        dice.IsMainPlayer = mine;
        dice.SetPlayerZone(mine ? 0 : 1);
        dice.StartTurn();
        engine.Step(2);
        var views = dice.GetComponentsInChildren<DiceBehaviour>();
        var floated = views.All(die => die.CurrentState == DiceBehaviour.States.Floating);

        dice.ClickRollDicesAsLocalPlayer();
        var tapped = views[0].CurrentState;
        engine.Run(0.2);
        stage.Signals.Publish(new RolledDiceResultReceivedSignal { PlayerZone = mine ? 0 : 1, DiceRoll = Roll(new[] { 6, 4, 1 }[..rolled]) });
        engine.Run(0.3);
        var early = finished;
        engine.Run(0.6);

        Assert.True(floated);
        Assert.Equal(rolled == 3 ? [4, 1] : [6, 4], views.Select(die => die.CurrentValue));
        Assert.Equal(mine ? DiceBehaviour.States.RollingLoop : DiceBehaviour.States.Floating, tapped);
        Assert.Equal((0, 1), (early, finished));
    }

    [GameTheory]
    [InlineData(4, new[] { 4, 3, 2, 1 }, false)]
    [InlineData(11, new[] { 11, 10, 9, 8, 7, 6, 5, 4, 3 }, true)]
    public void A_dice_stack_shows_its_newest_dice_first_and_counts_those_beyond_nine(int count, int[] shown, bool overflows)
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        var canvas = RectTransform.Create("Canvas").SceneObject.Add<Canvas>();
        var view = ActiveContainer.Instantiate(PackagedResources.Load<Template>("Match/Dice/Stack")!, canvas.Transform).GetComponent<DiceStackView>()!;

        view.DiceUpdated([.. Enumerable.Range(1, count).Select(i => (IDice)new Die(i % 6 + 1))]);
        engine.Step();

        Assert.Equal(shown.Select(i => $"die-{i % 6 + 1}"), view.StackedDice.Select(die => die.GetComponent<CanvasImage>()!.Sprite!.Name));
        Assert.Equal(overflows, view.GetComponentsInChildren<CanvasText>().Any(text => text.SceneObject.ActiveInHierarchy && text.Text == $"+{count - 9}"));
        _ = stage;
    }

    private static DiceRoll Roll(int[] values) =>
        new($"{{\"dices\":[{string.Join(',', values.Select(value => $"{{\"diceValue\":{value},\"used\":false}}"))}]}}");

    private sealed record Die(int Value) : IDice
    {
        public bool Used => false;
    }
}
