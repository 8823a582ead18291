/*
 * Checks how the board shows the movements a selected pawn can make and how a press on one of them
 * chooses its dice. Open sets up a stage with its BoardFeedback, and Offer publishes movements for
 * one pawn as the match would, from JSON written by Move. The tests then run the engine so the
 * markers grow in, press through BoardInput, and read the result from the signals and from
 * ShownIndicators. One test drives the button panel on its own, without Offer.
 */
using Korvane.SDK.Services.Command;
using Quorrel.Content;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Harness;
using Quorrel.MatchView;
using Quorrel.Missions;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.MatchView;

public class BoardFeedbackTests
{
    /// <summary>
    /// The first of equal dice sequences is kept and order counts: in the last case the second 3,4
    /// is dropped, while 4,3 stays although it leads to the same square.
    /// </summary>
    [Theory]
    [InlineData("3|4|3,4", "3|4|3,4")]
    [InlineData("5,5|5,5", "5,5")]
    [InlineData("3,4|4,3|3,4", "3,4|4,3")]
    public void Movements_with_the_same_dice_in_the_same_order_are_one_choice(string given, string kept)
    {
        // The target square is the start plus the sum of the dice, so 3,4 and 4,3 both end on 8
        // and differ in nothing but their order.
        var movements = Rolls(given).Select(roll => (IMovement)new Movement(Move(0, 1, 1 + roll.Sum(), roll))).ToList();

        Assert.Equal(Rolls(kept), BoardFeedback.Fold(movements).Select(movement => movement.RollValues));
    }

    [GameTheory]
    [InlineData(GameMode.Vevodiziv)]
    [InlineData(GameMode.Ludo)]
    public void Selecting_a_pawn_marks_and_lights_every_cell_it_can_reach_with_its_steps(GameMode mode)
    {
        using var engine = new TestEngine();
        var (stage, feedback) = Open(engine, mode);
        stage.AddPawn(0, 0, 3);
        engine.Step();

        // The last two movements are the same, so four offers must give three markers. The third
        // one shows 7, the sum of its dice 3 and 4.
        Offer(stage, Move(0, 3, 6, [3]), Move(0, 3, 7, [4], "KILL_ENEMY"), Move(0, 3, 10, [3, 4]), Move(0, 3, 10, [3, 4]));
        engine.Run(0.5);

        var targets = feedback.ShownIndicators.Cast<MovementIndicatorOnTarget>().ToList();
        Assert.Equal(["MovementIndicator0", "MovementIndicator1", "MovementIndicator2"], targets.Select(target => target.SceneObject.Name));
        Assert.Equal(["3", "4", "7"], targets.Select(target => target.dice.longNumbersText!.Text));
        Assert.Equal([false, true, false], targets.Select(target => target.ShowsDeathIcon));
        Assert.Equal([stage.PositionOf(0, 6), stage.PositionOf(0, 7), stage.PositionOf(0, 10)], targets.Select(target => target.Position));
        // After half a second the markers are full size; the upper bound leaves room for up to 7
        // percent more.
        Assert.All(targets, target => Assert.InRange(target.Transform.LocalScale.X, 0.99f, 1.07f));
        Assert.True(stage.Positions.GetBoardPiece(0, 7)!.boardPieceHighlightEffect!.spriteRenderer.Color.A > 0);
        // While targets are offered they make up the whole list of what can be pressed, in the
        // order they are shown.
        Assert.Equal(targets, stage.Root.GetComponent<BoardInput>()!.SelectableObjects);
    }

    /// <param name="growingSeconds">How long the targets grow in before the press: a quick player taps before they are whole.</param>
    [GameTheory]
    [InlineData(0.5)]
    [InlineData(0.05)]
    public void Pressing_a_target_chooses_its_dice_and_hides_the_others_at_once(double growingSeconds)
    {
        using var engine = new TestEngine();
        var (stage, feedback) = Open(engine, GameMode.Vevodiziv);
        stage.AddPawn(0, 0, 3);
        engine.Step();
        var chosen = new List<int[]>();
        var atoms = new List<string>();
        // The dice are copied as the signal arrives, so a later change to its list could not alter
        // what was recorded.
        stage.Signals.Subscribe<SelectedDiceSignal>(signal => chosen.Add([.. signal.DiceValues]));
        stage.Signals.Subscribe<TriggerAtomSignal>(signal => atoms.Add(signal.Atom));
        Offer(stage, Move(0, 3, 5, [2]), Move(0, 3, 8, [5]), Move(0, 3, 10, [2, 5]));
        engine.Run(growingSeconds);
        // Taken as a list before the press, so that the markers can still be examined after the
        // feedback has let go of them.
        var targets = feedback.ShownIndicators.Cast<MovementIndicatorOnTarget>().ToList();

        // A finger lands near the marker, not on its very centre.
        stage.Root.GetComponent<BoardInput>()!.Press(targets[2].dice.Position + new Vector3(20, 0, 0));

        Assert.Equal([[2, 5]], chosen);
        Assert.Equal(["vantle.selectMovement"], atoms);
        // Read before any more time runs: the two others are hidden by the press itself, while the
        // chosen one is not. Half a second later that one has shrunk to nothing as well.
        Assert.Equal([true, true, false], targets.Select(target => target.IsHidden));
        engine.Run(0.5);
        Assert.All(targets, target => Assert.Equal(0, target.Transform.LocalScale.X, 0.01));

        // The start of the movement clears the pressable items and takes the highlight off the
        // destination, cell 10.
        stage.Signals.Publish(new EnterMovementSignal { Pawn = new PawnId(0, 0) });
        Assert.Empty(stage.Root.GetComponent<BoardInput>()!.SelectableObjects);
        Assert.False(stage.Positions.GetBoardPiece(0, 10)!.IsHighlighted);
    }

    [GameFact]
    public void A_target_chosen_in_one_turn_answers_a_press_again_in_the_next()
    {
        using var engine = new TestEngine();
        var (stage, feedback) = Open(engine, GameMode.Ludo);
        stage.AddPawn(0, 0, 3);
        engine.Step();
        var chosen = new List<int[]>();
        stage.Signals.Subscribe<SelectedDiceSignal>(signal => chosen.Add([.. signal.DiceValues]));
        var input = stage.Root.GetComponent<BoardInput>()!;

        // Two whole turns with targets on cells 7 and 5. Single also proves that nothing from the
        // first turn is still shown in the second.
        foreach (var steps in (int[])[4, 2])
        {
            Offer(stage, Move(0, 3, 3 + steps, [steps]));
            engine.Run(0.5);
            input.Press(feedback.ShownIndicators.Cast<MovementIndicatorOnTarget>().Single().dice.Position);
            stage.Signals.Publish(new EnterMovementSignal { Pawn = new PawnId(0, 0) });
            engine.Run(0.5);
            stage.Signals.Publish(new EndedTurnSignal { IsLocalTurn = true });
        }

        Assert.Equal([[4], [2]], chosen);
    }

    [GameFact]
    public void Auto_move_and_the_end_of_the_turn_take_the_choice_away()
    {
        using var engine = new TestEngine();
        var (stage, feedback) = Open(engine, GameMode.Ludo);
        stage.AddPawn(0, 0, 3);
        engine.Step();
        Offer(stage, Move(0, 3, 5, [2]), Move(0, 3, 8, [5]));
        engine.Run(0.5);
        // Held before the signals, because ShownIndicators is empty afterwards and the markers
        // themselves must still be checked for being hidden.
        var targets = feedback.ShownIndicators.Cast<MovementIndicatorOnTarget>().ToList();

        stage.Signals.Publish(new AutoMoveStateStartedSignal());
        stage.Signals.Publish(new EndedTurnSignal { IsLocalTurn = true });

        Assert.All(targets, target => Assert.True(target.IsHidden));
        Assert.Empty(feedback.ShownIndicators);
        Assert.Empty(stage.Root.GetComponent<BoardInput>()!.SelectableObjects);
    }

    [GameFact]
    public void The_panel_keeps_its_buttons_sends_one_die_and_marks_the_kills()
    {
        using var engine = new TestEngine();
        var (stage, _) = Open(engine, GameMode.Ludo);
        var panel = ActiveContainer.Instantiate(Content.MatchView.MovementIndicatorTemplates.Panel)
            .GetComponent<MovementIndicatorOnPawn>()!;
        engine.Step();
        var chosen = new List<int[]>();
        stage.Signals.Subscribe<SelectedDiceSignal>(signal => chosen.Add([.. signal.DiceValues]));

        panel.SetValues([.. Enumerable.Range(1, 5).Select(value => (value, (List<MovementSideEffect>?)null))]);
        // Fewer values than buttons: the two spare ones are switched off and kept, so the count
        // stays at five. The six values further down then add just one button.
        panel.SetValues([(6, null), (2, [MovementSideEffect.KILL_ENEMY]), (4, null)]);
        Assert.Equal(5, panel.Buttons.Count);
        Assert.Equal([true, true, true, false, false], panel.Buttons.Select(button => button.SceneObject.ActiveSelf));
        Assert.Equal([false, true, false], panel.Buttons.Take(3).Select(button => button.ShowsDeathIcon));
        panel.SetValues([.. Enumerable.Range(1, 6).Select(value => (value, (List<MovementSideEffect>?)null))]);
        Assert.Equal(6, panel.Buttons.Count);

        // Index 3 carries the value 4, as the last call set the values 1 to 6.
        panel.Buttons[3].Button.Click();
        Assert.Equal([[4]], chosen);

        // The centre position must leave the container where it already was.
        var before = panel.Transform.Find("Container")!.Position;
        panel.PlacePanel(MovementIndicatorOnPawn.PanelPosition.Center);
        Assert.Equal(before, panel.Transform.Find("Container")!.Position);
    }

    /// <summary>
    /// The caller's engine has to exist already. The step comes before BoardFeedback is handed out,
    /// so the stage's components have had a frame to start.
    /// </summary>
    private static (BoardStage Stage, BoardFeedback Feedback) Open(TestEngine engine, GameMode mode)
    {
        GameContent.Register();
        var stage = BoardStage.Open(mode, localZone: 0);
        ActiveContainer.Inject<ICommandService>(new Commands());
        engine.Step();
        return (stage, stage.Root.GetComponent<BoardFeedback>()!);
    }

    /// <summary>
    /// The movements are published before the pawn is selected, so they are known when the
    /// selection asks for markers. They belong to pawn 0 of zone 0, which a test must have added to
    /// the stage first.
    /// </summary>
    private static void Offer(BoardStage stage, params string[] movements)
    {
        var roll = new DiceRollToMovement("""{"movementsByPawns":[{"pawn":{"pawnId":{"id":0,"zone":0}},"movements":["""
            + string.Join(',', movements) + "]}]}");
        stage.Signals.Publish(new SelectablePawnsSignal { DiceRollToMovement = roll, SelectablePawns = roll.GetSelectablePawns() });
        stage.Signals.Publish(new SelectedPawnSignal { PawnId = new PawnId(0, 0), Selected = true });
    }

    /// <summary>
    /// Three braces mark an inserted value here, and shorter runs are plain JSON. The target square
    /// is not worked out from the dice, so callers keep them in step: from 3 with dice 3 and 4 the
    /// square is 10.
    /// </summary>
    private static string Move(int zone, int from, int to, int[] rolls, params string[] effects) =>
        $$$"""{"validMove":true,"squareFrom":{"id":{"zone":{{{zone}}},"zonePosition":{{{from}}}}},"squareTo":{"id":{"zone":{{{zone}}},"zonePosition":{{{to}}}}},"rollValues":[{{{string.Join(',', rolls)}}}],"sideEffects":[{{{string.Join(',', effects.Select(effect => $"\"{effect}\""))}}}]}""";

    /// <summary>
    /// A bar parts the movements and a comma the dice, so "3|4|3,4" becomes [3], [4] and [3, 4]. An
    /// empty text would fail in int.Parse.
    /// </summary>
    private static int[][] Rolls(string text) => [.. text.Split('|').Select(roll => roll.Split(',').Select(int.Parse).ToArray())];

    /// <summary>
    /// Does nothing; it fills the container's slot for the command service while the board runs.
    /// </summary>
    private sealed class Commands : ICommandService
    {
        public void Register<T>(EventDelegate<T> listener) where T : IManagedEvent
        {
        }

        public void Unregister<T>(EventDelegate<T> listener) where T : IManagedEvent
        {
        }

        public void Trigger(IManagedEvent managedEvent)
        {
        }
    }
}
