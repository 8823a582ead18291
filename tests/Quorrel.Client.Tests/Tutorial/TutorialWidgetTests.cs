/*
 * Covers how the tutorial widgets place themselves and what they change in the scene: the bubble
 * chosen for a text, the spot of the tapping hand, the side and angle of the arrow, the sorting of
 * raised sprites and the hole in the dim. Placement is tested through static functions on made-up
 * objects, with a recording manager that supplies the screen cells. Two tests launch the whole
 * game instead, as mirroring and touch blocking depend on the real lobby. Widgets get their work
 * through ProcessAction and undo it in FinishAction.
 */
using System.Collections;
using System.Numerics;
using Korvane.SDK.Tutorial;
using Quorrel.Client.Tests.Net;
using Quorrel.Harness;
using Quorrel.Tutorial;
using Quorrel.UI;
using Style = Quorrel.Tutorial.TextTutorialWidget.AutoLayoutStyle;

namespace Quorrel.Client.Tests.Tutorial;

public sealed class TutorialWidgetTests
{
    /// <summary>
    /// Cells are numbered from the bottom left, row by row. With 3 rows of 2, cells 4 and 5 form
    /// the top row; with 4 rows of 3, cells 5 and 11 both lie in the right column.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 4, 5, Style.TopHalf)]
    [InlineData(3, 2, 0, 1, Style.BottomHalf)]
    [InlineData(3, 2, 0, 5, Style.MiddleLeft)]
    [InlineData(4, 3, 3, 11, Style.MiddleCenter)]
    [InlineData(4, 3, 5, 11, Style.MiddleRight)]
    public void A_text_picks_its_bubble_from_the_cells_its_reference_spans(int rows, int columns, int minCell, int maxCell, Style expected)
    {
        var manager = new RecordingTutorialViewManager { ScreenDivisions = (rows, columns) };
        manager.CreateScreenCells(new System.Drawing.RectangleF(0, 0, columns * 100, rows * 100));
        // Turns a cell number into the centre of its square of 100 units. In two columns, cell 4
        // gives column 0 and row 2, so (50, 250), and cell 5 gives (150, 250).
        Vector2 Centre(int cell) => new((cell % columns * 100) + 50, (cell / columns * 100) + 50);
        var (from, to) = (Centre(minCell), Centre(maxCell));
        var reference = new SceneObject("Reference");
        // The size is the distance between the two centres and the position is their midpoint, so
        // opposite corners of the sprite land in the two cells. For cells 4 and 5 that is a flat
        // sprite of (100, 0) at (100, 250).
        reference.Add(new SpriteRenderer { Sprite = Sprite.Create(Texture.White), Size = to - from });
        reference.Transform.Position = new Vector3((from + to) / 2, 0);

        Assert.Equal(expected, TextTutorialWidget.GetPreferredStyle(reference, manager));
    }

    [Fact]
    public void An_element_of_the_interface_draws_nothing_of_its_own_so_its_bubble_is_chosen_by_the_cell_of_the_origin()
    {
        var manager = new RecordingTutorialViewManager { ScreenDivisions = (3, 2) };
        manager.CreateScreenCells(new System.Drawing.RectangleF(0, 0, 200, 300));
        var element = RectTransform.Create("Element");
        element.Pivot = Vector2.Zero;
        element.SizeDelta = new Vector2(150, 50);
        // With its pivot at zero the element covers x from 25 to 175 and y from 225 to 275, all in
        // the top row. Judged by that area it would get TopHalf; the expected BottomHalf comes
        // from the origin, which lies in cell 0.
        element.Position = new Vector3(25, 225, 0);

        Assert.Equal(Style.BottomHalf, TextTutorialWidget.GetPreferredStyle(element.SceneObject, manager));
    }

    [GameFact]
    public void A_text_shows_in_the_first_fitting_bubble_and_an_offset_only_lifts_it()
    {
        using var engine = new Testing.TestEngine();
        var manager = new RecordingTutorialViewManager { ScreenDivisions = (2, 1) };
        manager.CreateScreenCells(new System.Drawing.RectangleF(-50, -100, 100, 200));
        var (first, second, named) = (Bubble("First"), Bubble("Second"), Bubble("Named"));
        // Two of the styles accept the top half, so their order in the list decides. The third
        // sets no layout use and is reached by its template name.
        var widget = new SceneObject("TextWidget").Add(new TextTutorialWidget
        {
            styles =
            [
                new() { templateName = "first", parent = first.Parent, text = first.Text, autolayoutUse = Style.BottomHalf | Style.TopHalf },
                new() { templateName = "second", parent = second.Parent, text = second.Text, autolayoutUse = Style.TopHalf },
                new() { templateName = "named", parent = named.Parent, text = named.Text },
            ],
        });
        // A frame has to pass so that the widget has started before it is given an action.
        engine.Step();
        var top = RectTransform.Create("Coins");
        // The cells split the height from -100 to 100 at 0, so y 80 falls in the upper one.
        top.Position = new Vector3(0, 80, 0);

        widget.ProcessAction(new TextTutorialUIAction(new Hashtable { ["ref_widget"] = "Coins", ["text"] = "Tutorial.Step.Play", ["block_input"] = false }), manager);
        Assert.Equal((true, false, false), (first.Parent.ActiveSelf, second.Parent.ActiveSelf, named.Parent.ActiveSelf));
        Assert.Equal("Tutorial.Step.Play", first.Text.Text);
        Assert.Equal(["raycast False"], manager.Calls);

        // Naming a prefab picks the bubble directly, without a reference, and hides the one shown
        // before. The offset of 120 goes to the height alone.
        widget.ProcessAction(new TextTutorialUIAction(new Hashtable { ["prefab"] = "named", ["text"] = "Tutorial.Step.PickMode", ["offset"] = 120 }), manager);
        Assert.Equal((false, true), (first.Parent.ActiveSelf, named.Parent.ActiveSelf));
        Assert.Equal(new Vector3(0, 120, 0), named.Parent.Transform.LocalPosition);
        Assert.True(widget.IsProcessingAction);

        // A name that no style carries must not throw, and finishing afterwards must still leave
        // the bubble hidden and the widget idle.
        widget.ProcessAction(new TextTutorialUIAction(new Hashtable { ["prefab"] = "missing" }), manager);
        widget.FinishAction(manager);
        Assert.False(named.Parent.ActiveSelf);
        Assert.False(widget.IsProcessingAction);
    }

    /// <summary>
    /// The second vector holds half sizes and y grows upwards: LowerRight gives 300 + 50 and 200 -
    /// 20, so (350, 180). Without extents the hand stays at the centre, whatever the anchor.
    /// </summary>
    [Theory]
    [InlineData(TutorialView.Anchor.LowerRight, true, 350, 180)]
    [InlineData(TutorialView.Anchor.UpperLeft, true, 250, 220)]
    [InlineData(TutorialView.Anchor.MiddleCenter, true, 300, 200)]
    [InlineData(TutorialView.Anchor.LowerRight, false, 300, 200)]
    public void The_hand_goes_to_the_corner_of_the_reference_that_its_anchor_names(TutorialView.Anchor anchor, bool useExtents, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0), TapTutorialWidget.Place(new Vector3(300, 200, 0), new Vector2(50, 20), anchor, useExtents));

    [GameFact]
    public void The_arrow_points_at_a_sprite_from_its_bounds_and_at_a_canvas_element_from_its_pivot()
    {
        using var engine = new Testing.TestEngine();
        var sprite = new SceneObject("Pawn").Add(new BoxCollider2D { Size = new Vector2(2, 2) });
        var element = RectTransform.Create("Button");
        element.SizeDelta = new Vector2(400, 100);
        element.Position = new Vector3(5, 5, 0);

        // The collider is 2 high around the origin, so its top is at 1 and the offset of 0.3 lifts
        // the arrow to 1.3. The sideways offset of 0.2 has no effect at a centred anchor.
        Assert.Equal((new Vector3(0, 1.3f, 0), ArrowTutorialWidget.DOWN_ANGLE),
            ArrowTutorialWidget.Place(sprite.SceneObject, TutorialView.Anchor.UpperCenter, new Vector2(0.2f, 0.3f)));
        // The element's size of 400 by 100 plays no part: the height is the pivot's 5 plus 0.3.
        Assert.Equal((new Vector3(5, 5.3f, 0), ArrowTutorialWidget.DOWN_ANGLE),
            ArrowTutorialWidget.Place(element.SceneObject, TutorialView.Anchor.UpperCenter, new Vector2(0.2f, 0.3f)));
        Assert.Equal(ArrowTutorialWidget.RIGHT_UP_ANGLE, ArrowTutorialWidget.Place(element.SceneObject, TutorialView.Anchor.LowerLeft, Vector2.Zero).Angle);
        // A number that is no known anchor throws instead of falling back to some default corner.
        Assert.Throws<ArgumentOutOfRangeException>(() => TapTutorialWidget.Place(Vector3.Zero, Vector2.One, (TutorialView.Anchor)9, useExtents: true));
    }

    /// <summary>
    /// In a language read from the right the arrow of a step stands, as in a mirror, on the other side of a button that it points at,
    /// turned the other way; at a piece of the board, which never mirrors, it stays on the side its anchor names.
    /// </summary>
    [GameTheory]
    [InlineData("en-GB", "Choose", -1, ArrowTutorialWidget.RIGHT_ANGLE)]
    [InlineData("ar-SA", "Choose", 1, ArrowTutorialWidget.LEFT_ANGLE)]
    [InlineData("en-GB", "Piece", -1, ArrowTutorialWidget.RIGHT_ANGLE)]
    [InlineData("ar-SA", "Piece", -1, ArrowTutorialWidget.RIGHT_ANGLE)]
    public void A_steps_arrow_mirrors_with_the_screen_but_not_at_a_piece_of_the_board(string locale, string reference, int side, float angle)
    {
        using var game = Game.Launch(new GameOptions { Locale = locale });
        game.SignInAsGuest();
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);
        // The step finds its target by name, so the button must be on screen before the step is
        // shown.
        game.RunUntil(() => game.IsShown("TwoPlayers/Choose"));
        var piece = new SceneObject("Piece").Add(new BoxCollider2D { Size = new Vector2(2, 2) });
        piece.Transform.Position = new Vector3(3, 4, 0);

        ActiveContainer.Get<ITutorialViewService>().ShowTutorialStep(new TutorialUIStepData
        {
            Uid = "arrow",
            Actions = [new ArrowTutorialUIAction(new Hashtable { ["ref_widget"] = reference, ["anchor"] = "MiddleLeft" })],
            Conditions = [new WaitTutorialUICondition(new Hashtable { ["duration"] = 30 })],
        });
        game.Run(0.5);

        var arrow = game.WaitFor("TutorialView/ArrowWidget/ArrowSprite").Transform;
        var target = reference == "Piece" ? piece.Transform.Position : game.WaitFor("TwoPlayers/Choose").Transform.Position;
        // The sign tells the side: -1 means that the arrow stands left of its target, 1 that it
        // stands right of it.
        Assert.Equal(side, Math.Sign(arrow.Position.X - target.X));
        Assert.Equal(angle, arrow.Angle, 3);
    }

    [GameFact]
    public void Sort_order_raises_the_named_sprites_above_the_sort_dim_for_the_step_and_puts_them_back()
    {
        using var engine = new Testing.TestEngine();
        var manager = new RecordingTutorialViewManager();
        var sortDim = new SceneObject("SortDim");
        var shade = new SceneObject("Shade");
        shade.Transform.SetParent(sortDim.Transform);
        // The widget switches the child of the sort dim, so the shade starts off here to make the
        // change visible.
        shade.SetActive(false);
        var (five, six) = (new SceneObject("Five").Add(new SpriteRenderer { SortingLayer = "Board", SortingOrder = 5 }),
            new SceneObject("Six").Add(new SpriteRenderer { SortingLayer = "Board", SortingOrder = 6 }));
        var widget = new SceneObject("SortOrderWidget").Add(new SortOrderTutorialWidget());
        // No object is called Nobody; the name is there to show that a missing reference is passed
        // over without harm to the others.
        var action = new SortOrderTutorialUIAction(new Hashtable { ["sort_dim_widget"] = "SortDim", ["extra_ref_widgets"] = new ArrayList { "Five", "Six", "Nobody" } });

        widget.ProcessAction(action, manager);
        // Adding 1000 to each order, rather than giving one fixed value, keeps Six drawn above
        // Five on the new layer.
        Assert.Equal([("Top", 1005), ("Top", 1006)], new[] { five, six }.Select(sprite => (sprite.SortingLayer, sprite.SortingOrder)));
        Assert.True(shade.ActiveSelf);
        widget.FinishAction(manager);
        Assert.Equal([("Board", 5), ("Board", 6)], new[] { five, six }.Select(sprite => (sprite.SortingLayer, sprite.SortingOrder)));
        Assert.False(shade.ActiveSelf);
    }

    [GameFact]
    public void The_rookie_steps_open_a_hole_where_the_player_must_tap_and_block_every_other_touch()
    {
        using var game = Game.Launch();
        game.SignInAsGuest();
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);
        var views = ActiveContainer.Get<ITutorialViewService>();
        var finished = new List<string>();
        ActiveContainer.Get<ICommandService>().Register<TutorialStepFinishedEvent>(step => finished.Add(step.StepUid));
        // Taking the step from the settings ties this test to the real content: its target, bubble
        // and finishing condition all come from there.
        var step = TutorialServerSettings.Instance.FindStep("rookie_pick_mode")!;

        views.ShowTutorialStep(step.ToStepData());
        game.RunUntil(() => game.IsShown("TutorialView/TapWidget/HandSprite"));
        var dim = SceneObject.FindFirst<MaskedDimTutorialWidget>()!;
        var choose = (RectTransform)game.WaitFor("TwoPlayers/Choose").Transform;
        var hole = dim.maskTransform!;
        Assert.True(dim.IsDimShown);
        // The hole must match the button in both size and place, and the input mask must sit with
        // it, or the spot that looks open would not be the one that takes the tap.
        Assert.Equal((choose.Rect.Size, choose.Position.XY()), (hole.SizeDelta, hole.Position.XY()));
        Assert.Equal(hole.Position, dim.inputMaskTransform!.Position);
        Assert.False(game.IsShown("TutorialView/TextWidget/BubbleBottom"));
        Assert.True(game.IsShown("TutorialView/TextWidget/BubbleTop"));

        var tabs = SceneObject.FindFirst<Quorrel.Lobby.FooterLobbyController>()!;
        var home = tabs.CurrentTab;
        // The shop tab lies outside the hole, so the tap must neither change the tab nor finish
        // the step.
        game.TapWorld(game.WaitFor("ShopTab").Transform.Position);
        game.Run(0.5);
        Assert.Equal(home, tabs.CurrentTab);
        Assert.Empty(finished);

        // This tap falls inside the hole, so it reaches the button: the step finishes, the next
        // screen opens and the hand goes away.
        game.Tap("TwoPlayers/Choose");
        game.RunUntil(() => finished.Count == 1 && game.IsShown("PlayButton"));
        Assert.Equal(["rookie_pick_mode"], finished);
        Assert.False(game.IsShown("TutorialView/TapWidget/HandSprite"));
    }

    /// <summary>
    /// Builds one bubble as the widget expects it, a parent to switch on and off with a text below
    /// it.
    /// </summary>
    private static (SceneObject Parent, CanvasText Text) Bubble(string name)
    {
        var parent = RectTransform.Create(name);
        parent.SizeDelta = new Vector2(40, 20);
        var text = RectTransform.Create("Text", parent).SceneObject.Add(new CanvasText());
        return (parent.SceneObject, text);
    }
}
