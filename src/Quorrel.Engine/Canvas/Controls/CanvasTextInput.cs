namespace Quorrel.Engine;

/// <summary>A field to type in. The text component's parent is the window through which a long text scrolls.</summary>
public partial class CanvasTextInput : CanvasControl, IKeyHandler, IDragHandler
{
    private const char PasswordDot = '•';

    private readonly TextEditor editor = new();
    private TextCaret? caret;
    private string composition = "";

    public event Action<string>? ValueChanged;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    public event Action<string>? Selected;

    /// <summary>The field lost the focus, which is the end of an edit.</summary>
    public event Action<string>? Deselected;

    public CanvasText TextComponent { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public int CharacterLimit { get => editor.CharacterLimit; set => editor.CharacterLimit = value; }

    public TextContent ContentType { get => editor.Content; set => editor.Content = value; }

    /// <summary>Lines wrap, and Enter starts a new one.</summary>
    public bool IsMultiLine { get => editor.IsMultiLine; set => editor.IsMultiLine = value; }

    /// <summary>Enter leaves the focus in the field, as a chat wants.</summary>
    public bool KeepsFocusOnSubmit { get; set; }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => editor.Text;
        set
        {
            var before = Text;
            SetWithoutNotify(value);
            AnnounceChangeFrom(before);
        }
    }

    public void SetWithoutNotify(string? text)
    {
        if (text == Text)
            return;
        editor.Replace(text ?? "");
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        PointAt(pointer, extend: false);
    }

    public void OnDrag(PointerEvent pointer) => PointAt(pointer, extend: true);

    public override void OnSelect()
    {
        base.OnSelect();
        if (!IsInteractable)
            return;
        IsFocused = true;
        Show();
        Selected?.Invoke(Text);
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (!IsFocused)
            return;
        LoseFocus();
        Deselected?.Invoke(Text);
    }

    protected override void WhenCreated()
    {
        TextComponent.RichText = false;
        TextComponent.AutoSize = false;
        TextComponent.Wrap = IsMultiLine;

        var rect = RectTransform.Create("Caret", TextComponent.Transform);
        rect.Stretch();
        caret = rect.SceneObject.Add(new TextCaret(TextComponent));
        Show();
    }

    protected internal override void WhenRectChanged() => Show();

    protected override void WhenDisabled()
    {
        if (IsFocused)
            LoseFocus();
        base.WhenDisabled();
    }

    protected override void EveryLateFrame()
    {
        if (!IsFocused)
            return;

        if (composition != Input.Composition)
        {
            composition = Input.Composition;
            Show();
        }

        var rect = RectTransform;
        Input.TextEntryArea = Rect.FromMinMax(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
    }

    private void LoseFocus()
    {
        IsFocused = false;
        composition = "";
        Input.TextEntryArea = null;
        Show();
    }

    private void PointAt(PointerEvent pointer, bool extend)
    {
        if (!IsFocused || !Answers(pointer) || composition.Length > 0)
            return;
        editor.MoveTo(TextComponent.Layout.IndexAt(TextComponent.RectTransform.ScreenToLocal(pointer.Position)), extend);
        Show();
    }

    private void AnnounceChangeFrom(string before)
    {
        if (Text != before)
            ValueChanged?.Invoke(Text);
    }

    private void Show()
    {
        if (caret == null)
            return;

        var shown = Text.Insert(editor.Caret, composition);
        TextComponent.Text = ContentType == TextContent.Password ? new string(PasswordDot, shown.Length) : shown;
        Placeholder?.Enabled = shown.Length == 0;

        // What is being composed is marked like a selection, which it is about to replace anyway.
        var end = editor.Caret + composition.Length;
        caret.Enabled = IsFocused;
        caret.Place(composition.Length > 0 ? editor.Caret : editor.Anchor, end);
        ScrollTo(IsFocused ? end : 0);
    }

    private void ScrollTo(int index)
    {
        var text = TextComponent.RectTransform;
        var window = text.Rect;
        var mark = TextComponent.Layout.CaretRect(index);
        var fits = TextComponent.PreferredWidth < window.Width || IsMultiLine;
        var shift = text.AnchoredPosition;
        // Text that fits stays in place, but for the caret's own width at the right end of a line, where a line read from the right
        // begins and an empty one waits: there the text steps aside so that the caret stands inside the window beside the last letter.
        shift.X = Maths.Clamp(fits ? 0 : shift.X, window.XMin - mark.XMin, window.XMax - mark.XMin - TextCaret.Width);
        shift.Y = IsMultiLine && TextComponent.PreferredHeight > window.Height
            ? Maths.Clamp(shift.Y, window.YMin - mark.YMin, window.YMax - mark.YMax)
            : 0;
        text.AnchoredPosition = shift;
    }
}
