/*
 * Builds one gallery page with a button, a text field, partly filled images and a scrolling list.
 * Build makes the root canvas and hands it to one method per kind of control, and these hang their
 * parts on it through Box and Label. The button and the field report through EngineLog, so a
 * change to the wording of those messages also changes what a reader of the log must look for.
 */
namespace Quorrel.Workbench;

/// <summary>The engine's bare canvas controls. The window's test clicks and types here, and reads what they log.</summary>
internal sealed class ControlPages : IGalleryPages
{
    private static readonly Color Violet = Color.FromRgb(0x43339B);
    private static readonly Color Green = Color.FromRgb(0x46D45F);

    public IEnumerable<GalleryPage> Pages => [new("sheets/engine-controls", _ => new Template("Controls", Build).Instantiate())];

    private static SceneObject Build()
    {
        var root = RectTransform.Create("Controls");
        root.SceneObject.Add<Canvas>();
        AddButton(root);
        AddField(root);
        AddFills(root);
        AddList(root);
        return root.SceneObject;
    }

    private static void AddButton(RectTransform root)
    {
        // The lamp is made before the button because the click handler captures it. Nothing turns
        // it violet again, so after the first click only the log shows further ones.
        var lamp = Box("Lamp", root, new Vector2(0, 760), new Vector2(160), Violet);
        var face = Box("Button", root, new Vector2(0, 520), new Vector2(600, 160), Color.FromRgb(0x3FA9FF));
        Label(face, Scenery.Say("LightTheLamp"));
        face.SceneObject.Add(new CanvasButton { TargetGraphic = face }).Clicked += () =>
        {
            lamp.Color = Green;
            EngineLog.Info("Clicked");
        };
    }

    private static void AddField(RectTransform root)
    {
        var box = Box("Field", root, new Vector2(0, 280), new Vector2(800, 140), Violet);
        var hint = Label(box, Scenery.Say("TypeHere"));
        hint.Color = Color.FromRgb(0xBDB3F5);
        // Both labels stretch over the same box: the hint for while the field is empty, and an
        // empty one to hold what is typed.
        var field = box.SceneObject.Add(new CanvasTextInput { TextComponent = Label(box, ""), Placeholder = hint });

        // The window turns text input on after the frame in which the field is selected.
        field.Selected += _ => FrameLoop.Post(() => EngineLog.Info("Editing"));
        field.Submitted += text => EngineLog.Info($"Submitted {text}");
    }

    private static void AddFills(RectTransform root)
    {
        foreach (var (index, method) in Enum.GetValues<FillMethod>().Index())
        {
            // Indices 0, 1 and 2 land at x -260, 0 and 260, which leaves gaps of 60 between images
            // 200 wide.
            var image = Box(method.ToString(), root, new Vector2(index * 260 - 260, 20), new Vector2(200), Color.White);
            (image.Sprite, image.Type, image.FillMethod, image.FillAmount) = (Art.Sprite("Pieces/coin"), ImageType.Filled, method, 0.65f);
        }
    }

    private static void AddList(RectTransform root)
    {
        const int Rows = 12;
        const float Pitch = 132;
        var window = Box("List", root, new Vector2(0, -520), new Vector2(800, 700), Color.FromRgb(0x2A1F66));
        window.SceneObject.Add<CanvasMask>();
        var content = RectTransform.Create("Content", window.Transform);
        // Anchors and pivot share the window's top centre, so the list opens at its first row and
        // its 12 * 132 = 1584 units hang down past the 700 that the mask shows.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(800, Rows * Pitch);
        window.SceneObject.Add(new CanvasScroller { Content = content, Horizontal = false });
        for (var row = 0; row < Rows; row++)
        {
            // Offsets count from the middle of the content: row 0 is at (6 - 0.5) * 132 = 726 and
            // row 11 at -726, which leaves half a pitch at either end.
            Label(Box($"Row{row}", content, new Vector2(0, (Rows / 2f - row - 0.5f) * Pitch), new Vector2(760, 120), Violet),
                Scenery.Say("Row", row + 1));
        }
    }

    private static CanvasImage Box(string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var rect = RectTransform.Create(name, parent);
        (rect.AnchoredPosition, rect.SizeDelta) = (position, size);
        return rect.SceneObject.Add(new CanvasImage { Color = color });
    }

    private static CanvasText Label(CanvasImage box, string text)
    {
        var rect = RectTransform.Create("Label", box.Transform);
        rect.Stretch();
        return rect.SceneObject.Add(new CanvasText { Text = text, FontSize = 56, RightToLeft = Scenery.RightToLeft });
    }
}
