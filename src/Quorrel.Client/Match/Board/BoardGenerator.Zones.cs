/*
 * Draws the cells, homes and decorations of the board from the sizes and settings that Build
 * prepares. DrawZone lays out one arm as if it pointed down, and its order of calls matters,
 * because Perimeter and Inner take a cell's position from counters that go up with each call. Both
 * end in InstantiatePiece, which creates, tints and numbers the cell and records it under its
 * position. The containers must still be unturned while cells are drawn.
 */
using Quorrel.Pets;
using static Quorrel.Match.BoardPieceDirection;

namespace Quorrel.Match;

public sealed partial class BoardGenerator
{
    private enum Colour
    {
        Board,
        Player,
        PlayerThenBoard,
    }

    /// <summary>
    /// A zone's arm holds its corridor and its start column; its perimeter then turns into the next zone's arm, runs out along the
    /// near row, crosses the outer end in front of that zone's corridor and comes back along the far row.
    /// </summary>
    private void DrawZone(int zone)
    {
        var (sx, sy, hy, gh) = (squareSize.X, squareSize.Y, squareHalfSize.Y, goalSize.Y);
        var s = clockwise ? -1f : 1f;
        var (c, h) = (board.CorridorSize, hallPositionFromGoal);

        // Runs from the start cell towards the goal and stops one cell short of the corner. With h
        // = 4 it draws three cells, at 3.5, 2.5 and 1.5 cell heights below the goal, and the
        // corner follows at 0.5.
        for (var j = 0; j <= h - 2; j++)
        {
            var (x, y) = (s * sx, -gh - (h * sy) + hy + (j * sy));
            var cell = Perimeter(zone, PieceType.Square, x, y, 0, j == 0 ? Colour.Player : Colour.Board, number: j > 0, centre: true);
            cell.SetDirections(East, West, North, South);
            if (zone == 0 && (j == 0 || cell.IsSafe))
            {
                AddCellDecoration(zone, x, y, (s, 0), squareHalfSize.X, RECT_ANGLE, vertical: true, hall: j == 0);
            }
        }

        Perimeter(zone, PieceType.Corner, s * sx, -gh - hy, 0, Colour.Board, number: true, centre: true).SetDirections(West, North, South, None);

        var second = Perimeter(zone, PieceType.Corner, s * (gh + hy), -sx, -RECT_ANGLE, Colour.Board, number: true, centre: false);
        second.Invert(x: false, y: true);
        second.SetDirections(West, North, South, None);

        for (var j = 0; j < c; j++)
        {
            var (x, y) = (s * (gh + (ONE_AND_HALF * sy) + (j * sy)), -sx);
            var cell = Perimeter(zone, PieceType.Square, x, y, RECT_ANGLE, Colour.Board, number: true, centre: false);
            cell.InvertNumber();
            cell.SetDirections(West, East, South, North);
            if (zone == 1 && cell.IsSafe)
            {
                AddCellDecoration(zone, x, y, (0, -1), squareHalfSize.X, 0, vertical: true, hall: false);
            }
            else if (zone == 0 && j == c - 1 && cell.IsSafe)
            {
                AddCellDecoration(zone, x, y, (s, 0), hy, RECT_ANGLE, vertical: false, hall: false);
            }
        }

        var under = Perimeter(zone, PieceType.Square, s * (gh + (c * sy) + hy), 0, RECT_ANGLE, Colour.Board, number: true, centre: false);
        UnderCorridorDirections(zone, under);
        if (zone == 0 && under.IsSafe)
        {
            AddCellDecoration(zone, under.Transform.LocalPosition.X, 0, (s, 0), hy, RECT_ANGLE, vertical: false, hall: false);
        }

        // Comes back from the outer end and stops beside the next zone's start cell. With c = 5
        // and h = 4 that is two cells, which brings the perimeter to 2c + 3 = 13 cells per zone; a
        // larger h only moves cells from this loop to the first.
        for (var j = 0; j < c - h + 1; j++)
        {
            var (x, y) = (s * (gh + (c * sy) + hy - (j * sy)), sx);
            var cell = Perimeter(zone, PieceType.Square, x, y, RECT_ANGLE, Colour.Board, number: true, centre: true);
            cell.SetDirections(East, West, North, South);
            if (zone == 0 && cell.IsSafe)
            {
                AddCellDecoration(zone, x, y, (s, 0), hy, RECT_ANGLE, vertical: false, hall: false);
            }
        }

        // Corridor cells carry on from the perimeter's positions, from the outer end inwards: with
        // c = 5 they take 14 to 18, and the goal takes 19.
        for (var j = 0; j < c; j++)
        {
            var cell = Inner(zone, PieceType.Corridor, 0, hy - gh - (c * sy) + (j * sy), Colour.PlayerThenBoard);
            cell.SetDirections(East, West, North, South);
        }

        Inner(zone, PieceType.Goal, 0, -goalHalfHeight, Colour.Player).SetDirections(North, None, None, None);
    }

    private void UnderCorridorDirections(int zone, BoardPiece cell)
    {
        // The last zone is tested first because its index can be odd as well: with four zones,
        // zone 3 must not fall into the branch that zone 1 takes.
        if (zone == containers.Length - 1)
        {
            cell.SetDirections(East, West, North, South);
        }
        else if (zone % 2 == 1)
        {
            cell.SetDirections(North, East, West, None);
        }
        else
        {
            cell.SetDirections(South, North, East, West);
        }
    }

    /// <summary>
    /// Both counters go up before the cell is drawn, so positions start at 1, leaving 0 for the
    /// home, and number and tint already see the new count.
    /// </summary>
    private BoardPiece Perimeter(int zone, PieceType type, float x, float y, float turn, Colour colour, bool number, bool centre)
    {
        zonesCurrentIndex[zone]++;
        currentPerimeterSquarePosition++;
        return InstantiatePiece(zone, type, x, y, turn, colour, number, centre);
    }

    /// <summary>
    /// Only the zone's position advances here. The perimeter count stands still, so the next zone's
    /// arm carries on from the last perimeter cell of this one.
    /// </summary>
    private BoardPiece Inner(int zone, PieceType type, float x, float y, Colour colour)
    {
        zonesCurrentIndex[zone]++;
        return InstantiatePiece(zone, type, x, y, 0, colour, number: false, centre: false);
    }

    private BoardPiece InstantiatePiece(int zone, PieceType type, float x, float y, float turn, Colour colour, bool number, bool centre)
    {
        var position = zonesCurrentIndex[zone];
        var logicZone = LogicZone(zone);
        var safe = IsSafe(logicZone, zone, position);
        var cell = GetPieceTemplate(type).Instantiate<BoardPiece>(containers[zone]);
        cell.Transform.LocalPosition = new Vector3(x, y, 0);
        cell.Transform.LocalAngle = turn;
        // Set after the cell's own turn and before the container's: the marks get the opposite of
        // the turn that RotateContainers applies later, so that the two cancel out.
        cell.InverseRotation(ZoneTurn(zone));
        cell.SetAsSafe(safe);
        if (safe || !number)
        {
            cell.HideNumber();
        }
        else
        {
            cell.SetNumber(currentPerimeterSquarePosition, numberSpritesDefinition, centre);
        }

        if (colour is Colour.Player or Colour.PlayerThenBoard)
        {
            cell.SetPlayerColor(playerColors[logicZone], colorDefinition.TintColors);
        }

        if (colour is Colour.Board or Colour.PlayerThenBoard)
        {
            cell.SetBoardColor(boardColorsDefinition.TintColors, IsAlternative);
        }

        Record(cell, zone, logicZone, position);
        return cell;
    }

    /// <summary>
    /// The cell is identified by its logic zone, which pawn signals are compared with, but stored
    /// by visual zone, the index of its container.
    /// </summary>
    private void Record(BoardPiece cell, int visualZone, int logicZone, int position)
    {
        instantiatedPieces.Add(cell);
        cell.SetId(logicZone, position);
        piecesPerZone[visualZone][position] = cell;
        if (cell.GetComponent<SelectableBoardPiece>() is { } selectable)
        {
            selectablePiecesPerZone[visualZone][position] = selectable;
        }
    }

    private bool IsSafe(int logicZone, int visualZone, int position)
    {
        if (board is MockBoard)
        {
            return previewSquares[visualZone] is { } squares && position < squares.Count && squares[position].Safe;
        }

        return board.Squares is { } zones && logicZone < zones.Count && position < zones[logicZone].Count && zones[logicZone][position].Safe;
    }

    private Template GetPieceTemplate(PieceType type) => type switch
    {
        PieceType.Goal => goalTemplate,
        PieceType.Corridor => corridorCellTemplate,
        PieceType.Corner => cornerCellTemplate,
        _ => regularCellTemplate,
    };

    private void DrawHomes()
    {
        var a = userLogicZone;
        for (var h = 0; h < homePivots.Length; h++)
        {
            var home = homeTemplate.Instantiate<HomePiece>(homePivots[h]);
            if (h is 1 or 2)
            {
                home.BoardPiece.Invert(x: true, y: false);
            }

            home.SetBase(h);
            var cell = home.BoardPiece;
            instantiatedPieces.Add(cell);
            cell.SetId(a, 0);
            // The remainder of a negative difference is negative in C#, hence the second modulo.
            // With four containers, a = 0 and userLogicZone = 2, -2 % 4 is -2, and adding 4 gives
            // 2.
            var visual = ((a - userLogicZone) % containers.Length + containers.Length) % containers.Length;
            piecesPerZone[visual][0] = cell;
            cell.SetPlayerColor(playerColors[a], colorDefinition.TintColors);
            home.SetPetColors(playerColors[a], colorDefinition.TintColors);
            // The pivots are visited in a fixed order while the zones go down on clockwise boards
            // and up on others, wrapping at the ends. The wrap counts pivots and the modulo counts
            // containers, so both arrays need the same length.
            a = clockwise ? (a == 0 ? lastHomeZone : a - 1) : (a == lastHomeZone ? 0 : a + 1);
        }
    }

    /// <summary>
    /// The strips hang on the generator itself rather than on a zone's container, so turning the
    /// containers does not move them.
    /// </summary>
    private void AddEdgeDecorations()
    {
        var (sx, sy, gh) = (squareSize.X, squareSize.Y, goalSize.Y);
        if (lateralDecorTemplate is not null)
        {
            var lateral = lateralDecorTemplate.Instantiate<BoardDecoration>(Transform);
            lateral.SetWidth(boardWidth);
            lateral.Transform.LocalPosition = new Vector3(0, -(gh + sy + lateral.TiledSpritesHalfHeight), 0);
            decors.Add(lateral);
        }

        if (bottomDecorTemplate is not null)
        {
            var bottom = bottomDecorTemplate.Instantiate<BoardDecoration>(Transform);
            bottom.SetWidth(sx * SQUARES_ON_BASE_OF_BOARD);
            bottom.Transform.LocalPosition = new Vector3(0, -((ONE_AND_HALF * sy) + gh + (board.CorridorSize * sy)), 0);
            decors.Add(bottom);
        }
    }

    /// <summary>
    /// The mark beside the local player's hall, and beside the safe cells near it: it stands against the side of the cell at
    /// (<paramref name="x"/>, <paramref name="y"/>) that faces <paramref name="side"/>, <paramref name="reach"/> from the cell's centre,
    /// in the container of the cell's zone. On a clockwise board that side is mirrored with the cells themselves.
    /// </summary>
    private void AddCellDecoration(int zone, float x, float y, (float X, float Y) side, float reach, float turn, bool vertical, bool hall)
    {
        if (cellDecorTemplate is null)
        {
            return;
        }

        var decor = cellDecorTemplate.Instantiate<BoardDecoration>(containers[zone]);
        // Callers turn the mark so that its height lies along the side's direction, and half that
        // height then puts its edge on the cell's. A cell at x = 2 with side (1, 0), reach 0.5 and
        // a mark 0.4 high puts the mark at 2.7.
        var half = (vertical ? decor.VerticalDecorSize.Y : decor.HorizontalDecorSize.Y) * HALF_MULTIPLIER;
        decor.Transform.LocalPosition = new Vector3(x + (side.X * (reach + half)), y + (side.Y * (reach + half)), 0);
        decor.Transform.LocalAngle = turn;
        if (vertical)
        {
            decor.SetAsVertical();
        }
        else
        {
            decor.SetAsHorizontal();
        }

        if (hall)
        {
            decor.SetPlayerColor(playerColors[userLogicZone % containers.Length], colorDefinition.TintColors);
        }
        else
        {
            // No perimeter cell is drawn between a cell and its mark, so IsAlternative gives both
            // the same answer.
            decor.SetBoardColor(boardColorsDefinition.TintColors, IsAlternative);
        }

        decors.Add(decor);
    }
}
