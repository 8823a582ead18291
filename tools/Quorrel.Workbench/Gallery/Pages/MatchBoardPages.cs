/*
 * Puts fixed sets of pawns on a match board and plays one capture. Each page opens a BoardStage,
 * starts a routine on it and lays the caption. The routine lets a frame pass before it sets the
 * turn and adds pawns, so the board fills after the page method has returned. Show places a whole
 * table of pawns at once, while Kill steps through one scripted move and then reports it to the
 * last-movement provider.
 */
using Quorrel.Domain.Signals.Game;
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Match;
using static Quorrel.Workbench.Scenery;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Workbench;

/// <summary>Each game's board as a match draws it, with pawns at home, on the way, crowded together and in the goal.</summary>
internal sealed class MatchBoardPages : IGalleryPages
{
    /// <summary>
    /// Pawns 0 and 1 of zone 0 share position 5, which crowds a square. Position 0 is never offered
    /// for a move, so with zone 0 local the selectable pawns are those at 5, 5 and 21.
    /// </summary>
    private static readonly (int Zone, int Id, int Position)[] Vevodiziv =
    [
        (0, 0, 5), (0, 1, 5), (0, 2, 0), (0, 3, 21),
        (1, 0, 1), (1, 1, 0), (1, 2, 0), (1, 3, 25),
        (2, 0, 12), (2, 1, 9), (2, 2, 9), (2, 3, 0),
        (3, 0, 0), (3, 1, 0), (3, 2, 0), (3, 3, 0),
    ];

    /// <summary>
    /// Two pages share this table: from zone 0 it offers the pawns at 4 and 16, from zone 2 the
    /// three at 7.
    /// </summary>
    private static readonly (int Zone, int Id, int Position)[] Ludo =
    [
        (0, 0, 4), (0, 1, 16), (0, 2, 0), (0, 3, 0),
        (1, 0, 1), (1, 1, 9), (1, 2, 0), (1, 3, 19),
        (2, 0, 7), (2, 1, 7), (2, 2, 7), (2, 3, 0),
        (3, 0, 11), (3, 1, 0), (3, 2, 0), (3, 3, 0),
    ];

    public IEnumerable<GalleryPage> Pages =>
    [
        new("match-board-vevodiziv", _ => Show(GameMode.Vevodiziv, localZone: 0, Vevodiziv)),
        new("match-board-ludo", _ => Show(GameMode.Ludo, localZone: 0, Ludo)),
        new("match-board-ludo-seat-2", _ => Show(GameMode.Ludo, localZone: 2, Ludo)),
        new("match-board-kill", _ => Kill()) { SettleSeconds = 1.0 },
    ];

    /// <summary>A red pawn has walked up to a blue one, and the bolt strikes.</summary>
    private static void Kill()
    {
        AddCamera().Background = Color.FromRgb(0x2A1F66);
        var stage = BoardStage.Open(GameMode.Vevodiziv, localZone: 0);
        stage.Root.Transform.LocalPosition = new Vector3(0, 60, 0);
        RoutineHost.Instance.StartRoutine(Strike());

        IEnumerator<object?> Strike()
        {
            yield return null;
            stage.SetTurn(0);
            var killer = stage.AddPawn(0, 0, 3);
            var victim = stage.AddPawn(1, 2, 0);
            yield return null;
            // The victim is of zone 1 but must stand on a square numbered in zone 0, where the
            // killer's 3 plus the roll of 5 lands: 8.
            victim.StatesController.SyncPosition(new SquareId(0, 8));
            stage.Positions.Subscribe();
            stage.Move(killer, new Movement
            {
                FromSquare = stage.Board.At(0, 3),
                ToSquare = stage.Board.At(0, 8),
                RollValues = [5],
                DoesConsumeDice = true,
                SideEffects = [MovementSideEffect.KILL_ENEMY],
            });
            // The ids in this text repeat the pawns added above, killer 0 of zone 0 and victim 2
            // of zone 1, so change them together.
            ActiveContainer.Get<ILastMovementProvider>().OnLastMovementReceived(new LastMovement(
                """{"pawn":{"pawnId":{"id":0,"zone":0}},"movements":[],"killedPawn":{"pawn":{"id":2,"zone":1},"to":{"zone":1,"zonePosition":0}}}"""));
        }

        Caption(Scenery.Say("MatchKill"), 0, -840, width: 1000);
    }

    private static void Show(GameMode mode, int localZone, (int Zone, int Id, int Position)[] pawns)
    {
        AddCamera().Background = Color.FromRgb(0x2A1F66);
        var stage = BoardStage.Open(mode, localZone);
        stage.Root.Transform.LocalPosition = new Vector3(0, 60, 0);
        RoutineHost.Instance.StartRoutine(PlaceWhenBuilt());

        IEnumerator<object?> PlaceWhenBuilt()
        {
            yield return null;
            stage.SetTurn(localZone);
            // ToList adds the pawns here, and once; left lazy, they would not be on the board yet
            // when Reorder runs.
            var views = pawns.Select(pawn => stage.AddPawn(pawn.Zone, pawn.Id, pawn.Position)).ToList();
            ActiveContainer.Get<IBoardItemsOrderingService>().Reorder();

            // The player's pawns that the roll can move are offered, as on a real turn.
            stage.Signals.Publish(new SelectablePawnsSignal
            {
                SelectablePawns = [.. views.Where(view => view.Pawn.PawnId.Zone == localZone && view.Pawn.SquareId.ZonePosition > 0).Select(view => view.Pawn)],
            });
        }

        Caption(Scenery.Say("MatchZone", Locales.Get($"Rooms.Name.{mode.ToString().ToLowerInvariant()}"), localZone), 0, -840, width: 1000);
    }
}
