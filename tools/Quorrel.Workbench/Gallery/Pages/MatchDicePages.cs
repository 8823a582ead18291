/*
 * Lays out four rows of dice, one for each state, with two stacks below them. Show first pushes a
 * container with the signal bus and the dice stack, then instantiates the templates through
 * ActiveContainer. Each row and stack gets its own routine, which waits one frame before it
 * touches the dice, so the layout and captions are in place before any state is set.
 */
using Quorrel.Domain.Models;
using Quorrel.Match;
using Quorrel.Pawns;
using static Quorrel.Workbench.Scenery;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Workbench;

/// <summary>The dice in each of their states, and the small dice of a Ludo stack.</summary>
internal sealed class MatchDicePages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages => [new("match-dice", _ => Show()) { SettleSeconds = 1.2 }];

    private static void Show()
    {
        AddCamera().Background = Color.FromRgb(0x2A1F66);
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder().Add<ISignalBus, SignalBus>().Add<IDiceStack, HeldDice>().Create()));
        (string Caption, Action<DiceBehaviour, int> Arrange)[] rows =
        [
            (Scenery.Say("DiceWaiting"), (die, _) => die.Float()),
            (Scenery.Say("DiceTumbling"), (die, _) => die.StartRollingLoop()),
            (Scenery.Say("DiceLanded"), (die, i) => die.SetCurrentValue(i == 0 ? 5 : 3, ignoreWaiting: true)),
            (Scenery.Say("DiceUsed"), (die, i) => { die.SetCurrentValue(i == 0 ? 6 : 2); die.Use(); }),
        ];
        foreach (var (index, row) in rows.Index())
        {
            // Rows stand at 700, 370, 40 and -290, each caption 110 below its dice, which leaves
            // the space from -620 down to the stacks.
            var y = 700 - (index * 330);
            var dice = ActiveContainer.Instantiate(PackagedResources.Load<Template>($"Match/Dice/{GameMode.Vevodiziv}")!);
            dice.Transform.LocalPosition = new Vector3(0, y, 0);
            RoutineHost.Instance.StartRoutine(ArrangeNextFrame(dice.GetComponentsInChildren<DiceBehaviour>(), row.Arrange));
            Caption(row.Caption, 0, y - 110);
        }

        var stacks = RectTransform.Create("Canvas").SceneObject.Add<Canvas>();
        foreach (var (index, count) in new[] { 4, 11 }.Index())
        {
            var stack = ActiveContainer.Instantiate(PackagedResources.Load<Template>("Match/Dice/Stack")!, stacks.Transform);
            // A stack grows the way the language reads, so in Arabic it starts at the right.
            var rect = (RectTransform)stack.Transform;
            // The pivot sits on the edge the stack grows from: 0 at x -300 grows rightwards, 1 at
            // x 300 leftwards, so both stacks start at the same edge whatever their count.
            rect.Pivot = new Vector2(Quorrel.Content.Kit.RightToLeft ? 1 : 0, 0.5f);
            rect.AnchoredPosition = new Vector2(Quorrel.Content.Kit.RightToLeft ? 300 : -300, -620 - (index * 110));
            RoutineHost.Instance.StartRoutine(FillNextFrame(stack.GetComponent<DiceStackView>()!, count));
        }

        Caption(Scenery.Say("DiceStacks", 4, 11), 0, -860);
    }

    private static IEnumerator<object?> ArrangeNextFrame(DiceBehaviour[] dice, Action<DiceBehaviour, int> arrange)
    {
        yield return null;
        foreach (var (i, die) in dice.Index())
        {
            arrange(die, i);
        }
    }

    private static IEnumerator<object?> FillNextFrame(DiceStackView view, int count)
    {
        yield return null;
        // Values run from 1 to 5 and start over: 4 dice give 1, 2, 3, 4, and 11 give 1 to 5 twice
        // and then 1.
        view.DiceUpdated([.. Enumerable.Range(0, count).Select(i => (IDice)new Die(i % 5 + 1))]);
    }

    private sealed record Die(int Value) : IDice
    {
        public bool Used => false;
    }

    /// <summary>
    /// UpdateDice does nothing here and DiceUpdated is never raised by this class; the stacks get
    /// their dice straight from FillNextFrame.
    /// </summary>
    private sealed class HeldDice : IDiceStack
    {
        public Action<List<IDice>>? DiceUpdated { get; set; }

        public void UpdateDice(bool avoidPendingDice)
        {
        }
    }
}
