/*
 * Runs a single text field whose shown text, placeholder and blinking caret all share the one text
 * property. OnAwake picks the placeholder, OnStart shows it and sets up the EditBoxFocus, which
 * from then on reports back through OnShow, OnSubmit and SetText. The flag isPlaceholding alone
 * tells a placeholder from typed text, so code that changes the text must keep it in step. Each
 * write to text is cut to the limit and then realigned to keep its end in view.
 */
using Quorrel.Assets;
using Quorrel.LegacyUI;
using Quorrel.Support;
using Quorrel.UI;
using static Quorrel.LegacyUI.UITypes;

namespace TextWidgets;

/// <summary>
/// The newer screens' text field: a rich text that shows what is typed in its native edit box, with a blinking caret and a placeholder
/// in a font of its own. It clears itself after a submit, and keeps the end of a long text in view by aligning it right.
/// </summary>
public class TextField : RichTextWidget, ITextField
{
    public const char secureChar = '*';
    public const char caretChar = EditBoxFocus.CaretChar;
    public const char caretEmptyChar = EditBoxFocus.CaretEmptyChar;
    public const string caretStr = EditBoxFocus.CaretStr;
    public const string caretEmptyStr = EditBoxFocus.CaretEmptyStr;

    private const string Ellipsis = "...";

    /// <summary>
    /// While true, the text property holds the placeholder and GetText answers with an empty
    /// string.
    /// </summary>
    private bool isPlaceholding = true;
    private string placeholderMessage = " ";
    private Action<bool, float>? onKeyboardShowDelegate;
    private Action<ITextField>? onSubmitDelegate;
    private Collider2D? limitCollider;
    private EditBoxFocus? focus;

    public FontFace placeholderFont { get; set; } = FontFace.SemiBold;

    public FontFace defaultFont { get; set; } = FontFace.Bold;

    public KeyboardHandler keyboardHandler { get; } = new();

    /// <summary>
    /// Built on first use and given a getter and setter for text, so the caret it draws passes
    /// through the same limit and alignment as typed text. BeforeBlink puts the default font back
    /// before the caret shows.
    /// </summary>
    private EditBoxFocus Focus => focus ??= new EditBoxFocus(this, keyboardHandler, () => text, shown => text = shown)
    {
        BeforeBlink = () => UseFont(defaultFont),
    };

    /// <summary>Its height is the field's.</summary>
    public ToolkitSlicedSprite? bgSprite { get; set; }

    /// <summary>Its object, children included, is the field's largest extent.</summary>
    public ToolkitSlicedSprite? bgSpriteBorder { get; set; }

    public string? placeholderLocaleKey { get; set; }

    public bool disabled { get; set; }

    /// <summary>The most characters, given where the field is built; 0 for no limit.</summary>
    public int characterLimit { get; init; }

    public override int maxChars
    {
        get => characterLimit;
        set => throw new InvalidOperationException("Not allowed to set maxChars on TextField during runtime");
    }

    /// <summary>
    /// Null becomes empty, and a text over the limit is cut without an ellipsis. A caret at the end
    /// counts towards the length: with a limit of 5, five letters and a caret make 6 and go through
    /// the cut, which puts the caret back.
    /// </summary>
    public override string text
    {
        get => base.text;
        set
        {
            value ??= "";
            if (maxChars > 0 && value.Length > maxChars)
                value = TruncateTextCharacters(value, false);
            base.text = value;
            KeepEndInView();
        }
    }

    /// <summary>
    /// Cuts the text but keeps a caret at its end, which would otherwise be the first character
    /// lost. It counts on a text over the limit, as the text setter passes, so that the base cut
    /// has already dropped the caret. If that cut is "abcde", the result is "abcde" and the caret;
    /// with an ellipsis, KeepStart is asked for 5 - 3 = 2 characters, and "..." and the caret
    /// follow.
    /// </summary>
    public override string TruncateTextCharacters(string? longText, bool ellipsis)
    {
        var cut = base.TruncateTextCharacters(longText, false);
        if (cut.Length == 0 || longText is null || !EditBoxFocus.EndsWithCaret(longText))
            return ellipsis ? base.TruncateTextCharacters(longText, true) : cut;
        var caretMark = longText[^1];
        if (!ellipsis)
            return cut + caretMark;
        // A cut of three characters or fewer has no room for the dots and is returned as it is.
        return cut.Length <= Ellipsis.Length ? cut : cut[..TextCut.KeepStart(cut, cut.Length - Ellipsis.Length)] + Ellipsis + caretMark;
    }

    public string GetText() => isPlaceholding ? "" : text;

    /// <summary>
    /// Changes the shown text only; SetTextNative writes to the edit box. The font goes first
    /// because setting the text measures the mesh for alignment.
    /// </summary>
    public void SetText(string? value)
    {
        KVLog.D(LogCat.UI, "Textfield - Set text {0}", value);
        UseFont(defaultFont);
        text = value ?? "";
        isPlaceholding = false;
    }

    public void SetTextNative(string value) => keyboardHandler.SetText(value);

    /// <summary>
    /// The placeholder goes through the text setter too, so the character limit also applies to it.
    /// </summary>
    public void SetPlaceholderText()
    {
        UseFont(placeholderFont);
        text = placeholderMessage;
        isPlaceholding = true;
    }

    /// <summary>
    /// Empties both the shown text and the edit box. A placeholder on show stays, while a field
    /// with typed text ends up empty and does not return to its placeholder.
    /// </summary>
    public void Clear()
    {
        KVLog.D(LogCat.UI, "Textfield - Clear");
        if (!isPlaceholding)
            SetText("");
        keyboardHandler.SetText("");
    }

    public void Submit()
    {
        KVLog.D(LogCat.UI, "Textfield - Submit");
        OnSubmit();
    }

    public void ShowKeyboard() => Focus.Show();

    public void HideKeyboard() => Focus.Hide();

    public bool IsKeyboardVisible() => keyboardHandler.IsKeyboardVisible;

    public bool IsKeyboardChangingVisibility() => Focus.Changing;

    public bool IsPlaceHolding() => isPlaceholding;

    public void RegisterOnKeyboardShowDelegate(Action<bool, float>? onShow) => onKeyboardShowDelegate = onShow;

    public void RegisterOnSubmitDelegate(Action<ITextField>? onSubmit) => onSubmitDelegate = onSubmit;

    public override Bounds GetMaxBounds(string[]? ignore = null) =>
        bgSpriteBorder != null ? ComponentExt.GetMaxBounds(bgSpriteBorder, ignore) : base.GetMaxBounds(ignore);

    public Vector2 GetLocalPosition() => Transform.LocalPosition.XY();

    public void SetLocalPosition(float x, float y) => Transform.LocalPosition = new Vector3(x, y, 0);

    public SceneObject GetSceneObject() => SceneObject;

    /// <summary>
    /// As wide as the text mesh but as tall as the background sprite, if there is one, and flat in
    /// z. The EditBoxFocus gets these bounds at set-up and again whenever the transform changes.
    /// </summary>
    public override Bounds GetWidgetBounds()
    {
        var mesh = bounds;
        var height = bgSprite != null ? bgSprite.Bounds.Size.Y : mesh.Size.Y;
        return new Bounds(mesh.Center with { Z = 0 }, new Vector3(mesh.Size.X, height, 0));
    }

    public override Bounds GetBounds() => GetComponent<Collider2D>() is { } collider ? collider.Bounds : bounds;

    public override bool ContainsPoint(Vector2 point) => !disabled && EditBoxFocus.HitsOwn(point, GetComponent<Collider2D>());

    public override void OnTouchEnded(InputData data)
    {
        base.OnTouchEnded(data);
        if (!disabled && Focus.OpensOnTap)
            ShowKeyboard();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Focus.Attach(this);
        limitCollider = GetComponent<Collider2D>();
        // Read here because OnStart overwrites the text. The locale key wins, then the text the
        // field was built with, then a single space.
        var written = base.text;
        placeholderMessage = !string.IsNullOrEmpty(placeholderLocaleKey) ? Locales.Get(placeholderLocaleKey)
            : !string.IsNullOrEmpty(written) ? written
            : " ";
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Must come before GetWidgetBounds below, whose width is that of the text now shown.
        SetPlaceholderText();
        Focus.SetUp(GetWidgetBounds(), placeholderMessage, fontColor, maxChars, OnShow, OnSubmit, SetText);
    }

    protected override void OnReset()
    {
        base.OnReset();
        Focus.Reset(this);
    }

    protected override void OnTransformChanged()
    {
        base.OnTransformChanged();
        Focus.Follow(GetWidgetBounds());
    }

    protected override void OnPauseChanged(bool paused)
    {
        base.OnPauseChanged(paused);
        if (paused && IsKeyboardVisible())
            HideKeyboard();
    }

    protected override void OnDie()
    {
        KVLog.D(LogCat.UI, "TextField - On die");
        // Cleared before Detach, so a hide or submit raised while detaching reaches no listener.
        onKeyboardShowDelegate = null;
        onSubmitDelegate = null;
        Focus.Detach(this);
        base.OnDie();
    }

    /// <summary>
    /// Aligns right while the text is wider than the collider and left once it fits again: with a
    /// collider 200 wide, 240 goes right and 180 goes back to left. A centred text that never
    /// overflows stays centred. Nothing happens before OnAwake has found the collider.
    /// </summary>
    private void KeepEndInView()
    {
        if (limitCollider == null || textMesh == null)
            return;
        // The bounds read below would otherwise be those of the previous text.
        ForceMeshUpdate();
        var alignment = Layout.Alignment;
        if (bounds.Size.X > limitCollider.Bounds.Size.X)
            Layout.Alignment = alignment.With(HorizontalTextAlignment.Right);
        else if (alignment.Horizontal() == HorizontalTextAlignment.Right)
            Layout.Alignment = alignment.With(HorizontalTextAlignment.Left);
    }

    // The masks are sorted by the meshes they hold, and a new font makes a new mesh.
    private void UseFont(FontFace font)
    {
        // Leaving early when the font is the same spares a sort of the masks on every blink and
        // SetText.
        if (textMesh is not TextRenderer renderer || renderer.Font == font)
            return;
        renderer.Font = font;
        MaskingManager.Instance.SortMaskingGroups();
    }

    /// <summary>
    /// Opening over a placeholder swaps it for one space and ends placeholder mode. A hide that
    /// comes outside a visibility change of our own is passed to HideKeyboard, so the focus follows
    /// it. Listeners hear of it before QueueDone is called.
    /// </summary>
    private void OnShow(bool isShow, float height)
    {
        KVLog.D(LogCat.UI, "Textfield - On show {0} - Changing visibility {1}", isShow, Focus.Changing);
        if (isShow && isPlaceholding)
        {
            text = " ";
            isPlaceholding = false;
        }
        else if (!isShow && !Focus.Changing)
        {
            HideKeyboard();
        }

        onKeyboardShowDelegate.SafeInvoke(isShow, height);
        Focus.QueueDone();
    }

    private void OnSubmit()
    {
        KVLog.D(LogCat.UI, "Textfield - On submit");
        // Runs before Clear so that the listener can still read the submitted text with GetText.
        onSubmitDelegate?.Invoke(this);
        Clear();
    }
}
