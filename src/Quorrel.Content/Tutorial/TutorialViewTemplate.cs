using Quorrel.Tutorial;
using Quorrel.UI;

namespace Quorrel.Content.Tutorial;

/// <summary>
/// The tutorial's overlay, on top of every view: an input panel with a hole, a dim with the same hole, the fox's speech bubbles, the
/// arrow, the tapping hand and a blocker. Actions look for a widget in this order.
/// </summary>
internal static class TutorialViewTemplate
{
    public const float HoleRadius = 40;
    public const float BubbleWidth = 720;

    /// <summary>Big enough to cover the screen from wherever the hole moves it.</summary>
    private const float DimSide = 6000;

    public static TutorialView Build()
    {
        // As big as the dim, not stretched over its mask: the mask is only as big as the hole.
        var panel = Kit.New("Panel", new TutorialInputPanel()).Size(DimSide).At(Placement.Center);
        panel.Enabled = false;
        panel.RaycastTarget = false;
        var inputMask = Hole("InputMask", panel);

        var dim = Kit.New("Dim", new CutoutMaskUI { Color = Palette.Dim, RaycastTarget = false }).Size(DimSide).At(Placement.Center);
        var mask = Hole("Mask", dim);
        var maskedDim = Kit.Stack("MaskedDim", mask).Fill();
        maskedDim.Add(new MaskedDimTutorialWidget { maskTransform = mask.Rect(), dimTransform = dim.Rect(), inputMaskTransform = inputMask.Rect() });

        var text = Text(Kit.Stack("TextWidget").Fill());
        var arrow = Arrow(Kit.Stack("ArrowWidget").Fill());
        var tap = Tap(Kit.Stack("TapWidget").Size(0, 0).At(Placement.Center));
        var sort = Kit.Stack("SortOrderWidget").Fill();
        sort.Add(new SortOrderTutorialWidget());
        var block = Block(Kit.Stack("BlockAllInputWidget").Fill());

        var root = Kit.Screen(nameof(TutorialView), inputMask, maskedDim, text, arrow, tap, sort, block);
        root.GetComponent<Canvas>()!.SortingLayer = "System popups";
        return root.Add(new TutorialView { panel = panel });
    }

    /// <summary>The fox's bubbles: below what it talks about, above it, or in the middle when a step names that one.</summary>
    public static T Text<T>(T host) where T : Component
    {
        host.Over(Bubble("BubbleBottom", Placement.BottomLeft, out var bottomText), Bubble("BubbleTop", Placement.TopLeft, out var topText),
            Bubble("BubbleCentre", Placement.Center, out var centreText));
        host.Add(new TextTutorialWidget
        {
            styles =
            [
                Container("bottom", host, 0, bottomText, TutorialView.Anchor.LowerLeft,
                    TextTutorialWidget.AutoLayoutStyle.TopHalf | TextTutorialWidget.AutoLayoutStyle.MiddleLeft
                    | TextTutorialWidget.AutoLayoutStyle.MiddleRight | TextTutorialWidget.AutoLayoutStyle.MiddleCenter),
                Container("top", host, 1, topText, TutorialView.Anchor.UpperLeft, TextTutorialWidget.AutoLayoutStyle.BottomHalf),
                Container("centre", host, 2, centreText, TutorialView.Anchor.MiddleCenter, TextTutorialWidget.AutoLayoutStyle.NeverUse),
            ],
        });
        return host;
    }

    public static T Arrow<T>(T host) where T : Component
    {
        var picture = Kit.Icon(Art.Sprite("Tutorial/arrow"), 120).Height(160).Named("ArrowPicture").With(new Nudge());
        var sprite = Kit.Stack("ArrowSprite", picture).Size(120, 160).At(Placement.Center);
        host.Over(sprite);
        host.Add(new ArrowTutorialWidget { arrowSpriteSceneObject = sprite.SceneObject });
        return host;
    }

    public static T Tap<T>(T host) where T : Component
    {
        var picture = Kit.Icon(Art.Sprite("Tutorial/hand"), 150).Height(190).Named("HandPicture").With(new Press());
        var sprite = Kit.Stack("HandSprite", picture).Size(150, 190).At(Placement.Center);
        // The hand is put by a point a little behind its fingertip, towards the wrist and the palm: laid on the edge or the corner of
        // a button, the finger and its ripple (44 and 22 units into the picture) then rest on the button itself, so that a tap where
        // they point lands on it rather than just outside.
        sprite.Pivot = new System.Numerics.Vector2(60f / 150, 1 - (40f / 190));
        host.Over(sprite);
        host.Add(new TapTutorialWidget { tapSpriteSceneObject = sprite.SceneObject });
        return host;
    }

    public static T Block<T>(T host) where T : Component
    {
        var blocker = Kit.New("Blocker", new NoopGraphic()).Fill();
        host.Over(blocker);
        host.Add(new BlockAllInputWidget { dimTransform = blocker.Rect() });
        return host;
    }

    /// <summary>A mask of no size at the centre, which a focus moves and sizes; what it holds shows everywhere but inside it.</summary>
    private static ProceduralImage Hole(string name, Component cut)
    {
        var hole = Kit.Box(name, Color.White, HoleRadius).Size(0).At(Placement.Center);
        hole.Add(new CanvasMask { ShowGraphic = false });
        hole.SceneObject.AddChild(cut.SceneObject);
        return hole;
    }

    /// <summary>
    /// The fox beside a cream bubble of text, hidden until a text action chooses it. It is pinned by the corner that its anchor
    /// places, so that a longer text grows it away from that corner.
    /// </summary>
    private static Slab Bubble(string name, Placement pin, out CanvasText text)
    {
        text = Kit.Text("Text", TextStyle.Body with { Size = 40 }).Tinted(Palette.Ink).Left();
        var bubble = Kit.Card(name, Tone.Cream, Kit.Row(Kit.Icon(Icons.Fox, 120).Named("Guide"), text.Grow()).Gap(Sizes.Gap)).Width(BubbleWidth).At(pin);
        bubble.With(new WidgetAnimator
        {
            introAnimation = bubble.Add(Fx.Steps.Sequencer(Fx.Steps.Scale(bubble.Transform, 0.7f, 0), Fx.Steps.Scale(bubble.Transform, 1, 0.25f, EaseKind.OutBack))),
            outroAnimation = bubble.Add(Fx.Steps.Sequencer(Fx.Steps.Scale(bubble.Transform, 0.6f, 0.12f, EaseKind.InQuad))),
        });
        return bubble;
    }

    private static TextTutorialWidget.TextTutorialContainer Container(
        string name, Component widget, int index, CanvasText text, TutorialView.Anchor anchor, TextTutorialWidget.AutoLayoutStyle use) => new()
    {
        templateName = name,
        parent = widget.Transform.GetChild(index).SceneObject,
        text = text,
        anchor = anchor,
        autolayoutUse = use,
    };
}
