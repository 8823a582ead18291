/*
 * Tests how BoardInput decides which item a press belongs to, and how it selects, swaps, cancels
 * and removes items. Open returns the input of a Ludo stage with its scale set to one, and the
 * tests feed it Item objects that count the calls they receive. Presses are given directly as
 * positions, so the outcome rests on the items' places, reach, priority and group.
 */
using Quorrel.Content;
using Quorrel.Domain.Signals.Game;
using Quorrel.Harness;
using Quorrel.MatchView;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.MatchView;

public class BoardInputTests
{
    /// <summary>
    /// The press is 0.1 from the pawn and 0.9 from the two targets, all within reach. The lower
    /// priority number beats the shorter distance, and between the two targets at the same spot the
    /// one added later wins.
    /// </summary>
    [GameFact]
    public void The_strongest_item_in_reach_wins_then_the_nearest_then_the_later_one()
    {
        using var engine = new TestEngine();
        var input = Open(engine);
        var pawn = new Item("pawn", 2, new Vector3(0, 0, 0), reach: 2);
        var target = new Item("target", 1, new Vector3(1, 0, 0), reach: 2);
        var twin = new Item("twin", 1, new Vector3(1, 0, 0), reach: 2);
        input.AddSelectableObjects([pawn, target, twin]);

        input.Press(new Vector3(0.1f, 0, 0));

        Assert.Equal((0, 0, 1), (pawn.Selects, target.Selects, twin.Selects));
    }

    /// <summary>
    /// The limit itself still counts: 0.5 squared is 0.25, just half of the centre's 0.5, while
    /// 0.51 squared is 0.2601 and misses. Both scales must agree, and the depth of 5 in the press
    /// must not matter.
    /// </summary>
    [GameTheory]
    [InlineData(1)]
    [InlineData(100)]
    public void Reach_is_the_squared_distance_against_half_the_first_centre_in_board_units(float worldUnit)
    {
        using var engine = new TestEngine();
        var input = Open(engine);
        input.worldUnit = worldUnit;
        var item = new Item("pawn", 2, Vector3.Zero, reach: 0.5f * worldUnit);
        input.AddSelectableObjects([item]);

        input.Press(new Vector3(0.51f * worldUnit, 0, 5));
        Assert.Equal(0, item.Selects);

        input.Press(new Vector3(0.5f * worldUnit, 0, 5));
        Assert.Equal(1, item.Selects);
    }

    [GameFact]
    public void A_target_keeps_its_pawn_chosen_and_an_empty_press_cancels_once()
    {
        using var engine = new TestEngine();
        var input = Open(engine);
        var cancels = 0;
        input.CancelPerformed += () => cancels++;
        var pawn = new Item("pawn", 2, Vector3.Zero, reach: 1);
        var other = new Item("other", 2, new Vector3(3, 0, 0), reach: 1);
        var target = new Item("target", 1, new Vector3(6, 0, 0), reach: 1);
        input.AddSelectableObjects([pawn, other]);

        input.Press(Vector3.Zero);
        input.Press(Vector3.Zero);
        input.Press(new Vector3(3, 0, 0));
        // The second press on the pawn lets it go and the third selects the other one; the
        // subtraction turns that single selection into a zero.
        Assert.Equal((1, 1, 0), (pawn.Selects, pawn.FullUnselects, other.Selects - 1));

        // The target is of another selection group, so choosing it must not unselect the pawn
        // chosen before it.
        input.AddSelectableObjects([target]);
        input.Press(new Vector3(6, 0, 0));
        Assert.Equal((1, 0), (target.Selects, other.FullUnselects));

        input.Press(new Vector3(20, 20, 0));
        input.Press(new Vector3(20, 20, 0));
        // The counter has run since the start, so all the presses together raised one cancel; the
        // second empty press adds none.
        Assert.Equal((1, 1), (target.FullUnselects, cancels));
    }

    [GameFact]
    public void An_item_that_refuses_a_tap_takes_the_next_one()
    {
        using var engine = new TestEngine();
        var input = Open(engine);
        // A refusing item counts the call but stays unselected. Were the input to take it as
        // chosen, the second press would let it go instead of selecting it again.
        var pawn = new Item("pawn", 2, Vector3.Zero, reach: 1) { Refuses = true };
        input.AddSelectableObjects([pawn]);

        input.Press(Vector3.Zero);
        pawn.Refuses = false;
        input.Press(Vector3.Zero);

        Assert.Equal((2, true), (pawn.Selects, pawn.IsSelected));
        Assert.Same(pawn, input.SelectedObject);
    }

    [GameFact]
    public void Removing_unmarks_every_item_and_signals_empty_the_list_or_take_named_items_out()
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        var input = Open(engine, stage);
        var (a, b, c) = (new Item("a", 2, Vector3.Zero, 1), new Item("b", 2, new Vector3(3, 0, 0), 1), new Item("c", 2, new Vector3(6, 0, 0), 1));
        input.AddSelectableObjects([a, b, c]);

        // One item is taken out, yet all three get the unselect that changes just their flag.
        input.RemoveSelectableObjects([a]);
        Assert.Equal((1, 1, 1), (a.FlagUnselects, b.FlagUnselects, c.FlagUnselects));
        Assert.Equal([b, c], input.SelectableObjects);

        // An unknown name such as x is passed over, and a signal without names removes nothing.
        stage.Signals.Publish(new IgnoreSelectableObjectsSignal { ItemsToIgnore = ["c", "x"] });
        stage.Signals.Publish(new IgnoreSelectableObjectsSignal());
        Assert.Equal([b], input.SelectableObjects);

        stage.Signals.Publish(new EnterMovementSignal());
        input.Press(new Vector3(3, 0, 0));
        Assert.Equal(0, b.Selects);
    }

    /// <summary>
    /// A test that publishes signals passes its own stage in; the others get a new one. The step
    /// comes before the input is fetched and its scale overwritten.
    /// </summary>
    private static BoardInput Open(TestEngine engine, BoardStage? stage = null)
    {
        GameContent.Register();
        stage ??= BoardStage.Open(GameMode.Ludo, localZone: 0);
        engine.Step();
        var input = stage.Root.GetComponent<BoardInput>()!;

        // The items here are placed in board units.
        input.worldUnit = 1;
        return input;
    }

    private sealed class Item : ISelectableItem
    {
        /// <summary>
        /// Reach serves both as the first centre and as the size of the one clickable area.
        /// Priority 1 puts the item in the target group, anything else in the pawn group.
        /// </summary>
        public Item(string name, int priority, Vector3 at, float reach)
        {
            var centre = new SceneObject(name);
            centre.Transform.Position = at;
            (Name, Priority, FirstCenter) = (name, priority, reach);
            ClickableAreas[centre.Transform] = reach;
            SelectionGroup = priority == 1 ? "target" : "pawn";
        }

        public int Selects { get; private set; }

        public int FullUnselects { get; private set; }

        public int FlagUnselects { get; private set; }

        public Dictionary<Transform, float> ClickableAreas { get; } = [];

        public int Priority { get; }

        public float FirstCenter { get; }

        public string SelectionGroup { get; }

        public string Name { get; }

        public bool AllowCancel => true;

        public bool IsSelected { get; private set; }

        public bool Refuses { get; set; }

        /// <summary>
        /// The call is counted even when the item refuses, which is how a test tells a refused tap
        /// from one that did not arrive.
        /// </summary>
        public void Select() => (Selects, IsSelected) = (Selects + 1, !Refuses);

        /// <summary>
        /// The two kinds are counted apart, since dropping a flag and a full unselect mean
        /// different things to the tests.
        /// </summary>
        public void Unselect(bool changeFlagOnly)
        {
            IsSelected = false;
            if (changeFlagOnly)
            {
                FlagUnselects++;
            }
            else
            {
                FullUnselects++;
            }
        }

        /// <summary>
        /// Empty because the area is fixed in the constructor.
        /// </summary>
        public void CalculateClickableAreas()
        {
        }
    }
}
