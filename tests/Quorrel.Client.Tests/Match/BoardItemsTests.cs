/*
 * Checks how pawns are ordered, spread, moved and put back on the board. One test drives the
 * ordering service with bare transforms, two place pawns on a Ludo board through PlacePawnSignal,
 * and one runs the position sync on a small container with no board. The board tests register the
 * content, open the stage and step one frame before they read a cell's position. The private
 * records and classes at the end stand in for models, players and controllers, and the controller
 * keeps the square it was last synced to so that a test can read it.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Content;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.GameFramework.Pawns.Signals;
using Quorrel.Harness;
using Quorrel.Match;
using Quorrel.Pawns;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.Match;

public class BoardItemsTests
{
    /// <summary>
    /// Order is by height: 300 gives index 0, the two at 100 give 1 and 2, and -200 gives 3. An
    /// item that was never added, such as home, has order -1.
    /// </summary>
    [GameFact]
    public void Pawns_are_listed_from_the_highest_and_a_newcomer_lowest_of_all_is_listed_last()
    {
        using var engine = new TestEngine();
        var ordering = new BoardItemsOrderingService();
        var reorders = 0;
        ordering.OnReordered = () => reorders++;
        // The items level and middle share the height 100 and differ only in X, so they test the
        // tie: level, at X 50, is expected ahead of middle, at X 0.
        var (high, middle, level, low, home) = (At(0, 300), At(0, 100), At(50, 100), At(0, -200), At(0, 0));

        ordering.AddItem(middle);
        ordering.AddItem(high);
        ordering.AddItem(level);
        ordering.AddItem(low);
        // A repeated add must neither throw nor shift the others. The five adds together raise
        // three reorder callbacks.
        ordering.AddItem(low);

        Assert.Equal([0, 1, 2, 3, -1], [ordering.GetSortingOrder(high), ordering.GetSortingOrder(level), ordering.GetSortingOrder(middle),
            ordering.GetSortingOrder(low), ordering.GetSortingOrder(home)]);
        Assert.Equal(3, reorders);

        // Raising low to 500 puts it above high at 300, so it goes from last to first. The move,
        // the removal and the Reorder call together bring one more callback, from 3 to 4.
        low.Position = new Vector3(0, 500, 0);
        ordering.RemoveItem(middle);
        ordering.Reorder();

        Assert.Equal([0, 1, 2, -1], [ordering.GetSortingOrder(low), ordering.GetSortingOrder(high), ordering.GetSortingOrder(level),
            ordering.GetSortingOrder(middle)]);
        Assert.Equal(4, reorders);
    }

    /// <summary>
    /// Two pawns on a cell stand side by side. With a third, the pawns of one zone share a point,
    /// and once that third leaves, its stack is dissolved.
    /// </summary>
    [GameFact]
    public void Pawns_that_share_a_cell_are_spread_along_it_and_stacked_by_zone_when_crowded()
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        engine.Step();
        var scaled = new List<(int Zone, int Id, ScaleType Scale)>();
        stage.Signals.Subscribe<ScalePawnSignal>(signal => scaled.Add((signal.PawnZone, signal.PawnId, signal.Scale)));
        var cell = stage.PositionOf(1, 4);

        var first = Place(stage, 0, 0, 1, 4);
        var second = Place(stage, 1, 0, 1, 4);

        Assert.Equal(cell.Y, first.Position.Y, 0.01f);
        // The expected gap is 2 * 68 / 4 = 34 units, with a tolerance of 1.
        Assert.Equal(2 * 68 / 4f, Vector3.Distance(first.Position, second.Position), 1f);
        Assert.Contains((0, 0, ScaleType.NEGATIVE), scaled);

        // Dropping the earlier signals means the count of three NEUTRAL ones below comes from the
        // third arrival alone.
        scaled.Clear();
        var third = Place(stage, 0, 1, 1, 4);

        Assert.Equal(first.Position, third.Position);
        Assert.Equal(3, scaled.Count(scale => scale.Scale == ScaleType.NEUTRAL));
        // PawnId takes the id first and the zone second, the reverse of Place, so this is pawn 1
        // of zone 0: the third pawn, which stands on the first.
        Assert.True(ActiveContainer.Get<IStackedPawnsProvider>().IsStacked(new PawnId(1, 0)));

        stage.Signals.Publish(new PlacePawnSignal { PawnId = new PawnId(1, 0), SquareId = new SquareId(1, 5) });

        Assert.False(ActiveContainer.Get<IStackedPawnsProvider>().IsStacked(new PawnId(1, 0)));
        Assert.Equal(stage.PositionOf(1, 5), third.Position);
    }

    /// <summary>A square that lets go of a pawn puts it on its own middle, whether it comes before or after the pawn's new one.</summary>
    [GameTheory]
    [InlineData(3, 5, 0, 1)]
    [InlineData(0, 1, 3, 5)]
    public void A_pawn_put_on_another_square_stands_on_it_wherever_the_square_lies_on_the_board(int zone, int position, int newZone, int newPosition)
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        engine.Step();
        var pawn = Place(stage, 1, 0, zone, position);

        // PawnId(0, 1) is id 0 of zone 1, the same pawn that Place(stage, 1, 0, ...) set down
        // above. With another id the signal would not concern the pawn under test.
        stage.Signals.Publish(new PlacePawnSignal { PawnId = new PawnId(0, 1), SquareId = new SquareId(newZone, newPosition) });

        Assert.Equal(stage.PositionOf(newZone, newPosition), pawn.Position);
    }

    /// <summary>
    /// The sync is all or nothing: while one model has no instance, even a pawn that has one is
    /// left alone.
    /// </summary>
    [GameFact]
    public void Pawns_are_put_back_on_their_squares_only_when_every_pawn_has_a_view()
    {
        using var engine = new TestEngine();
        ActiveContainer.Push(DependencyContainer.Create<RootDependencyContainer>(new BucketBuilder()
            .Add<ISignalBus, SignalBus>().Add<IPawnsProvider, PawnsProvider>().Add<IPawnInstancesProvider, PawnInstancesProvider>().Create()));
        var pawns = ActiveContainer.Get<IPawnsProvider>();
        var instances = ActiveContainer.Get<IPawnInstancesProvider>();
        // Pawns 0 and 1 of zone 3 stand on squares (3, 5) and (3, 6), so the second one's
        // controller must end up synced to (3, 6).
        var models = Enumerable.Range(0, 2).Select(id => (IPawn)new Pawn(new Standing(new PawnId(id, 3), new SquareId(3, 5 + id)))).ToList();
        pawns.OnPawnsReceived([new Player(models)]);
        var synced = new Controller(models[1]);
        instances.Add(synced, new SceneObject(), new SpriteRenderer());
        var sync = new PawnsPositionSync();

        sync.RepositionAllPawns();
        // Read between the two calls, since the second call overwrites SyncedTo.
        var whileOneIsMissing = synced.SyncedTo;
        instances.Add(new Controller(models[0]), new SceneObject(), new SpriteRenderer());
        sync.RepositionAllPawns();

        Assert.Null(whileOneIsMissing);
        Assert.Equal(new SquareId(3, 6), synced.SyncedTo);
        // The controller and scene objects are new here, yet the add is refused because the pawn
        // already has an instance.
        Assert.Throws<ArgumentException>(() => instances.Add(new Controller(models[0]), new SceneObject(), new SpriteRenderer()));
    }

    private static Transform At(float x, float y)
    {
        var item = new SceneObject().Transform;
        item.Position = new Vector3(x, y, 0);
        return item;
    }

    /// <summary>
    /// Registers the pawn's elements before publishing the signal, so that they can be looked up
    /// when the placement is handled. The returned transform lets a test follow the pawn through
    /// later signals.
    /// </summary>
    private static Transform Place(BoardStage stage, int zone, int id, int squareZone, int position)
    {
        var pawn = new SceneObject($"Pawn[{zone}, {id}]");
        var renderer = pawn.Add(new SpriteRenderer { Sprite = Sprite.White });
        var pawnId = new PawnId(id, zone);
        ActiveContainer.Get<IPawnElementsProvider>().Add(pawnId, new PawnElements(pawn.Transform, renderer, null, null, null, null, zone, id, null));
        stage.Signals.Publish(new PlacePawnSignal { PawnId = pawnId, SquareId = new SquareId(squareZone, position) });
        return pawn.Transform;
    }

    /// <summary>
    /// Ignores updates, so its square stays the one it was built with, and the sync test can rely
    /// on (3, 6).
    /// </summary>
    private sealed record Standing(IPawnId PawnId, ISquareId SquareId) : IPawn
    {
        public void Update(IPawn other)
        {
        }

        public void UpdateSquareId(int zone, int zonePosition)
        {
        }
    }

    private sealed class Player(List<IPawn> pawns) : IPlayer
    {
        /// <summary>
        /// Taken from the first pawn, so the list must hold at least one.
        /// </summary>
        public int Zone => pawns[0].PawnId.Zone;

        public List<IPawn> Pawns => pawns;

        public IPawn? LastMovedPawn => null;

        public IDiceContainer? DiceContainer => null;

        public int PartnerZone => -1;
    }

    private sealed class Controller(IPawn pawn) : IPawnStatesController
    {
        public event Action<IPawnId, ISquareId>? PositionSynced;

        public ISquareId? SyncedTo { get; private set; }

        public IPawn Pawn => pawn;

        /// <summary>
        /// Throws, so a test fails at once if the code under test reaches for the state machine.
        /// </summary>
        public IPawnStateMachine PawnStateMachine => throw new NotSupportedException();

        public IMovement? LastMovement { get; set; }

        public bool IsSelectable => false;

        public bool NoMoreMovements { get; set; }

        public void Initialize(PawnStatesControllerData data)
        {
        }

        public bool Select() => false;

        public void Unselect()
        {
        }

        public void ShowMovementMessage(int zone, int position)
        {
        }

        public void SetSelectedPawnSignal(bool selected)
        {
        }

        public void SyncPosition(ISquareId squareId)
        {
            // Stored before the event is raised, so a subscriber already sees the new square.
            SyncedTo = squareId;
            PositionSynced?.Invoke(pawn.PawnId, squareId);
        }

        public void Dispose()
        {
        }
    }
}
