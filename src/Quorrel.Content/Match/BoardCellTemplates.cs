/*
 * Builds the scene objects a board is assembled from, sized and named after one BoardLook. Each
 * template pairs a name that starts with the look's mode with a factory, and the factory makes a
 * root object, hangs sprite renderers under it and then adds the components that hold references
 * to those renderers. The pictures come from BoardArt, which keeps one sprite per size, so pieces
 * share them and colour belongs on the renderers, not on the sprites. Children must exist before
 * the components that point at them are added.
 */
using Quorrel.Fx;
using Quorrel.Match;
using Quorrel.Pets;

namespace Quorrel.Content.Match;

/// <summary>The cells, goals and homes that a board is built of, at the sizes of one game.</summary>
internal sealed class BoardCellTemplates(BoardLook look)
{
    /// <summary>
    /// One sorting layer for all the sprites made here, so their order numbers compare across
    /// pieces: the edge strips at -5 and -9 lie under lips at 0 and faces at 1.
    /// </summary>
    private const string Layer = "Board";
    private static readonly Color Number = Palette.Ink.WithAlpha(0.5f);

    public Template Regular { get; } = new($"{look.Mode}Cell", () => Cell(look, corner: false));

    /// <summary>
    /// Built by the same method as the regular cell; the flag changes only the name of the root
    /// object.
    /// </summary>
    public Template Corner { get; } = new($"{look.Mode}Corner", () => Cell(look, corner: true));

    public Template Corridor { get; } = new($"{look.Mode}Corridor", () => CorridorCell(look));

    public Template Goal { get; } = new($"{look.Mode}Goal", () => GoalCell(look));

    public Template Home { get; } = new($"{look.Mode}Home", () => HomeCell(look));

    /// <summary>The seam across the board, under its cells and homes.</summary>
    public Template LateralDecor { get; } = new($"{look.Mode}LateralDecor", () => EdgeDecor("LateralDecor", 8, Color.FromRgb(0xCFA96A), -5));

    /// <summary>The ledge at the foot of the local player's arm.</summary>
    public Template BottomDecor { get; } = new($"{look.Mode}BottomDecor", () => EdgeDecor("BottomDecor", 12, Palette.Gold, -9));

    /// <summary>The bar beside the local player's hall and the safe cells near it.</summary>
    public Template CellDecor { get; } = new($"{look.Mode}CellDecor", () => CellMark(look));

    /// <summary>The ten digits the cells are numbered with, in the figures of the language the board is built in.</summary>
    public NumberSprites Digits => new() { Numbers = [.. Enumerable.Range(0, 10).Select(digit => BoardArt.Digit(digit, DigitHeight(look)))] };

    /// <summary>
    /// Follows the shorter side, so a 60 by 80 cell gives 60 * 0.34 = 20.4, rounded to 20. The
    /// placeholder digits and the Digits set both go through here, which keeps their sizes equal.
    /// </summary>
    private static float DigitHeight(BoardLook look) => MathF.Round(Math.Min(look.Cell.X, look.Cell.Y) * 0.34f);

    private static SceneObject Cell(BoardLook look, bool corner)
    {
        var root = new SceneObject(corner ? "Corner" : "Cell");
        var lip = Sprite(root, "Lip", BoardArt.Lip(look.Cell, look.Radius), 0);
        var face = Sprite(root, "Face", BoardArt.Face(look.Cell, look.Radius), 1);
        var (highlight, bridge) = Highlight(root, look);
        // Both digits hang under one parent, so moving or turning it carries the number as a
        // whole.
        var numbers = new SceneObject("Numbers");
        root.AddChild(numbers);
        // Digits are drawn on a grid ten wide and sixteen high. At height 20 the width is 12.5,
        // which puts the tens at x = -7.25 and the units at 7.25, two units clear of each other's
        // grid.
        var digitWidth = DigitHeight(look) * 10 / 16;
        // Zero is only a starting picture. The renderers are handed to the piece tens first, then
        // units, and that order has to match whatever sets the number.
        var tens = Sprite(numbers, "Tens", BoardArt.Digit(0, DigitHeight(look)), 4, Number);
        tens.Transform.LocalPosition = new Vector3(-digitWidth / 2 - 1, 0, 0);
        var units = Sprite(numbers, "Units", BoardArt.Digit(0, DigitHeight(look)), 4, Number);
        units.Transform.LocalPosition = new Vector3(digitWidth / 2 + 1, 0, 0);
        var safe = Sprite(root, "Safe", BoardArt.StarMark(Math.Min(look.Cell.X, look.Cell.Y) * 0.62f), 4);

        // The inner Add runs while the initializer is evaluated, so the distributor is on the root
        // before the piece that refers to it.
        root.Add(new BoardPiece
        {
            baseSprite = face,
            boardPieceHighlightEffect = highlight,
            distributor = root.Add(new PawnsDistributor { areaRenderer = face }),
            numbersContainer = numbers.Transform,
            numberSpriteRenderers = [tens, units],
            objectsToRotate = [numbers.Transform, safe.Transform],
            safeStateObjects = [safe.SceneObject],
            PerBoardTintableSprites = [Group(face), Group(face), Group(lip, safe)],
            TintableSprites = [Group(face), Group(lip), Group(safe)],
        });
        root.Add(new SelectableBoardPiece { baseSprite = face });
        return root;
    }

    private static SceneObject CorridorCell(BoardLook look)
    {
        var root = new SceneObject("Corridor");
        var lip = Sprite(root, "Lip", BoardArt.Lip(look.Cell, look.Radius), 0);
        var face = Sprite(root, "Face", BoardArt.Face(look.Cell, look.Radius), 1);
        // Order 2 puts the arrow above the face but under the highlight, which is drawn at 3.
        var chevron = Sprite(root, "Chevron", BoardArt.Chevron(Math.Min(look.Cell.X, look.Cell.Y) * 0.7f), 2);
        var (highlight, _) = Highlight(root, look);
        // The chevron leads the tint groups here and the face comes last, whereas a regular cell
        // starts with its face; reordering them changes which part takes which tint.
        root.Add(new BoardPiece
        {
            baseSprite = face,
            boardPieceHighlightEffect = highlight,
            distributor = root.Add(new PawnsDistributor { areaRenderer = face }),
            TintableSprites = [Group(chevron), Group(lip), Group(face)],
        });
        root.Add(new SelectableBoardPiece { baseSprite = face });
        return root;
    }

    private static SceneObject GoalCell(BoardLook look)
    {
        var root = new SceneObject("Goal");
        // Twice as wide as high, so the sides climb at about 45 degrees and the tip is close to a
        // right angle: a goal height of 100 gives a 200 by 100 picture. The 6 is the inset that
        // leaves room for the rounded outline.
        var face = Sprite(root, "Face", BoardArt.Goal(2 * look.GoalHeight, look.GoalHeight, 6), 1);
        var (highlight, _) = Highlight(root, look);
        root.Add(new BoardPiece
        {
            baseSprite = face,
            boardPieceHighlightEffect = highlight,
            distributor = root.Add(new PawnsDistributor { areaRenderer = face, stackSamePlayerFrom = 3 }),
            TintableSprites = [Group(face)],
        });
        return root;
    }

    private static SceneObject HomeCell(BoardLook look)
    {
        // Takes 28 off the arm's length, or 14 a side when centred in a square of that length. The
        // ground and spots scale from the result: an arm of 400 gives 372, spots about 89 across
        // and offsets of about 71.
        var size = look.ArmLength - 28;
        var root = new SceneObject("Home");
        var cell = new SceneObject("Yard");
        root.AddChild(cell);
        var lip = Sprite(cell, "Lip", BoardArt.Lip(new Vector2(size), 44), 0);
        var face = Sprite(cell, "Face", BoardArt.Face(new Vector2(size), 44), 1);
        var yard = Sprite(cell, "Ground", BoardArt.Disc(size * 0.78f), 2);
        yard.Transform.LocalPosition = new Vector3(0, 2, 0);
        var spots = new Transform[4];
        for (var spot = 0; spot < spots.Length; spot++)
        {
            var disc = Sprite(cell, $"Spot{spot}", BoardArt.Disc(size * 0.24f), 3, Color.White.WithAlpha(0.45f));
            // Spots 0 and 1 take positive y, 2 and 3 negative, with even numbers at negative x.
            // The array keeps this order for the distributor's custom positions.
            disc.Transform.LocalPosition = new Vector3((spot % 2 == 0 ? -1 : 1) * size * 0.19f, (spot < 2 ? 1 : -1) * size * 0.19f, 0);
            spots[spot] = disc.Transform;
        }

        // No highlight effect or selectable component is set up for a home, unlike a regular or
        // corridor cell.
        var piece = cell.Add(new BoardPiece
        {
            baseSprite = face,
            distributor = cell.Add(new PawnsDistributor
            {
                areaRenderer = face,
                stackSamePlayerFrom = 0,
                customPositionsGroups = [new CustomPositionsGroup(1, spots)],
            }),
            TintableSprites = [Group(face), Group(lip), Group(yard)],
        });
        // Sits on the root while the board piece sits on the Yard child, so looking for both on
        // one object will miss one of them.
        var home = root.Add(new HomePiece
        {
            boardPiece = piece,
            petPivot = yard.Transform,
            petsDefinition = Content.MatchView.BoardPetTemplates.Definition,
            petRewardsTemplate = Content.MatchView.BoardPetTemplates.Rewards,
        });
        root.Add(new BoardPetReceiver { homePiece = home });
        return root;
    }

    private static SceneObject EdgeDecor(string name, float thickness, Color color, int order)
    {
        var root = new SceneObject(name);
        // The picture is only four thicknesses long because slicing stretches the middle. At
        // thickness 8 it is 32 long, with 4 at each end kept whole so the rounding isn't
        // distorted.
        var strip = Sprite(root, "Strip", BoardArt.Bar(4 * thickness, thickness), order, color);
        strip.Fit = SpriteFit.Sliced;
        root.Add(new BoardDecoration { tiledSprites = [strip] });
        return root;
    }

    /// <summary>A bar as long as the cell's side it lies along, thin enough for the gap between the arms and the homes.</summary>
    private static SceneObject CellMark(BoardLook look)
    {
        const float Thickness = 8;
        var root = new SceneObject("CellDecor");
        // Bar draws its length along x and nothing here turns it, so both marks start out lying
        // flat. A 60 by 80 cell gives 56 for the vertical one and 42 for the horizontal.
        var (vertical, verticalEdge) = Mark(root, "Vertical", look.Cell.Y * 0.7f, Thickness);
        var (horizontal, horizontalEdge) = Mark(root, "Horizontal", look.Cell.X * 0.7f, Thickness);
        root.Add(new BoardDecoration
        {
            verticalCellDecorator = vertical,
            horizontalCellDecorator = horizontal,
            PerBoardTintableSprites = [Group(vertical, horizontal), Group(vertical, horizontal), Group(verticalEdge, horizontalEdge)],
            TintableSprites = [Group(vertical, horizontal), Group(verticalEdge, horizontalEdge)],
        });
        return root;
    }

    private static (SpriteRenderer Face, SpriteRenderer Edge) Mark(SceneObject root, string name, float length, float thickness)
    {
        var mark = new SceneObject(name);
        root.AddChild(mark);
        var face = Sprite(mark, "Face", BoardArt.Bar(length, thickness), 3);
        // Hung under the face, so it follows when the face is moved or turned. Being 4 larger both
        // ways and one order lower, it shows as a rim 2 wide.
        var edge = Sprite(face.SceneObject, "Edge", BoardArt.Bar(length + 4, thickness + 4), 2);
        return (face, edge);
    }

    /// <summary>
    /// Both overlays start at zero alpha, so they are invisible until their colour is changed. The
    /// effect component lives on the glow's own object, not on the root, and the bridge is the
    /// glow's sibling.
    /// </summary>
    private static (BoardPieceHighlightEffect Effect, SpriteRenderer Bridge) Highlight(SceneObject root, BoardLook look)
    {
        var glow = Sprite(root, "Highlight", BoardArt.Face(look.Cell, look.Radius), 3, Palette.Gold.WithAlpha(0));
        var bridge = Sprite(root, "Bridge", BoardArt.Ring(look.Cell, look.Radius, 5), 3, Palette.Gold.WithAlpha(0));
        var effect = glow.SceneObject.Add(new BoardPieceHighlightEffect { spriteRenderer = glow, bridgeSpriteRenderer = bridge });
        return (effect, bridge);
    }

    /// <summary>
    /// Gives each renderer its own child object, so it can be placed by itself. Without a colour it
    /// uses white, which leaves the sprite's own colours unchanged.
    /// </summary>
    private static SpriteRenderer Sprite(SceneObject parent, string name, Sprite sprite, int order, Color? color = null)
    {
        var child = new SceneObject(name);
        parent.AddChild(child);
        return child.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = Layer, SortingOrder = order, Color = color ?? Color.White });
    }

    /// <summary>
    /// Renderers in one group are tinted together; a group of one lets a part take its own colour.
    /// </summary>
    private static TintableSprites Group(params SpriteRenderer[] renderers) => new([.. renderers]);
}
