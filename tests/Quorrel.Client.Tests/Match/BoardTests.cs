/*
 * Checks the board's geometry, its marks and edges, and the paths that pawns take over it. Most
 * tests open a stage through OpenOn, which steps one frame so that the squares have positions, and
 * then compare the position provider's answers with the logical board. Positions run from 0, the
 * home, to Board.End in each of four zones. The path tests go through ProcessPath, which keeps
 * state between calls when a movement kills: the kill signal must come between the two halves of
 * the path, and the provider must be subscribed to hear it.
 */
using Quorrel.Content;
using Quorrel.Domain.Models;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Harness;
using Quorrel.Match;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Client.Tests.Match;

public class BoardTests
{
    [GameTheory]
    [InlineData(GameMode.Ludo, 0)]
    [InlineData(GameMode.Ludo, 3)]
    [InlineData(GameMode.Vevodiziv, 0)]
    [InlineData(GameMode.Vevodiziv, 2)]
    public void Every_square_has_its_own_cell_and_the_local_hall_borders_the_bottom_left_corner(GameMode mode, int localZone)
    {
        using var engine = OpenOn(mode, localZone, out var stage);

        // A set drops equal points, so two squares drawn on one cell would make the count fall
        // short.
        var cells = new HashSet<Vector3>();
        for (var zone = 0; zone < 4; zone++)
        {
            for (var position = 0; position <= stage.Board.End; position++)
            {
                var piece = stage.Positions.GetBoardPiece(zone, position)!;
                Assert.Equal((zone, position), (piece.PlayerZone, piece.ZonePosition));
                // A home at position 0 is never shown as safe, whatever the logical square says.
                Assert.Equal(stage.Board.At(zone, position).Safe && position > 0, piece.IsSafe);
                cells.Add(Rounded(piece.GetMainPosition()));
            }
        }

        var hall = stage.PositionOf(localZone, 1);
        var home = stage.PositionOf(localZone, 0);
        // Each zone has End + 1 squares with the home counted, so four zones need 4 * End + 4
        // different cells.
        Assert.Equal(4 * stage.Board.End, cells.Count - 4);
        Assert.True(hall is { X: < 0, Y: < 0 } && home is { X: < 0, Y: < 0 }, $"hall {hall}, home {home}");
    }

    /// <summary>
    /// Checks that the sprites of the cell numbers follow the locale of the launched game.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "latin")]
    [InlineData("ar-SA", "arabic")]
    public void The_cells_are_numbered_in_the_figures_of_the_players_language(string locale, string figures)
    {
        using var game = Game.Stage(new GameOptions { Locale = locale });
        var stage = BoardStage.Open(GameMode.Vevodiziv, localZone: 0);
        game.Run(0.1);

        var shown = stage.Root.GetComponentsInChildren<BoardPiece>()
            .SelectMany(piece => piece.numberSpriteRenderers)
            .Where(digit => digit.SceneObject.ActiveInHierarchy)
            .Select(digit => digit.Sprite!.Name)
            .ToList();
        // Needed because Assert.All passes on an empty list, so a board without any active digit
        // would otherwise succeed.
        Assert.NotEmpty(shown);
        Assert.All(shown, name => Assert.StartsWith($"digit-{figures}-", name, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each mark stands against a side of the local hall or of a safe cell, in the gap beside it and over no cell or home; the hall's
    /// mark takes the local player's colour. The seam spans the board and the ledge lies past the end of the local player's arm.
    /// </summary>
    [GameTheory]
    [InlineData(GameMode.Ludo, 0)]
    [InlineData(GameMode.Ludo, 2)]
    [InlineData(GameMode.Vevodiziv, 0)]
    [InlineData(GameMode.Vevodiziv, 3)]
    public void The_marks_stand_beside_the_local_hall_and_the_safe_cells_and_the_edges_frame_the_local_arm(GameMode mode, int localZone)
    {
        using var engine = OpenOn(mode, localZone, out var stage);

        // Homes are included here, since a mark must not cover them either. They are filtered out
        // again for the faces below.
        var pieces = Enumerable.Range(0, 4)
            .SelectMany(zone => Enumerable.Range(0, stage.Board.End + 1).Select(position => stage.Positions.GetBoardPiece(zone, position)!))
            .ToArray();
        var hall = stage.Positions.GetBoardPiece(localZone, 1)!;
        var decorations = stage.Root.GetComponentsInChildren<BoardDecoration>();
        var marks = decorations.Where(decoration => decoration.verticalCellDecorator is not null).ToArray();
        Assert.NotEmpty(marks);
        foreach (var mark in marks)
        {
            // Single throws unless exactly one of the two bars is active, so a mark that shows
            // both or neither fails here.
            var shown = new[] { mark.verticalCellDecorator!, mark.horizontalCellDecorator! }.Single(bar => bar.SceneObject.ActiveInHierarchy);
            // The trimmed rectangle lets a mark touch a cell's edge without counting as an
            // overlap.
            var rect = Inset(shown.Bounds.ToRect());
            Assert.DoesNotContain(pieces, piece => piece.baseSprite.Bounds.ToRect().Overlaps(rect));
            var nearest = pieces.MinBy(piece => Vector2.Distance(piece.baseSprite.Bounds.Center.XY(), rect.Center))!;
            Assert.True(nearest == hall || nearest.IsSafe, $"a mark at {rect.Center} stands by ({nearest.PlayerZone}, {nearest.ZonePosition})");
            if (nearest == hall)
            {
                Assert.Equal(hall.baseSprite.Color, shown.Color);
            }
        }

        // The loop would also pass with marks at safe cells alone, so this asks for at least one
        // whose nearest square is the local hall.
        Assert.Contains(marks, mark => pieces.MinBy(piece => Vector2.Distance(piece.Transform.Position.XY(), mark.Transform.Position.XY())) == hall);
        var faces = pieces.Where(piece => piece.ZonePosition > 0).Select(piece => piece.baseSprite.Bounds.ToRect()).ToArray();
        var edges = decorations.Where(decoration => decoration.tiledSprites.Length > 0).Select(decoration => decoration.tiledSprites[0].Bounds.ToRect()).ToArray();
        Assert.Equal(2, edges.Length);
        // The two edges are told apart by width alone: the wider is the seam, the narrower the
        // ledge.
        var (seam, ledge) = (edges.MaxBy(edge => edge.Width), edges.MinBy(edge => edge.Width));
        Assert.Equal(faces.Max(face => face.XMax) - faces.Min(face => face.XMin), seam.Width, 1f);
        Assert.True(ledge.YMax <= faces.Min(face => face.YMin) + 0.5f, $"ledge {ledge}");
        // The local arm is found as the bottom row: the faces whose lower edge lies within one
        // unit of the lowest on the board.
        var localArm = faces.Where(face => face.YMin < faces.Min(other => other.YMin) + 1).ToArray();
        Assert.Equal(localArm.Min(face => face.XMin), ledge.XMin, 1f);
        Assert.Equal(localArm.Max(face => face.XMax), ledge.XMax, 1f);
    }

    /// <summary>On a slow connection the board and the game scene can come before the players' seats.</summary>
    [GameTheory]
    [InlineData(GameMode.Ludo, 3)]
    [InlineData(GameMode.Vevodiziv, 1)]
    public void A_board_that_comes_before_the_local_players_seat_is_drawn_once_the_seat_comes(GameMode mode, int localZone)
    {
        using var engine = new TestEngine();
        GameContent.Register();
        // Zone -1 opens the stage with no local player seated.
        var stage = BoardStage.Open(mode, localZone: -1);
        engine.Step(3);
        // Looked up before the seat is given, since the same call finds a piece afterwards.
        var drawnEarly = stage.Positions.GetBoardPiece(localZone, 1);

        stage.SeatLocalPlayer(localZone);
        engine.Step(2);

        Assert.Null(drawnEarly);
        var hall = stage.PositionOf(localZone, 1);
        Assert.True(hall is { X: < 0, Y: < 0 }, $"hall {hall}");
        Assert.Equal((localZone, 1), (stage.Positions.GetBoardPiece(localZone, 1)!.PlayerZone, stage.Positions.GetBoardPiece(localZone, 1)!.ZonePosition));
    }

    /// <summary>
    /// Measures the longest step between a square and any of its successors, which shows up a
    /// square laid out away from its neighbours.
    /// </summary>
    [GameTheory]
    [InlineData(GameMode.Ludo)]
    [InlineData(GameMode.Vevodiziv)]
    public void Neighbouring_squares_are_drawn_side_by_side_all_the_way_round(GameMode mode)
    {
        using var engine = OpenOn(mode, localZone: 1, out var stage);

        // If every lookup gave the same point this would stay 0, which the lower bound of 1 below
        // rejects.
        var longest = 0f;
        for (var zone = 0; zone < 4; zone++)
        {
            // Starts at 1, so the step from the home to the hall is not measured, and stops before
            // End, whose successors are not looked at.
            for (var position = 1; position < stage.Board.End; position++)
            {
                foreach (var next in stage.Board.At(zone, position).NextSquares)
                {
                    longest = Math.Max(longest, Vector3.Distance(stage.PositionOf(zone, position), stage.PositionOf(next.Zone, next.ZonePosition)));
                }
            }
        }

        // A step goes at most diagonally to the next cell, round a corner of the arms.
        Assert.InRange(longest, 1, 100);
    }

    /// <summary>
    /// With 5 steps from End - 1, one step reaches End and the other four lead back to End - 4. The
    /// path holds the squares entered, not the starting one.
    /// </summary>
    [GameFact]
    public void A_roll_past_the_end_square_walks_back_down_the_corridor()
    {
        using var engine = OpenOn(GameMode.Ludo, localZone: 0, out var stage);
        var board = stage.Board;

        var path = stage.Positions.ProcessPath(Move(board.At(0, board.End - 1), board.At(0, board.End - 4), 5), Pawn(0));

        Assert.Equal([board.End, board.End - 1, board.End - 2, board.End - 3, board.End - 4], Positions(stage, path, zone: 0));
    }

    /// <summary>
    /// The four steps from (0, 10) are squares 11 and 12 of zone 0 and then the first two corridor
    /// squares of zone 1.
    /// </summary>
    [GameFact]
    public void A_pawn_turns_into_its_own_corridor_and_not_into_another_zones()
    {
        using var engine = OpenOn(GameMode.Vevodiziv, localZone: 0, out var stage);
        var board = stage.Board;

        // Zone 1's pawns turn in at zone 0's entry square, which also leads on round the board.
        var path = stage.Positions.ProcessPath(Move(board.At(0, 10), board.At(1, board.FirstCorridor + 1), 4), Pawn(1));

        Assert.Equal([stage.PositionOf(0, 11), stage.PositionOf(0, 12), stage.PositionOf(1, board.FirstCorridor), stage.PositionOf(1, board.FirstCorridor + 1)], path);
    }

    /// <summary>
    /// A kill splits the path. Of the steps 4, 5, 6 and 7, the first call gives 4 to 6, and after
    /// the kill signal the second gives 7. The kill is then gone from the movement, so a third call
    /// gives all four.
    /// </summary>
    [GameFact]
    public void A_kill_stops_before_the_victim_and_then_takes_one_step_without_its_kill()
    {
        using var engine = OpenOn(GameMode.Vevodiziv, localZone: 0, out var stage);
        var board = stage.Board;
        var movement = Move(board.At(0, 3), board.At(0, 7), 4, MovementSideEffect.KILL_ENEMY, MovementSideEffect.MOVE_TO_SAFE);
        // Without the subscription the kill signal below would not reach the provider, and the
        // second path would not be the single last step.
        stage.Positions.Subscribe();

        // ToArray keeps a copy, so the later calls on the same movement cannot alter what is
        // compared.
        var first = stage.Positions.ProcessPath(movement, Pawn(0)).ToArray();
        stage.Signals.Publish(new KillAnimationCompletedSignal { PawnIdKiller = new PawnId(0, 0) });
        var second = stage.Positions.ProcessPath(movement, Pawn(0)).ToArray();
        var after = stage.Positions.ProcessPath(movement, Pawn(0));

        Assert.Equal([stage.PositionOf(0, 4), stage.PositionOf(0, 5), stage.PositionOf(0, 6)], first);
        Assert.Equal([stage.PositionOf(0, 7)], second);
        // ProcessPath edits the caller's movement: the kill is taken out of its side effects and
        // the others stay.
        Assert.Equal([MovementSideEffect.MOVE_TO_SAFE], movement.SideEffects);
        Assert.Equal(4, after.Length);
    }

    /// <summary>
    /// A teleport kill must leave no last step pending. The next path therefore has 5 squares, the
    /// 6 steps less the one held back before a victim, rather than 1, and the movement keeps its
    /// kill.
    /// </summary>
    [GameFact]
    public void After_a_kill_by_teleport_the_next_path_is_an_ordinary_one()
    {
        using var engine = OpenOn(GameMode.Ludo, localZone: 0, out var stage);
        var movement = Move(stage.Board.At(0, 0), stage.Board.At(0, 1), 6, MovementSideEffect.HALL, MovementSideEffect.KILL_ENEMY);
        stage.Positions.Subscribe();

        stage.Positions.SetTeleportKillData(movement);
        stage.Signals.Publish(new KillAnimationCompletedSignal { PawnIdKiller = new PawnId(0, 0) });

        Assert.Equal(5, stage.Positions.ProcessPath(movement, Pawn(0)).Length);
        Assert.True(movement.HasKill());
    }

    [GameFact]
    public void A_board_torn_down_with_its_match_is_not_pointed_at_until_the_next_one_is_built()
    {
        using var engine = OpenOn(GameMode.Ludo, localZone: 0, out var stage);

        // A reload destroys the scene, and the match's end disposes the provider, which lives on for the next match.
        stage.Root.Destroy();
        // The frame lets the destruction take effect before the provider is disposed.
        engine.Step();
        stage.Positions.Dispose();

        // With no board, a piece lookup gives null and a position lookup gives zero; neither
        // throws.
        Assert.Null(stage.Positions.GetBoardPiece(0, 2));
        Assert.Equal(Vector3.Zero, stage.PositionOf(0, 2));
        var next = ActiveContainer.Instantiate(PackagedResources.Load<Template>($"Match/Boards/{GameMode.Ludo}")!);
        engine.Step();
        // Checks the parent as well, since a piece left from the destroyed board would also be
        // non-null.
        Assert.True(stage.Positions.GetBoardPiece(0, 2)!.Transform.IsChildOf(next.Transform));
    }

    /// <summary>
    /// Two pawns leave the end square open and the third fills it. The square before it holds none
    /// and is not full.
    /// </summary>
    [GameFact]
    public void The_end_square_is_full_with_more_than_two_pawns()
    {
        using var engine = new TestEngine();
        GameContent.Register();
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        var end = stage.Board.At(2, stage.Board.End);

        // The pawns go straight into the logical square's list, so no signal or view is involved.
        end.Pawns.AddRange([Pawn(2), Pawn(2)]);
        var withTwo = stage.Positions.IsEndSquareFull(2, stage.Board.End);
        end.Pawns.Add(Pawn(2));

        Assert.False(withTwo);
        Assert.True(stage.Positions.IsEndSquareFull(2, stage.Board.End));
        Assert.False(stage.Positions.IsEndSquareFull(2, stage.Board.End - 1));
    }

    /// <summary>
    /// Takes one unit off each dimension around the same centre, half a unit per side: 10 by 10
    /// becomes 9 by 9.
    /// </summary>
    private static Rect Inset(Rect rect) => Rect.FromCenter(rect.Center, rect.Size - new Vector2(1));

    /// <summary>A board of the mode seen from the local zone, on an engine of its own, laid out by one frame.</summary>
    private static TestEngine OpenOn(GameMode mode, int localZone, out BoardStage stage)
    {
        var engine = new TestEngine();
        try
        {
            GameContent.Register();
            stage = BoardStage.Open(mode, localZone);
            engine.Step();
            return engine;
        }
        catch
        {
            // The caller's using gets the engine only on return, so a failure during set-up must
            // dispose it here, or it would outlive the test.
            engine.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Rounding to whole units makes 33.9999 and 34.0001 one cell in the set, and Z is dropped
    /// because it does not tell cells apart.
    /// </summary>
    private static Vector3 Rounded(Vector3 point) => new(MathF.Round(point.X), MathF.Round(point.Y), 0);

    /// <summary>
    /// Turns path points back into positions of one zone by exact comparison. First throws if a
    /// point is not a square of that zone, so a path that strays fails the test.
    /// </summary>
    private static int[] Positions(BoardStage stage, Vector3[] path, int zone) =>
        [.. path.Select(point => Enumerable.Range(0, stage.Board.End + 1).First(position => stage.PositionOf(zone, position) == point))];

    /// <summary>
    /// Builds a movement with one roll of the given steps. The side effects go into a collection of
    /// its own, which ProcessPath may change.
    /// </summary>
    private static Movement Move(ISquare from, ISquare to, int steps, params MovementSideEffect[] effects) => new()
    {
        FromSquare = from,
        ToSquare = to,
        RollValues = [steps],
        DoesConsumeDice = true,
        SideEffects = [.. effects],
    };

    /// <summary>
    /// The id is always 0, so several pawns of a zone are separate objects with equal ids.
    /// </summary>
    private static Pawn Pawn(int zone) => new(new PawnModel(new PawnId(0, zone), new SquareId(zone, 0)));

    /// <summary>
    /// Updates do nothing, so the model keeps reporting the home square it was made with.
    /// </summary>
    private sealed record PawnModel(IPawnId PawnId, ISquareId SquareId) : IPawn
    {
        public void Update(IPawn other)
        {
        }

        public void UpdateSquareId(int zone, int zonePosition)
        {
        }
    }
}
