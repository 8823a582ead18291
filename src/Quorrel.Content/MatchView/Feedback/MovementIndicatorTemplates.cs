/*
 * Makes the templates for the two movement indicators that BoardFeedbackTemplate hands to
 * BoardFeedback. The marker on a target cell is built of sprites sized from the board's look, with
 * four tween sequencers that scale its root. The panel by the pawn is a world canvas of Kit parts
 * with one die button in it and a template for more. Nothing is built until a template is used,
 * and then the objects come complete with the component that drives them.
 */
using Quorrel.Content.Match;
using Quorrel.Fx;
using Quorrel.MatchView;
using Quorrel.UI;
using static Quorrel.Fx.TweenData;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content.MatchView;

/// <summary>
/// The two ways of offering the selected pawn's movements: a green marker with the steps on every cell it can reach, and a panel
/// of dice beside the pawn.
/// </summary>
internal static class MovementIndicatorTemplates
{
    private const string Layer = "Board";
    /// <summary>
    /// The lowest sorting order of the marker. The lip takes 30, the face and the die's disc 31,
    /// the steps 32 and the skull 33, so the range 30 to 33 on this layer belongs to it.
    /// </summary>
    private const int Order = 30;

    /// <summary>
    /// A new template for each call, since the marker's sizes come from the look it captures; the
    /// mode in its name tells the games apart.
    /// </summary>
    public static Template Target(BoardLook look) => new($"{look.Mode}MovementIndicator", () => BuildTarget(look));

    /// <summary>
    /// The panel does not depend on the look, so one template serves both games.
    /// </summary>
    public static Template Panel { get; } = new("MovementIndicatorOnPawn", BuildPanel);

    private static SceneObject BuildTarget(BoardLook look)
    {
        var side = Math.Min(look.Cell.X, look.Cell.Y);
        var root = new SceneObject("MovementIndicator");
        var near = root.AddChild("Near").Transform;
        var far = root.AddChild("Far").Transform;
        // Shifts the square marker from the middle of an oblong cell to its end. In a cell of 60
        // by 100 the side is 60 and the shift 20, so the marker's edge lies at 20 + 30 = 50, the
        // cell's own edge. In a square cell the shift is 0 and both positions coincide.
        far.LocalPosition = new Vector3(0, (Math.Max(look.Cell.X, look.Cell.Y) - side) / 2, 0);

        var marker = root.AddChild("Base");
        marker.Transform.SetParent(near, keepWorldPosition: false);
        // Square, so that it reads the same whichever side of its cell it is turned to.
        var square = new Vector2(side);
        Sprite(marker, "Lip", BoardArt.Lip(square, look.Radius), Order, Tone.Go.Edge);
        var face = Sprite(marker, "Face", BoardArt.Face(square, look.Radius), Order + 1, Tone.Go.Face);
        var die = marker.AddChild("Die");
        // Clear, so the disc does not show as built, yet DieIndicator has a renderer to use as its
        // base.
        var dieBase = Sprite(die, "Press", BoardArt.Disc(side * 0.9f), Order + 1, Color.Clear);
        var steps = die.AddChild("Steps").Add(new WorldText
        {
            Text = "",
            Font = FontFace.Bold,
            FontSize = side * 0.55f,
            Color = Color.White,
            OutlineColor = Tone.Go.Edge,
            SortingLayer = Layer,
            SortingOrder = Order + 2,
        });
        // A child of the root and not of the marker, so it scales with the tweens but does not
        // follow the marker from near to far. Its centre is 0.42 of the side up and to the right
        // and its radius 0.25, so it juts 0.17 past the marker's edge.
        var skull = Sprite(root, "DeathIcon", FeedbackArt.Skull(side * 0.5f), Order + 3, Color.White);
        skull.Transform.LocalPosition = new Vector3(side * 0.42f, side * 0.42f, 0);
        skull.SceneObject.SetActive(false);

        var transform = root.Transform;
        // The four sequencers below all scale the same root, so two of them running at once would
        // fight over its size. Selecting swells the marker to 1.18 and then shrinks it to nothing,
        // so it needs no hide tween after it.
        root.Add(new MovementIndicatorOnTarget
        {
            indicatorBaseRenderer = face,
            baseSizeInfoRenderer = face,
            dice = die.Add(new DieIndicator { diceBase = dieBase, diceBaseSpr = die, longNumbersText = steps }),
            deathIcon = skull.SceneObject,
            squaredCells = look.Cell.X == look.Cell.Y,
            nearPosition = near,
            farPosition = far,
            showTweenSequencer = root.Add(Sequence(Scale(transform, 1, 0.2f, EaseKind.OutBack))),
            idleTweenSequencer = root.Add(Looping(Scale(transform, 1.06f, 0.45f, EaseKind.InOutSine))),
            selectTweenSequencer = root.Add(Sequence(Scale(transform, 1.18f, 0.08f, EaseKind.OutQuad), Scale(transform, 0, 0.14f, EaseKind.InBack))),
            hideTweenSequencer = root.Add(Sequence(Scale(transform, 0, 0.15f, EaseKind.InQuad))),
        });
        return root;
    }

    private static SceneObject BuildPanel()
    {
        // The first button is part of the panel and is passed on as originalDieButton. Further
        // ones come from dieButtonTemplate, which calls the same method, so they match it.
        var button = DieButton();
        var body = Kit.Card("Body", Tone.Neutral, Kit.Row(button).Named("Buttons").Gap(Sizes.Tight)).Hug();
        // The panel's pivot is the pawn's cell: the arrow points down at it from just above.
        var arrow = Kit.Icon(Icons.Down, 56).Named("Arrow").Tinted(Tone.Neutral.Face).At(Placement.Center, y: 56);
        // Two marker points with nothing to draw, 60 in from the container's lower corners and 40
        // below its edge.
        var left = Kit.Stack("LeftPosition").Size(1).At(Placement.BottomLeft, 60, -40);
        var right = Kit.Stack("RightPosition").Size(1).At(Placement.BottomRight, 60, -40);
        var container = Kit.Stack("Container", body, left, right).Size(400, 150).At(Placement.Center, y: 150);
        var root = Kit.Stack("MovementIndicatorOnPawn", container, arrow).Size(400, 400);
        // Order 50 puts the panel above the board's messages, which use 40 and 41 on the same
        // layer.
        var canvas = root.Add(new Canvas { Mode = CanvasMode.World, SortingLayer = "FrontFX", SortingOrder = 50 });
        var group = root.Add(new CanvasGroup());
        root.Add(new MovementIndicatorOnPawn
        {
            baseSizeInfoRenderer = body,
            baseCanvas = canvas,
            leftPosition = left.Rect(),
            rightPosition = right.Rect(),
            triangle = arrow.Rect(),
            originalDieButton = button.GetComponent<DieIndicatorButton>()!,
            dieButtonTemplate = new Template("DieIndicatorButton", () => DieButton().SceneObject),
            canvasGroup = group,
        });
        return root.SceneObject;
    }

    /// <summary>
    /// Adds the DieIndicatorButton to the button's own object, which is where BuildPanel looks for
    /// it with GetComponent.
    /// </summary>
    private static Button DieButton()
    {
        var number = Kit.Text("Number", TextStyle.Title).Tinted(Palette.Ink);
        var pawn = Kit.Picture("Pawn").Size(72);
        var death = Kit.Picture("DeathIcon", FeedbackArt.Skull(40)).Size(40).At(Placement.TopRight, -6, -6);
        var button = Kit.SlabButton("Die", Tone.Cream, number, pawn, death).Size(Sizes.Tap + 12);
        button.Add(new DieIndicatorButton
        {
            longNumbersText = number,
            button = button,
            deathIcon = death.SceneObject,
            pawnIconBinding = pawn.Add(new Assets.ImageBinding { atlasTag = "Icons" }),
            regularPawn = Icons.Person,
            vipPawn = Icons.Crown,
        });
        return button;
    }

    /// <summary>
    /// Gives each sprite a child object of its own, so that it can be moved or hidden apart from
    /// the others.
    /// </summary>
    private static SpriteRenderer Sprite(SceneObject parent, string name, Sprite sprite, int order, Color color)
    {
        var child = parent.AddChild(name);
        return child.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = Layer, SortingOrder = order, Color = color });
    }

    private static SequenceStep Scale(Transform target, float scale, float seconds, EaseKind ease) => new()
    {
        duration = seconds,
        targetType = TgtType.Transform,
        target = target,
        action = new SequenceAction { tweenType = TwType.Scale, targetScale = scale, easeType = ease },
    };

    private static TweenSequencer Sequence(params SequenceStep[] steps) => new() { tweens = [.. steps] };

    /// <summary>
    /// Yoyo plays the step back again before repeating, so the idle pulse swells for 0.45 seconds
    /// and shrinks for 0.45 without a jump.
    /// </summary>
    private static TweenSequencer Looping(SequenceStep step) => new() { tweens = [step], loop = true, loopType = LoopKind.Yoyo };
}
