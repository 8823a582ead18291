/*
 * Assembles the scene tree of a game's board from the sizes in BoardLook. Build lays down the tray
 * and the centre heart, then makes the zone containers and home pivots and hands them to a
 * BoardGenerator together with the colours and the cell templates. Input, feedback, the pawn
 * creator, the message and the kill sequence are attached to the same root afterwards. Cell
 * templates are kept per game and shared by later builds, while the scene objects are made afresh
 * on each call.
 */
using Quorrel.Content.MatchView;
using Quorrel.Fx;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Pawns;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.Content.Match;

/// <summary>The board of each game: a tray, four zone containers around its centre and a home in each corner.</summary>
internal static class BoardTemplates
{
    public const string Folder = "Match/Boards/";

    private static readonly Dictionary<GameMode, BoardCellTemplates> Cells = [];

    /// <summary>
    /// Ludo gives "Match/Boards/Ludo". MatchContent registers Build under this same path, so both
    /// follow a change to it.
    /// </summary>
    public static string PathOf(GameMode mode) => Folder + mode;

    public static SceneObject Build(GameMode mode)
    {
        var look = BoardLook.Of(mode);
        var cells = CellsOf(look);
        var root = new SceneObject($"Board{mode}");
        // The tray reaches 14 units past the arms on each side: for Ludo 2 * 510 + 28 = 1048. The
        // press collider below repeats this sum, so change the two together.
        var tray = new SceneObject("Tray");
        root.AddChild(tray).Add(new SpriteRenderer { Sprite = BoardArt.Tray((2 * look.HalfBoard) + 28), SortingLayer = "Board", SortingOrder = -10 });
        AddHeart(root, look);

        var containers = Enumerable.Range(0, 4).Select(zone => root.AddChild($"Zone{zone}").Transform).ToArray();
        // Middle of an arm's length, used on both axes, which centres a home in the square between
        // two arms. Ludo: 102 + 408 / 2 = 306.
        var corner = look.GoalHeight + (look.ArmLength / 2);
        (float X, float Y)[] corners = [(-1, -1), (1, -1), (1, 1), (-1, 1)];
        // The index in corners becomes the home's number, so the order matters: for Ludo home 0
        // stands at (-306, -306) and home 2 at (306, 306).
        var pivots = corners.Select((side, home) =>
        {
            var pivot = root.AddChild($"HomePivot{home}").Transform;
            pivot.LocalPosition = new Vector3(side.X * corner, side.Y * corner, 0);
            return pivot;
        }).ToArray();

        root.Add(new BoardGenerator
        {
            containers = containers,
            homePivots = pivots,
            colorDefinition = BoardLook.PlayerColors,
            boardColorsDefinition = BoardLook.BoardColors,
            numberSpritesDefinition = cells.Digits,
            goalTemplate = cells.Goal,
            regularCellTemplate = cells.Regular,
            corridorCellTemplate = cells.Corridor,
            cornerCellTemplate = cells.Corner,
            homeTemplate = cells.Home,
            lateralDecorTemplate = cells.LateralDecor,
            bottomDecorTemplate = cells.BottomDecor,
            cellDecorTemplate = cells.CellDecor,
            useClockwise = mode == GameMode.Ludo,
            corridorSquaresNumber = look.ArmCells - 1,
        });

        // The whole board takes presses; the board input finds the item under each.
        root.Add(new BoxCollider2D { Size = new Vector2((2 * look.HalfBoard) + 28, (2 * look.HalfBoard) + 28) });
        // The inner Add runs first, so the board input is already on the root when the feedback
        // receives it.
        BoardFeedbackTemplate.AddTo(root, root.Add(new BoardInput { worldUnit = BoardLook.WorldUnit }), look);
        var pawns = root.AddChild("Pawns");
        root.Add(new PawnCreator { pawnViewTemplate = PawnTemplates.Of(look), pawnContainer = pawns.Transform });
        BoardMessageTemplate.AddTo(root);
        root.Add(new AnimationSequenceInitializer { sequencesAsset = KillSequence.Asset });
        return root;
    }

    private static BoardCellTemplates CellsOf(BoardLook look)
    {
        if (!Cells.TryGetValue(look.Mode, out var cells))
        {
            Cells[look.Mode] = cells = new BoardCellTemplates(look);
        }

        return cells;
    }

    /// <summary>Where the four goals meet: a gold disc with a star, over their points.</summary>
    private static void AddHeart(SceneObject root, BoardLook look)
    {
        // For Ludo 102 * 0.9 = 91.8, with the cream disc 12 wider to leave a rim of 6 around the
        // gold. Sorting orders 20 to 22 stack cream, gold and star.
        var size = look.GoalHeight * 0.9f;
        var heart = root.AddChild("Heart");
        heart.Add(new SpriteRenderer { Sprite = BoardArt.Disc(size + 12), Color = Palette.Cream, SortingLayer = "Board", SortingOrder = 20 });
        var disc = heart.AddChild("Gold");
        disc.Add(new SpriteRenderer { Sprite = BoardArt.Disc(size), Color = Palette.Gold, SortingLayer = "Board", SortingOrder = 21 });
        var star = heart.AddChild("Star");
        star.Add(new SpriteRenderer { Sprite = BoardArt.StarMark(size * 0.62f), Color = Color.White, SortingLayer = "Board", SortingOrder = 22 });
    }
}
